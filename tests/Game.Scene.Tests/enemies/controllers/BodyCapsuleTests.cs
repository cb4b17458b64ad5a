/*
 * Pins down how the capsule on a figure becomes the body of a spawned enemy or ally. Figures lists
 * the loaded prefabs and templates for a plain shape check, while the spawning tests put an agent
 * on a holder, run the set-up and compare collider, agent and obstacle with the figure's capsule.
 * The last test spawns a CapsulelessEnemy to reach the fallback with default sizes and an error
 * line. The resources are registered before each test, and the host lives as long as the test.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Navigation;
using Keldra.Engine.Physics;
using Keldra.Engine.Platform;
using KeldraSaga.Game.Tests.common;
using Vantor.KeldraARPG1.Content.Figures;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.Stats;
using Vantor.KeldraARPG1.Game.Scenes;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace KeldraSaga.Game.Tests.enemies.controllers;

/// <summary>
/// Every enemy and ally figure carries a capsule fitted to it; the set-up sizes the body from it, gives the agent
/// its radius and an enemy or a quest or evoked ally its carving obstacle, and reports a figure without one.
/// </summary>
public sealed class BodyCapsuleTests : IDisposable
{
    private readonly TestHost host = new();

    public BodyCapsuleTests() => MapResources.Register();

    public void Dispose() => host.Dispose();

    private static IEnumerable<GameObject> Figures()
    {
        foreach (var type in Enum.GetValues<EnemiesTypes>().Where(t => t != EnemiesTypes.none))
        {
            yield return (GameObject)Resources.Load(LevelPrefabs.EnemiesFolder + type)!;
            foreach (var template in EnemyTemplates.TemplatesOf(type))
                yield return template;
        }
        foreach (var type in Enum.GetValues<AllyTypes>().Where(t => t != AllyTypes.None))
        {
            yield return (GameObject)Resources.Load(LevelPrefabs.AlliesFolder + type)!;
            yield return (GameObject)Resources.Load(LevelPrefabs.AllyNpcFolder + type)!;
        }
    }

    [Fact]
    public void Every_enemy_and_ally_figure_carries_a_capsule_that_fits_its_body()
    {
        var wrong = new List<string>();
        // A figure met both as a prefab and as a template is checked once. Misfits are gathered in
        // the list, so one run names them all instead of stopping at the first.
        foreach (var figure in Figures().Distinct())
        {
            var capsule = figure.GetComponent<CapsuleCollider>();
            if (capsule == null)
            {
                wrong.Add(figure.name + ": none");
                continue;
            }
            // A lying capsule has its height along the body, so its top is taken as twice the
            // centre height: a centre at 0.6 gives 1.2. An upright one reaches as high as its own
            // height.
            float top = capsule.direction == KindCapsule.AlongFacing ? capsule.center.Y * 2f : capsule.height;
            // Radius must be over 0.1 and at most 4, the top over 0.1 and at most 8. The last term
            // asks an upright capsule to stand on the ground: a height of 1.8 needs its centre at
            // 0.9. For a lying one it holds by the way top was worked out.
            if (capsule.radius is <= 0.1f or > 4f || top is <= 0.1f or > 8f || MathF.Abs(capsule.center.Y - top / 2f) > 1e-3f)
                wrong.Add($"{figure.name}: radius {capsule.radius} height {capsule.height} centre {capsule.center} direction {capsule.direction}");
        }
        Assert.Empty(wrong);
    }

    [Theory]
    [InlineData(EnemiesTypes.goblin, "goblin_warrior", KindCapsule.Upright)]
    [InlineData(EnemiesTypes.cyclop, "cyclop", KindCapsule.Upright)]
    [InlineData(EnemiesTypes.a5_foxy, "a5_foxy", KindCapsule.AlongFacing)]
    [InlineData(EnemiesTypes.spider1_giant, "spider1_giant", KindCapsule.AlongFacing)]
    [InlineData(EnemiesTypes.tower_bow, "tower_bow_warrior", KindCapsule.Upright)]
    public void An_enemy_takes_its_body_agent_radius_and_still_standing_obstacle_from_its_figure(EnemiesTypes type, string template, int direction)
    {
        using var log = new LogCapture();
        var holder = new GameObject("Enemy");
        // The agent has to be on the holder before Generate, because the set-up writes the radius
        // into it.
        holder.AddComponent<NavMeshAgent>();
        var record = new Enemy(type, EnemiesVariants.warrior, EnemiesGrades.normal, 4);
        var enemy = EnemyController.Generate(holder, record, EnemyStatsHelper.GetEnemyController(type), new EnemySpawnProperties());
        // The fitted capsule is read from the prefab, since the spawned Visual no longer carries
        // one, as checked further down.
        var fitted = ((GameObject)Resources.Load(LevelPrefabs.EnemiesFolder + template)!).GetComponent<CapsuleCollider>()!;
        var scale = enemy.Visual!.transform.localScale;
        host.Step();

        var body = enemy.charCollider!;
        // Height and the whole centre grow with the Y scale, the radius with the X scale. At a
        // scale of 1.5, a capsule of height 2 and radius 0.5 gives a body of 3 and 0.75.
        Assert.Equal((fitted.height * scale.Y, fitted.radius * scale.X, fitted.center * scale.Y, direction), (body.height, body.radius, body.center, body.direction));
        Assert.Null(enemy.Visual.GetComponent<CapsuleCollider>());
        // The agent follows the body only up to a radius of 1: a collider of 0.4 gives 0.4, one of
        // 1.6 gives 1.
        Assert.Equal(MathF.Min(1f, enemy.ColliderRadius), holder.GetComponent<NavMeshAgent>()!.radius, 4);
        var obstacle = enemy.obstacle!;
        // The obstacle is there from the set-up on but switched off. The carving flags below are
        // only its settings and don't mean that it cuts the mesh yet.
        Assert.False(obstacle.enabled);
        Assert.Equal(NavMeshObstacleShape.Capsule, obstacle.shape);
        Assert.Equal(body.radius * EnemyController.EnemyObstacleFactor, obstacle.radius, 4);
        Assert.Equal(body.height * EnemyController.ObstacleShapeFactor, obstacle.height, 4);
        Assert.True(obstacle.carving && obstacle.carveOnlyStationary);
        Assert.DoesNotContain(log.Lines, l => l.Text.Contains(EnemyController.MissingCapsuleMessage, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(AllyTypes.default_knight, false)]
    [InlineData(AllyTypes.baron_soldier, true)]
    [InlineData(AllyTypes.evo_fire_demon, true)]
    public void Allies_walk_with_the_allies_radius_and_only_quest_and_evoked_ones_carve(AllyTypes type, bool obstacle)
    {
        var holder = new GameObject("Ally");
        holder.AddComponent<NavMeshAgent>();
        var ally = AllyController.Generate(holder, new Ally(type, 3), EnemyStatsHelper.GetAllyController(type));

        // The radius is one constant for all three sorts of ally, whatever the size of the body.
        Assert.Equal(EnemyController.AllyAgentRadius, holder.GetComponent<NavMeshAgent>()!.radius);
        Assert.Equal(obstacle, ally.obstacle != null);
        // The row has already settled whether there is an obstacle, so this condition can't hide a
        // missing one.
        if (ally.obstacle != null)
            Assert.Equal(ally.charCollider!.radius * EnemyController.AllyObstacleFactor, ally.obstacle.radius, 4);
        Assert.Equal(ally.charCollider!.radius + AllyController.TriggerRadiusExtra, ally.triggerCollider!.radius, 4);
    }

    [Fact]
    public void A_figure_without_a_capsule_is_reported_to_the_error_log_and_gets_no_obstacle()
    {
        using var log = new LogCapture();
        var holder = new GameObject("Enemy");
        var agent = holder.AddComponent<NavMeshAgent>();
        // Read before Init, so the test can tell that the set-up left the agent alone without
        // knowing the number.
        float standardRadius = agent.radius;
        // Generate picks the class by name, so this private class is added by hand and Init is
        // called directly.
        var enemy = holder.AddComponent<CapsulelessEnemy>();
        enemy.Init(holder, new Enemy(EnemiesTypes.goblin, EnemiesVariants.warrior, EnemiesGrades.normal, 4), new EnemySpawnProperties());

        Assert.Contains(EnemyController.MissingCapsuleMessage + CapsulelessEnemy.FigureName, log.Of(LogType.Error));
        Assert.Null(enemy.obstacle);
        Assert.Equal(standardRadius, agent.radius);
        Assert.Equal((CharBaseController.DefaultColliderRadius, CharBaseController.DefaultColliderHeight),
            (enemy.charCollider!.radius, enemy.charCollider.height));
    }

    /// <summary>An enemy whose figure is a bare object, as a hand-made template that forgot its capsule would be.</summary>
    private sealed class CapsulelessEnemy : EnemyController
    {
        public const string FigureName = "BareFigure";

        /// <summary>
        /// Takes the place of the usual model building: Init still finds a Visual, but one without
        /// a capsule, which is what leads to the error line and the default sizes.
        /// </summary>
        public override void InitVisual(GameObject enemyGo)
        {
            var model = new GameObject(FigureName);
            model.transform.SetParent(transform, false);
            Visual = model;
        }
    }
}
