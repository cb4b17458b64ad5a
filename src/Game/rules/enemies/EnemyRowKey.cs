using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Engine.Stats;

/// <summary>
/// Names one row of the enemy stat table: the type and the variant whose row it is. A variant without a
/// row of its own is served by the type's first variant (warrior, or regular for zombies).
/// </summary>
public readonly record struct EnemyRowKey(KDConsts.EnemiesTypes Type, KDConsts.EnemiesVariants Variant)
{
    /// <summary>The row an enemy of this type and variant takes; null for a type without a row.</summary>
    public static EnemyRowKey? For(KDConsts.EnemiesTypes type, KDConsts.EnemiesVariants variant)
    {
        var variants = EnemyVariantRules.GetEnemyVariants(type);
        if (variants == null)
            return null;
        return new EnemyRowKey(type, Array.IndexOf(variants, variant) >= 0 ? variant : variants[0]);
    }

    /// <summary>Every row of the table, in the order of the types.</summary>
    public static IEnumerable<EnemyRowKey> All()
    {
        for (var type = EnemyVariantRules.FirstType; type <= EnemyVariantRules.LastType; type++)
        {
            foreach (var variant in EnemyVariantRules.GetEnemyVariants(type)!)
                yield return new EnemyRowKey(type, variant);
        }
    }
}
