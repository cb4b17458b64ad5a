using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Engine.Stats;

/// <summary>
/// The whole row of an enemy type and variant, put together from the number, weapon, sound, blood and
/// special-attack tables.
/// </summary>
public static class EnemyStatTable
{
    /// <summary>The one melee row that reaches further than its weapon.</summary>
    private const float ChaosKnightExtraRange = 4f;

    /// <summary>The row an enemy of this type and variant is built from; null for a type without a row.</summary>
    public static StatRow? GetRow(KDConsts.EnemiesTypes type, KDConsts.EnemiesVariants variant)
    {
        var key = EnemyRowKey.For(type, variant);
        return key == null ? null : Build(key.Value);
    }

    private static StatRow? Build(EnemyRowKey key)
    {
        var numbers = EnemyNumbersGoblinToTwinsdemon.Get(key) ?? EnemyNumbersMercToCyclop.Get(key);
        if (numbers == null)
            return null;
        var (death, hurt) = EnemySounds.GetDeathAndHurt(key);
        return numbers with
        {
            SfxDeathName = death,
            SfxHurtName = hurt,
            SfxTaunt = EnemySounds.GetTaunt(key),
            AttackSounds = EnemySounds.GetAttackSounds(key),
            BloodScale = EnemyBlood.GetScale(key),
            BloodColor = EnemyBlood.GetColor(key),
            HitYRange = EnemyBlood.GetHitYRange(key),
            HitCenterOffset = EnemyBlood.GetHitCenterOffset(key),
            Ranged = EnemyRangedWeapons.Get(key),
            MeleeExtraRange = key.Type == KDConsts.EnemiesTypes.boss_chaosknight ? ChaosKnightExtraRange : null,
            Specials = EnemySpecialAttacks.Get(key),
        };
    }
}
