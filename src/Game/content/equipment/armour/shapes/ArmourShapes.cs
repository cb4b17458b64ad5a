using static Vantor.KeldraARPG1.Common.KDConsts;

namespace Vantor.KeldraARPG1.Content.Equipment;

/// <summary>
/// Which shapes a piece is: the body's first piece is the garment with whatever further pieces the card does not
/// have for this sex (so an outfit looks alike on both), each further piece one addition of the family's list, the
/// legs' pieces of a robe its skirt; head, legs, gloves and boots by the family's material.
/// </summary>
internal static class ArmourShapes
{
    public static void Add(ArmourShaper s, ArmourStyle style, ArmourPieceKey key)
    {
        switch (key.Category)
        {
            case EquipCategories.Body when key.CoversLegs:
                RobeShapes.Skirt(s);
                break;
            case EquipCategories.Body when key.Number == 1:
                BodyShapes.Garment(s, style);
                for (int i = key.Count - 1; i < style.BodyExtras.Length; i++)
                    BodyExtraShapes.Add(s, style, style.BodyExtras[i]);
                break;
            case EquipCategories.Body:
                BodyExtraShapes.Add(s, style, key.Number - 2 < style.BodyExtras.Length ? style.BodyExtras[key.Number - 2] : BodyExtra.Sash);
                break;
            case EquipCategories.Lower when style.SkirtForLegs:
                RobeShapes.Skirt(s);
                break;
            case EquipCategories.Lower:
                LegShapes.Add(s, style);
                break;
            case EquipCategories.Head when key.Number == 1:
                HeadwearShapes.Add(s, style);
                break;
            case EquipCategories.Head:
                HeadwearShapes.Second(s, style);
                break;
            case EquipCategories.Gloves:
                GloveShapes.Add(s, style);
                break;
            case EquipCategories.Boots when key.Number == 1:
                BootShapes.Add(s, style);
                break;
            default:
                BootShapes.Second(s, style);
                break;
        }
    }
}
