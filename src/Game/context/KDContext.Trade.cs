using Vantor.KeldraARPG1.Domain;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Character;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Online;

namespace Vantor.KeldraARPG1.Common;

/// <summary>Shops, identification, sockets, respec, hire and kill experience; none of these saves.</summary>
public static partial class KDContext
{
    public static void SellItem(GameCardItem item)
    {
        var current = CurrentSlot;
        if (current.Items != null && current.Items.Remove(item))
            current.PlayerGold += item.SellCost;
    }

    public static void BuyItem(GameCardItem item)
    {
        var current = CurrentSlot;
        (current.Items ??= new List<GameCardItem>()).Add(item);
        current.PlayerGold -= item.GoldCost;
    }

    /// <summary>Sells an owned card; a worn card (this object or another copy of the same card) comes off the hero first.</summary>
    public static void SellEquipment(GameCardEquipment item)
    {
        var current = CurrentSlot;
        if (current.Equipments == null || !current.Equipments.Contains(item))
            return;
        TakeOff(current.Hero, item);
        current.Equipments.Remove(item);
        current.PlayerGold += item.SellCost;
    }

    public static void BuyEquipment(GameCardEquipment item)
    {
        var current = CurrentSlot;
        (current.Equipments ??= new List<GameCardEquipment>()).Add(item);
        current.PlayerGold -= item.GoldCost;
    }

    public static void BuyBackEquipment(GameCardEquipment item)
    {
        var current = CurrentSlot;
        (current.Equipments ??= new List<GameCardEquipment>()).Add(item);
        current.PlayerGold -= item.SellCost;
    }

    public static void IdentifyEquipment(GameCardEquipment item)
    {
        LevelHelper.GetIdentifyItemCosts(item, out int gold, out int ithrals);
        item.IsUnidentified = false;
        Charge(gold, ithrals);
        ReportService("ItemIdentified", item, gold, ithrals);
    }

    public static bool ExtractAffix(GameCardEquipment equip, EquipmentAffix affix)
    {
        LevelHelper.GetExtractSocketsCosts(affix, out int gold, out int ithrals);
        if (equip.Suffixes == null || !equip.Suffixes.Remove(affix))
            return false;
        (CurrentSlot.Affixes ??= new List<EquipmentAffix>()).Add(affix);
        Charge(gold, ithrals);
        ReportService("SocketExtracted", equip, gold, ithrals);
        return true;
    }

    public static bool EnchantAffix(GameCardEquipment equip, EquipmentAffix affix)
    {
        LevelHelper.GetEnchantSocketsCosts(affix, out int gold, out int ithrals);
        var current = CurrentSlot;
        if (current.Affixes == null || !current.Affixes.Remove(affix))
            return false;
        (equip.Suffixes ??= new List<EquipmentAffix>()).Add(affix);
        Charge(gold, ithrals);
        ReportService("SocketEnchanted", equip, gold, ithrals);
        return true;
    }

    public static void RespecHero(KDConsts.GameRespecResults result)
    {
        if (result == KDConsts.GameRespecResults.None)
            return;
        var current = CurrentSlot;
        var hero = current.Hero!;
        LevelHelper.GetRespectCosts(out int stats, out int skills, out int both);
        current.PlayerIthrals -= result switch
        {
            KDConsts.GameRespecResults.Stats => stats,
            KDConsts.GameRespecResults.Skills => skills,
            _ => both,
        };
        if (current.PlayerIthrals < 0)
            current.PlayerIthrals = 0;

        if (result is KDConsts.GameRespecResults.Stats or KDConsts.GameRespecResults.StatsAndSkills)
        {
            hero.AvailableStatsPoints += hero.Stats.UserStr + hero.Stats.UserInt + hero.Stats.UserDex + hero.Stats.UserCon;
            hero.Stats.UserStr = 0;
            hero.Stats.UserDex = 0;
            hero.Stats.UserInt = 0;
            hero.Stats.UserCon = 0;
            hero.EditStats = new StdStats();
            hero.CheckHeroesEquipment();
        }

        if (result is KDConsts.GameRespecResults.Skills or KDConsts.GameRespecResults.StatsAndSkills)
        {
            hero.AvailableSpellPoints += hero.Spells.Sum(s => s?.SpellLevel ?? 0);
            hero.Spells.Clear();
        }
    }

    public static void HireAllyAndActivate(Ally ally)
    {
        var current = CurrentSlot;
        if (!IsAllyAlreadyHired(ally.AllyType))
        {
            current.PlayerGold -= ally.HireGoldCost;
            current.PlayerIthrals -= ally.HireIthralsCost;
        }

        current.Ally = ally;
        (current.HiredAllies ??= new List<HiredAllyStatus>()).Add(new HiredAllyStatus
        {
            HireCharLevel = ally.CharLevel,
            AllyType = ally.AllyType,
            HireGoldCost = ally.HireGoldCost,
            HireIthralsCost = ally.HireIthralsCost,
            HireLocationId = current.LocationId,
            HireQuestId = current.ActiveQuest?.QuestId ?? string.Empty,
        });
    }

    public static bool IsAllyAlreadyHired(KDConsts.AllyTypes allyType) =>
        slot?.HiredAllies?.Exists(h => h != null && h.AllyType == allyType) ?? false;

    public static int GetReviveIthralsCost()
    {
        int act = CurrentSlot.ActiveAct?.ActNumber ?? 0;
        int cost = act switch
        {
            2 => KDConsts.Costs.ReviveCostIthralsAct2,
            3 => KDConsts.Costs.ReviveCostIthralsAct3,
            4 => KDConsts.Costs.ReviveCostIthralsAct4,
            < 5 => KDConsts.Costs.ReviveCostIthralsAct1,
            _ => KDConsts.Costs.ReviveCostIthralsActOther,
        };
        if (CurrentSlot.GetDifficultyLevel() == KDConsts.GameDifficulties.HARDCORE)
            cost += KDConsts.GameDifficulties.HARDCORE_REVIVE_COST_INCREASE;
        return cost;
    }

    public static bool EnemyKilled(Enemy enemy) => !IsTutorial && CurrentSlot.Hero!.IncreaseCurrentXP(enemy.XPPerKill);

    public static void IAPPurchased(string productId) => AnalyticsHelper.LogIAPPurchase(productId);

    public static string GetAppStoreUrl() => DeploymentSettings.RATING_URL;

    private static void TakeOff(Hero? hero, GameCardEquipment item)
    {
        if (hero?.EquipmentSlots == null)
            return;
        var worn = hero.EquipmentSlots.equips;
        for (int i = 0; i < worn.Count; i++)
        {
            if (worn[i] != null && worn[i]!.Equals(item))
                hero.EquipmentSlots.Set(hero.EquipmentSlots.slots[i], null);
        }
    }

    private static void Charge(int gold, int ithrals)
    {
        var current = CurrentSlot;
        current.PlayerGold = Math.Max(0, current.PlayerGold - gold);
        current.PlayerIthrals = Math.Max(0, current.PlayerIthrals - ithrals);
    }

    private static void ReportService(string eventName, GameCardEquipment equip, int gold, int ithrals)
    {
        try
        {
            AnalyticsHelper.LogEvent(eventName, new Dictionary<string, object?>
            {
                ["EquipRarity"] = equip.Rarity.ToString(),
                ["GoldCost"] = gold,
                ["IthralsCost"] = ithrals,
            });
        }
        catch (Exception)
        {
            // The transaction stands whatever the report does.
        }
    }
}
