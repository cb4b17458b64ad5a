/*
 * Checks the crypt's ghost region and music in two ways: by opening the map at a given task, and
 * by completing tasks on a map already open.
 */
using KeldraSaga.Game.Tests.maps.story;
using Vantor.KeldraARPG1.Maps;
using Vantor.KeldraARPG1.Utilities;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;

namespace KeldraSaga.Game.Tests.maps.act1.areas;

/// <summary>The crypt's ghost haunts its hall only until its task is past, and the music follows the fight and the way out.</summary>
public sealed class A1O2P1_0GhostTests : IDisposable
{
    private readonly StoryMapBed bed = new();

    public void Dispose() => bed.Dispose();

    [Theory]
    [InlineData(3, true, A1O2P1_0Scene.CryptMusic)]
    [InlineData(4, true, A1O2P1_0Scene.FightMusic)]
    [InlineData(5, false, A1O2P1_0Scene.CryptMusic)]
    public void The_ghosts_region_and_the_music_follow_the_task(int taskId, bool ghostShown, string music)
    {
        bed.At(Loc.A1O2P1_0, A1O2P1_0Scene.GraveQuest, taskId).Open();

        // The region is looked up by name even when it is switched off, as at task 5, so hiding it
        // must not mean removing it.
        Assert.Equal(ghostShown, bed.Map.gameObject.FindByName(A1O2P1_0Scene.GhostRegionName)!.activeSelf);
        Assert.Equal(music, bed.Map.music!.CurrentMusicName);
        Assert.Empty(bed.Faults());
    }

    [Fact]
    public void The_fight_music_rises_when_the_ghosts_task_begins_and_falls_on_the_way_out()
    {
        bed.At(Loc.A1O2P1_0, A1O2P1_0Scene.GraveQuest, 3).Open();
        var map = bed.Map;

        map.TaskCompleted(false);
        Assert.Equal(A1O2P1_0Scene.FightMusic, map.music!.CurrentMusicName);
        // The fight music has to outlast this second completion, and only the third brings the
        // crypt music back. A map opened directly at task 5 starts with the crypt music instead.
        map.TaskCompleted(false);
        Assert.Equal(A1O2P1_0Scene.FightMusic, map.music.CurrentMusicName);
        map.TaskCompleted(false);
        Assert.Equal(A1O2P1_0Scene.CryptMusic, map.music.CurrentMusicName);
    }
}
