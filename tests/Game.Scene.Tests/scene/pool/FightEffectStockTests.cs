/*
 * Checks the pool's stock of shots and explosions by spawning elven wizards around the bed's hero
 * and reading the pool's copy lists directly. One test counts what each spawned elf adds; the
 * other fires a real shot and compares the lists before and after. Both go from the elf's weapon
 * to its projectile stats, and from those to the prefabs that key the stock.
 */
using System.Numerics;
using Assets.Scripts;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using KeldraSaga.Game.Tests.characters.hero;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Content;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Controllers.Weapon;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.Handlers;
using Object = Keldra.Engine.Core.Object;

namespace KeldraSaga.Game.Tests.scene.pool;

/// <summary>
/// The shots and timed effects of the characters placed on a map are made in its pool ahead of the fight: each
/// character adds its share up to the ceiling, and its shots and their explosions then take those copies.
/// </summary>
public sealed class FightEffectStockTests : IDisposable
{
    private readonly HeroFightBed bed = new();

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// The distance is taken in the hero's own space, so the elf stands in front of him whichever
    /// way he faces.
    /// </summary>
    private EnemyController Elf(float ahead)
    {
        var holder = new GameObject("Elf");
        holder.transform.SetParent(bed.Map.transform, false);
        holder.transform.position = bed.Hero.transform.TransformPoint(new Vector3(0f, 0f, ahead));
        return bed.Map.SpawnEnemy(KDConsts.EnemiesTypes.elven, KDConsts.EnemiesVariants.wizard, KDConsts.EnemiesGrades.normal, null, holder);
    }

    private static ProjectileStats ShotOf(EnemyController enemy) => enemy.Char!.Weapon!.RangedStats.ProjectileStats;

    /// <summary>
    /// A pair the pool has not stocked gives an empty list, so a missing stock fails on its count
    /// instead of throwing. Otherwise this is the pool's live list, which shows later additions.
    /// </summary>
    private List<GameObject> Copies(GameObject template, GameObject? look) =>
        bed.Map.Pool!.templateCopies.TryGetValue((template, look), out var copies) ? copies : [];

    /// <summary>
    /// Shots are keyed by container plus particle look, because one container can carry different
    /// looks; explosions have no separate look, hence the null.
    /// </summary>
    private (List<GameObject> Shots, List<GameObject> Explosions) StockOf(ProjectileStats shot) =>
        (Copies(LevelPrefabs.GetProjectileContainerPrefab(shot)!, LevelPrefabs.GetProjectileParticlePrefab(shot.ProjectileType)),
            Copies(LevelPrefabs.GetSpellParticlePrefab(shot.ProjectileExplosion)!, null));

    /// <summary>
    /// Each character adds 2 copies: 1 gives 2 and 3 give 6, while 8 end at the ceiling.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(3, 6)]
    [InlineData(8, PoolManager.MaxStock)]
    public void EachPlacedCharacterAddsItsShareOfFreeCopiesUpToTheCeiling(int characters, int stocked)
    {
        // ToList spawns the whole group before the last elf is taken, so the stock is complete
        // when it is counted.
        var shot = ShotOf(Enumerable.Range(0, characters).Select(i => Elf(6f + i)).ToList()[^1]);
        Assert.NotNull(LevelPrefabs.GetSpellParticlePrefab(shot.ProjectileExplosion)!.GetComponent<DestroyTimed>());

        var (shots, explosions) = StockOf(shot);

        Assert.Equal(stocked, shots.Count);
        Assert.Equal(stocked, explosions.Count);
        Assert.All(shots.Concat(explosions), copy =>
        {
            Assert.False(copy.activeSelf);
            Assert.Same(bed.Map.Pool!.Container, copy.transform.parent);
        });
        // The look must already hang directly under the shot, exactly once, so firing has no
        // particle object left to build.
        Assert.All(shots, copy => Assert.Single(copy.GetComponentsInChildren<ParticleSystem>(true), s => s.transform.parent == copy.transform));
    }

    [Fact]
    public void AShotAndItsExplosionTakeTheCopiesMadeAheadAndMakeNone()
    {
        var elf = Elf(6f);
        var shot = ShotOf(elf);
        var (shots, explosions) = StockOf(shot);
        // Snapshots are needed because the lists above are live: a copy made during the shot would
        // show up in them but not here.
        var madeShots = shots.ToList();
        var madeExplosions = explosions.ToList();
        var from = elf.transform.position + Vector3.UnitY;

        elf.StartCoroutine(elf.CreateProjectile(from, bed.Hero.gameObject, bed.Hero.transform.position + Vector3.UnitY, 0f, shot, null, AttackIds.None, false));
        bed.Host.Step();
        var flying = Assert.Single(Object.FindObjectsOfType<ProjectileController>());
        Assert.Contains(flying.gameObject, madeShots);
        // The flight takes time, so the live list is polled until one of its explosions is
        // switched on.
        Assert.True(bed.Host.RunUntil(() => explosions.Exists(e => e.activeSelf), 3f), "the shot never exploded");

        Assert.Equal(madeShots, shots);
        Assert.Equal(madeExplosions, explosions);
    }
}
