using Keldra.Engine.Core;
using static Vantor.KeldraARPG1.Common.KDConsts;
using B = Vantor.KeldraARPG1.Content.Equipment.BodyExtra;
using H = Vantor.KeldraARPG1.Content.Equipment.Headwear;
using M = Vantor.KeldraARPG1.Content.Equipment.ArmourMaterial;
using P = Vantor.KeldraARPG1.Content.Equipment.PauldronKind;
using T = Vantor.KeldraARPG1.Content.Equipment.TrimKind;

namespace Vantor.KeldraARPG1.Content.Equipment;

/// <summary>The look of every armour family: poor rags and cloth, leathers, mail, plates of rising worth, and robes.</summary>
internal static class ArmourStyles
{
    public static ArmourStyle Get(EquipmentMacroTypes family) => family switch
    {
        EquipmentMacroTypes.Poor1 => new(family, M.Rags, H.Hood, P.Leather, C(0.5f, 0.42f, 0.32f), C(0.58f, 0.5f, 0.34f), C(0.36f, 0.3f, 0.24f), T.Rope, [B.Mantle, B.Sash]),
        EquipmentMacroTypes.Fighter => new(family, M.Plate, H.KettleHelm, P.Round, C(0.5f, 0.51f, 0.53f), C(0.42f, 0.27f, 0.15f), C(0.55f, 0.22f, 0.16f), T.Leather, [B.Pauldrons, B.Tabard]),
        EquipmentMacroTypes.Chainmail => new(family, M.Mail, H.MailCoif, P.Round, C(0.62f, 0.63f, 0.66f), C(0.38f, 0.26f, 0.16f), C(0.28f, 0.34f, 0.48f), T.Leather, [B.Tabard]),
        EquipmentMacroTypes.WolfArmor => new(family, M.Plate, H.WolfHelm, P.Furred, C(0.36f, 0.38f, 0.42f), C(0.62f, 0.46f, 0.26f), C(0.56f, 0.54f, 0.5f), T.Metal, [B.Pauldrons]) { Fur = true },
        EquipmentMacroTypes.HighElf => new(family, M.Plate, H.WingedHelm, P.Winged, C(0.86f, 0.87f, 0.9f), C(0.92f, 0.74f, 0.32f), C(0.2f, 0.5f, 0.52f), T.Metal, [B.Pauldrons]),
        EquipmentMacroTypes.DarkElf => new(family, M.Plate, H.CrestedHelm, P.Spiked, C(0.22f, 0.2f, 0.27f), C(0.62f, 0.52f, 0.78f), C(0.32f, 0.1f, 0.42f), T.Metal, [B.Pauldrons]),
        EquipmentMacroTypes.MithrilArmor => new(family, M.Plate, H.GreatHelm, P.Layered, C(0.72f, 0.8f, 0.92f), C(0.88f, 0.9f, 0.95f), C(0.16f, 0.3f, 0.62f), T.Metal, [B.Pauldrons]),
        EquipmentMacroTypes.SteelArmor => new(family, M.Plate, H.ClosedHelm, P.Massive, C(0.76f, 0.77f, 0.8f), C(0.86f, 0.66f, 0.26f), C(0.62f, 0.1f, 0.1f), T.Metal, [B.Pauldrons]),
        EquipmentMacroTypes.Wanderer => new(family, M.Cloth, H.Hood, P.Leather, C(0.62f, 0.52f, 0.36f), C(0.4f, 0.28f, 0.16f), C(0.4f, 0.43f, 0.28f), T.Leather, [B.Cape, B.Satchel]),
        EquipmentMacroTypes.Rogue => new(family, M.Leather, H.MaskedHood, P.Leather, C(0.25f, 0.2f, 0.18f), C(0.52f, 0.52f, 0.55f), C(0.2f, 0.2f, 0.23f), T.Metal, [B.Mantle]),
        EquipmentMacroTypes.Ranger => new(family, M.Leather, H.Hood, P.Leather, C(0.47f, 0.32f, 0.19f), C(0.3f, 0.2f, 0.12f), C(0.2f, 0.38f, 0.18f), T.Leather, [B.Mantle, B.Cape, B.Satchel]),
        EquipmentMacroTypes.Leather => new(family, M.Leather, H.LeatherCap, P.Leather, C(0.62f, 0.43f, 0.26f), C(0.32f, 0.2f, 0.1f), C(0.46f, 0.36f, 0.25f), T.Leather, [B.Pauldrons]),
        EquipmentMacroTypes.NorthernLeather => new(family, M.Leather, H.FurHat, P.Furred, C(0.43f, 0.35f, 0.29f), C(0.5f, 0.5f, 0.52f), C(0.86f, 0.84f, 0.79f), T.Metal, [B.Mantle, B.Cape]) { Fur = true },
        EquipmentMacroTypes.Ranger2 => new(family, M.Leather, H.Hood, P.Leather, C(0.24f, 0.34f, 0.21f), C(0.66f, 0.5f, 0.3f), C(0.32f, 0.42f, 0.24f), T.Metal, [B.Pauldrons]),
        EquipmentMacroTypes.Peasant => new(family, M.Cloth, H.StrawHat, P.Leather, C(0.8f, 0.75f, 0.62f), C(0.45f, 0.32f, 0.18f), C(0.36f, 0.42f, 0.52f), T.Rope, [B.Apron]),
        EquipmentMacroTypes.Cleric => new(family, M.Robe, H.Mitre, P.Round, C(0.9f, 0.88f, 0.82f), C(0.88f, 0.7f, 0.3f), C(0.66f, 0.15f, 0.12f), T.Metal, [B.Mantle, B.Stole, B.Cape, B.Sash]),
        EquipmentMacroTypes.Mage => new(family, M.Robe, H.PointedHat, P.Round, C(0.2f, 0.28f, 0.64f), C(0.8f, 0.82f, 0.88f), C(0.45f, 0.6f, 0.86f), T.Metal, [B.Mantle]),
        EquipmentMacroTypes.Mage2 => new(family, M.Robe, H.Circlet, P.Round, C(0.42f, 0.18f, 0.56f), C(0.9f, 0.75f, 0.3f), C(0.7f, 0.55f, 0.82f), T.Metal, [B.Mantle]),
        EquipmentMacroTypes.Warlock => new(family, M.Robe, H.HornedHood, P.Round, C(0.13f, 0.11f, 0.13f), C(0.86f, 0.8f, 0.68f), C(0.5f, 0.06f, 0.07f), T.Metal, [B.Mantle]),
        _ => throw new ArgumentOutOfRangeException(nameof(family), family, "no armour family"),
    };

    private static Color C(float r, float g, float b) => new(r, g, b);
}
