/*
 * Plays one turn of the tomb's story: the map is opened at the find task, the hired ally is
 * killed, and the task is reported done. The ally must then be back within two steps of the host,
 * before the lines of the find have run out. Reading those lines to their end moves the story to
 * the next task id.
 */
using KeldraSaga.Game.Tests.maps.story;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Maps;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;

namespace KeldraSaga.Game.Tests.maps.act1.areas;

/// <summary>Finding the tomb's zombie stands a fallen hired ally back up for the way out.</summary>
public sealed class A1O2S1TombTests : IDisposable
{
    private readonly StoryMapBed bed = new();

    public void Dispose() => bed.Dispose();

    [Fact]
    public void The_ally_who_fell_before_the_zombie_was_found_stands_again_beside_the_hero()
    {
        bed.At(Loc.A1O2S1, A1O2S1Scene.TombQuest, A1O2S1Scene.FindZombieTask, primaryQuestId: "Q1_03P").Open();
        var map = bed.Map;
        var fallen = map.allyController!;
        // The health is emptied and the death reported as separate steps. The asserts after the
        // step prove the ally is down while the find task is still open, so the later revival can
        // only come from the find.
        fallen.Char!.RemoveHealthPoints(fallen.Char.HPCurrent);
        map.NotifyCharacterDeath(fallen, null, false);
        bed.Host.Step(2);
        Assert.Equal(A1O2S1Scene.FindZombieTask, map.activeTaskController?.TaskId);
        Assert.False(KDContext.Ally!.IsPlaying);

        map.QuestTask_TaskCompleted(map.activeTaskController, KDConsts.QuestTaskCompletionTypes.Trigger, false);
        bed.Host.Step(2);

        // Up again before the lines of the find, in which the ally speaks.
        Assert.True(KDContext.Ally!.IsPlaying);
        Assert.NotNull(map.allyController);
        // A different controller object shows that the ally was made anew.
        Assert.NotSame(fallen, map.allyController);
        Assert.True(bed.RunReading(() => KDContext.ActiveTask?.TaskId == A1O2S1Scene.FindZombieTask + 1, 30f), "the find did not complete after its lines");
    }
}
