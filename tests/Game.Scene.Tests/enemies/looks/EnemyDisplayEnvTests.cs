/*
 * Checks the enemy models that EnemyDisplayEnv builds for display outside a map. One path calls
 * the static BuildModel directly with a container for the result; the other drives a stage
 * component through SetEnemy and looks at what its container holds afterwards. Tests that care
 * about logged errors open a LogCapture before building, because a problem that is logged and not
 * thrown would otherwise pass unseen.
 */
using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Keldra.Engine.Rendering;
using KeldraSaga.Game.Tests.common;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Game.Scenes;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace KeldraSaga.Game.Tests.enemies.looks;

public sealed class EnemyDisplayEnvTests : IDisposable
{
    private readonly TestHost host = new();

    public EnemyDisplayEnvTests() => MapResources.Register();

    public void Dispose() => host.Dispose();

    public static TheoryData<EnemiesVariants> Variants => [EnemiesVariants.warrior, EnemiesVariants.archer, EnemiesVariants.wizard];

    [Theory]
    [MemberData(nameof(Variants))]
    public void EveryKindBuildsItsModelOutsideAMapWithoutAnErrorLine(EnemiesVariants variant)
    {
        using var log = new LogCapture();
        var container = new GameObject("Container").transform;
        // Failures are gathered by kind, so one run names all the models that came out wrong
        // instead of stopping at the first.
        var empty = new List<string>();
        // Walking the enum means a newly added enemy type is tested here without a new data row.
        foreach (var type in Enum.GetValues<EnemiesTypes>().Where(t => t != EnemiesTypes.none))
        {
            foreach (var grade in new[] { EnemiesGrades.normal, EnemiesGrades.leader })
            {
                var model = EnemyDisplayEnv.BuildModel(new Enemy(type, variant, grade, 5), container);
                // The renderer search leaves out inactive objects, so a model whose parts are all
                // hidden counts as empty too.
                if (model == null || !model.GetComponentsInChildren<Renderer>().Any())
                    empty.Add(type + "/" + grade);
                else if (model.layer != KDContext.Layers.EnvMenu || GameObject.Find("ENEMY_" + type) != null)
                    empty.Add(type + " left on the wrong layer or with its bare object");
            }
        }
        // A frame runs before the log is read, so errors raised by the new models' first update
        // count as well.
        host.Step();

        Assert.Empty(empty);
        Assert.Empty(log.Of(LogType.Error).Concat(log.Of(LogType.Exception)));
    }

    [Fact]
    public void StageShowsOneEnemyTurnedToTheViewerAndHidesTheContainerWithoutOne()
    {
        var stage = new GameObject("Stage").AddComponent<EnemyDisplayEnv>();
        stage.enemyContainer = new GameObject("Container").transform;
        stage.enemyLight = new GameObject("Light");
        stage.SetEnemy(new Enemy(EnemiesTypes.goblin, EnemiesVariants.warrior, EnemiesGrades.normal, 1), true);
        stage.SetEnemy(new Enemy(EnemiesTypes.boss_dragon, EnemiesVariants.warrior, EnemiesGrades.boss, 1), false);
        // The dragon replaces the goblin, and the step lets a removal that waits for the frame's
        // end finish before the children are counted.
        host.Step();

        var shown = Assert.Single(stage.enemyContainer.Cast<Transform>());
        Assert.Equal(180f, QuaternionEx.EulerAngles(shown.localRotation).Y, 1);
        Assert.False(stage.enemyLight.activeSelf);

        stage.SetEnemy(null, true);
        host.Step();
        Assert.False(stage.enemyContainer.gameObject.activeSelf);
        // The light follows the second argument of SetEnemy even when there is no enemy: off after
        // false, on again after null with true.
        Assert.True(stage.enemyLight.activeSelf);
    }

    [Fact]
    public void TwinDemonFiguresCarryBothSkins()
    {
        using var log = new LogCapture();
        var container = new GameObject("Container").transform;
        // TwinDemonLook logs an error when it finds a single material, so an empty error log is
        // what shows that both skins are there.
        EnemyDisplayEnv.BuildModel(new Enemy(EnemiesTypes.boss_twinsdemon, EnemiesVariants.wizard, EnemiesGrades.boss, 1), container);
        Assert.Empty(log.Of(LogType.Error));
    }
}
