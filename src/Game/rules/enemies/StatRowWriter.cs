using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Chars;

namespace Vantor.KeldraARPG1.Engine.Stats;

/// <summary>
/// Makes a stat row an enemy's or ally's definition and builds what the record owns at its level: fresh
/// weapon and armour cards, a spell per special attack, its base maxima and its sound names, then both cards
/// equipped. Building again gives the same values with new cards, so nothing piles up.
/// </summary>
internal static class StatRowWriter
{
    /// <summary>
    /// The weapon's damage is scaled by <paramref name="damageFactor"/>. A missing row leaves both cards empty
    /// and the maxima as they were.
    /// </summary>
    public static void Write(Enemy enemy, StatRow? row, float damageFactor = 1f)
    {
        enemy.Define(row);
        enemy.Spells = [];
        if (row != null)
            WriteRow(enemy, row);
        var level = enemy.CharLevel;
        var weapon = new GameCardEquipment(WeaponOf(row, level, damageFactor) with { AnimationLength = enemy.AttackCooldown });
        var armour = new GameCardEquipment(ArmourOf(row, level));
        if (row != null)
            weapon.Suffixes!.Add(new EquipmentAffix { Type = KDConsts.EquipmentAffixesTypes.crit_pct, Value = row.Critical.ValueAt(level) });
        enemy.EquipmentSlots.Set(KDConsts.EquipSlots.WeaponPrimary, weapon);
        enemy.EquipmentSlots.Set(KDConsts.EquipSlots.Body, armour);
    }

    private static void WriteRow(Enemy enemy, StatRow row)
    {
        var level = enemy.CharLevel;
        enemy.HPMax = row.Health.ValueAt(level);
        enemy.MPMax = row.Mana;

        // The hero's rules write these three for the hero, so the record keeps its own copy.
        enemy.SfxDeathName = row.SfxDeathName;
        enemy.SfxHurtName = row.SfxHurtName;
        enemy.SfxSteps = row.SfxSteps;

        foreach (var special in row.Specials)
            enemy.Spells.Add(special.ToCard(level));
    }

    // The enemies' gear has no table row: the stat row is its definition.
    private static EquipmentDefinition WeaponOf(StatRow? row, int level, float damageFactor)
    {
        var weapon = GameCardEquipmentHelper.GetEquipmentDefinition(KDConsts.EquipCardTypes.EnemyWeapon);
        if (row == null)
            return weapon;
        var damage = EnemyStatsHelper.Scale(row.Damage.ValueAt(level), damageFactor);
        return weapon with
        {
            Effects = new() { DamageMin = damage, DamageMax = damage },
            IsRanged = row.Ranged != null,
            Ranged = row.Ranged?.ToDefinition() ?? weapon.Ranged,
            MeleeStats = row.MeleeExtraRange is { } extraRange ? new() { ExtraRange = extraRange } : weapon.MeleeStats,
        };
    }

    private static EquipmentDefinition ArmourOf(StatRow? row, int level)
    {
        var armour = GameCardEquipmentHelper.GetEquipmentDefinition(KDConsts.EquipCardTypes.EnemyArmor);
        return row == null
            ? armour
            : armour with { Effects = new() { ArmorClass = row.Armour.ValueAt(level), BlockPct = row.Block.ValueAt(level) } };
    }
}
