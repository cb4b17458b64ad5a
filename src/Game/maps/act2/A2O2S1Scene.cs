using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Controllers.Props;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// The sunken grave: its two wardens must both fall in one visit before the boss task is done. A warden felled
/// before the tomb is explored counts as well, and with both down already the boss task is done as it begins.
/// </summary>
public sealed class A2O2S1Scene : MapScriptScene
{
    public const string GraveMusic = "game_dark_3";
    public const string BattleMusic = "game_battle1";
    public const int BossesToKill = 2;

    /// <summary>Boss kills reported in this visit of the map.</summary>
    public int CountBossKilled { get; private set; }

    protected override void InitFirstFrame()
    {
        base.InitFirstFrame();
        var step = StoryStep.Current();
        if (step.TaskCode == "Exit")
            RemoveAllEnemies(true, true, false);
        SetCurrentMusic(step.TaskCode == "KillBoss" ? BattleMusic : GraveMusic, false);
    }

    public override void QuestTask_TaskCompleted(QuestTaskController? taskController, KDConsts.QuestTaskCompletionTypes completeType, bool isQuestActivator)
    {
        if (completeType == KDConsts.QuestTaskCompletionTypes.BossKilled && ++CountBossKilled < BossesToKill)
            return;
        base.QuestTask_TaskCompleted(taskController, completeType, isQuestActivator);
    }

    public override void EnemyKilled(EnemyController enemyController, CharBaseController? attacker, bool isSpell)
    {
        bool earlyWarden = enemyController.Enemy?.EnemyGrade is KDConsts.EnemiesGrades.boss or KDConsts.EnemiesGrades.miniboss
            && activeTaskController is { CompleteOnBossKilled: false };
        base.EnemyKilled(enemyController, attacker, isSpell);
        if (earlyWarden)
            CountBossKilled++;
    }

    public override void TaskCompleted(bool isQuestActivator)
    {
        base.TaskCompleted(isQuestActivator);
        SetCurrentMusic(GraveMusic, false);
        if (CountBossKilled >= BossesToKill && activeTaskController is { CompleteOnBossKilled: true } bossTask)
            base.QuestTask_TaskCompleted(bossTask, KDConsts.QuestTaskCompletionTypes.BossKilled, false);
    }

    public override void FocusOnObject(Keldra.Engine.Core.GameObject? obj)
    {
        base.FocusOnObject(obj);
        SetCurrentMusic(BattleMusic, false);
    }
}
