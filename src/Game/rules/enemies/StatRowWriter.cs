using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Chars;

namespace Vantor.KeldraARPG1.Engine.Stats;

/// <summary>
/// Writes a stat row into an enemy or ally record: fresh weapon and armour cards, spells and attack maps,
/// the row's numbers at the record's level, then both cards equipped. Applying it again gives the same
/// values with new cards, so nothing piles up.
/// </summary>
internal static class StatRowWriter
{
    private const string AttackKey = "Attack";
    private const string RangedAttackKey = "AttackRange";

    /// <summary>Returns the weapon card it equipped. A missing row leaves both cards empty and the numbers as they were.</summary>
    public static GameCardEquipment Write(Enemy enemy, StatRow? row)
    {
        var weapon = new GameCardEquipment(KDConsts.EquipCardTypes.EnemyWeapon);
        var armour = new GameCardEquipment(KDConsts.EquipCardTypes.EnemyArmor);
        enemy.Spells = [];
        enemy.TargetLengths = [];
        enemy.TrailDirections = [];
        enemy.SfxTypes = [];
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
        enemy.MoveSpeed = row.MoveSpeed;
        enemy.HPMax = row.Health.ValueAt(level);
        enemy.MPMax = row.Mana;
        enemy.AttackCooldown = row.AttackCooldown;
        enemy.XPPerKill = row.GetXpPerKill(level);
        enemy.AiFallbackChances = row.AiFallbackChances;
        enemy.AiFallbackAggressive = row.AiFallbackAggressive;
        WriteAttackOptions(enemy, row);
        WriteLook(enemy, row);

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

    // Option i is shown under "Attack" + i and "AttackRange" + i alike.
    private static void WriteAttackOptions(Enemy enemy, StatRow row)
    {
        enemy.AvailableAttacksCount = row.AttackLengths.Length;
        for (var i = 0; i < row.AttackLengths.Length; i++)
        {
            var number = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            var sound = row.AttackSounds[i];
            enemy.TargetLengths[AttackKey + number] = row.AttackLengths[i];
            enemy.TargetLengths[RangedAttackKey + number] = row.AttackLengths[i];
            enemy.SfxTypes[AttackKey + number] = sound;
            enemy.SfxTypes[RangedAttackKey + number] = sound;
        }
    }

    private static void WriteLook(Enemy enemy, StatRow row)
    {
        enemy.SfxDeathName = row.SfxDeathName;
        enemy.SfxHurtName = row.SfxHurtName;
        if (row.SfxTaunt != null)
            enemy.SfxTaunt = row.SfxTaunt;
        enemy.SfxSteps = row.SfxSteps;
        if (row.BloodScale is { } scale)
            enemy.BloodScale = scale;
        if (row.BloodColor is { } colour)
            enemy.BloodColor = colour;
        if (row.HitYRange != null)
            enemy.HitYRange = (float[])row.HitYRange.Clone();
        if (row.HitCenterOffset is { } offset)
            enemy.HitCenterOffset = offset;
    }
}
