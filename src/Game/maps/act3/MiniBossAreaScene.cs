using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// An act 3 outland with a mini-boss on the way to its temple: the mini-boss's region shows while the hero
/// approaches, a magic wall bars the way on during the approach and the fight, and the mini-boss rises with a
/// camera turn to it and the battle track. Opening the map during the fight raises it at once, without the turn.
/// </summary>
public abstract class MiniBossAreaScene : MapScriptScene
{
    public const string MiniBossRegionName = "Region_MINIBOSS";
    public const string MagicWallName = "MagicWall";
    public const string MiniBossEnemyName = "MiniBossEnemy";

    private GameObject? miniBossRegion;
    private GameObject? magicWall;
    private GameObject? miniBossEnemy;

    protected abstract MiniBossArea Area { get; }

    protected override void InitFirstFrame()
    {
        base.InitFirstFrame();
        miniBossRegion = StoryLookups.Named(gameObject, MiniBossRegionName);
        magicWall = StoryLookups.Named(gameObject, MagicWallName);
        miniBossEnemy = StoryLookups.Named(gameObject, MiniBossEnemyName);
        InitQuestItems();
        if (Area.FinishesCellarQuest)
            TaskCatchUp.Report(this, "Q3_05S", 3, KDConsts.QuestTaskCompletionTypes.AreaCleared);
        CheckWall();
    }

    public override void TaskCompleted(bool isQuestActivator)
    {
        base.TaskCompleted(isQuestActivator);
        var step = StoryStep.Current();
        if (step.IsTask(Area.QuestId, MiniBossArea.MiniBossTask))
            SpawnMiniBoss(true);
        else if (step.IsTask(Area.QuestId, Area.AfterMiniBossTask))
            SetCurrentMusic(Area.AreaMusic, false);
        CheckWall();
    }

    private void InitQuestItems()
    {
        var step = StoryStep.Current();
        if (step.IsTask(Area.QuestId, MiniBossArea.MiniBossTask))
        {
            SpawnMiniBoss(false);
            return;
        }
        SetActive(miniBossRegion, step.IsTask(Area.QuestId, Area.ShowRegionTask));
        SetCurrentMusic(Area.AreaMusic, true);
    }

    private void SpawnMiniBoss(bool withFocus)
    {
        SetActive(miniBossRegion, true);
        SpawnRegionsByCode("", true);
        if (!withFocus)
        {
            SetCurrentMusic(Area.BattleMusic, true);
            return;
        }
        FocusOnObjectTimed(miniBossEnemy);
        SetCurrentMusicTimed(Area.BattleMusic, true, KDConsts.CharParams.CameraFocusLength);
    }

    /// <summary>The wall stands through the approach and the fight.</summary>
    private void CheckWall()
    {
        var task = activeTaskController;
        SetActive(magicWall, task != null && task.QuestId == Area.QuestId && task.TaskId is 2 or 3);
    }
}
