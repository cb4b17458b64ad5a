/*
 * Turns an equipment sprite name into a deferred paint action, or into null when
 * EquipmentIconNames finds no subject for it. Painter resolves the name once, and the lambda it
 * returns captures the subject and draws when it is handed a canvas. Armour goes through Look,
 * which turns outfit icon and set number into an OutfitLook, while shields, belts, accessories and
 * weapons are drawn from the tier. Weapon splits what is left by kind.
 */
using Vantor.KeldraARPG1.Domain.Cards;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace Vantor.KeldraARPG1.Content;

/// <summary>Paints the icon of an equipment sprite name: weapons by kind, shields, belts and accessories by number, armour by piece and outfit.</summary>
internal static class EquipmentIcons
{
    public static Action<IconCanvas>? Painter(string spriteName)
    {
        if (EquipmentIconNames.Find(spriteName) is not { } subject)
            return null;
        // A category without an arm of its own counts as a weapon, so a new category that is not a
        // weapon needs an arm here.
        return subject.Category switch
        {
            EquipCategories.Shield => canvas => ShieldIcons.Draw(canvas, subject.Tier),
            EquipCategories.Belt => canvas => BeltIcons.Draw(canvas, subject.Tier),
            EquipCategories.Accessories => canvas => AccessoryIcons.Draw(canvas, subject.Tier),
            EquipCategories.Body => canvas => BodyArmourIcons.Draw(canvas, Look(subject)),
            EquipCategories.Lower => canvas => LegArmourIcons.Draw(canvas, Look(subject)),
            EquipCategories.Head => canvas => HelmetIcons.Draw(canvas, Look(subject)),
            EquipCategories.Gloves => canvas => GloveIcons.Draw(canvas, Look(subject)),
            EquipCategories.Boots => canvas => BootIcons.Draw(canvas, Look(subject)),
            _ => Weapon(subject),
        };
    }

    private static OutfitLook Look(EquipmentIconSubject subject) => OutfitLook.For(subject.OutfitIcon, subject.SetNumber);

    /// <summary>
    /// A kind not listed here is drawn as a one-handed sword. The wand also needs the card type,
    /// from which StaffElement looks up the orb's element when the icon is painted, not when Weapon
    /// runs.
    /// </summary>
    private static Action<IconCanvas> Weapon(EquipmentIconSubject subject) => subject.Kind switch
    {
        EquipSubCategories.Axe => canvas => AxeIcons.Draw(canvas, subject.Tier, false),
        EquipSubCategories.AxeTH => canvas => AxeIcons.Draw(canvas, subject.Tier, true),
        EquipSubCategories.Mace => canvas => MaceIcons.Draw(canvas, subject.Tier),
        EquipSubCategories.MaceTH => canvas => HammerIcons.Draw(canvas, subject.Tier),
        EquipSubCategories.SwordTH => canvas => SwordIcons.Draw(canvas, subject.Tier, true),
        EquipSubCategories.Staff => canvas => StaffIcons.DrawWand(canvas, subject.Tier, StaffElement(subject.Type)),
        EquipSubCategories.StaffTH => canvas => StaffIcons.DrawStaff(canvas, subject.Tier),
        EquipSubCategories.Bow => canvas => BowIcons.Draw(canvas, subject.Tier),
        _ => canvas => SwordIcons.Draw(canvas, subject.Tier, false),
    };

    /// <summary>A wand shines in the element of the projectile it shoots ("ProjectileStaffFrost").</summary>
    private static Element StaffElement(EquipCardTypes type)
        => ElementKeywords.Of(GameCardEquipmentHelper.GetEquipmentDefinition(type).Ranged.ProjectileType.Replace("Projectile", "", StringComparison.Ordinal));
}
