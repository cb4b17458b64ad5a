using KeldraSaga.Game.Tests.maps.story;
using Vantor.KeldraARPG1.Common;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;

namespace KeldraSaga.Game.Tests.maps.act1.areas;

/// <summary>The first forest shows how to manage the hero to a player looking for the first cave, and to no one else.</summary>
public sealed class A1O1HelpTests : IDisposable
{
    private readonly StoryMapBed bed = new();

    public void Dispose() => bed.Dispose();

    [Theory]
    [InlineData("Q1_01P", 2, true)]
    [InlineData("Q1_03P", 2, false)]
    public void The_manage_note_is_offered_only_while_the_cave_is_sought(string questId, int taskId, bool offered)
    {
        bed.At(Loc.A1O1, questId, taskId).Open();

        var shown = KDContext.HelpMsgs.DisplayedMessagesCodes ?? [];
        Assert.Equal(offered, shown.Contains(KDConsts.GameHelpCodes.HelpGame08Manage));
    }
}
