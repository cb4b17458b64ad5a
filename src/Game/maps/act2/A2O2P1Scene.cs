/*
 * Boss progress runs through two hooks here: each kill is offered to the three early-kill records,
 * and after every task change those records get the chance to complete a boss task that has just
 * come up. What stands on the map is decided once, on the first frame, from the story step. Music
 * follows the active task's code, so the methods that set it call their base version first.
 */
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Maps.Authoring;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// The church dungeon's lower level: two keepers and the church's master, each standing only until his task is
/// passed, each fight with its own track, and the whole level emptied once the master falls. One struck down
/// before the hero has reached the place that leads to him still counts.
/// </summary>
public sealed class A2O2P1Scene : MapScriptScene
{
    public const string ChurchQuest = "Q2_02P";
    public const string DungeonMusic = "game_dark_2";
    private static readonly string[] BossTasks = ["KillMiniboss2", "KillMiniboss3", "KillChurchBoss"];

    /// <summary>
    /// Each entry pairs the clearing task that leads to a boss with the task that asks for his
    /// death; the records live as long as this scene object.
    /// </summary>
    private readonly EarlyBossKill[] fellEarly =
    [
        new(ChurchQuest, "ClearChurchDung2", "KillMiniboss2"),
        new(ChurchQuest, "ClearChurchDung3", "KillMiniboss3"),
        new(ChurchQuest, "ClearChurchDung4", "KillChurchBoss"),
    ];

    public override void EnemyKilled(EnemyController enemyController, CharBaseController? attacker, bool isSpell)
    {
        foreach (var boss in fellEarly)
            boss.Killed(enemyController);
        base.EnemyKilled(enemyController, attacker, isSpell);
    }

    protected override void InitFirstFrame()
    {
        base.InitFirstFrame();
        var step = StoryStep.Current();
        // With another quest or no active task, all three regions are switched off. On task 11,
        // for example, the first is off and the other two stand.
        bool church = step.QuestId == ChurchQuest && KDContext.ActiveTask != null;
        SetActive(StoryLookups.Named(gameObject, "Region_" + A2O2P1Map.Boss1Region), church && step.TaskId < 10);
        SetActive(StoryLookups.Named(gameObject, "Region_" + A2O2P1Map.Boss2Region), church && step.TaskId < 12);
        SetActive(StoryLookups.Named(gameObject, "Region_" + A2O2P1Map.Boss3Region), church && step.TaskId < 14);
        if (church && step.TaskId > 13)
            RemoveAllEnemies(true, true, false);
        if (step.TaskCode != null && BossTasks.Contains(step.TaskCode))
            SetBattleMusic();
        else
            SetCurrentMusic(DungeonMusic, false);
    }

    /// <summary>The track of the fight the active task leads to.</summary>
    public static string BattleMusicFor(string? taskCode) => taskCode switch
    {
        "KillChurchBoss" or "ClearChurchDung4" => "game_boss_battle1",
        "KillMiniboss3" or "ClearChurchDung3" => "game_battle2",
        _ => "game_boss_battle4",
    };

    private void SetBattleMusic() => SetCurrentMusic(BattleMusicFor(KDContext.ActiveTask?.TaskCode), false);

    public override void QuestTask_TaskCompleted(QuestTaskController? taskController, KDConsts.QuestTaskCompletionTypes completeType, bool isQuestActivator)
    {
        // Tests the reported task rather than the active one, and empties the level before the
        // base handles the report.
        if (taskController != null && taskController.QuestId == ChurchQuest && taskController.TaskId == 13)
            RemoveAllEnemies(true, true, false);
        base.QuestTask_TaskCompleted(taskController, completeType, isQuestActivator);
    }

    public override void TaskCompleted(bool isQuestActivator)
    {
        base.TaskCompleted(isQuestActivator);
        var code = KDContext.ActiveTask?.TaskCode;
        // When a boss task begins the playing track is left alone, so battle music started by
        // FocusOnObject during the clearing task carries on.
        if (code != null && !BossTasks.Contains(code))
            SetCurrentMusic(DungeonMusic, false);
        foreach (var boss in fellEarly)
            boss.CompleteIfFallen(this);
    }

    public override void FocusOnObject(Keldra.Engine.Core.GameObject? obj)
    {
        base.FocusOnObject(obj);
        SetBattleMusic();
    }
}
