using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine.Stats;

namespace Vantor.KeldraARPG1.Content;

/// <summary>
/// Every effect path the game loads, read from the tables: the caster and target particles, projectiles and
/// impacts of every spell at every level and of every enemy's and ally's special attacks, the projectiles and
/// impacts of every ranged weapon, and the named effects of the map (healing, mana, spawn smoke, opened
/// chests, hits, the level-up column, the target ring). A projectile is loaded from the arrows folder when it
/// is an arrow or a bullet, else from the projectiles folder; impacts come from the spells folder.
/// </summary>
public static class EffectNames
{
    private static readonly string[] Named =
    [
        EffectLook.EffectsFolder + KDConsts.Particles.EffectHeal,
        EffectLook.EffectsFolder + KDConsts.Particles.EffectMana,
        EffectLook.EffectsFolder + "SpawnSmokeSmall",
        EffectLook.EffectsFolder + "SpawnSmokeLarge",
        EffectLook.EffectsFolder + "OpenableOpen",
        EffectLook.HitFolder + "HitEffectRed",
        EffectLook.HitFolder + "HitEffectGreen",
        EffectLook.HitFolder + "HitEffectBlue",
        EffectLook.HitFolder + "HitEffectWhite",
        EffectLook.HitFolder + "HitEffectStd1",
        EffectLook.FightingFolder + "HitEffectH",
        EffectLook.FightingFolder + "HitEffectL",
        EffectLook.LevelUpPath,
        EffectLook.HighlighterPath,
    ];

    private static IReadOnlyCollection<string>? all;

    /// <summary>Every path, each once, in a stable order.</summary>
    public static IReadOnlyCollection<string> All => all ??= Collect();

    /// <summary>The path a projectile type's visual is loaded from.</summary>
    public static string ProjectilePath(string projectileType)
        => (IsArrowOrBullet(projectileType) ? EffectLook.ArrowsFolder : EffectLook.ProjectilesFolder) + projectileType;

    private static bool IsArrowOrBullet(string type)
        => type.StartsWith("ProjectileArrow", StringComparison.OrdinalIgnoreCase) || type.StartsWith("ProjectileBullet", StringComparison.OrdinalIgnoreCase);

    private static SortedSet<string> Collect()
    {
        var paths = new SortedSet<string>(Named, StringComparer.Ordinal);
        foreach (var type in Enum.GetValues<KDConsts.SpellCardTypes>())
        {
            for (int level = 1; level <= KDConsts.Spells.DefaultMaxLevel; level++)
                AddSpell(paths, new GameCardSpell(type, level));
        }
        foreach (var key in EnemyRowKey.All())
            AddCharacter(paths, new Enemy(key.Type, key.Variant, KDConsts.EnemiesGrades.normal, 20));
        foreach (var type in Enum.GetValues<KDConsts.AllyTypes>())
        {
            if (AllyStatTable.GetRow(type) != null)
                AddCharacter(paths, new Ally(type, 20));
        }
        foreach (var type in Enum.GetValues<KDConsts.EquipCardTypes>())
        {
            var ranged = GameCardEquipmentHelper.GetEquipmentDefinition(type).Ranged;
            AddShot(paths, ranged.ProjectileType, ranged.ProjectileExplosion);
        }
        return paths;
    }

    private static void AddCharacter(SortedSet<string> paths, LevelCharacter character)
    {
        foreach (var spell in character.Spells)
            AddSpell(paths, spell);
        if (character.Weapon is { } weapon)
            AddShot(paths, weapon.RangedStats.ProjectileStats.ProjectileType, weapon.RangedStats.ProjectileStats.ProjectileExplosion);
    }

    private static void AddSpell(SortedSet<string> paths, GameCardSpell spell)
    {
        foreach (var particle in spell.CasterEffects)
            AddSpellParticle(paths, particle.EffectName);
        foreach (var effect in spell.Effects)
        {
            foreach (var particle in effect.TargetEffects)
                AddSpellParticle(paths, particle.EffectName);
        }
        AddShot(paths, spell.ProjectileStats.ProjectileType, spell.ProjectileStats.ProjectileExplosion);
    }

    private static void AddShot(SortedSet<string> paths, string? projectileType, string? explosion)
    {
        if (!string.IsNullOrEmpty(projectileType))
            paths.Add(ProjectilePath(projectileType));
        AddSpellParticle(paths, explosion);
    }

    private static void AddSpellParticle(SortedSet<string> paths, string? name)
    {
        if (!string.IsNullOrEmpty(name))
            paths.Add(EffectLook.SpellsFolder + name);
    }
}
