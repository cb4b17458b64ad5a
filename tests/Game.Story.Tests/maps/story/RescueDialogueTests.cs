using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Engine;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;

namespace KeldraSaga.Game.Tests.maps.story;

/// <summary>
/// Below the castle the hero frees the captured members one by one; the last one freed turns to the hero and
/// speaks the task's lines before the task is done and the member leaves.
/// </summary>
public sealed class RescueDialogueTests : IDisposable
{
    private const string Quest = "Q2_01P";
    private const int FreeMembers = 4;
    private const int HeroLevel = 20;

    private readonly StoryMapBed bed = new();

    public void Dispose() => bed.Dispose();

    [Fact]
    public void The_last_member_freed_speaks_the_tasks_lines_and_then_the_task_is_done()
    {
        // A hero sturdy enough to walk past the cells' guards while freeing the members.
        var cellar = bed.At(Loc.A2O1P1, Quest, FreeMembers).WithHeroLevel(HeroLevel).Open();
        var prisoners = cellar.GetComponentsInChildren<NpcRescuableController>(false).ToList();
        Assert.Equal(QuestsHelper.GetQuestInfo(Quest).Tasks.First(t => t.Id == FreeMembers).ValueQuantity, prisoners.Count);
        foreach (var prisoner in prisoners)
        {
            Assert.Null(cellar.currentDialogue);
            Assert.True(StickWalker.WalkTo(bed.Host, prisoner.trigger!.transform.position, () => prisoner.IsRescued, 60f), $"{prisoner.name} was not freed: hero at {cellar.heroController!.transform.position}, input {cellar.IsInputEnabled}");
        }

        Assert.True(bed.Host.RunUntil(() => cellar.currentDialogue != null, 5f), "the last one freed said nothing");
        var dialogue = cellar.currentDialogue!;
        Assert.Equal(FreeMembers, dialogue.Task?.Id);
        Assert.Same(prisoners[^1].gameObject, dialogue.Char);
        Assert.Equal(FreeMembers, KDContext.ActiveTask?.TaskId);
        Assert.True(bed.RunReading(() => KDContext.ActiveTask?.TaskId != FreeMembers, 60f), "the task was not done after the lines");
        Assert.Empty(bed.Faults());
    }
}
