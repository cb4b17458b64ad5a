/*
 * Runs a whole fight on a map to show that a crowd of melee enemies doesn't block itself. The test
 * spawns the ring round the hero, sends every enemy after him, then steps the host and notes at
 * each check who is attacking and whether an obstacle is carving. It passes when all have attacked
 * within the time limit and the mesh was carved at least once.
 */
using System.Numerics;
using Keldra.Engine.Core;
using KeldraSaga.Game.Tests.scene;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Engine.Handlers;
using Vantor.KeldraARPG1.Game.Scenes;

namespace KeldraSaga.Game.Tests.enemies.controllers;

/// <summary>
/// A ring of melee enemies of several sizes set on the hero: those that reach it stand and carve the mesh round
/// it, and the others still find their way past them and strike, instead of jamming behind.
/// </summary>
public sealed class RingFightTests : IDisposable
{
    /// <summary>
    /// The upper limit in game seconds; the run ends sooner once every enemy has struck.
    /// </summary>
    private const float FightTime = 20f;
    private const int RingSize = 24;
    private readonly MapTestBed bed = new MapTestBed(withAlly: false).WithMarkers();

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// Eight entries against 24 places, so each entry is used three times. As the distance repeats
    /// every three places, each entry also stands once at 7, 8 and 9 units.
    /// </summary>
    private static readonly (KDConsts.EnemiesTypes Type, KDConsts.EnemiesVariants Variant)[] Kinds =
    [
        (KDConsts.EnemiesTypes.goblin, KDConsts.EnemiesVariants.warrior),
        (KDConsts.EnemiesTypes.orc, KDConsts.EnemiesVariants.warrior),
        (KDConsts.EnemiesTypes.beasts, KDConsts.EnemiesVariants.warrior),
        (KDConsts.EnemiesTypes.skeleton, KDConsts.EnemiesVariants.warrior),
        (KDConsts.EnemiesTypes.goblin, KDConsts.EnemiesVariants.warrior),
        (KDConsts.EnemiesTypes.zombie, KDConsts.EnemiesVariants.warrior),
        (KDConsts.EnemiesTypes.orc, KDConsts.EnemiesVariants.warrior),
        (KDConsts.EnemiesTypes.goblin, KDConsts.EnemiesVariants.warrior),
    ];

    [Fact]
    public void Every_enemy_of_a_ring_reaches_the_hero_and_strikes_while_the_first_ones_carve_round_it()
    {
        var map = bed.Open();
        var hero = map.heroController!;
        var centre = hero.transform.position;
        // A fixed seed, set before the spawning, makes the random looks of the enemies the same on
        // every run.
        using var looks = KDGameContext.UseGeneratorInThisFlow(new System.Random(3));
        var ring = new List<EnemyController>();
        for (int i = 0; i < RingSize; i++)
        {
            float angle = i * MathF.Tau / RingSize;
            var holder = new GameObject("Ringed" + i);
            holder.transform.SetParent(map.transform, false);
            // Places are 15 degrees apart. Number 4, for example, stands at 60 degrees and 7 + 1 =
            // 8 units from the hero.
            holder.transform.position = centre + new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * (7f + i % 3);
            var (type, variant) = Kinds[i % Kinds.Length];
            ring.Add(map.SpawnEnemy(type, variant, KDConsts.EnemiesGrades.normal, new EnemySpawnProperties(), holder));
        }
        foreach (var enemy in ring)
            enemy.Activate(AIStatuses.Pursue, hero);

        var struck = new HashSet<EnemyController>();
        bool carved = false;
        bool allStruck = bed.Host.RunUntil(() =>
        {
            // Healed to the full at every check, because a fallen hero would end the fight before
            // the last enemies arrive.
            hero.Char!.HPCurrent = hero.Char.GetMaxHealthPoints();
            foreach (var enemy in ring)
            {
                // An attack lasts only a while, so each attacker is remembered in the set; they
                // needn't all attack at the same moment.
                if (enemy.attackId != AttackIds.None)
                    struck.Add(enemy);
                // Once true it stays true, and an enemy without an obstacle counts as not carving.
                carved |= enemy.obstacle is { isCarving: true };
            }
            return struck.Count == ring.Count;
        }, FightTime);

        Assert.True(allStruck, "never struck: " + string.Join(", ", ring.Except(struck).Select(e =>
            $"{e.Enemy!.EnemyType} {e.aiStatus} {Vector3.Distance(e.transform.position, centre):F1} away")));
        Assert.True(carved, "no enemy standing at the hero carved the mesh");
    }
}
