using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Game.Scenes;

namespace KeldraSaga.Game.Tests.maps.story;

/// <summary>
/// An act played from its hub with one slot: the bed and the driver that plays it, and what the run reads of the
/// open map between its moves (the task, the music, the hub's magic walls, a boss standing).
/// </summary>
public abstract class ActStoryRun(params string[] wallNames) : IDisposable
{
    protected readonly StoryMapBed bed = new();
    protected StoryDriver driver = null!;

    public void Dispose()
    {
        bed.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static GameScene Map => GameScene.Instance!;

    protected static string? Music => GameScene.Instance?.music?.CurrentMusicName;

    protected static string? Task => KDContext.ActiveTask?.TaskCode;

    /// <summary>Whether each of the hub's magic walls stands, in the order the run names them.</summary>
    protected bool[] Walls() => wallNames.Select(n => Map.gameObject.FindByName(n)!.activeSelf).ToArray();

    /// <summary>
    /// The hub opened with no quest begun, the front-end scenes and the riding tracks joined for where the act leads,
    /// the hero raised first when asked; the driver keeps the hero alive through the fights.
    /// </summary>
    protected void OpenHub(string hubId, Action? raiseHero = null)
    {
        bed.WithMenuScenes().WithoutQuest(hubId);
        raiseHero?.Invoke();
        bed.Open();
        driver = new StoryDriver(bed) { KeepsHeroAlive = true };
    }

    /// <summary>A boss or mini-boss the act's run counts stands on the open map.</summary>
    protected abstract bool BossUp();

    /// <summary>A boss or mini-boss of the map's regions that <paramref name="counts"/> is up and fighting.</summary>
    protected static bool BossStands(GameScene map, Func<EnemyRegionSpawner, bool> counts)
        => map.GetComponentsInChildren<EnemyRegionSpawner>(false).Where(counts).SelectMany(r => r.Enemies)
            .Any(e => e.IsPlaying && !e.IsDead && e.Enemy?.EnemyGrade is KDConsts.EnemiesGrades.boss or KDConsts.EnemiesGrades.miniboss);

    /// <summary>The boss stands, his music starts as the hero comes near (or as he rises), and once he is killed the task after him stands.</summary>
    protected void FightBoss(string bossTask, string bossMusic)
    {
        driver.PlayUntil(() => Task == bossTask, "to reach " + bossTask);
        driver.PlayUntil(BossUp, "to meet the boss of " + bossTask);
        driver.PlayUntil(() => Music == bossMusic, "to hear the boss music of " + bossTask);
        driver.CompleteActiveTask();
    }
}
