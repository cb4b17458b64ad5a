using Keldra.Engine.Core;
using Keldra.Engine.Rendering.Figures;
using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Content;

/// <summary>
/// The portrait of each kind of speaker: the hero by the weapon in hand (bow for the ranger, staff for the mage,
/// anything else the warrior), each ally kind after its figure on the map, each figure after its own look, and a
/// story character with no figure from its id, on the colour the dialogues give it, so the same character always
/// wears the same face.
/// </summary>
public static class PortraitLooks
{
    private static readonly Color Fair = new(0.9f, 0.74f, 0.6f);
    private static readonly Color Tan = new(0.78f, 0.58f, 0.42f);
    private static readonly Color Dark = new(0.52f, 0.36f, 0.25f);
    private static readonly Color Steel = new(0.72f, 0.76f, 0.82f);
    private static readonly Color GoldPlate = new(0.9f, 0.72f, 0.3f);
    private static readonly Color Iron = new(0.5f, 0.5f, 0.54f);
    private static readonly Color Black = new(0.16f, 0.15f, 0.17f);

    private static readonly Color[] Skins = [Fair, Tan, Dark, new(0.86f, 0.66f, 0.5f)];
    private static readonly Color[] Hairs = [new(0.3f, 0.2f, 0.12f), new(0.62f, 0.45f, 0.22f), new(0.12f, 0.1f, 0.1f), new(0.78f, 0.78f, 0.76f), new(0.55f, 0.25f, 0.12f)];
    private static readonly PortraitHead[] CharacterHeads = [PortraitHead.ShortHair, PortraitHead.LongHair, PortraitHead.Hood, PortraitHead.Bald, PortraitHead.ShortHair, PortraitHead.LongHair];

    public static PortraitLook Hero(KDConsts.EquipSubCategories weapon) => weapon switch
    {
        KDConsts.EquipSubCategories.Bow => new(Tan, new Color(0.3f, 0.45f, 0.25f), PortraitHead.Hood, new Color(0.24f, 0.36f, 0.2f), false, Backdrop(new Color(0.3f, 0.45f, 0.25f))),
        KDConsts.EquipSubCategories.Staff or KDConsts.EquipSubCategories.StaffTH or KDConsts.EquipSubCategories.Magic =>
            new(Fair, new Color(0.25f, 0.3f, 0.7f), PortraitHead.PointedHat, new Color(0.2f, 0.24f, 0.6f), false, Backdrop(new Color(0.25f, 0.3f, 0.7f))),
        _ => new(Fair, new Color(0.55f, 0.2f, 0.16f), PortraitHead.Helmet, Steel, false, Backdrop(new Color(0.6f, 0.25f, 0.18f))),
    };

    public static PortraitLook Ally(KDConsts.AllyTypes kind) => kind switch
    {
        KDConsts.AllyTypes.default_knight or KDConsts.AllyTypes.guild_soldier or KDConsts.AllyTypes.baron_soldier or KDConsts.AllyTypes.templar1 =>
            Armoured(Steel, new Color(0.35f, 0.4f, 0.6f)),
        KDConsts.AllyTypes.royal_knight or KDConsts.AllyTypes.paladin1 => Armoured(GoldPlate, new Color(0.7f, 0.62f, 0.4f)),
        KDConsts.AllyTypes.baron_daughter => new(Fair, new Color(0.65f, 0.3f, 0.5f), PortraitHead.LongHair, new Color(0.62f, 0.45f, 0.22f), false, Backdrop(new Color(0.65f, 0.3f, 0.5f))),
        KDConsts.AllyTypes.barbarian1 => new(Tan, new Color(0.4f, 0.25f, 0.15f), PortraitHead.LongHair, new Color(0.6f, 0.3f, 0.1f), true, Backdrop(new Color(0.55f, 0.3f, 0.15f))),
        KDConsts.AllyTypes.wizard1 => new(Fair, new Color(0.2f, 0.3f, 0.75f), PortraitHead.PointedHat, new Color(0.18f, 0.26f, 0.65f), true, Backdrop(new Color(0.2f, 0.3f, 0.75f))),
        KDConsts.AllyTypes.thief1 or KDConsts.AllyTypes.hood_warrior => new(Tan, Black, PortraitHead.Hood, Black, false, Backdrop(new Color(0.35f, 0.35f, 0.38f))),
        KDConsts.AllyTypes.shaman1 => new(Dark, new Color(0.5f, 0.35f, 0.15f), PortraitHead.Hood, new Color(0.45f, 0.3f, 0.12f), false, Backdrop(new Color(0.5f, 0.4f, 0.2f))),
        KDConsts.AllyTypes.dwarf1 => new(Tan, new Color(0.5f, 0.3f, 0.15f), PortraitHead.Helmet, Iron, true, Backdrop(new Color(0.5f, 0.32f, 0.18f))),
        KDConsts.AllyTypes.evo_ice_demon => Demon(new Color(0.55f, 0.8f, 1f)),
        KDConsts.AllyTypes.evo_fire_demon => Demon(new Color(1f, 0.45f, 0.1f)),
        _ => Armoured(Steel, new Color(0.35f, 0.4f, 0.6f)),
    };

    /// <summary>A story character: its head, skin and hair chosen by its id, dressed in its own colour.</summary>
    public static PortraitLook Character(string id, Color color)
    {
        uint h = 2166136261;
        foreach (char c in id)
            h = (h ^ c) * 16777619;
        var head = CharacterHeads[h % CharacterHeads.Length];
        var headColor = head switch
        {
            PortraitHead.Hood => Shade(color, 0.8f),
            PortraitHead.Helmet => Steel,
            _ => Hairs[(h >> 8) % Hairs.Length],
        };
        bool beard = head == PortraitHead.Bald || (head != PortraitHead.LongHair && (h >> 16) % 3 == 0);
        return new(Skins[(h >> 4) % Skins.Length], color, head, headColor, beard, Backdrop(color));
    }

    /// <summary>
    /// A figure's head and shoulders: its skin, what covers its head (a helmet, hood, pointed hat or horns before the
    /// hair, no hair a bald head), its beard, and the colour of what covers its chest, on a backdrop of that colour.
    /// </summary>
    public static PortraitLook Figure(HumanoidLook look)
    {
        var (head, headColor) = (PortraitHead.ShortHair, look.hair);
        if (look.hairStyle == HairStyle.None)
            head = PortraitHead.Bald;
        else if (look.hairStyle is HairStyle.Long or HairStyle.Ponytail)
            head = PortraitHead.LongHair;
        var cloth = look.shirt;
        bool beard = false;
        foreach (var piece in look.accessories)
        {
            if (!piece.visible)
                continue;
            switch (piece.kind)
            {
                case AccessoryKind.Helmet:
                    (head, headColor) = (PortraitHead.Helmet, piece.color);
                    break;
                case AccessoryKind.Hood when head != PortraitHead.Helmet:
                    (head, headColor) = (PortraitHead.Hood, piece.color);
                    break;
                case AccessoryKind.PointedHat:
                    (head, headColor) = (PortraitHead.PointedHat, piece.color);
                    break;
                case AccessoryKind.Horns:
                    (head, headColor) = (PortraitHead.Horns, piece.color);
                    break;
                case AccessoryKind.Cap when head is PortraitHead.ShortHair or PortraitHead.Bald:
                    (head, headColor) = (PortraitHead.ShortHair, piece.color);
                    break;
                case AccessoryKind.Beard:
                    beard = true;
                    break;
                case AccessoryKind.ChestPlate or AccessoryKind.Robe or AccessoryKind.Tabard:
                    cloth = piece.color;
                    break;
            }
        }
        return new(look.skin, cloth, head, headColor, beard, Backdrop(cloth));
    }

    private static PortraitLook Armoured(Color plate, Color backdrop) => new(Fair, Shade(plate, 0.8f), PortraitHead.Helmet, plate, false, Backdrop(backdrop));

    private static PortraitLook Demon(Color body) => new(body, Shade(body, 0.6f), PortraitHead.Horns, new Color(0.2f, 0.16f, 0.18f), false, Backdrop(body));

    /// <summary>The darkened disc a portrait stands on, from the colour it is shown in.</summary>
    public static Color Backdrop(Color of) => Shade(of, 0.38f);

    private static Color Shade(Color c, float f) => new(c.r * f, c.g * f, c.b * f);
}
