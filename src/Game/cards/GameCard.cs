using Newtonsoft.Json;
using Vantor.KeldraARPG1.Engine;

namespace Vantor.KeldraARPG1.Domain.Cards;

/// <summary>
/// Base of every card the hero owns, finds, buys or casts. A stored card keeps only its id and what
/// was rolled for it; everything else is rebuilt from its type's definition.
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
public abstract class GameCard
{
    protected int _goldCost;

    protected GameCard()
    {
        AssignedCardId = Guid.NewGuid().ToString();
    }

    [JsonProperty("aci")]
    public string AssignedCardId { get; set; }

    public string Name { get; set; } = string.Empty;

    public string Description { get; set; } = string.Empty;

    public string NextLevelDescription { get; set; } = string.Empty;

    /// <summary>Drop and stock weight of a consumable type at a low hero level.</summary>
    public virtual int MinLevelPct => 0;

    /// <summary>Drop and stock weight of a consumable type at a high hero level.</summary>
    public virtual int MaxLevelPct => 0;

    public virtual string PrefabName => string.Empty;

    public virtual bool IsSellable => false;

    public virtual bool IsPurchasable => false;

    /// <summary>The card's price; a kind of card that keeps no definition sets the price its rule starts from.</summary>
    public int GoldCost
    {
        get => GetGoldCost();
        protected set => _goldCost = value;
    }

    /// <summary>The definition price, before the card's own price rule.</summary>
    internal virtual int DefinitionGoldCost => _goldCost;

    public virtual int GetGoldCost() => _goldCost;

    /// <summary>Name of the card's picture in its icon atlas.</summary>
    public abstract string GetImageFileNameNoPath();

    public static string FormatString(string value, params object[] parameters) =>
        CardsHelper.FormatString(value, parameters);

    public override bool Equals(object? obj) =>
        obj is GameCard other && string.Equals(AssignedCardId, other.AssignedCardId, StringComparison.Ordinal);

    public override int GetHashCode() => StringComparer.Ordinal.GetHashCode(AssignedCardId ?? string.Empty);
}
