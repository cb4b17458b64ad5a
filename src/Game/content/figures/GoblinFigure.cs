/*
 * Builds each goblin kind from one shared body that carries the whole goblin wardrobe, every piece
 * of it hidden at first. Build fills a HumanoidLook, queues the pieces, weapons and colourings on
 * a KindDress, and lets that assemble the figure. The kind's name decides the colourings, mage or
 * warrior, while the set of pieces is the same for all. Warrior armour is coloured in a last step,
 * after the figure exists.
 */
using Keldra.Engine.Core;
using Keldra.Engine.Rendering.Figures;
using A = Keldra.Engine.Rendering.Figures.AccessoryKind;
using W = Keldra.Engine.Rendering.Figures.WeaponKind;

namespace Vantor.KeldraARPG1.Content.Figures;

/// <summary>Goblins: small, green and big-headed, with every headgear, armour piece and weapon their look may show.</summary>
internal static class GoblinFigure
{
    private static readonly Color Iron = new(0.45f, 0.45f, 0.48f);
    private static readonly Color Leather = new(0.42f, 0.28f, 0.16f);

    /// <summary>
    /// Reached from KindFigures.Build for any name starting with "goblin". Nothing here shows a
    /// piece, so an untouched result is a bare goblin with empty hands.
    /// </summary>
    public static GameObject Build(string kind)
    {
        // The body part's name has to be set before Textured is called below, since Textured reads
        // it at once to know which part to colour. The shirt repeats the skin colour, so the bare
        // body looks unclothed.
        var look = new HumanoidLook
        {
            name = kind, height = 1.25f, headSize = 1.35f, bulk = 0.95f, pointedEars = true, bodyPart = "goblin_mesh", hairStyle = HairStyle.None,
            skin = new Color(0.45f, 0.68f, 0.3f), shirt = new Color(0.45f, 0.68f, 0.3f), trousers = new Color(0.4f, 0.3f, 0.2f), longSleeves = false,
            eyes = new Color(0.95f, 0.8f, 0.1f), gloves = new Color(0.4f, 0.6f, 0.28f),
        };
        // No call passes shown, so each piece starts hidden under the name given here, and
        // changing a name breaks whatever looks it up. Weapons shrink with the body: the sword
        // comes out at 0.8 * 1.25 / 1.8, about 0.56.
        var d = new KindDress(look)
            .Wear("mask", A.Mask, new Color(0.75f, 0.7f, 0.6f)).Wear("cap", A.Cap, new Color(0.55f, 0.15f, 0.1f)).Wear("mohican", A.Mohican, new Color(0.8f, 0.2f, 0.1f))
            .Wear("helmet", A.Helmet, Iron).Wear("skull", A.Skull, new Color(0.88f, 0.85f, 0.75f)).Wear("armor", A.ChestPlate, Leather).Wear("cloth", A.Skirt, new Color(0.5f, 0.4f, 0.25f))
            .Wear("boot_A", A.Greaves, Leather).Wear("boot_B", A.Greaves, new Color(0.25f, 0.2f, 0.15f))
            .Wear("goblin_quiver", A.Quiver, Leather).Hold("goblin_arch", W.Bow, new Color(0.5f, 0.35f, 0.2f))
            .Wear("goblin ranger shoulder armor", A.ShoulderPads, Leather).Wear("goblin ranger arm armor R", A.ArmGuardR, Leather).Wear("goblin ranger wrist armor R", A.BracerR, Leather)
            .Wear("goblin ranger arm armor L", A.ArmGuardL, Leather).Wear("goblin ranger wrist armor L", A.BracerL, Leather)
            .Wear("goblin mage wrist armor R001", A.BracerR, new Color(0.4f, 0.2f, 0.6f))
            .Hold("goblin mage staff A", W.Staff, new Color(0.3f, 0.8f, 1f)).Hold("goblin mage staff B", W.Staff, new Color(0.9f, 0.3f, 0.9f)).Hold("goblin mage staff C", W.Wand, new Color(1f, 0.6f, 0.2f))
            .Shield("goblin_shield", ShieldKind.Round, new Color(0.5f, 0.35f, 0.2f))
            .Hold("goblin_war_spear", W.Spear, Iron).Hold("goblin_war_sword", W.Sword, Iron, scale: 0.8f).Hold("goblin_war_axe", W.Axe, Iron).Hold("goblin_war_club", W.Club, Leather)
            .Wear("goblin warrior shoulder armor R", A.ShoulderPadR, Iron).Wear("goblin warrior arm armor R", A.ArmGuardR, Iron).Wear("goblin warrior wrist armor R", A.BracerR, Iron)
            .Wear("goblin warrior shoulder armor L", A.ShoulderPadL, Iron).Wear("goblin warrior arm armor L", A.ArmGuardL, Iron).Wear("goblin warrior wrist armor L", A.BracerL, Iron);
        // Only the ending counts: "goblin_wizard" takes the two mage colourings, while
        // "goblin_archer" and plain "goblin" take the three warrior ones.
        bool mage = kind.EndsWith("wizard", StringComparison.Ordinal);
        string texture = mage ? "goblin_mage-A" : "goblin_warrior-A";
        string[] names = mage ? [texture, "goblin_mage-B"] : [texture, "goblin_warrior-B", "goblin_warrior-C"];
        d.Textured("Enemies/goblin/", names);
        var figure = d.Build();
        // Runs on the built figure because the armour objects must exist to be coloured. Mages
        // skip it, as their colourings are not the warrior set.
        if (!mage)
        {
            // The armour pieces take the warrior colourings too, each drawing its own.
            KindTextures.Dress(figure, "Enemies/goblin/", names, "armor", "goblin warrior shoulder armor R", "goblin warrior shoulder armor L");
        }
        return figure;
    }
}
