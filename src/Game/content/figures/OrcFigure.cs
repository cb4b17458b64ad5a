/*
 * Builds the orc figure for a kind by describing a humanoid in a HumanoidLook, wrapping it in one
 * KindDress and hanging weapons, a shield and armour on that dress under fixed part names.
 * Textured then names the body colourings, and the dress's Build gives the finished GameObject.
 * Apart from naming the figure, the kind string only steers the flags of the bow and the robe, so
 * orcs of different kinds get the same pieces.
 */
using Keldra.Engine.Core;
using Keldra.Engine.Rendering.Figures;
using A = Keldra.Engine.Rendering.Figures.AccessoryKind;
using W = Keldra.Engine.Rendering.Figures.WeaponKind;

namespace Vantor.KeldraARPG1.Content.Figures;

/// <summary>Orcs: broad, tusked and green-grey, with every weapon and armour piece their look may show; archers with a bow in hand.</summary>
internal static class OrcFigure
{
    private static readonly Color Iron = new(0.42f, 0.42f, 0.45f);
    private static readonly Color Leather = new(0.42f, 0.28f, 0.16f);

    public static GameObject Build(string kind)
    {
        // Skin, shirt and gloves share this colour, so torso and hands look bare; a change here
        // moves all three together.
        var skin = new Color(0.5f, 0.6f, 0.38f);
        var look = new HumanoidLook
        {
            name = kind, height = 2f, bulk = 1.3f, tusks = true, pointedEars = true, hairStyle = HairStyle.None, longSleeves = false, bodyPart = "orc_body",
            skin = skin, shirt = skin, trousers = new Color(0.35f, 0.28f, 0.2f), gloves = skin, eyes = new Color(0.9f, 0.2f, 0.1f),
        };
        var d = new KindDress(look);
        (string, W)[] weapons = [("orc_axe", W.Axe), ("orc_club", W.Club), ("orc_mace", W.Mace), ("orc_morningstar", W.Mace), ("orc_scimitar", W.Sword), ("orc_sword", W.GreatSword)];
        foreach (var (name, w) in weapons)
            d.Hold(name, w, Iron, scale: 1.2f);
        d.Hold("staffA", W.Staff, new Color(0.9f, 0.3f, 0.2f)).Hold("staffB", W.Staff, new Color(0.3f, 0.9f, 0.3f)).Hold("staffC", W.Staff, new Color(0.5f, 0.3f, 0.9f))
            .Hold("orc_bow", W.Bow, Leather, kind.EndsWith("archer", StringComparison.Ordinal))
            .Wear("avg_cloth1", A.Tabard, new Color(0.5f, 0.15f, 0.1f)).Wear("avg_cloth2", A.Skirt, Leather).Wear("avg_shoes1", A.Greaves, Leather).Wear("avg_shoes2", A.Greaves, Iron)
            .Shield("orc_shield", ShieldKind.Round, Leather).Wear("arm_armor_L", A.ArmGuardL, Iron);
        // Left and right pads of a number share a colour: 1 is iron, 2 is leather and 3 is a pale
        // tan.
        for (int i = 1; i <= 3; i++)
        {
            var c = i == 3 ? new Color(0.6f, 0.5f, 0.3f) : i == 2 ? Leather : Iron;
            d.Wear("shoulder_armor_L_" + i, A.ShoulderPadL, c).Wear("shoulder_armor_R_" + i, A.ShoulderPadR, c);
        }
        // The robe's flag is true only for kinds ending in lower-case "wizard", since the
        // comparison is ordinal.
        d.Wear("arm_armor_R", A.ArmGuardR, Iron).Wear("wrist_armor_R", A.BracerR, Iron).Wear("body_armor", A.ChestPlate, Iron)
            .Wear("knee_armor_L", A.KneePadL, Iron).Wear("knee_armor_R", A.KneePadR, Iron)
            .Wear("helmet1", A.Helmet, Iron).Wear("helmet2", A.Horns, new Color(0.85f, 0.8f, 0.7f)).Wear("helmet3", A.Cap, Leather)
            .Wear("shaman_robe", A.Robe, new Color(0.3f, 0.2f, 0.4f), kind.EndsWith("wizard", StringComparison.Ordinal));
        d.Textured("Enemies/orc/", "BodyOrc-A", "BodyOrc-B", "BodyOrc-C", "BodyOrc-D");
        return d.Build();
    }
}
