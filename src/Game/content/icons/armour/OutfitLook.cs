/*
 * Turns an outfit's icon name and set number into the values the armour icons paint with. For
 * parses the weight class and number from the name, takes base colours from Colours, then lets the
 * set choose the trim, the glow and the shade of the main colour. The drawing classes branch on
 * Weight and Number as well as using the colours, so a change in parsing alters shapes too.
 */
using Keldra.Engine.Core;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace Vantor.KeldraARPG1.Content;

/// <summary>
/// The colours of an outfit's pieces, read from the outfit's icon name ("heavy3", "light1", "magic5"): its
/// weight class, main and second colour, and whether its body piece is a long robe. The set changes the trim:
/// plain, then silver, gold and an enchanted glow, each set a shade richer than the one before.
/// </summary>
internal readonly record struct OutfitLook(EquipSubCategories Weight, int Number, Color Main, Color Second, Color Trim, bool Robe, Color? Glow)
{
    public static OutfitLook For(string iconName, int setNumber)
    {
        // Prefixes are compared ordinally, so case matters: "Heavy3" yields None and ends up with
        // the fallback colours. A null name throws here.
        var weight = iconName.StartsWith("heavy", StringComparison.Ordinal) ? EquipSubCategories.Heavy
            : iconName.StartsWith("magic", StringComparison.Ordinal) ? EquipSubCategories.Magic
            : iconName.StartsWith("light", StringComparison.Ordinal) ? EquipSubCategories.Light
            : EquipSubCategories.None;
        // Reads just the last character: "magic5" gives 5, "light12" would give 2, and a name
        // without a final digit gives 0, which the catch-all arms pick up.
        int number = iconName.Length > 0 && char.IsAsciiDigit(iconName[^1]) ? iconName[^1] - '0' : 0;
        var (main, second, robe) = Colours(weight, number);
        // Sets count from zero, so set 3 gives 1.24. The factor is applied to the main colour
        // alone; second and trim stay as chosen.
        float rich = 1f + 0.08f * setNumber;
        var trim = setNumber switch
        {
            0 => second,
            1 => Palette.Silver,
            2 => Palette.Gold,
            _ => new Color(0.45f, 0.95f, 1f),
        };
        // Null means no glow; the icons test for it with a pattern before they call Glow.
        Color? glow = setNumber >= 3 ? new Color(0.4f, 0.9f, 1f, 0.45f) : null;
        return new OutfitLook(weight, number, Palette.Shade(main, rich), second, trim, robe, glow);
    }

    /// <summary>
    /// The discard arm of each weight class has to stay behind its numbered arms. It answers for
    /// heavy 7 and magic 5 as well as for 0 and other unlisted digits, while the last arm serves
    /// names with no known prefix.
    /// </summary>
    private static (Color Main, Color Second, bool Robe) Colours(EquipSubCategories weight, int number) => (weight, number) switch
    {
        (EquipSubCategories.Heavy, 1) => (Palette.Iron, Palette.Leather, false),
        (EquipSubCategories.Heavy, 2) => (new Color(0.62f, 0.64f, 0.68f), Palette.LeatherDark, false),
        (EquipSubCategories.Heavy, 3) => (Palette.DarkSteel, new Color(0.66f, 0.62f, 0.56f), false),
        (EquipSubCategories.Heavy, 4) => (Palette.Silver, Palette.Gold, false),
        (EquipSubCategories.Heavy, 5) => (new Color(0.3f, 0.24f, 0.38f), new Color(0.6f, 0.3f, 0.85f), false),
        (EquipSubCategories.Heavy, 6) => (Palette.Mithril, Palette.Silver, false),
        (EquipSubCategories.Heavy, _) => (Palette.Steel, new Color(0.2f, 0.32f, 0.7f), false),
        (EquipSubCategories.Light, 1) => (new Color(0.72f, 0.6f, 0.42f), Palette.Leather, false),
        (EquipSubCategories.Light, 2) => (new Color(0.3f, 0.3f, 0.34f), new Color(0.55f, 0.14f, 0.14f), false),
        (EquipSubCategories.Light, 3) => (new Color(0.27f, 0.48f, 0.26f), Palette.Leather, false),
        (EquipSubCategories.Light, 4) => (Palette.Leather, Palette.LeatherDark, false),
        (EquipSubCategories.Light, 5) => (new Color(0.5f, 0.33f, 0.2f), new Color(0.92f, 0.9f, 0.86f), false),
        (EquipSubCategories.Light, _) => (new Color(0.15f, 0.38f, 0.33f), new Color(0.8f, 0.66f, 0.3f), false),
        (EquipSubCategories.Magic, 1) => (new Color(0.8f, 0.74f, 0.58f), Palette.Leather, false),
        (EquipSubCategories.Magic, 2) => (new Color(0.9f, 0.9f, 0.86f), Palette.Gold, true),
        (EquipSubCategories.Magic, 3) => (new Color(0.22f, 0.32f, 0.72f), Palette.Silver, true),
        (EquipSubCategories.Magic, 4) => (new Color(0.45f, 0.2f, 0.6f), Palette.Gold, true),
        (EquipSubCategories.Magic, _) => (new Color(0.2f, 0.1f, 0.13f), new Color(0.75f, 0.12f, 0.15f), true),
        _ => (new Color(0.55f, 0.5f, 0.42f), Palette.LeatherDark, false),
    };
}
