using Vantor.KeldraARPG1.Domain.Cards;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace Vantor.KeldraARPG1.Content.Equipment;

/// <summary>Every armour model piece the equipment tables can ask for, worked out from the definitions.</summary>
internal static class ArmourPieces
{
    public static readonly EquipCategories[] Categories =
        [EquipCategories.Body, EquipCategories.Lower, EquipCategories.Head, EquipCategories.Gloves, EquipCategories.Boots];

    /// <summary>The armour definitions: one per type of a category above that belongs to a family.</summary>
    public static IEnumerable<EquipmentDefinition> Definitions()
        => Enum.GetValues<EquipCardTypes>()
            .Select(GameCardEquipmentHelper.GetEquipmentDefinition)
            .Where(d => d.EquipmentMacroType != EquipmentMacroTypes.None && Categories.Contains(d.EquipmentCategory));

    public static IEnumerable<ArmourPieceKey> All() => Definitions().SelectMany(d => Of(d, female: false).Concat(Of(d, female: true)));

    /// <summary>
    /// The pieces of one definition for one sex: the first, then those numbered up to the sex's piece count; a
    /// piece that dresses the legs too brings the legs' pieces, numbered on from there.
    /// </summary>
    public static IEnumerable<ArmourPieceKey> Of(EquipmentDefinition definition, bool female)
    {
        int count = female ? definition.NumberOfPartsF : definition.NumberOfPartsM;
        int pieces = Math.Max(count, 1);
        for (int n = 1; n <= pieces; n++)
            yield return new ArmourPieceKey(definition.EquipmentMacroType, female, definition.EquipmentCategory, n, pieces);
        if (!definition.IsIncludingLower)
            yield break;
        int legs = female ? definition.NumberOfPartsFLower : definition.NumberOfPartsMLower;
        for (int n = 1; n <= legs; n++)
            yield return new ArmourPieceKey(definition.EquipmentMacroType, female, definition.EquipmentCategory, count + n, pieces, n);
    }

}
