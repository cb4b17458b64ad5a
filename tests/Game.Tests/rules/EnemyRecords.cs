using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Chars;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace KeldraSaga.Game.Tests.rules;

/// <summary>Enemy records built by hand from the numbers of a stat row.</summary>
internal static class EnemyRecords
{
    /// <summary>
    /// The goblin warrior row, (a, b) pairs taken at the record's level: health (7, 20), damage (1.21, 20),
    /// armour (1, 18), block (0.1, 3), critical chance (0.1, 0); cooldown 1.8, speed 6.7, experience 10 × L + 18.
    /// </summary>
    public static void WriteGoblinWarriorRow(Enemy enemy)
    {
        int level = enemy.CharLevel;
        enemy.MoveSpeed = 6.7f;
        enemy.HPMax = Formula(level, 7f, 20f);
        enemy.AttackCooldown = 1.8f;
        enemy.XPPerKill = 10 * level + 18;
        enemy.AvailableAttacksCount = 3;
        var damage = Formula(level, 1.21f, 20f);
        var weapon = new GameCardEquipment(GameCardEquipmentHelper.GetEquipmentDefinition(EquipCardTypes.EnemyWeapon) with
        {
            AnimationLength = enemy.AttackCooldown,
            Effects = new() { DamageMin = damage, DamageMax = damage },
        });
        weapon.Suffixes!.Add(new EquipmentAffix { Type = EquipmentAffixesTypes.crit_pct, Value = Formula(level, 0.1f, 0f) });
        var armor = new GameCardEquipment(GameCardEquipmentHelper.GetEquipmentDefinition(EquipCardTypes.EnemyArmor) with
        {
            Effects = new() { ArmorClass = Formula(level, 1f, 18f), BlockPct = Formula(level, 0.1f, 3f) },
        });
        enemy.EquipmentSlots.Set(EquipSlots.WeaponPrimary, weapon);
        enemy.EquipmentSlots.Set(EquipSlots.Body, armor);
    }

    public static Enemy GoblinWarrior(int level)
    {
        using var tables = new FakeTables();
        return new Enemy(EnemiesTypes.goblin, EnemiesVariants.warrior, EnemiesGrades.normal, level);
    }

    private static int Formula(int level, float a, float b)
    {
        float grown = (float)((level - 1) * a);
        return (int)Math.Round((double)(float)(grown + b), MidpointRounding.ToEven);
    }
}
