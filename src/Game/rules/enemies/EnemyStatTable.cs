using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Engine.Stats;

/// <summary>
/// The whole row of an enemy type and variant, put together once from the number, weapon, sound, blood and
/// special-attack tables and shared by every enemy built from it.
/// </summary>
public static class EnemyStatTable
{
    /// <summary>The one melee row that reaches further than its weapon.</summary>
    private const float ChaosKnightExtraRange = 4f;

    private static readonly Dictionary<EnemyRowKey, StatRow> Rows = EnemyRowKey.All()
        .Select(key => (Key: key, Row: Build(key)))
        .Where(entry => entry.Row != null)
        .ToDictionary(entry => entry.Key, entry => entry.Row!);

    /// <summary>The row an enemy of this type and variant is built from; null for a type without a row.</summary>
    public static StatRow? GetRow(KDConsts.EnemiesTypes type, KDConsts.EnemiesVariants variant)
    {
        var key = EnemyRowKey.For(type, variant);
        return key == null ? null : Rows.GetValueOrDefault(key.Value);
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
