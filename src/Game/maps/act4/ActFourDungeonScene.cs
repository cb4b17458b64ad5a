using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// What act 4's three portal dungeons share: the teleport waits dark until the way home opens, the map is
/// emptied for its search task, and at the end every region goes and the teleport leads to the fort.
/// </summary>
public abstract class ActFourDungeonScene : MapScriptScene
{
    /// <summary>The dungeon's own track, played while exploring, searching and at the way out.</summary>
    protected abstract string AreaMusic { get; }

    protected void DarkenTeleport()
    {
        if (gameTeleport == null)
            return;
        SetActive(gameTeleport.gameObject, true);
        gameTeleport.SetLocationId(null, false);
    }

    /// <summary>Opened on the search, the map starts empty; reached in play, what the fight raised dies.</summary>
    protected void ClearEnemies(bool removeEnemies) => FieldClearing.Clear(this, removeEnemies, AreaMusic);

    protected void ActivateFinalObjects()
    {
        RemoveAllEnemies(true, true, false);
        if (gameTeleport != null)
        {
            SetActive(gameTeleport.gameObject, true);
            gameTeleport.SetLocationId(KDConsts.QuestLocations.A4BASE, false);
        }
        SetCurrentMusic(AreaMusic, false);
    }

    /// <summary>A boss region of the code spawns awake with its track at once; the subtitles stay with the boss task.</summary>
    protected void SpawnRegion(string regionCode, string music)
    {
        KDContext.CutsceneDialogueTask = KDContext.ActiveTask;
        SpawnRegionsByCode(regionCode, true);
        SetCurrentMusic(music, true);
    }
}
