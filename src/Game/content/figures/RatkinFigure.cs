/*
 * Builds a ratkin whose role comes from the kind string, which picks size, body part, gear and
 * body colourings. One KindDress collects the pieces for a single role, and its Build turns them
 * into a GameObject. KindTextures.Dress then runs on the finished figure, because it finds
 * renderers by the names of their objects.
 */
using Keldra.Engine.Core;
using Keldra.Engine.Rendering.Figures;
using A = Keldra.Engine.Rendering.Figures.AccessoryKind;
using W = Keldra.Engine.Rendering.Figures.WeaponKind;

namespace Vantor.KeldraARPG1.Content.Figures;

/// <summary>Ratkins: small hunched rat-men with snouts and tails: gunners, shamans and warriors by their template.</summary>
internal static class RatkinFigure
{
    private static readonly Color Iron = new(0.45f, 0.45f, 0.48f);

    public static GameObject Build(string kind)
    {
        // Suffixes are matched by exact case, and a kind with neither falls through to the warrior
        // gear. "ratkin_leader" ends in neither, so the leader is a warrior too, with larger size
        // and true flags for sword, armour and helmet.
        bool shaman = kind.EndsWith("wizard", StringComparison.Ordinal), gunner = kind.EndsWith("archer", StringComparison.Ordinal);
        bool leader = kind == "ratkin_leader";
        var fur = new Color(0.55f, 0.45f, 0.38f);
        // The colourings passed to Textured below follow the same shaman test, so keep body and
        // textures in step.
        string body = shaman ? "Shamkin_body" : "Ratkin_body";
        var look = new HumanoidLook
        {
            name = kind, height = leader ? 1.9f : 1.5f, bulk = leader ? 1.2f : 0.9f, snout = 0.9f, tail = 0.9f, hairStyle = HairStyle.None, bodyPart = body,
            skin = fur, shirt = fur, trousers = new Color(0.35f, 0.3f, 0.25f), gloves = new Color(0.85f, 0.65f, 0.6f), eyes = new Color(0.9f, 0.1f, 0.1f), longSleeves = false,
        };
        var d = new KindDress(look).Wear("ears", A.Horns, new Color(0.85f, 0.6f, 0.55f), true);
        if (gunner)
            d.Hold("Ratkin_gun", W.Bow, new Color(0.3f, 0.25f, 0.2f), true).Wear("Gunner_helmet_LOD", A.Cap, new Color(0.3f, 0.3f, 0.3f)).Wear("Gunner_armor_LOD", A.ChestPlate, new Color(0.45f, 0.35f, 0.2f))
                .Wear("Ratkin_ganner_cloth", A.Tabard, new Color(0.5f, 0.45f, 0.3f), true);
        else if (shaman)
            d.Wear("Shamkin_robe", A.Robe, new Color(0.3f, 0.4f, 0.25f), true).Wear("skull", A.Skull, new Color(0.85f, 0.8f, 0.7f), true).Hold("staff", W.Staff, new Color(0.3f, 1f, 0.4f), true);
        else
            d.Hold("Ratkin_Warr_Sword_LOD01", W.Sword, Iron, leader).Hold("pirate_knife_01_LOD 1", W.Dagger, Iron)
                .Wear("Ratkin_Warr_Armor_LOD", A.ChestPlate, Iron, leader).Wear("Ratkin_Warr_Helmet_LOD", A.Helmet, Iron, leader);
        d.Textured("Enemies/ratkin/", shaman ? ["Shamkin_body_color_A", "Shamkin_body_color_B", "Shamkin_body_color_C"] : ["Ratkin_body_color_A", "Ratkin_body_color_B", "Ratkin_body_color_C"]);
        var figure = d.Build();
        // Both Dress calls run for every role: the colourings are registered once per path, while
        // only renderers with the listed part names get a new material. That material is white
        // with the first texture, so it replaces the colour given in Wear.
        KindTextures.Dress(figure, "Enemies/ratkin/", ["Ratkin_Warr_Armor_color_A", "Ratkin_Warr_Armor_color_B", "Ratkin_Warr_Armor_color_C"], "Ratkin_Warr_Armor_LOD", "Ratkin_Warr_Helmet_LOD");
        KindTextures.Dress(figure, "Enemies/ratkin/", ["Ratkin_ganner_Armor_color_A", "Ratkin_ganner_Armor_color_B", "Ratkin_ganner_Armor_color_C"], "Gunner_armor_LOD", "Ratkin_ganner_cloth");
        return figure;
    }
}
