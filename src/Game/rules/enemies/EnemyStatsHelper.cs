using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Chars;

namespace Vantor.KeldraARPG1.Engine.Stats;

/// <summary>
/// The built-in knowledge of enemy and ally types: their stat tables, their variants, the random variant
/// of a spawn, the controller that drives them and their names.
/// </summary>
public static class EnemyStatsHelper
{
    /// <summary>
    /// Builds an enemy from the row of its type and variant at its level, then scales its damage (and, in an
    /// easy game, its health) by the difficulty of the slot being played.
    /// </summary>
    public static void InitEnemyStats(Enemy enemy)
    {
        var slot = LevelServices.Slot;
        var difficulty = slot.HasSlot ? slot.GetDifficultyLevel() : -1;
        var damageFactor = difficulty switch
        {
            KDConsts.GameDifficulties.NORMAL => KDConsts.GameDifficulties.NORMAL_ENEMIES_DAMAGE_FACTOR,
            KDConsts.GameDifficulties.EASY => KDConsts.GameDifficulties.EASY_ENEMIES_DAMAGE_FACTOR,
            _ => 1f,
        };
        StatRowWriter.Write(enemy, CharacterTables.Current.GetEnemyRow(enemy.EnemyType, enemy.EnemyVariant), damageFactor);
        if (difficulty == KDConsts.GameDifficulties.EASY)
            enemy.HPMax = Scale(enemy.HPMax, KDConsts.GameDifficulties.EASY_ENEMIES_HP_FACTOR);
    }

    /// <summary>Builds an ally from the row of its type at its level, with its hire prices and ratings; no difficulty applies.</summary>
    public static void InitAllyStats(Ally ally)
    {
        var tables = CharacterTables.Current;
        StatRowWriter.Write(ally, tables.GetAllyRow(ally.AllyType));
        ally.DefineHireTerms(tables.GetAllyHireTerms(ally.AllyType));
    }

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

    internal static int Scale(int value, float factor) => LevelPair.RoundHalfEven((float)((float)value * factor));
}
