using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// What act 4's three portal dungeons share: the teleport waits dark until the way home opens, the boss fights
/// of the quest played here, the map emptied for its search task, and after the search every region goes and the
/// teleport leads to the fort; visited in any other quest, the dungeon is already done.
/// </summary>
public abstract class ActFourDungeonScene : MapScriptScene
{
    /// <summary>The dungeon's own track, played while exploring, searching and at the way out.</summary>
    protected abstract string AreaMusic { get; }

    /// <summary>The quest the dungeon is played in.</summary>
    protected abstract string DungeonQuestId { get; }

    /// <summary>The search of the last boss's room: the tasks after it are the way home.</summary>
    protected abstract int SearchTaskId { get; }

    protected abstract IReadOnlyList<DungeonFight> Fights { get; }

    protected override void InitFirstFrame()
    {
        base.InitFirstFrame();
        var step = StoryStep.Current();
        ShowQuestItems(step);
        if (step.QuestId != DungeonQuestId || step.TaskId > SearchTaskId)
            ActivateFinalObjects();
        else if (FightAt(step) is { } fight)
            fight.Opened();
        else if (step.TaskId == SearchTaskId)
            ClearEnemies(true);
        else
            SetCurrentMusic(AreaMusic, false);
    }

    public override void TaskCompleted(bool isQuestActivator)
    {
        base.TaskCompleted(isQuestActivator);
        var step = StoryStep.Current();
        ShowQuestItems(step);
        if (KDContext.ActiveTask == null || step.QuestId != DungeonQuestId)
            return;
        if (FightAt(step) is { } fight)
            fight.Reached();
        else if (step.TaskId == SearchTaskId)
            ClearEnemies(false);
        else
            TaskReached(step);
    }

    /// <summary>The quest's objects by its step; the teleport stays dark until the way home.</summary>
    protected virtual void ShowQuestItems(StoryStep step)
    {
        if (step.QuestId == DungeonQuestId && step.TaskId <= SearchTaskId)
            DarkenTeleport();
    }

    /// <summary>A task of the quest that is neither a fight nor the search became active; after the search the way home opens.</summary>
    protected virtual void TaskReached(StoryStep step)
    {
        if (step.TaskId > SearchTaskId)
            ActivateFinalObjects();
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

    private DungeonFight? FightAt(StoryStep step)
    {
        foreach (var fight in Fights)
        {
            if (fight.TaskCode == step.TaskCode)
                return fight;
        }
        return null;
    }

    private void DarkenTeleport()
    {
        if (gameTeleport == null)
            return;
        SetActive(gameTeleport.gameObject, true);
        gameTeleport.SetLocationId(null, false);
    }
}
