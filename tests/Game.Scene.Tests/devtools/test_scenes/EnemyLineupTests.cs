/*
 * Checks the enemy line-up scene: which enemies it creates, where they stand and that they attack.
 * Two tests go through Lineup, which sets the types and calls CreateEnemies itself without
 * stepping the host. The third only adds the component and steps the host, so the component has to
 * set up its game scene and fill the line on its own. Dispose destroys the root, to which the
 * enemies are parented, before the host goes.
 */
using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using KeldraSaga.Game.Tests.common;
using KeldraSaga.Game.Tests.scene;
using Vantor.KeldraARPG1.DevTools.TestScenes;
using Vantor.KeldraARPG1.Engine.Stats;
using Vantor.KeldraARPG1.Game.Scenes;
using static Vantor.KeldraARPG1.Common.KDConsts;
using Object = Keldra.Engine.Core.Object;

namespace KeldraSaga.Game.Tests.devtools.test_scenes;

public sealed class EnemyLineupTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly GameObject root = new("KTestEnemies");

    /// <summary>
    /// Map content is registered before any test body runs, so it is in place when enemies are
    /// created.
    /// </summary>
    public EnemyLineupTests() => MapContent.Register();

    public void Dispose()
    {
        Object.DestroyImmediate(root);
        host.Dispose();
    }

    private KTestEnemies Lineup(params EnemiesTypes[] types)
    {
        root.AddComponent<KTestEnemiesGameScene>();
        var lineup = root.AddComponent<KTestEnemies>();
        lineup.enemyTypes = types;
        lineup.CreateEnemies();
        return lineup;
    }

    private static (EnemiesTypes, EnemiesVariants, float) Placed(Vantor.KeldraARPG1.Controllers.Enemies.EnemyController c)
        => (c.Enemy!.EnemyType, c.Enemy.EnemyVariant, c.transform.position.X);

    [Fact]
    public void Variants_stand_two_apart_and_a_boss_gets_two_more_before_it_and_none_is_left_out()
    {
        var lineup = Lineup(EnemiesTypes.none, EnemiesTypes.wraith, EnemiesTypes.boss_arachnya, EnemiesTypes.spider);

        // Each variant moves the line on by 2: the wraiths take 0 and 2, the boss would stand at 4
        // but gets 2 more and lands on 6, and the spider follows at 8. The none entry takes no
        // place.
        Assert.Equal(
            [(EnemiesTypes.wraith, EnemiesVariants.warrior, 0f), (EnemiesTypes.wraith, EnemiesVariants.wizard, 2f),
             (EnemiesTypes.boss_arachnya, EnemiesVariants.warrior, 6f), (EnemiesTypes.spider, EnemiesVariants.warrior, 8f)],
            lineup.controllers.Select(Placed));
        Assert.All(lineup.controllers, c => Assert.Equal(root.transform, c.transform.parent));
        Assert.All(lineup.controllers, c => Assert.Equal(180f, c.transform.eulerAngles.Y, 1f));
    }

    [Fact]
    public void A_type_without_a_controller_is_named_on_the_error_log_and_takes_no_place_in_the_line()
    {
        // The cast yields an enum value for which the line-up finds no controller.
        var unknown = (EnemiesTypes)250;
        // Capturing has to begin before the line-up is built, because the error is logged during
        // creation.
        using var log = new LogCapture();

        var lineup = Lineup(EnemiesTypes.goblin, unknown, EnemiesTypes.spider);

        Assert.Contains(KTestEnemies.ControllerNotFound + unknown, log.Of(LogType.Error));
        Assert.Equal([EnemiesTypes.goblin, EnemiesTypes.spider], lineup.controllers.Select(c => c.Enemy!.EnemyType).Distinct());
        // The goblin variants fill 0, 2 and 4, so the spider stands at 6; a gap kept for the
        // unknown type would push it to 8.
        Assert.Equal(6f, lineup.controllers[^1].transform.position.X);
    }

    [Fact]
    public void The_scene_lines_up_every_variant_of_every_type_and_keeps_them_attacking()
    {
        var lineup = root.AddComponent<KTestEnemies>();
        host.Step(2);

        // The expected count comes from the stats helper, so a newly added type or variant is
        // demanded of the scene without changing this test.
        int variants = Enum.GetValues<EnemiesTypes>().Where(t => t != EnemiesTypes.none).Sum(t => EnemyStatsHelper.GetEnemyVariants(t)!.Length);
        Assert.Equal(variants, lineup.controllers.Count);
        Assert.IsType<KTestEnemiesGameScene>(GameScene.Instance);
        // As many distinct X values as controllers means that no two enemies share a spot.
        Assert.Equal(lineup.controllers.Count, lineup.controllers.Select(c => c.transform.position.X).Distinct().Count());

        host.StepSeconds(1f);
        // One enemy caught mid-action is enough, since others may be between attacks at this
        // instant.
        Assert.Contains(lineup.controllers, c => !c.canAction);
    }
}
