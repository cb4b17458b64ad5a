using Newtonsoft.Json;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Domain.Cards;

/// <summary>
/// A potion, the scroll of teleportation, gold coins, an Ithral stone or a quest item: its type's
/// definition, which it reads and never changes, and its own gold. Only the type and the gold amount
/// are saved; the definition is taken from the item table again on every rebuild.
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

    /// <summary>An item of the given definition rather than its type's; a later <see cref="Init()"/> gives it its type's.</summary>
    internal GameCardItem(ItemDefinition definition)
    {
        ItemType = definition.Type;
        Definition = definition;
        GameCardItemHelper.InitItem(this, 0);
        SetTexts();
    }

    /// <summary>The type's definition; <see cref="ItemDefinition.None"/> until the first rebuild.</summary>
    public ItemDefinition Definition { get; private set; } = ItemDefinition.None;

    [JsonProperty("it")]
    public KDConsts.ItemCardTypes ItemType { get; set; }

    /// <summary>The gold a gold-coins card carries.</summary>
    [JsonProperty("ig")]
    public int IncreaseGold { get; set; }

    public override int MinLevelPct => Definition.MinLevelPct;

    public override int MaxLevelPct => Definition.MaxLevelPct;

    public override bool IsSellable => Definition.IsSellable;

    public override bool IsPurchasable => Definition.IsPurchasable;

    /// <summary>Health restored, in percent of the maximum.</summary>
    public float IncreaseLifePointsPct => Definition.IncreaseLifePointsPct;

    /// <summary>Mana restored, in percent of the maximum.</summary>
    public float IncreaseMagicPointsPct => Definition.IncreaseMagicPointsPct;

    /// <summary>Using the item takes the hero back to town.</summary>
    public bool ReturnToBase => Definition.ReturnToBase;

    /// <summary>Sound played, under "Items/", when the item is used; empty for none.</summary>
    public string SfxName => Definition.SfxName;

    /// <summary>How many cards of this type a grouped list shows on this one.</summary>
    public int ItemsCountUI { get; set; }

    public int SellCost => (int)(float)(GoldCost * KDConsts.EquipParams.ITEMS_SELL_FACTOR) / 5 * 5;

    internal override int DefinitionGoldCost => Definition.GoldCost;

    /// <summary>The rebuild after loading, with the saved gold amount.</summary>
    public void Init() => Init(IncreaseGold);

    public void Init(int goldAmount)
    {
        InitStats(goldAmount);
        SetTexts();
    }

    /// <summary>The item table alone: the type's definition, then the table's rule on the card's gold.</summary>
    public void InitStats(int goldAmount)
    {
        Definition = GameCardItemHelper.GetItemDefinition(ItemType);
        GameCardItemHelper.InitItem(this, goldAmount);
    }

    public override int GetGoldCost() => Definition.GoldCost;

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

    /// <summary>The item's few words of its own, then what using it does, each on its own line.</summary>
    public string GetCardText()
    {
        var key = "item" + ItemType + "Lore";
        var lore = KCardsRes.GetString(key);
        var effect = GetCardDescription();
        if (string.IsNullOrEmpty(lore) || lore == key)
            return effect;
        return string.IsNullOrEmpty(effect) ? lore : lore + "\n\n" + effect;
    }

    public override string GetImageFileNameNoPath() => ItemType.ToString();

    private void SetTexts()
    {
        Name = GetCardName();
        Description = GetCardDescription();
    }
}
