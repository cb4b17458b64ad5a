using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Engine.Stats;

/// <summary>
/// The built-in knowledge of enemy and ally types: their variants, the random variant of a spawn, the
/// controller that drives them and their names.
/// </summary>
public static class EnemyStatsHelper
{
    /// <summary>The type's variants, the one whose row serves the others first; null for a type without a row.</summary>
    public static KDConsts.EnemiesVariants[]? GetEnemyVariants(KDConsts.EnemiesTypes enemyType) =>
        EnemyVariantRules.GetEnemyVariants(enemyType);

    /// <summary>Draws once from <see cref="KDGameContext.Rnd"/> on every call, also for a type with one variant.</summary>
    public static KDConsts.EnemiesVariants GetEnemyRandomVariant(KDConsts.EnemiesTypes enemyType) =>
        EnemyVariantRules.GetEnemyRandomVariant(enemyType);

    /// <summary>Class name of the type's controller; null for a type without one.</summary>
    public static string? GetEnemyController(KDConsts.EnemiesTypes enemyType) =>
        ControllerNames.GetEnemyController(enemyType);

    /// <summary>Class name of the ally type's controller; null for a type without one.</summary>
    public static string? GetAllyController(KDConsts.AllyTypes allyType) => ControllerNames.GetAllyController(allyType);

    public static string GetEnemyName(KDConsts.EnemiesTypes enemyType, KDConsts.EnemiesVariants enemyVariant) =>
        CharacterNames.GetEnemyName(enemyType, enemyVariant);

    /// <summary>The ally's name at index 0 and its description at index 1.</summary>
    public static string[] GetAllyDescs(KDConsts.AllyTypes allyType) => CharacterNames.GetAllyDescs(allyType);
}
