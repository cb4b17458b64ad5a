using Vantor.KeldraARPG1.Game.Scenes;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// A fought-out map goes quiet under its own track: opened again on a later task it starts without the fight's
/// regions; reached in play, what the fight raised dies where it stands.
/// </summary>
public static class FieldClearing
{
    public static void Clear(GameScene map, bool removeEnemies, string music)
    {
        if (removeEnemies)
            map.RemoveAllEnemies(true, true, false);
        else
            map.KillAllEnemies(true);
        map.SetCurrentMusic(music, false);
    }
}
