using Vantor.KeldraARPG1.Domain.Cards;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace Vantor.KeldraARPG1.Content;

/// <summary>
/// The sprite names of the equipment atlas. Weapons, shields, accessories and belts are named by their
/// equipment type; an armour piece by its outfit's icon name, its set and a letter for its category
/// ("heavy2-set3-h": the third set of the chainmail helmet). Every name any type of the definition tables can
/// produce, with every set it can have, is known; the list is made on first use.
/// </summary>
public static class EquipmentIconNames
{
    private static Dictionary<string, EquipmentIconSubject>? subjects;

    /// <summary>The sprite name of a piece of equipment, the name the equipment atlas answers.</summary>
    public static string NameOf(GameCardEquipment equip)
        => NameOf(equip.EquipmentType, equip.EquipmentCategory, equip.IconName, equip.SetNumber);

    /// <summary>Every sprite name of the atlas, in type order.</summary>
    public static IReadOnlyCollection<string> All => Subjects.Keys;

    internal static EquipmentIconSubject? Find(string spriteName)
        => Subjects.TryGetValue(spriteName, out var subject) ? subject : null;

    internal static string NameOf(EquipCardTypes type, EquipCategories category, string iconName, int setNumber)
        => ArmourLetter(category) is { } letter ? iconName + "-set" + (setNumber + 1) + "-" + letter : type.ToString();

    private static char? ArmourLetter(EquipCategories category) => category switch
    {
        EquipCategories.Body => 'a',
        EquipCategories.Gloves => 'g',
        EquipCategories.Head => 'h',
        EquipCategories.Boots => 'b',
        EquipCategories.Lower => 'l',
        _ => null,
    };

    private static Dictionary<string, EquipmentIconSubject> Subjects => subjects ??= Collect();

    private static Dictionary<string, EquipmentIconSubject> Collect()
    {
        var all = new Dictionary<string, EquipmentIconSubject>(StringComparer.Ordinal);
        foreach (var type in Enum.GetValues<EquipCardTypes>())
        {
            var definition = GameCardEquipmentHelper.GetEquipmentDefinition(type);
            int sets = Math.Max(definition.AvailableSetsCount, 1);
            for (int set = 0; set < sets; set++)
            {
                string name = NameOf(type, definition.EquipmentCategory, definition.IconName, set);
                all.TryAdd(name, new EquipmentIconSubject(type, definition.EquipmentCategory, definition.EquipmentSubCategory,
                    definition.EquipmentMacroType, definition.IconName, set, TierOf(type)));
            }
        }
        return all;
    }

    /// <summary>The number a type's name ends with (Sword07 is 7, Belt3 is 3), 1 without one.</summary>
    private static int TierOf(EquipCardTypes type)
    {
        string name = type.ToString();
        int start = name.Length;
        while (start > 0 && char.IsAsciiDigit(name[start - 1]))
            start--;
        return start < name.Length ? int.Parse(name.AsSpan(start), System.Globalization.CultureInfo.InvariantCulture) : 1;
    }
}
