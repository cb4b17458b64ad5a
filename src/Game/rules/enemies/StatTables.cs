using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Chars;

namespace Vantor.KeldraARPG1.Engine.Stats;

/// <summary>The built-in enemy and ally stat tables as the character records reach them.</summary>
public sealed class StatTables : ICharacterTables
{
    public void InitEnemyStats(Enemy enemy) => EnemyStatsHelper.InitEnemyStats(enemy);

    public void InitAllyStats(Ally ally) => EnemyStatsHelper.InitAllyStats(ally);

    public string GetEnemyName(KDConsts.EnemiesTypes enemyType, KDConsts.EnemiesVariants enemyVariant) =>
        EnemyStatsHelper.GetEnemyName(enemyType, enemyVariant);

    public string[] GetAllyDescs(KDConsts.AllyTypes allyType) => EnemyStatsHelper.GetAllyDescs(allyType);

    public KDConsts.EnemiesVariants GetEnemyRandomVariant(KDConsts.EnemiesTypes enemyType) =>
        EnemyStatsHelper.GetEnemyRandomVariant(enemyType);
}
