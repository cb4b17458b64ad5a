using Vantor.KeldraARPG1.Domain.Cards;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace KeldraSaga.Game.Tests.Content.Equipment;

/// <summary>
/// The model paths the equipment tables lead the map's resource lookup to, worked out here from the definitions
/// and the path patterns alone, so that the content is checked against what will be asked of it.
/// </summary>
internal static class EquipmentTables
{
    private static readonly EquipCategories[] ArmourCategories =
        [EquipCategories.Body, EquipCategories.Lower, EquipCategories.Head, EquipCategories.Gloves, EquipCategories.Boots];

    public static IEnumerable<EquipmentDefinition> All()
        => Enum.GetValues<EquipCardTypes>().Select(GameCardEquipmentHelper.GetEquipmentDefinition);

    public static IEnumerable<EquipmentDefinition> Armour()
        => All().Where(d => d.EquipmentMacroType != EquipmentMacroTypes.None && ArmourCategories.Contains(d.EquipmentCategory));

    /// <summary>The pieces of a card for one sex: the unnumbered first, then 2 up to the count; with the legs of a robe, on from there.</summary>
    public static IEnumerable<string> PiecePaths(EquipmentDefinition d, bool female, bool legs)
    {
        string basePath = "Equipment/Avatar/" + d.EquipmentMacroType + "/" + (female ? "F" : "M") + "/" + d.EquipmentCategory.ToString().ToLowerInvariant();
        int count = female ? d.NumberOfPartsF : d.NumberOfPartsM;
        if (legs)
        {
            int lower = female ? d.NumberOfPartsFLower : d.NumberOfPartsMLower;
            return Enumerable.Range(count + 1, lower).Select(n => basePath + n);
        }
        return [basePath, .. Enumerable.Range(2, Math.Max(count - 1, 0)).Select(n => basePath + n)];
    }

    /// <summary>The starting clothes' pieces as each class wears them: the family's paths with the class's folder after the family's.</summary>
    public static IEnumerable<string> StarterOutfitPieces()
        => from piece in ArmourPieces()
           where piece.Definition.EquipmentMacroType == EquipmentMacroTypes.Poor1
           from outfit in new[] { "Warrior", "Ranger", "Mage" }
           select piece.Path.Replace("Equipment/Avatar/Poor1/", "Equipment/Avatar/Poor1/" + outfit + "/", StringComparison.Ordinal);

    /// <summary>Every armour piece path with the card it belongs to, for both sexes, legs of robes included.</summary>
    public static IEnumerable<(string Path, EquipmentDefinition Definition, bool Female)> ArmourPieces()
    {
        foreach (var d in Armour())
        {
            foreach (bool female in new[] { false, true })
            {
                foreach (string path in PiecePaths(d, female, legs: false))
                    yield return (path, d, female);
                if (d.IsIncludingLower)
                {
                    foreach (string path in PiecePaths(d, female, legs: true))
                        yield return (path, d, female);
                }
            }
        }
    }

    public static IEnumerable<(string Path, EquipmentDefinition Definition)> Weapons()
        => All().Where(d => d.EquipmentCategory == EquipCategories.Weapon && d.EquipmentSubCategory != EquipSubCategories.None)
            .Select(d => ("Equipment/Weapon/" + d.EquipmentSubCategory + "/" + d.Type, d));

    public static IEnumerable<(string Path, EquipmentDefinition Definition)> Shields()
        => All().Where(d => d.EquipmentCategory == EquipCategories.Shield).Select(d => ("Equipment/Shield/" + d.Type, d));
}
