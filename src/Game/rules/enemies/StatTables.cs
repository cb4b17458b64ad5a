using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Engine.Stats;

/// <summary>The built-in enemy and ally tables.</summary>
public sealed class StatTables : ICharacterTables
{
    public StatRow? GetEnemyRow(KDConsts.EnemiesTypes enemyType, KDConsts.EnemiesVariants enemyVariant) =>
        EnemyStatTable.GetRow(enemyType, enemyVariant);

    public StatRow? GetAllyRow(KDConsts.AllyTypes allyType) => AllyStatTable.GetRow(allyType);

    public AllyHireTerms? GetAllyHireTerms(KDConsts.AllyTypes allyType) => AllyStatTable.GetHireTerms(allyType);

    public string GetEnemyName(KDConsts.EnemiesTypes enemyType, KDConsts.EnemiesVariants enemyVariant) =>
        EnemyStatsHelper.GetEnemyName(enemyType, enemyVariant);

    public string[] GetAllyDescs(KDConsts.AllyTypes allyType) => EnemyStatsHelper.GetAllyDescs(allyType);

    public KDConsts.EnemiesVariants GetEnemyRandomVariant(KDConsts.EnemiesTypes enemyType) =>
        EnemyStatsHelper.GetEnemyRandomVariant(enemyType);
}
