using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Content.Equipment;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine;

namespace Vantor.KeldraARPG1.Content;

/// <summary>
/// The hero's portrait from the hero as the map shows him: the bare head of his own figure (skin, hair, beard)
/// under the head piece he wears, in the colours of the armour on his body, so the face in a dialogue is the
/// figure on the map.
/// </summary>
public static class HeroPortrait
{
    public static PortraitLook Dress(PortraitLook bare, Hero hero, KDContext.HeroClass outfit)
    {
        var look = bare;
        if (StyleOf(hero.GetCurrentEquipment(KDConsts.EquipSlots.Body), outfit) is { } body)
            look = look with { Cloth = body.Main, Backdrop = PortraitLooks.Backdrop(body.Main) };
        if (StyleOf(hero.GetCurrentEquipment(KDConsts.EquipSlots.Head), outfit) is { } head && HeadOf(head.Headwear) is { } covered)
            look = look with { Head = covered, HeadColor = head.Main };
        return look;
    }

    private static ArmourStyle? StyleOf(GameCardEquipment? piece, KDContext.HeroClass outfit)
    {
        if (piece == null)
            return null;
        if (piece.EquipmentMacroType == StarterOutfits.Family)
            return StarterOutfits.Style(outfit, piece.EquipmentCategory);
        try
        {
            return ArmourStyles.Get(piece.EquipmentMacroType);
        }
        catch (ArgumentOutOfRangeException)
        {
            return null;
        }
    }

    /// <summary>What the portrait shows for a head piece; none for a circlet, which leaves the hair as it is.</summary>
    private static PortraitHead? HeadOf(Headwear headwear) => headwear switch
    {
        Headwear.Hood or Headwear.MaskedHood => PortraitHead.Hood,
        Headwear.LeatherCap or Headwear.FurHat or Headwear.StrawHat => PortraitHead.ShortHair,
        Headwear.Mitre or Headwear.PointedHat => PortraitHead.PointedHat,
        Headwear.HornedHood => PortraitHead.Horns,
        Headwear.Circlet => null,
        _ => PortraitHead.Helmet,
    };
}
