using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Game.Scenes;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// A boss struck down while the task before his own is played (he stands where the hero meets him on the way to
/// that task's place): the kill is kept, and his task is done as soon as it becomes active instead of waiting for
/// a boss who is gone. Only a boss of the kind the task names counts.
/// </summary>
public sealed class EarlyBossKill(string questId, string taskBefore, string bossTask)
{
    private readonly HashSet<KDConsts.EnemiesTypes> fallen = [];

    /// <summary>Call before the map counts the kill, which may already move the story on.</summary>
    public void Killed(EnemyController enemy)
    {
        if (enemy.Enemy is { EnemyGrade: KDConsts.EnemiesGrades.boss or KDConsts.EnemiesGrades.miniboss } boss && StoryStep.Current().IsTask(questId, taskBefore))
            fallen.Add(boss.EnemyType);
    }

    /// <summary>Call once a task completed: the boss's task, now active, is done when its boss fell early.</summary>
    public void CompleteIfFallen(GameScene map)
    {
        if (fallen.Count > 0 && StoryStep.Current().IsTask(questId, bossTask)
            && map.activeTaskController is { CompleteOnBossKilled: true, IsCompleted: false } task
            && (task.BossEnemyType == KDConsts.EnemiesTypes.none || fallen.Contains(task.BossEnemyType)))
            map.QuestTask_TaskCompleted(task, KDConsts.QuestTaskCompletionTypes.BossKilled, false);
    }
}
