/*
 * Builds the additions worn over a body garment, from shoulder pieces and capes to bags and
 * sashes, by placing primitive shapes on bones through the shaper it is given. ArmourShapes calls
 * Add once per addition, either for a piece of its own or straight after BodyShapes.Garment when
 * the addition is merged into the first piece. Add places simple additions itself and hands the
 * ones that depend on the style to Tabard, Mantle and Pauldrons. Nothing is returned or kept here:
 * the result is what has been added to the shaper. Positions are relative to the named bone with
 * +z in front, and angles are in degrees.
 */
using System.Numerics;
using Keldra.Engine.Rendering.Figures;
using B = Keldra.Engine.Rendering.Figures.HumanoidBones;
using L = Vantor.KeldraARPG1.Content.Equipment.ArmourLayer;

namespace Vantor.KeldraARPG1.Content.Equipment;

/// <summary>What the further body pieces add: shoulders by the family's cut, tabard, mantle, cape, stole, satchel, apron, sash.</summary>
internal static class BodyExtraShapes
{
    /// <summary>
    /// Where s.Hips or s.Waist is applied it scales x alone, so a figure's build changes widths and
    /// sideways offsets but not depth or height.
    /// </summary>
    public static void Add(ArmourShaper s, ArmourStyle style, BodyExtra extra)
    {
        switch (extra)
        {
            case BodyExtra.Pauldrons:
                Pauldrons(s, style);
                break;
            case BodyExtra.Tabard:
                Tabard(s, style);
                break;
            case BodyExtra.Mantle:
                Mantle(s, style);
                break;
            case BodyExtra.Cape:
                // The sheet is 0.86 tall and centred 0.2 below the chest bone, so before its tilt
                // it runs from 0.23 above the bone to 0.63 below it.
                s.Add(L.Cloth, B.Chest, FigureShape.Box, V(0f, -0.2f, -0.16f), V(0.42f, 0.86f, 0.018f), new Vector3(7f, 0f, 0f));
                s.Add(L.Cloth, B.Chest, FigureShape.Capsule, V(0f, 0.19f, -0.12f), V(0.44f, 0.03f, 0.08f));
                s.Mirror(L.Trim, B.Chest, FigureShape.Sphere, V(0.15f, 0.19f, 0.04f), V(0.04f, 0.04f, 0.04f));
                break;
            case BodyExtra.Stole:
                s.Mirror(L.Cloth, B.Chest, FigureShape.Box, V(0.065f, -0.12f, 0.128f), V(0.055f, 0.56f, 0.012f), new Vector3(-4f, 0f, 0f));
                s.Add(L.Cloth, B.Chest, FigureShape.Cylinder, V(0f, 0.2f, -0.01f), V(0.24f, 0.018f, 0.19f));
                // The ornament's front lies at 0.139 and the strip's at about 0.134, a small step
                // that keeps it visible on the cloth.
                s.Mirror(L.Trim, B.Chest, FigureShape.Box, V(0.065f, -0.1f, 0.136f), V(0.035f, 0.035f, 0.006f));
                break;
            case BodyExtra.Satchel:
                s.Add(L.Trim, B.Chest, FigureShape.Cylinder, V(0f, 0.02f, 0f), V(0.44f, 0.018f, 0.27f), new Vector3(0f, 0f, 40f));
                // The bag's x offset follows s.Hips, so it stays against the side of wider or
                // narrower hips; the darker flap uses the same factor to stay on the bag.
                s.Add(L.Trim, B.Hips, FigureShape.Box, V(-0.185f * s.Hips, -0.01f, 0.02f), V(0.06f, 0.13f, 0.15f), shade: 0.85f);
                s.Add(L.Trim, B.Hips, FigureShape.Box, V(-0.215f * s.Hips, 0.03f, 0.02f), V(0.008f, 0.06f, 0.1f), shade: 0.65f);
                break;
            case BodyExtra.Cowl:
                s.Add(L.Cloth, B.Chest, FigureShape.Capsule, V(0f, 0.2f, -0.02f), V(0.32f, 0.06f, 0.25f));
                s.Add(L.Cloth, B.Neck, FigureShape.Sphere, V(0f, 0.07f, -0.11f), V(0.22f, 0.2f, 0.13f), new Vector3(-20f, 0f, 0f));
                // Turning the cone by 180 degrees points its tip down, and the 0.02 depth flattens
                // it into a hanging point of cloth.
                s.Add(L.Cloth, B.Chest, FigureShape.Cone, V(0f, 0.1f, 0.12f), V(0.16f, 0.12f, 0.02f), new Vector3(180f, 0f, 0f), 0.9f);
                break;
            case BodyExtra.Apron:
                // The skirt hangs from the hips and the bib from the spine, so each half follows
                // its own bone when the body bends.
                s.Add(L.Cloth, B.Hips, FigureShape.Box, V(0f, -0.14f, 0.125f), V(0.28f, 0.3f, 0.012f), new Vector3(-6f, 0f, 0f));
                s.Add(L.Cloth, B.Spine, FigureShape.Box, V(0f, 0.07f, 0.118f), V(0.2f, 0.2f, 0.012f));
                s.Add(L.Trim, B.Hips, FigureShape.Cylinder, V(0f, 0.03f, 0f), V(0.35f * s.Hips, 0.014f, 0.245f));
                break;
            // Sash lands here, and ArmourShapes also passes Sash for a piece number beyond the
            // style's list of extras.
            default:
                s.Add(L.Cloth, B.Hips, FigureShape.Cylinder, V(0f, 0.05f, 0f), V(0.355f * s.Hips, 0.045f, 0.245f));
                // The tail starts at 0.03, inside the band's span of 0.005 to 0.095, so no gap
                // shows between them; the knot covers the join.
                s.Add(L.Cloth, B.Hips, FigureShape.Box, V(0.11f, -0.09f, 0.105f), V(0.05f, 0.24f, 0.012f), new Vector3(0f, 25f, 6f));
                s.Add(L.Cloth, B.Hips, FigureShape.Sphere, V(0.1f, 0.04f, 0.115f), V(0.06f, 0.05f, 0.04f));
                break;
        }
    }

    /// <summary>
    /// Lays a cloth panel over the finished garment, narrower than the torso so the garment still
    /// shows at the sides.
    /// </summary>
    private static void Tabard(ArmourShaper s, ArmourStyle style)
    {
        // Plate needs the larger fit because its torso is thicker: the cloth is 0.24 * 1.18 =
        // 0.283 deep over a cuirass of 0.22 * 1.14 = 0.251. Raise this if the cuirass grows, or
        // the metal will show through.
        float fit = style.Material == ArmourMaterial.Plate ? 1.18f : 1.12f;
        s.Add(L.Cloth, B.Chest, FigureShape.Capsule, V(0f, 0.05f, 0f), V(0.27f, 0.14f, 0.24f * fit));
        s.Add(L.Cloth, B.Spine, FigureShape.Capsule, V(0f, 0.05f, 0f), V(0.25f * s.Waist, 0.1f, 0.22f * fit));
        s.Add(L.Cloth, B.Hips, FigureShape.Box, V(0f, -0.14f, 0.118f * fit), V(0.2f, 0.3f, 0.012f), new Vector3(-4f, 0f, 0f));
        s.Add(L.Cloth, B.Hips, FigureShape.Box, V(0f, -0.14f, -0.118f * fit), V(0.2f, 0.3f, 0.012f), new Vector3(4f, 0f, 0f));
        s.Add(L.Trim, B.Chest, FigureShape.Box, V(0f, 0.08f, 0.133f * fit), V(0.07f, 0.07f, 0.006f), new Vector3(0f, 0f, 45f));
        // This second belt sits at the height of the garment's own. BodyShapes uses a grow of at
        // most 1.1 for its belts, so 1.12 or 1.18 encloses them.
        BodyShapes.Belt(s, fit);
    }

    private static void Mantle(ArmourShaper s, ArmourStyle style)
    {
        // Fur, rags and robes take the cloth layer; other materials use the garment's main layer.
        var layer = style.Fur || style.Material is ArmourMaterial.Rags or ArmourMaterial.Robe ? L.Cloth : L.Main;
        s.Add(layer, B.Chest, FigureShape.Sphere, V(0f, 0.14f, -0.01f), V(0.5f, 0.13f, 0.31f));
        // The shoulder caps are on the arm bones and the collar on the chest, so the two must
        // overlap to stay joined when the arms move.
        s.Pair(layer, Limb.UpperArm, FigureShape.Sphere, V(0.01f, 0.01f, 0f), V(0.175f, 0.15f, 0.185f));
        s.Add(layer, B.Chest, FigureShape.Cylinder, V(0f, 0.205f, -0.01f), V(0.22f, 0.03f, 0.19f), shade: 0.9f);
        s.Add(L.Trim, B.Chest, FigureShape.Sphere, V(0f, 0.19f, 0.1f), V(0.04f, 0.04f, 0.03f));
    }

    /// <summary>
    /// The style's cut picks the shapes; the harder cuts share Dome and Lames and differ in size
    /// and ornament.
    /// </summary>
    private static void Pauldrons(ArmourShaper s, ArmourStyle style)
    {
        switch (style.Pauldrons)
        {
            case PauldronKind.Leather:
                s.Pair(L.Main, Limb.UpperArm, FigureShape.Sphere, V(0.01f, 0.025f, 0f), V(0.18f, 0.13f, 0.17f));
                s.Pair(L.Trim, Limb.UpperArm, FigureShape.Cylinder, V(0f, -0.02f, 0f), V(0.17f, 0.012f, 0.16f));
                break;
            case PauldronKind.Furred:
                s.Pair(L.Main, Limb.UpperArm, FigureShape.Sphere, V(0.012f, 0.03f, 0f), V(0.2f, 0.15f, 0.19f));
                // Fur also runs across the chest bone, bridging the two shoulder pieces.
                s.Add(L.Cloth, B.Chest, FigureShape.Sphere, V(0f, 0.17f, -0.02f), V(0.5f, 0.16f, 0.32f));
                break;
            case PauldronKind.Massive:
                Dome(s, 1.25f);
                s.Pair(L.Main, Limb.UpperArm, FigureShape.Box, V(-0.04f, 0.1f, 0f), V(0.025f, 0.08f, 0.17f), new Vector3(0f, 0f, 12f));
                // Each cut that has lames gives them a slightly smaller size than its dome, here
                // 1.2 against 1.25, so they tuck in beneath it.
                Lames(s, 1.2f);
                break;
            case PauldronKind.Layered:
                Dome(s, 1.12f);
                Lames(s, 1.1f);
                s.Pair(L.Trim, Limb.UpperArm, FigureShape.Sphere, V(0.055f, 0.07f, 0f), V(0.05f, 0.05f, 0.05f));
                break;
            case PauldronKind.Spiked:
                Dome(s, 1.08f);
                s.Pair(L.Trim, Limb.UpperArm, FigureShape.Cone, V(0.04f, 0.12f, 0f), V(0.045f, 0.13f, 0.045f), new Vector3(0f, 0f, -25f));
                s.Pair(L.Trim, Limb.UpperArm, FigureShape.Cone, V(0.02f, 0.11f, 0.055f), V(0.035f, 0.1f, 0.035f), new Vector3(20f, 0f, -20f));
                s.Pair(L.Trim, Limb.UpperArm, FigureShape.Cone, V(0.02f, 0.11f, -0.055f), V(0.035f, 0.1f, 0.035f), new Vector3(-20f, 0f, -20f));
                break;
            case PauldronKind.Winged:
                Dome(s, 1.08f);
                // A depth of 0.02 against a width of 0.1 turns the cone into a thin, blade-like
                // wing.
                s.Pair(L.Trim, Limb.UpperArm, FigureShape.Cone, V(0.05f, 0.13f, -0.03f), V(0.1f, 0.2f, 0.02f), new Vector3(-15f, 0f, -28f));
                Lames(s, 1.05f);
                break;
            // Round, and any cut without a case of its own, gets the bare dome.
            default:
                Dome(s, 1f);
                break;
        }
    }

    /// <summary>The rounded plate over a shoulder, with its rim.</summary>
    private static void Dome(ArmourShaper s, float size)
    {
        s.Pair(L.Main, Limb.UpperArm, FigureShape.Sphere, V(0.015f, 0.035f, 0f), V(0.2f, 0.15f, 0.19f) * size);
        // The rim drops with the size while the dome's centre stays put: at 1.25 it sits at 0.035
        // - 0.025 = 0.01. At that height the dome is already narrower than its equator, so the rim
        // stands out round it.
        s.Pair(L.Trim, Limb.UpperArm, FigureShape.Cylinder, V(0.015f, 0.035f - 0.02f * size, 0f), V(0.205f, 0.01f, 0.195f) * size);
    }

    /// <summary>Overlapping plates below the dome down the upper arm.</summary>
    private static void Lames(ArmourShaper s, float size)
    {
        // Centres do not scale, only sizes. At size 1 the plates span -0.069 to -0.021 and -0.107
        // to -0.063 before tilting, so they overlap slightly; a size much below 1 would open a
        // gap.
        s.Pair(L.Main, Limb.UpperArm, FigureShape.Cylinder, V(0.01f, -0.045f, 0f), V(0.17f, 0.024f, 0.16f) * size, new Vector3(0f, 0f, -8f), 0.92f);
        s.Pair(L.Main, Limb.UpperArm, FigureShape.Cylinder, V(0.008f, -0.085f, 0f), V(0.15f, 0.022f, 0.145f) * size, new Vector3(0f, 0f, -8f), 0.85f);
    }

    private static Vector3 V(float x, float y, float z) => new(x, y, z);
}
