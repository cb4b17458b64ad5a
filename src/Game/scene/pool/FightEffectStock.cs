using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Content;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine;

namespace Assets.Scripts;

/// <summary>
/// Fills the map's pool with the projectiles and timed effects a character's shots and spells leave, when the
/// character is placed (while the map loads, or as it is spawned), so that the fight takes copies rather than
/// makes them: each character adds a few copies of each of its effects, up to the pool's ceiling per effect.
/// Effects without a timer are not pooled, so none are made ahead.
/// </summary>
public static class FightEffectStock
{
    public const int CopiesPerCharacter = 2;

    public static void StockFor(PoolManager pool, LevelCharacter? character)
    {
        if (character == null)
            return;
        if (character.Weapon?.RangedStats.ProjectileStats is { } shot)
            StockProjectile(pool, shot);
        foreach (var spell in character.Spells)
        {
            if (spell == null)
                continue;
            StockParticles(pool, spell.CasterEffects);
            foreach (var effect in spell.Effects)
                StockParticles(pool, effect.TargetEffects);
            StockProjectile(pool, spell.ProjectileStats);
        }
    }

    private static void StockProjectile(PoolManager pool, ProjectileStats stats)
    {
        if (string.IsNullOrEmpty(stats.ProjectileType) || LevelPrefabs.GetProjectileContainerPrefab(stats) is not { } container)
            return;
        pool.Stock(container, LevelPrefabs.GetProjectileParticlePrefab(stats.ProjectileType), CopiesPerCharacter);
        if (!string.IsNullOrEmpty(stats.ProjectileExplosion) && LevelPrefabs.GetSpellParticlePrefab(stats.ProjectileExplosion) is { } explosion)
            StockTimed(pool, explosion);
    }

    private static void StockParticles(PoolManager pool, List<GameCardSpellParticle>? particles)
    {
        foreach (var particle in particles ?? [])
        {
            if (!string.IsNullOrEmpty(particle.EffectName) && SpellParticles.Template(particle) is { } template)
                StockTimed(pool, template);
        }
    }

    private static void StockTimed(PoolManager pool, GameObject template)
    {
        if (template.GetComponent<DestroyTimed>() != null)
            pool.Stock(template, null, CopiesPerCharacter);
    }
}
