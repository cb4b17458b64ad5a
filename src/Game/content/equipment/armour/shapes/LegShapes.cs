/*
 * Builds the leg piece from primitive shapes on the hips and on both legs. Add chooses by
 * material: soft materials and mail go through Legs with two fit factors and then get their own
 * trim, while plate has its own set of shapes in Plate. Everything goes to the ArmourShaper, whose
 * Hips value widens the hip shapes to suit the figure.
 */
using System.Numerics;
using Keldra.Engine.Rendering.Figures;
using B = Keldra.Engine.Rendering.Figures.HumanoidBones;
using L = Vantor.KeldraARPG1.Content.Equipment.ArmourLayer;

namespace Vantor.KeldraARPG1.Content.Equipment;

/// <summary>
/// The lower piece: hips and both legs down to the ankles (the body part it replaces has them), kept inside the
/// boots' shafts below the shin: trousers, leather leggings with knee pads, mail chausses, plate cuisses, knees,
/// greaves and tassets.
/// </summary>
internal static class LegShapes
{
    public static void Add(ArmourShaper s, ArmourStyle style)
    {
        switch (style.Material)
        {
            // These three share the loosest fit; rags alone add a tie below each knee.
            case ArmourMaterial.Rags:
            case ArmourMaterial.Cloth:
            case ArmourMaterial.Robe:
                Legs(s, L.Main, 1.1f, 1.08f);
                s.Pair(L.Trim, Limb.UpperLeg, FigureShape.Box, V(0.01f, -0.3f, 0.07f), V(0.08f, 0.09f, 0.02f), shade: 0.9f);
                if (style.Material == ArmourMaterial.Rags)
                    s.Pair(L.Trim, Limb.LowerLeg, FigureShape.Cylinder, V(0f, -0.05f, 0f), V(0.125f, 0.012f, 0.125f));
                break;
            case ArmourMaterial.Leather:
                Legs(s, L.Main, 1.06f, 1.04f);
                s.Pair(L.Trim, Limb.LowerLeg, FigureShape.Sphere, V(0f, 0.005f, 0.04f), V(0.1f, 0.11f, 0.07f));
                s.Pair(L.Trim, Limb.UpperLeg, FigureShape.Cylinder, V(0f, -0.14f, 0f), V(0.158f, 0.018f, 0.158f));
                s.Pair(L.Trim, Limb.UpperLeg, FigureShape.Cylinder, V(0f, -0.28f, 0f), V(0.15f, 0.018f, 0.15f));
                break;
            case ArmourMaterial.Mail:
                Legs(s, L.Main, 1.08f, 1.06f);
                s.Pair(L.Trim, Limb.LowerLeg, FigureShape.Sphere, V(0f, 0.005f, 0.035f), V(0.11f, 0.11f, 0.08f));
                break;
            // Plate lands here, as does any material without a case above.
            default:
                Plate(s);
                break;
        }
    }

    /// <summary>Hips, thighs, knees and shins grown by the fits given; the shins stay thinner than any boot shaft.</summary>
    private static void Legs(ArmourShaper s, L layer, float hips, float legs)
    {
        // Only the width follows the figure's Hips. A fit of 1.1 gives a width of 0.352 times
        // Hips, a height of 0.09 and a depth of 0.22.
        s.Add(layer, B.Hips, FigureShape.Capsule, V(0f, -0.03f, 0f), V(0.32f * s.Hips * hips, 0.08f + (hips - 1f) * 0.1f, 0.2f * hips));
        // The fit thickens the thigh but leaves its length at 0.212, so a looser fit does not push
        // it further past hip and knee.
        s.Pair(layer, Limb.UpperLeg, FigureShape.Capsule, V(0f, -0.2f, 0f), V(0.14f * legs, 0.212f, 0.14f * legs));
        s.Pair(layer, Limb.LowerLeg, FigureShape.Sphere, Vector3.Zero, V(0.12f, 0.12f, 0.12f) * legs);
        // The shin leaves out the fit factor on purpose: at a fixed 0.118 it stays inside a boot
        // whatever the material.
        s.Pair(layer, Limb.LowerLeg, FigureShape.Capsule, V(0f, -0.18f, 0f), V(0.118f, 0.19f, 0.118f));
    }

    private static void Plate(ArmourShaper s)
    {
        s.Add(L.Trim, B.Hips, FigureShape.Capsule, V(0f, -0.03f, 0f), V(0.335f * s.Hips, 0.085f, 0.21f), shade: 0.8f);
        s.Pair(L.Main, Limb.UpperLeg, FigureShape.Capsule, V(0f, -0.2f, 0f), V(0.165f, 0.205f, 0.165f));
        s.Pair(L.Main, Limb.LowerLeg, FigureShape.Sphere, V(0f, 0f, 0.01f), V(0.14f, 0.13f, 0.14f));
        // The turn of -90 degrees lays the cone on its side, as a wing at the knee.
        s.Pair(L.Trim, Limb.LowerLeg, FigureShape.Cone, V(0.05f, 0f, 0.01f), V(0.06f, 0.07f, 0.09f), new Vector3(0f, 0f, -90f));
        s.Pair(L.Main, Limb.LowerLeg, FigureShape.Capsule, V(0f, -0.18f, 0f), V(0.126f, 0.19f, 0.126f));
        // The tasset and the rim after it have the same turn and width, which keeps the rim along
        // the plate's upper edge; change both together.
        s.Mirror(L.Main, B.Hips, FigureShape.Box, V(0.09f, -0.1f, 0.105f), V(0.13f, 0.15f, 0.025f), new Vector3(-12f, 10f, 6f));
        s.Mirror(L.Trim, B.Hips, FigureShape.Box, V(0.09f, -0.03f, 0.118f), V(0.13f, 0.012f, 0.02f), new Vector3(-12f, 10f, 6f));
    }

    private static Vector3 V(float x, float y, float z) => new(x, y, z);
}
