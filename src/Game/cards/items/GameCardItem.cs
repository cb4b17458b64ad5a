using Newtonsoft.Json;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Domain.Cards;

/// <summary>
/// A potion, the scroll of teleportation, gold coins, an Ithral stone or a quest item. Only the type and
/// the gold amount are saved; the rest comes from the item table on every rebuild.
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
public class GameCardItem : GameCard
{
    /// <summary>Used by the file reader; the loader then calls <see cref="Init()"/>.</summary>
    public GameCardItem()
    {
    }

    public GameCardItem(KDConsts.ItemCardTypes itemType)
        : this(itemType, 0)
    {
    }

    public GameCardItem(KDConsts.ItemCardTypes itemType, int goldAmount)
    {
        ItemType = itemType;
        Init(goldAmount);
    }

    public GameCardItem(KDConsts.ItemCardTypes itemType, int goldAmount, string assignedCardId)
    {
        AssignedCardId = assignedCardId;
        ItemType = itemType;
        Init(goldAmount);
    }

    [JsonProperty("it")]
    public KDConsts.ItemCardTypes ItemType { get; set; }

    /// <summary>The gold a gold-coins card carries.</summary>
    [JsonProperty("ig")]
    public int IncreaseGold { get; set; }

    /// <summary>Health restored, in percent of the maximum.</summary>
    public float IncreaseLifePointsPct { get; set; }

    /// <summary>Mana restored, in percent of the maximum.</summary>
    public float IncreaseMagicPointsPct { get; set; }

    /// <summary>Using the item takes the hero back to town.</summary>
    public bool ReturnToBase { get; set; }

    /// <summary>Sound played, under "Items/", when the item is used; empty for none.</summary>
    public string SfxName { get; set; } = string.Empty;

    /// <summary>How many cards of this type a grouped list shows on this one.</summary>
    public int ItemsCountUI { get; set; }

    public int SellCost => (int)(float)(GoldCost * KDConsts.EquipParams.ITEMS_SELL_FACTOR) / 5 * 5;

    /// <summary>The rebuild after loading, with the saved gold amount.</summary>
    public void Init() => Init(IncreaseGold);

    public void Init(int goldAmount)
    {
        IsSellable = true;
        IsPurchasable = true;
        InitStats(goldAmount);
        Name = GetCardName();
        Description = GetCardDescription();
    }

    /// <summary>The item table alone.</summary>
    public void InitStats(int goldAmount) => GameCardItemHelper.InitItem(this, goldAmount);

    public string GetCardName()
    {
        try
        {
            var name = KCardsRes.GetString("item" + ItemType);
            return string.IsNullOrEmpty(name) ? ItemType.ToString() : name;
        }
        catch (Exception ex)
        {
            LogHelper.LogDebugError("Error getting item name: " + ex.Message);
            return ItemType.ToString();
        }
    }

    public string GetCardDescription()
    {
        try
        {
            if (IncreaseLifePointsPct > 0)
                return FormatString(KCardsRes.GetString("itemEffectIncreaseLifePointsPct"), IncreaseLifePointsPct);
            if (IncreaseMagicPointsPct > 0)
                return FormatString(KCardsRes.GetString("itemEffectIncreaseMagicPointsPct"), IncreaseMagicPointsPct);
            return ReturnToBase ? KCardsRes.GetString("itemEffectReturnToBase") : string.Empty;
        }
        catch (Exception ex)
        {
            LogHelper.LogInfo("Error getting item description: " + ex.Message);
            return string.Empty;
        }
    }

    public override string GetImageFileNameNoPath() => ItemType.ToString();
}
