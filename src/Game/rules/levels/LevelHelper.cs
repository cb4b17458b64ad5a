using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Engine.Stats;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Engine;

/// <summary>
/// The level rules (how strong monsters, allies and rewards are for the hero's level in a place or job)
/// and the prices of the hero services.
/// </summary>
public static class LevelHelper
{
    private const int ReplayEnemyLevelIncrease = 4;
    private const int MinibossLevelIncrease = 6;
    private const int LeaderLevelIncrease = 3;
    private const int HardcoreMinLevelIncrease = 2;
    private const int NightmareMinLevelIncrease = 3;
    private const int AllyFastReviveBelowLevel = 6;
    private const float AllyFastReviveTime = 8f;
    private const float AllyReviveTime = 10f;
    private const int IdentifyGoldRoundFrom = 11;
    private const int IdentifyGoldStep = 5;

    private static ILevelSlotView Slot => LevelServices.Slot;

    /// <summary>The hero's level held in the place's monster range; the hero's level in an unknown place.</summary>
    public static int GetMonstersAreaLevel(int heroLevel, string? locationId)
    {
        var place = QuestsHelper.GetLocationById(locationId);
        return place == null ? heroLevel : Hold(heroLevel, place.MonsterMinAreaLevel, place.MonsterMaxAreaLevel);
    }

    /// <summary>The hero's level held in the place's reward range; the hero's own level while acts are replayed.</summary>
    public static int GetRewardAreaLevel(int heroLevel, string? locationId)
    {
        if (Slot.IsReplayActs)
            return heroLevel;
        var place = QuestsHelper.GetLocationById(locationId);
        return place == null ? heroLevel : Hold(heroLevel, place.RewardMinAreaLevel, place.RewardMaxAreaLevel);
    }

    public static int GetMercenaryMonstersAreaLevel(int heroLevel, MercenaryQuestInfo quest) =>
        Hold(heroLevel, quest.MonsterMinAreaLevel, quest.MonsterMaxAreaLevel);

    public static int GetMercenaryRewardAreaLevel(int heroLevel, MercenaryQuestInfo quest) =>
        Slot.IsReplayActs ? heroLevel : Hold(heroLevel, quest.RewardMinAreaLevel, quest.RewardMaxAreaLevel);

    /// <summary>
    /// Level of an enemy about to spawn: the base level of the play (replay, job, act-5 dungeon or place),
    /// raised for leaders and minibosses and then by the hard difficulties. Type and variant do not change it.
    /// </summary>
    public static int GetEnemyLevel(int heroLevel, string? locationId, KDConsts.EnemiesTypes enemyType,
        KDConsts.EnemiesVariants enemyVariant, KDConsts.EnemiesGrades enemyGrade)
    {
        var level = GetBaseEnemyLevel(heroLevel, locationId) + enemyGrade switch
        {
            KDConsts.EnemiesGrades.miniboss => MinibossLevelIncrease,
            KDConsts.EnemiesGrades.leader => LeaderLevelIncrease,
            _ => 0,
        };
        if (!Slot.HasSlot)
            return level;
        return Slot.GetDifficultyLevel() switch
        {
            KDConsts.GameDifficulties.HARDCORE => level + Math.Max(HardcoreMinLevelIncrease,
                LevelPair.RoundHalfEven((float)(level * KDConsts.GameDifficulties.HARDCORE_LEVEL_INCREASE))),
            KDConsts.GameDifficulties.NIGHTMARE => level + Math.Max(NightmareMinLevelIncrease,
                LevelPair.RoundHalfEven((float)(level * KDConsts.GameDifficulties.NIGHTMARE_LEVEL_INCREASE))),
            _ => level,
        };
    }

    /// <summary>Level of the allies that join in a place.</summary>
    public static int GetAllyLevel(string? locationId)
    {
        if (Slot.IsReplayActs && Slot.HasHero)
            return Slot.HeroLevel;
        if (Slot.IsPlayingMercenaryQuest())
        {
            var job = FindActiveMercenaryQuest();
            if (job != null)
                return job.AllyLevel;
        }

        if (!Slot.IsPlayingAct5Quest())
            return QuestsHelper.GetLocationById(locationId)?.AllyLevel ?? 1;
        return Slot.HasHero ? Slot.HeroLevel : 1;
    }

    /// <summary>Seconds a dead ally waits before it revives.</summary>
    public static float GetAllyDeathTime(int allyLevel) =>
        allyLevel < AllyFastReviveBelowLevel ? AllyFastReviveTime : AllyReviveTime;

    /// <summary>Ithral prices of resetting the attribute points, the spell points or both, by the active act.</summary>
    public static void GetRespectCosts(out int statsCost, out int skillsCost, out int statsAndSkillsCost)
    {
        var act = Slot.ActiveActNumber ?? 0;
        (statsCost, statsAndSkillsCost) = act switch
        {
            <= 1 => (0, 0),
            2 => (KDConsts.Costs.RespecIthralsStatsAct2, KDConsts.Costs.RespecIthralsStatsAndSkillsAct2),
            _ => (KDConsts.Costs.RespecIthralsStatsAct3, KDConsts.Costs.RespecIthralsStatsAndSkillsAct3),
        };
        skillsCost = statsCost;
    }

    /// <summary>A quarter of the item's value in gold (from 11 on, down to a multiple of 5), and 1 Ithral plus 1 per rarity step.</summary>
    public static void GetIdentifyItemCosts(GameCardEquipment equip, out int goldCost, out int ithralsCost)
    {
        var gold = (int)(float)(equip.GoldCost * KDConsts.EquipParams.EQUIP_IDENTIFY_COST_FACTOR);
        if (gold >= IdentifyGoldRoundFrom)
            gold -= gold % IdentifyGoldStep;
        goldCost = gold;
        var rarity = (int)equip.Rarity;
        var steps = rarity >= (int)KDConsts.EquipRarities.A_Common && rarity <= (int)KDConsts.EquipRarities.F_Unique
            ? rarity
            : 0;
        ithralsCost = KDConsts.Costs.IdentifyItemBaseCostIthrals + steps * KDConsts.Costs.IdentifyItemPerRarityCostIthrals;
    }

    /// <summary>Gold for setting a gem into a socket: 1000 up to level 1, else 5000 per level above 1.</summary>
    public static void GetEnchantSocketsCosts(EquipmentAffix affix, out int goldCost, out int ithralsCost)
    {
        goldCost = affix.Level <= 1
            ? KDConsts.Costs.EnchantSocketsLevel1CostGold
            : (affix.Level - 1) * KDConsts.Costs.EnchantSocketsPerLevelCostGold;
        ithralsCost = 0;
    }

    /// <summary>Ithrals for taking a gem out: one per gem level, at least one.</summary>
    public static void GetExtractSocketsCosts(EquipmentAffix affix, out int goldCost, out int ithralsCost)
    {
        goldCost = 0;
        ithralsCost = Math.Max(1, affix.Level) * KDConsts.Costs.ExtractSocketsPerLevelCostIthrals;
    }

    private static int GetBaseEnemyLevel(int heroLevel, string? locationId)
    {
        if (Slot.IsReplayActs && Slot.HasHero)
            return Slot.HeroLevel + ReplayEnemyLevelIncrease;
        if (Slot.IsPlayingMercenaryQuest())
        {
            var job = FindActiveMercenaryQuest();
            if (job != null)
                return GetMercenaryMonstersAreaLevel(heroLevel, job);
        }
        else if (Slot.IsPlayingAct5Quest())
        {
            var dungeon = FindActiveAct5Quest();
            if (dungeon != null)
                return heroLevel + dungeon.EnemyLevelIncrease;
        }

        return GetMonstersAreaLevel(heroLevel, locationId);
    }

    // A job or dungeon missing from its table falls back to the place's levels instead of failing the spawn.
    private static MercenaryQuestInfo? FindActiveMercenaryQuest()
    {
        var quest = Slot.ActiveQuestId == null ? null : QuestsHelper.GetMercenaryQuestById(Slot.ActiveQuestId);
        if (quest == null)
            LogHelper.LogDebugError("Error: active mercenary quest " + Slot.ActiveQuestId + " is not in its table");
        return quest;
    }

    private static Act5QuestInfo? FindActiveAct5Quest()
    {
        var quest = Slot.ActiveQuestId == null ? null : QuestsHelper.GetAct5QuestById(Slot.ActiveQuestId);
        if (quest == null)
            LogHelper.LogDebugError("Error: active act-5 quest " + Slot.ActiveQuestId + " is not in its table");
        return quest;
    }

    // Held into the range; a range whose minimum lies above its maximum gives the maximum.
    private static int Hold(int level, int min, int max) => Math.Min(Math.Max(level, min), max);
}
