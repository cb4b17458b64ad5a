using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Domain.Quests;
using Vantor.KeldraARPG1.Domain.Status;

namespace Vantor.KeldraARPG1.DevTools;

/// <summary>
/// The bot's trips to town for potions, made as a player makes them: short of health potions, with the gold for
/// more and a scroll of teleportation in the bag, the scroll is read where the map allows it; the town's merchant
/// is then owed a visit and the town's teleport leads back to the spot. Right before a fight no scroll can leave,
/// one trip is also made to fill the bag with the strongest potions the gold buys. Dead with no potion left in a
/// fight that no scroll can leave, the quest is restarted from town instead of reloading into the same fight
/// empty-handed.
/// </summary>
public static class AutoResupply
{
    /// <summary>Fewer health potions than this send the hero to town.</summary>
    public const int PotionsLow = 3;

    /// <summary>Scrolls carried at most; more are let go of so the bag keeps room for potions.</summary>
    public const int ScrollsKept = 2;

    /// <summary>Free places in the bag that make a trip to fill it before a boss worth a scroll.</summary>
    public const int StockingPlaces = 3;

    /// <summary>The fight the bag was last filled for in town (<see cref="TaskKey"/>); none at the start of a run.</summary>
    private static string? stockedFor;

    /// <summary>The gold a trip must be able to spend: a few of the cheapest health potions.</summary>
    public static int TripGold => 3 * new GameCardItem(KDConsts.ItemCardTypes.PotionHP01).GoldCost;

    public static GameCardItem? Scroll(SaveSlotStatus slot)
        => slot.Items?.Find(i => i.ItemType == KDConsts.ItemCardTypes.ScrollOfTeleportation);

    /// <summary>
    /// The gold gear may not take: a scroll and a full stock of the cheapest health potions, so that a later trip to
    /// town (or a quest restarted from town after a fall with none left) can still buy them.
    /// </summary>
    public static int SuppliesGold => new GameCardItem(KDConsts.ItemCardTypes.ScrollOfTeleportation).GoldCost
        + AutoPlayRules.PotionsWanted * new GameCardItem(KDConsts.ItemCardTypes.PotionHP01).GoldCost;

    /// <summary>Whether the hero is short of health potions and could buy more in town.</summary>
    public static bool IsShort(SaveSlotStatus slot) => IsShort(slot, false);

    /// <summary>Before a fight no scroll can leave the hero wants a full stock, else only a few.</summary>
    public static bool IsShort(SaveSlotStatus slot, bool fightAhead)
        => slot.GetPotionsCount(true) < (fightAhead ? AutoPlayRules.PotionsWanted : PotionsLow) && slot.PlayerGold >= TripGold;

    /// <summary>Whether a trip to town is due now: short of potions, with a scroll to read.</summary>
    public static bool IsTripDue(SaveSlotStatus slot, bool fightAhead = false) => IsShort(slot, fightAhead) && Scroll(slot) != null;

    /// <summary>
    /// Whether a trip to town is due now, by the slot's active quest and task: short of potions (a full stock wanted
    /// before a fight no scroll can leave), or, once per such fight, to fill the bag for it while it has places free
    /// and the gold to fill them (<see cref="AutoBossStock"/>).
    /// </summary>
    public static bool IsTripDueNow(SaveSlotStatus slot, Hero hero)
    {
        bool fightAhead = slot.ActiveTask is { } task && IsFightAhead(slot.ActiveQuest?.Info, task.TaskId);
        return IsTripDue(slot, fightAhead) || (fightAhead && IsStockingDue(slot, hero, TaskKey(slot)));
    }

    /// <summary>A trip to fill the bag for the fight at <paramref name="taskKey"/>: not yet made, a scroll to read, places free (or held by weak potions) and gold to fill them.</summary>
    public static bool IsStockingDue(SaveSlotStatus slot, Hero hero, string taskKey)
        => stockedFor != taskKey && Scroll(slot) != null && hero.GetInventorySpace() + AutoBossStock.Weak(slot).Count >= StockingPlaces
            && slot.PlayerGold >= 2 * SuppliesGold;

    /// <summary>The bag was filled in town for the fight at <paramref name="taskKey"/> (none: for no fight), so no further trip is made only to fill it.</summary>
    public static void Stocked(string? taskKey) => stockedFor = taskKey;

    /// <summary>
    /// The key of the fight ahead: the active quest and task, and the quests completed so far, so that a side quest
    /// played between the trip and the fight (drinking the stock) calls for the bag to be filled again.
    /// </summary>
    public static string TaskKey(SaveSlotStatus slot)
        => slot.ActiveQuest?.QuestId + "/" + slot.ActiveTask?.TaskId + "/" + (slot.GetCompletedQuests()?.Count ?? 0);

    /// <summary>Whether the quest's next task shuts the way to town (a boss fight), so this is the last chance to stock up.</summary>
    public static bool IsFightAhead(QuestInfo? quest, int taskId)
        => quest?.Tasks is { } tasks && tasks.Find(t => t.Id == taskId + 1) is { TaskSpecial: KDConsts.TaskSpecials.TeleportDisabled };

    /// <summary>
    /// A scroll is bought when the bag holds none, there is room and the gold leaves a potion's worth: it comes before
    /// the potions, being the hero's one way back to them when the gold he finds later would buy more; true when bought.
    /// </summary>
    public static bool BuyScroll(SaveSlotStatus slot, Hero hero, AutoLogEngine log)
    {
        if (Scroll(slot) != null || hero.GetInventorySpace() <= 1)
            return false;
        var scroll = new GameCardItem(KDConsts.ItemCardTypes.ScrollOfTeleportation);
        if (slot.PlayerGold < scroll.GoldCost + new GameCardItem(KDConsts.ItemCardTypes.PotionHP01).GoldCost)
            return false;
        slot.PlayerGold -= scroll.GoldCost;
        (slot.Items ??= []).Add(scroll);
        log.Log("PURCHASE", scroll.ItemType.ToString(), scroll.GoldCost);
        return true;
    }

    /// <summary>The hero as he meets a fight no scroll can leave: level, health, damage, armour, health potions and gold.</summary>
    public static string Readiness(SaveSlotStatus slot, Hero hero)
        => "hero level " + hero.CharLevel + " hp " + hero.GetMaxHealthPoints() + " damage " + hero.GetCurrentAvgDamage(false) + " armour " + hero.GetCurrentArmor()
            + " potions " + slot.GetPotionsCount(true) + " (" + string.Join(" ", (slot.Items ?? []).Where(i => i.IncreaseLifePointsPct > 0).Select(i => i.ItemType.ToString()[^2..]))
            + ") places " + hero.GetCurrentInventorySize() + " gold " + slot.PlayerGold;

    /// <summary>Scrolls beyond <see cref="ScrollsKept"/> are let go of, one a call.</summary>
    public static void LetGoOfSpareScroll(SaveSlotStatus slot)
    {
        var items = slot.Items;
        if (items == null || items.Count(i => i.ItemType == KDConsts.ItemCardTypes.ScrollOfTeleportation) <= ScrollsKept)
            return;
        items.RemoveAt(items.FindLastIndex(i => i.ItemType == KDConsts.ItemCardTypes.ScrollOfTeleportation));
    }
}
