/*
 * Makes skeleton figures in two ways that share the thin limbs, skull face and bone colouring.
 * Plain returns a KindDress holding one weapon, which the caller can extend and must build itself.
 * Build adds a full set of weapons, staffs, shields and armour, names the body colourings, builds
 * the figure and only then dresses the robe through KindTextures, which searches the finished
 * renderers.
 */
using Keldra.Engine.Core;
using Keldra.Engine.Rendering.Figures;
using A = Keldra.Engine.Rendering.Figures.AccessoryKind;
using W = Keldra.Engine.Rendering.Figures.WeaponKind;

namespace Vantor.KeldraARPG1.Content.Figures;

/// <summary>Skeletons: thin bone figures with skull faces; the plain skeleton carries every piece its look may show.</summary>
internal static class SkeletonFigure
{
    private static readonly Color Bone = new(0.86f, 0.83f, 0.72f);
    private static readonly Color Rust = new(0.5f, 0.38f, 0.3f);

    /// <summary>
    /// Leaves bodyPart unset and adds no textures, unlike Build below.
    /// </summary>
    public static KindDress Plain(string kind, float height, W weapon)
    {
        var look = new HumanoidLook
        {
            name = kind, height = height, limbThickness = 0.45f, skullFace = true, hairStyle = HairStyle.None, longSleeves = false,
            skin = Bone, shirt = Bone, trousers = Bone, gloves = Bone, boots = Bone, underwear = new Color(0.35f, 0.3f, 0.25f), eyes = new Color(0.1f, 0.9f, 0.9f),
        };
        return new KindDress(look).Hold("weapon", weapon, Rust, true);
    }

    public static GameObject Build(string kind)
    {
        var look = new HumanoidLook
        {
            name = kind, height = 1.8f, limbThickness = 0.45f, skullFace = true, hairStyle = HairStyle.None, longSleeves = false, bodyPart = "skeleton_body",
            skin = Bone, shirt = Bone, trousers = Bone, gloves = Bone, boots = Bone, eyes = new Color(1f, 0.3f, 0.1f),
        };
        var d = new KindDress(look);
        (string, W)[] weapons = [("skeleton_axe_02", W.Axe), ("skeleton_axe_03", W.GreatAxe), ("skeleton_club_02", W.Club), ("skeleton_hammer_01", W.Hammer),
            ("skeleton_sword_01", W.Sword), ("skeleton_sword_02", W.GreatSword), ("skeleton_sword_03", W.Sword), ("skeleton_sword_gladius", W.Dagger)];
        foreach (var (name, w) in weapons)
            d.Hold(name, w, Rust);
        // Red rises and green falls with the number to tell the staffs apart: staff 1 gets (0.35,
        // 0.78, 0.6) and staff 5 gets (0.95, 0.3, 0.6).
        for (int i = 1; i <= 5; i++)
            d.Hold("skeleton_staff_0" + i, W.Staff, new Color(0.2f + i * 0.15f, 0.9f - i * 0.12f, 0.6f));
        d.Shield("shield_01_LOD2", ShieldKind.Round, Rust).Shield("shield_02_LOD2", ShieldKind.Kite, new Color(0.4f, 0.1f, 0.1f));
        A[] helmets = [A.Helmet, A.Horns, A.Cap, A.Crown, A.Hood];
        // Part names count from 1 but the array from 0, so i == 3 is "skeleton_helmet_04_LOD2",
        // the crown, and it alone is gold instead of rust.
        for (int i = 0; i < helmets.Length; i++)
            d.Wear($"skeleton_helmet_0{i + 1}_LOD2", helmets[i], i == 3 ? new Color(0.7f, 0.6f, 0.3f) : Rust);
        // The remainder by 3 picks the side: 1 and 4 are left pads, 2 and 5 right pads, 3 and 6
        // use the ShoulderPads kind.
        for (int i = 1; i <= 6; i++)
            d.Wear($"skeleton_shoulder pad_0{i}_LOD2", i % 3 == 0 ? A.ShoulderPads : i % 3 == 1 ? A.ShoulderPadL : A.ShoulderPadR, Rust);
        // The knees are split over two names: the knee pad goes left and the leg ring right.
        d.Wear("skeleton_knee pad_LOD2", A.KneePadL, Rust).Wear("skeleton_belt_01_LOD2", A.Belt, new Color(0.35f, 0.22f, 0.12f)).Wear("skeleton_belt_02_LOD2", A.Skirt, new Color(0.3f, 0.1f, 0.1f))
            .Wear("skeleton_pelvis_armor_LOD2", A.Skirt, Rust).Wear("skeleton_arm plate_LOD2", A.BracerL, Rust).Wear("skeleton_boot_01_LOD2", A.Greaves, Rust)
            .Wear("skeleton_leg ring_LOD2", A.KneePadR, Rust).Wear("skeleton_body armor_LOD2", A.ChestPlate, Rust)
            .Wear("wizard_robe", A.Robe, new Color(0.2f, 0.15f, 0.35f), kind.EndsWith("wizard", StringComparison.Ordinal));
        d.Textured("Enemies/skeleton/", "BodySkeleton-A", "BodySkeleton-B", "BodySkeleton-C", "BodySkeleton-D", "BodySkeleton-E");
        var figure = d.Build();
        // Has to follow Build, as it looks for a renderer named "wizard_robe" and swaps its
        // material for a white one wearing WizardSkeleton-A, whose tint is plain.
        KindTextures.Dress(figure, "Enemies/skeleton/", ["WizardSkeleton-A", "WizardSkeleton-B", "WizardSkeleton-C"], "wizard_robe");
        return figure;
    }
}
