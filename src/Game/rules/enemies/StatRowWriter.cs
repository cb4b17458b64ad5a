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
    /// <summary>Returns the weapon card it equipped. A missing row leaves both cards empty and the maxima as they were.</summary>
    public static GameCardEquipment Write(Enemy enemy, StatRow? row)
    {
        var weapon = new GameCardEquipment(KDConsts.EquipCardTypes.EnemyWeapon);
        var armour = new GameCardEquipment(KDConsts.EquipCardTypes.EnemyArmor);
        enemy.Define(row);
        enemy.Spells = [];
        if (row != null)
            WriteRow(enemy, row, weapon, armour);
        weapon.AnimationLength = enemy.AttackCooldown;
        enemy.EquipmentSlots.Set(KDConsts.EquipSlots.WeaponPrimary, weapon);
        enemy.EquipmentSlots.Set(KDConsts.EquipSlots.Body, armour);
        return weapon;
    }

    private static void WriteRow(Enemy enemy, StatRow row, GameCardEquipment weapon, GameCardEquipment armour)
    {
        var level = enemy.CharLevel;
        enemy.HPMax = row.Health.ValueAt(level);
        enemy.MPMax = row.Mana;

        // The hero's rules write these three for the hero, so the record keeps its own copy.
        enemy.SfxDeathName = row.SfxDeathName;
        enemy.SfxHurtName = row.SfxHurtName;
        enemy.SfxSteps = row.SfxSteps;

        var damage = row.Damage.ValueAt(level);
        weapon.Effects.DamageMin = damage;
        weapon.Effects.DamageMax = damage;
        (weapon.Suffixes ??= []).Add(new EquipmentAffix
        {
            Type = KDConsts.EquipmentAffixesTypes.crit_pct,
            Value = row.Critical.ValueAt(level),
        });
        row.Ranged?.WriteTo(weapon);
        if (row.MeleeExtraRange is { } extraRange)
            weapon.MeleeStats.ExtraRange = extraRange;
        armour.Effects.ArmorClass = row.Armour.ValueAt(level);
        armour.Effects.BlockPct = row.Block.ValueAt(level);

        foreach (var special in row.Specials)
            enemy.Spells.Add(special.ToCard(level));
    }
}
