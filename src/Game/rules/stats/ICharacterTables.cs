using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Chars;

namespace Vantor.KeldraARPG1.Engine.Stats;

/// <summary>The enemy and ally stat tables as the character records use them.</summary>
public interface ICharacterTables
{
    /// <summary>Fills an enemy record from its type's row: numbers, sounds, weapon, armour and special attacks.</summary>
    void InitEnemyStats(Enemy enemy);

    /// <summary>Fills an ally record from its type's row.</summary>
    void InitAllyStats(Ally ally);

    string GetEnemyName(KDConsts.EnemiesTypes enemyType, KDConsts.EnemiesVariants enemyVariant);

    /// <summary>The ally's name and description.</summary>
    string[] GetAllyDescs(KDConsts.AllyTypes allyType);

    /// <summary>A concrete variant drawn for the type.</summary>
    KDConsts.EnemiesVariants GetEnemyRandomVariant(KDConsts.EnemiesTypes enemyType);
}
