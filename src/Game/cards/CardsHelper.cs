using System.Globalization;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Engine.Language;

namespace Vantor.KeldraARPG1.Engine;

/// <summary>Card catalogue operations shared by drops, merchants and the card panels.</summary>
public static partial class CardsHelper
{
    /// <summary>Composite formatting in the current culture; the pattern itself when it cannot be filled.</summary>
    public static string FormatString(string value, params object[] parameters) => GameText.Format(value, parameters);

    /// <summary>Display order of the equipment categories; 99 for anything else.</summary>
    public static int GetEquipmentCategorySortIndex(KDConsts.EquipCategories category) => category switch
    {
        KDConsts.EquipCategories.Weapon => 0,
        KDConsts.EquipCategories.Shield => 1,
        KDConsts.EquipCategories.Body => 2,
        KDConsts.EquipCategories.Head => 3,
        KDConsts.EquipCategories.Gloves => 4,
        KDConsts.EquipCategories.Lower => 5,
        KDConsts.EquipCategories.Boots => 6,
        KDConsts.EquipCategories.Accessories => 7,
        KDConsts.EquipCategories.Belt => 8,
        _ => 99,
    };

    /// <summary>
    /// A new list of new cards: the catalogue of every category in category order, 503 cards.
    /// </summary>
    public static List<GameCardEquipment> GetAllEquipmentCards()
    {
        var cards = new List<GameCardEquipment>(503);
        foreach (var category in Enum.GetValues<KDConsts.EquipCategories>())
            cards.AddRange(GetAllEquipmentCards(category));
        return cards;
    }

    /// <summary>
    /// A new list of new cards of one category: one plain card per offered type, then the set variants
    /// of each of them in base order and rising set number. Empty for an unknown category.
    /// </summary>
    public static List<GameCardEquipment> GetAllEquipmentCards(KDConsts.EquipCategories equipCategory)
    {
        var cards = new List<GameCardEquipment>();
        foreach (var type in EquipmentCatalogue.GetOfferedTypes(equipCategory))
            cards.Add(new GameCardEquipment(type));

        var baseCount = cards.Count;
        for (var i = 0; i < baseCount; i++)
        {
            var plain = cards[i];
            for (var set = 1; set < plain.AvailableSetsCount; set++)
                cards.Add(new GameCardEquipment(plain.EquipmentType, plain.Rarity, set, false));
        }

        return cards;
    }
}
