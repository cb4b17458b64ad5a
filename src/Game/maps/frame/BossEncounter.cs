using Vantor.KeldraARPG1.Game.Scenes;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>The boss and the way out of a boss dungeon.</summary>
public static class BossEncounter
{
    /// <summary>The ordinary regions go, the boss's regions of the code spawn awake, and the boss track starts at once.</summary>
    public static void SpawnBoss(GameScene map, string? regionCode, string bossTrack)
    {
        map.RemoveAllEnemies(true, false, false);
        map.SpawnRegionsByCode(regionCode, true);
        map.SetCurrentMusic(bossTrack, true);
    }

    /// <summary>Every region goes and the map's own music comes back; the map shows its way out.</summary>
    public static void ActivateFinalObjects(GameScene map, string? normalTrack, Action? showWayOut = null)
    {
        map.RemoveAllEnemies(true, true, false);
        showWayOut?.Invoke();
        if (!string.IsNullOrEmpty(normalTrack))
            map.SetCurrentMusic(normalTrack, false);
    }
}
