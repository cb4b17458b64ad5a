using Keldra.Engine.Core;
using KeldraSaga.Game.Tests.maps.story;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Game.Scenes;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;

namespace KeldraSaga.Game.Tests.devtools;

/// <summary>The contact sheet shows every place it opens, also those that send a hero on at any time but their one story moment.</summary>
public sealed class ContactSheetTests : IDisposable
{
    private readonly StoryMapBed bed = new StoryMapBed().WithMenuScenes();

    public void Dispose() => bed.Dispose();

    [Theory]
    [InlineData(Loc.A4O3P1_DEATH)]
    [InlineData(Loc.A4O4P1_FINAL)]
    public void A_place_of_one_story_moment_opens_at_that_moment_and_stays_on_its_own_map(string place)
    {
        bed.WithoutQuest(place);
        Assert.True(DevSlot.StandAtTask(ContactSheet.MomentOf(place)!));

        bed.Open();
        bed.Host.StepSeconds(3f);

        Assert.Equal(place, GameScene.Instance?.gameObject.scene.name);
        Assert.Equal(place, KDContext.Slot!.LocationId);
        Assert.Empty(bed.Faults());
    }

    [Fact]
    public void A_place_the_story_opens_as_a_fresh_slot_finds_it_is_shown_so()
        => Assert.Null(ContactSheet.MomentOf(Loc.A1O1P1));
}
