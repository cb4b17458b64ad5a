using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine.Stats;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Engine;

/// <summary>
/// The level rules (how strong monsters, allies and rewards are for the hero's level in a place or job)
/// and the prices of the hero services.
/// </summary>
public static partial class LevelHelper
{
    private const int ReplayEnemyLevelIncrease = 4;
    private const int MinibossLevelIncrease = 6;
    private const int LeaderLevelIncrease = 3;
    private const int HardcoreMinLevelIncrease = 2;
    private const int NightmareMinLevelIncrease = 3;
    private const int IdentifyGoldRoundFrom = 11;
    private const int IdentifyGoldStep = 5;

    private static readonly KDConsts.AllyTypes[] HireableAllies =
    [
        KDConsts.AllyTypes.barbarian1, KDConsts.AllyTypes.wizard1, KDConsts.AllyTypes.paladin1,
        KDConsts.AllyTypes.thief1, KDConsts.AllyTypes.shaman1, KDConsts.AllyTypes.dwarf1,
    ];

    private static ILevelSlotView Slot => LevelServices.Slot;

    /// <summary>The hero's level held in the place's monster range; the hero's level in an unknown place.</summary>
    public static int GetMonstersAreaLevel(Hero hero, string? locationId)
    {
        var place = QuestsHelper.GetLocationById(locationId);
        return place == null ? hero.CharLevel : Hold(hero.CharLevel, place.MonsterMinAreaLevel, place.MonsterMaxAreaLevel);
    }

    /// <summary>The hero's level held in the place's reward range; the hero's own level while acts are replayed.</summary>
    public static int GetRewardAreaLevel(Hero hero, string? locationId)
    {
        if (Slot.IsReplayActs)
            return hero.CharLevel;
        var place = QuestsHelper.GetLocationById(locationId);
        return place == null ? hero.CharLevel : Hold(hero.CharLevel, place.RewardMinAreaLevel, place.RewardMaxAreaLevel);
    }

    public static int GetMercenaryMonstersAreaLevel(Hero hero, MercenaryQuestInfo quest) =>
        Hold(hero.CharLevel, quest.MonsterMinAreaLevel, quest.MonsterMaxAreaLevel);

    public static int GetMercenaryRewardAreaLevel(Hero hero, MercenaryQuestInfo quest) =>
        Slot.IsReplayActs ? hero.CharLevel : Hold(hero.CharLevel, quest.RewardMinAreaLevel, quest.RewardMaxAreaLevel);

    /// <summary>
    /// Level of an enemy about to spawn: the base level of the play (replay, job, act-5 dungeon or place),
    /// raised for leaders and minibosses and then by the hard difficulties. Type and variant do not change it.
    /// </summary>
    public static int GetEnemyLevel(Hero hero, string? locationId, KDConsts.EnemiesTypes enemyType,
        KDConsts.EnemiesVariants enemyVariant, KDConsts.EnemiesGrades enemyGrade)
    {
        var level = GetBaseEnemyLevel(hero, locationId) + enemyGrade switch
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

    /// <summary>
    /// The six allies offered for hire, at the hero's level and full health, in the hire list's order; one
    /// the slot has hired before can be taken again for free. The place does not change the list.
    /// </summary>
    public static List<Ally> GetAlliesForHire(string? locationId, int heroLevel)
    {
        var allies = new List<Ally>(HireableAllies.Length);
        foreach (var type in HireableAllies)
        {
            var ally = new Ally(type, heroLevel);
            if (Slot.IsAllyAlreadyHired(type))
            {
                ally.HireGoldCost = 0;
                ally.HireIthralsCost = 0;
            }

            allies.Add(ally);
        }

        return allies;
    }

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

    private static int GetBaseEnemyLevel(Hero hero, string? locationId)
    {
        if (Slot.IsReplayActs && Slot.HasHero)
            return Slot.HeroLevel + ReplayEnemyLevelIncrease;
        if (Slot.IsPlayingMercenaryQuest())
        {
            var job = FindActiveMercenaryQuest();
            if (job != null)
                return GetMercenaryMonstersAreaLevel(hero, job);
        }
        else if (Slot.IsPlayingAct5Quest())
        {
            var dungeon = FindActiveAct5Quest();
            if (dungeon != null)
                return hero.CharLevel + dungeon.EnemyLevelIncrease;
        }

        return GetMonstersAreaLevel(hero, locationId);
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
