using System.Numerics;
using Keldra.Engine.Rendering.Figures;
using L = Vantor.KeldraARPG1.Content.Equipment.ArmourLayer;

namespace Vantor.KeldraARPG1.Content.Equipment;

/// <summary>
/// Boots, in place of the bare feet: a foot on the ground and a shaft up the shin, wider than any legs' piece so it
/// closes over them: foot wraps, soft shoes, leather boots with turned cuffs, mail over leather, plate sabatons
/// with greaves, a robe's slippers.
/// </summary>
internal static class BootShapes
{
    public static void Add(ArmourShaper s, ArmourStyle style)
    {
        switch (style.Material)
        {
            case ArmourMaterial.Rags:
                Foot(s, L.Main, 1.1f);
                s.Pair(L.Main, Limb.LowerLeg, FigureShape.Cylinder, V(0f, -0.37f, 0f), V(0.135f, 0.045f, 0.135f), shade: 0.9f);
                s.Pair(L.Trim, Limb.Foot, FigureShape.Cylinder, V(0f, -0.035f, 0.06f), V(0.135f, 0.012f, 0.09f), new Vector3(90f, 0f, 0f));
                break;
            case ArmourMaterial.Cloth:
                Foot(s, L.Main, 1.08f);
                Shaft(s, L.Main, -0.35f, 0.08f, 0.132f);
                s.Pair(L.Trim, Limb.LowerLeg, FigureShape.Cylinder, V(0f, -0.275f, 0f), V(0.136f, 0.012f, 0.136f));
                break;
            case ArmourMaterial.Leather:
                Foot(s, L.Main, 1.12f);
                Sole(s);
                Shaft(s, L.Main, -0.29f, 0.13f, 0.136f);
                s.Pair(L.Trim, Limb.LowerLeg, FigureShape.Cylinder, V(0f, -0.165f, 0f), V(0.15f, 0.035f, 0.15f));
                break;
            case ArmourMaterial.Mail:
                Foot(s, L.Trim, 1.12f);
                Sole(s);
                Shaft(s, L.Main, -0.28f, 0.14f, 0.138f);
                s.Pair(L.Trim, Limb.LowerLeg, FigureShape.Cylinder, V(0f, -0.145f, 0f), V(0.142f, 0.015f, 0.142f));
                break;
            case ArmourMaterial.Plate:
                Foot(s, L.Main, 1.16f);
                Sole(s);
                s.Pair(L.Main, Limb.Foot, FigureShape.Box, V(0f, -0.01f, 0.1f), V(0.125f, 0.03f, 0.08f), new Vector3(-12f, 0f, 0f), 0.85f);
                s.Pair(L.Main, Limb.Foot, FigureShape.Cone, V(0f, -0.04f, 0.195f), V(0.1f, 0.07f, 0.06f), new Vector3(90f, 0f, 0f));
                Shaft(s, L.Main, -0.27f, 0.15f, 0.142f);
                s.Pair(L.Trim, Limb.LowerLeg, FigureShape.Cylinder, V(0f, -0.12f, 0f), V(0.148f, 0.01f, 0.148f));
                break;
            default:
                Foot(s, L.Main, 1.04f);
                Shaft(s, L.Main, -0.36f, 0.07f, 0.13f);
                s.Pair(L.Trim, Limb.LowerLeg, FigureShape.Cylinder, V(0f, -0.295f, 0f), V(0.133f, 0.01f, 0.133f));
                if (style.Headwear is Headwear.PointedHat or Headwear.Circlet)
                    s.Pair(L.Main, Limb.Foot, FigureShape.Cone, V(0f, -0.015f, 0.18f), V(0.07f, 0.1f, 0.05f), new Vector3(65f, 0f, 0f));
                break;
        }
    }

    /// <summary>A boot's second piece: fur cuffs on a fur family's boots, leg wraps on any other.</summary>
    public static void Second(ArmourShaper s, ArmourStyle style)
    {
        if (style.Fur)
        {
            s.Pair(L.Cloth, Limb.LowerLeg, FigureShape.Cylinder, V(0f, -0.18f, 0f), V(0.17f, 0.055f, 0.17f));
            return;
        }
        s.Pair(L.Main, Limb.LowerLeg, FigureShape.Cylinder, V(0f, -0.29f, 0f), V(0.13f, 0.05f, 0.13f), new Vector3(0f, 0f, 6f));
        s.Pair(L.Main, Limb.LowerLeg, FigureShape.Cylinder, V(0f, -0.21f, 0f), V(0.126f, 0.045f, 0.126f), new Vector3(0f, 0f, -6f), 0.9f);
        s.Pair(L.Trim, Limb.LowerLeg, FigureShape.Cylinder, V(0f, -0.25f, 0f), V(0.132f, 0.01f, 0.132f));
    }

    /// <summary>The foot as the body has it, grown by <paramref name="fit"/>, with a rounded toe.</summary>
    private static void Foot(ArmourShaper s, L layer, float fit)
    {
        s.Pair(layer, Limb.Foot, FigureShape.Box, V(0f, -0.035f, 0.035f), V(0.11f * fit, 0.07f * fit, 0.22f + (fit - 1f) * 0.1f));
        s.Pair(layer, Limb.Foot, FigureShape.Sphere, V(0f, -0.035f, 0.145f), V(0.11f * fit, 0.07f * fit, 0.1f * fit));
        s.Pair(layer, Limb.Foot, FigureShape.Sphere, V(0f, -0.01f, 0f), V(0.12f, 0.1f, 0.13f) * fit);
    }

    private static void Sole(ArmourShaper s)
        => s.Pair(L.Trim, Limb.Foot, FigureShape.Box, V(0f, -0.064f, 0.045f), V(0.13f, 0.014f, 0.27f), shade: 0.45f);

    /// <summary>The boot's shaft up the shin, centred at <paramref name="y"/> below the knee.</summary>
    private static void Shaft(ArmourShaper s, L layer, float y, float halfHeight, float width)
        => s.Pair(layer, Limb.LowerLeg, FigureShape.Cylinder, V(0f, y, 0f), V(width, halfHeight, width));

    private static Vector3 V(float x, float y, float z) => new(x, y, z);
}
