/*
 * Rebuilds the set of effect paths from the spell, character and equipment tables and checks that
 * EffectNames.All holds the same ones. Collect starts from a fixed list of names that the table
 * walk does not supply, then builds spells, enemies and allies and reads equipment definitions.
 * The Add helpers pass one sorted set down from character to spell to shot to single particle, and
 * each level puts the right folder in front of a name. Repeated names cost nothing because the set
 * drops them.
 */
using Keldra.Engine.Platform;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Content;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine.Stats;

namespace KeldraSaga.Game.Tests.content;

/// <summary>
/// The written-out list of effect paths is what the tables name: the spells at every level, every enemy's and
/// ally's special attacks and shots, every ranged weapon, and the map's named effects. On a change of the
/// tables the failure shows the paths to add or drop.
/// </summary>
public sealed class EffectNamesTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_listed_effect_paths_are_those_the_tables_name()
    {
        var named = Collect();
        // Except compares as sets and so ignores order and repeats. The two differences come first
        // so that a failure prints the paths themselves: those missing from the list, then those
        // left over in it.
        Assert.Empty(named.Except(EffectNames.All));
        Assert.Empty(EffectNames.All.Except(named));
        Assert.Equal(named, EffectNames.All);
    }

    /// <summary>
    /// These seeds go into the set before the table walk. They must carry their folder already,
    /// since Collect adds them unchanged.
    /// </summary>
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

    private static SortedSet<string> Collect()
    {
        // Ordinal comparison sorts by character code, so the order does not shift with the
        // machine's culture.
        var paths = new SortedSet<string>(Named, StringComparer.Ordinal);
        foreach (var type in Enum.GetValues<KDConsts.SpellCardTypes>())
        {
            // Levels count from 1 up to and including the maximum, so an effect that a spell names
            // at one level only is still collected.
            for (int level = 1; level <= KDConsts.Spells.DefaultMaxLevel; level++)
                AddSpell(paths, new GameCardSpell(type, level));
        }
        foreach (var key in EnemyRowKey.All())
            AddCharacter(paths, new Enemy(key.Type, key.Variant, KDConsts.EnemiesGrades.normal, 20));
        foreach (var type in Enum.GetValues<KDConsts.AllyTypes>())
        {
            // An ally type without a row in the stat table is passed over before a character is
            // built from it.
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
        // A character may carry no weapon; then only its spells contribute paths.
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
        // An empty name means no projectile. Without this test the set would gain a path that
        // leads to no effect.
        if (!string.IsNullOrEmpty(projectileType))
            paths.Add(EffectNames.ProjectilePath(projectileType));
        // Explosions lie in the same folder as spell particles, so they share that helper and its
        // check for empty names.
        AddSpellParticle(paths, explosion);
    }

    private static void AddSpellParticle(SortedSet<string> paths, string? name)
    {
        if (!string.IsNullOrEmpty(name))
            paths.Add(EffectLook.SpellsFolder + name);
    }
}
