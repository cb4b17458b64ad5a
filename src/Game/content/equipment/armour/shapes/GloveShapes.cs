/*
 * Builds both gloves from primitive shapes on the hand and lower arm bones, adding them to the
 * shaper it is given. Add chooses by material: it first calls Hands for the covered hand and
 * thumb, then places that material's cuff, straps or plates. The fit passed to Hands rises from
 * 1.06 for robes to 1.24 for plate, and the extra pieces are sized to stand just outside the hand
 * at that fit, so the two need to change together.
 */
using System.Numerics;
using Keldra.Engine.Rendering.Figures;
using L = Vantor.KeldraARPG1.Content.Equipment.ArmourLayer;

namespace Vantor.KeldraARPG1.Content.Equipment;

/// <summary>
/// Gloves, in place of the bare hands: each hand with its thumb, and a cuff over the wrist: cloth wraps, leather
/// gloves with flared cuffs, mail mittens, plate gauntlets with knuckle plates, a robe's thin gloves.
/// </summary>
internal static class GloveShapes
{
    public static void Add(ArmourShaper s, ArmourStyle style)
    {
        switch (style.Material)
        {
            case ArmourMaterial.Rags:
            case ArmourMaterial.Cloth:
                Hands(s, L.Main, 1.1f);
                s.Pair(L.Trim, Limb.LowerArm, FigureShape.Cylinder, V(0f, -0.235f, 0f), V(0.1f, 0.02f, 0.1f));
                // The wrap is 0.082 wide over a hand of 0.065 * 1.1 = 0.0715, so it shows as a
                // raised band.
                s.Pair(L.Main, Limb.Hand, FigureShape.Box, V(0f, -0.03f, 0.005f), V(0.082f, 0.012f, 0.102f), shade: 0.8f);
                break;
            case ArmourMaterial.Leather:
                Hands(s, L.Main, 1.14f);
                // The half turn puts the cone's wide end up the forearm, at -0.19 + 0.07 = -0.12,
                // which makes the cuff flare away from the wrist.
                s.Pair(L.Main, Limb.LowerArm, FigureShape.Cone, V(0f, -0.19f, 0f), V(0.15f, 0.14f, 0.15f), new Vector3(180f, 0f, 0f), 0.9f);
                s.Pair(L.Trim, Limb.LowerArm, FigureShape.Cylinder, V(0f, -0.235f, 0f), V(0.105f, 0.015f, 0.105f));
                break;
            case ArmourMaterial.Mail:
                Hands(s, L.Main, 1.18f);
                s.Pair(L.Trim, Limb.LowerArm, FigureShape.Cylinder, V(0f, -0.215f, 0f), V(0.11f, 0.045f, 0.11f));
                break;
            case ArmourMaterial.Plate:
                Hands(s, L.Main, 1.24f);
                s.Pair(L.Trim, Limb.Hand, FigureShape.Box, V(0.045f, -0.075f, 0.005f), V(0.014f, 0.03f, 0.1f));
                s.Pair(L.Main, Limb.Hand, FigureShape.Box, V(0f, -0.03f, 0.005f), V(0.09f, 0.02f, 0.112f), shade: 0.85f);
                s.Pair(L.Main, Limb.LowerArm, FigureShape.Cone, V(0f, -0.18f, 0f), V(0.17f, 0.16f, 0.17f), new Vector3(180f, 0f, 0f));
                // The ring covers the cuff's open edge: the cone's wide end is at -0.18 + 0.08 =
                // -0.10 and 0.17 across, just inside the ring's 0.172.
                s.Pair(L.Trim, Limb.LowerArm, FigureShape.Cylinder, V(0f, -0.105f, 0f), V(0.172f, 0.008f, 0.172f));
                break;
            // Robe gloves, and those of any material without a case, stay closest to the hand.
            default:
                Hands(s, L.Main, 1.06f);
                s.Pair(L.Trim, Limb.LowerArm, FigureShape.Cylinder, V(0f, -0.238f, 0f), V(0.096f, 0.016f, 0.096f));
                s.Pair(L.Trim, Limb.Hand, FigureShape.Cylinder, V(0f, -0.085f, 0.02f), V(0.03f, 0.008f, 0.03f), new Vector3(90f, 0f, 0f));
                break;
        }
    }

    /// <summary>The hand and thumb as the body has them, grown by <paramref name="fit"/>.</summary>
    private static void Hands(ArmourShaper s, L layer, float fit)
    {
        // Fit scales sizes round fixed centres, so the hand grows both ways: at 1.24 the box runs
        // from -0.117 to 0.007, slightly past the wrist, where the cuff overlaps it.
        s.Pair(layer, Limb.Hand, FigureShape.Box, V(0f, -0.055f, 0.005f), V(0.065f, 0.1f, 0.085f) * fit);
        s.Pair(layer, Limb.Hand, FigureShape.Capsule, V(-0.005f, -0.035f, 0.05f), V(0.03f, 0.03f, 0.03f) * fit, new Vector3(40f, 0f, 0f));
        s.Pair(layer, Limb.Hand, FigureShape.Sphere, V(0f, -0.005f, 0.005f), V(0.07f, 0.04f, 0.08f) * fit);
    }

    private static Vector3 V(float x, float y, float z) => new(x, y, z);
}
