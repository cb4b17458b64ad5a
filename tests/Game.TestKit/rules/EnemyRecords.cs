using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.Stats;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace KeldraSaga.Game.Tests.rules;

/// <summary>Enemy records built from a stat row written out by hand.</summary>
internal static class EnemyRecords
{
    /// <summary>
    /// The goblin warrior row, (a, b) pairs taken at the record's level: health (7, 20), damage (1.21, 20),
    /// armour (1, 18), block (0.1, 3), critical chance (0.1, 0); cooldown 1.8, speed 6.7, experience 10 × L + 18,
    /// three attack options.
    /// </summary>
    public static readonly StatRow GoblinWarriorRow = new()
    {
        MoveSpeed = 6.7f,
        Health = (7f, 20f),
        Damage = (1.21f, 20f),
        Armour = (1f, 18f),
        Block = (0.1f, 3f),
        Critical = (0.1f, 0f),
        AttackCooldown = 1.8f,
        XpBonus = 18,
        AttackLengths = [0.9f, 1.1f, 1.2f],
        AttackSounds = ["GoblinAttack1", "GoblinAttack2", "GoblinAttack3"],
    };

    /// <summary>A goblin warrior of the fake row, as built with no game in progress (no difficulty scales its blows).</summary>
    public static Enemy GoblinWarrior(int level)
    {
        using var tables = new FakeTables();
        var slot = LevelServices.Slot;
        LevelServices.Reset();
        try
        {
            return new Enemy(EnemiesTypes.goblin, EnemiesVariants.warrior, EnemiesGrades.normal, level);
        }
        finally
        {
            LevelServices.Slot = slot;
        }
    }
}
