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

    /// <summary>
    /// The weapon's damage is scaled by <paramref name="damageFactor"/>. A missing row leaves both cards empty
    /// and the numbers as they were.
    /// </summary>
    public static void Write(Enemy enemy, StatRow? row, float damageFactor = 1f)
    {
        enemy.Spells = [];
        enemy.TargetLengths = [];
        enemy.TrailDirections = [];
        enemy.SfxTypes = [];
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
        enemy.MoveSpeed = row.MoveSpeed;
        enemy.HPMax = row.Health.ValueAt(level);
        enemy.MPMax = row.Mana;
        enemy.AttackCooldown = row.AttackCooldown;
        enemy.XPPerKill = row.GetXpPerKill(level);
        enemy.AiFallbackChances = row.AiFallbackChances;
        enemy.AiFallbackAggressive = row.AiFallbackAggressive;
        WriteAttackOptions(enemy, row);
        WriteLook(enemy, row);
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
