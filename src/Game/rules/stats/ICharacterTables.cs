using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Engine.Stats;

/// <summary>The definitions, names and variant draws the enemy and ally records are built from.</summary>
public interface ICharacterTables
{
    /// <summary>The row an enemy of this type and variant is built from; null for a type without one.</summary>
    StatRow? GetEnemyRow(KDConsts.EnemiesTypes enemyType, KDConsts.EnemiesVariants enemyVariant);

    /// <summary>The row an ally of this type is built from; null for a type without one.</summary>
    StatRow? GetAllyRow(KDConsts.AllyTypes allyType);

    /// <summary>Hire prices and ratings; null for a type that is never offered.</summary>
    AllyHireTerms? GetAllyHireTerms(KDConsts.AllyTypes allyType);

    string GetEnemyName(KDConsts.EnemiesTypes enemyType, KDConsts.EnemiesVariants enemyVariant);

    /// <summary>The ally's name and description.</summary>
    string[] GetAllyDescs(KDConsts.AllyTypes allyType);

    /// <summary>A concrete variant drawn for the type.</summary>
    KDConsts.EnemiesVariants GetEnemyRandomVariant(KDConsts.EnemiesTypes enemyType);
}
