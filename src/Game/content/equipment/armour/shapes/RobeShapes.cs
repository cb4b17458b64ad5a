using System.Numerics;
using Keldra.Engine.Rendering.Figures;
using B = Keldra.Engine.Rendering.Figures.HumanoidBones;
using L = Vantor.KeldraARPG1.Content.Equipment.ArmourLayer;

namespace Vantor.KeldraARPG1.Content.Equipment;

/// <summary>
/// A robe: its top with bell sleeves is the first body piece; its skirt, the piece that dresses the legs, is a
/// long bell from the hips to the ankles whose narrow end is hidden inside the waist.
/// </summary>
internal static class RobeShapes
{
    public static void Top(ArmourShaper s)
    {
        BodyShapes.Torso(s, L.Main, 1.06f);
        s.Pair(L.Main, Limb.UpperArm, FigureShape.Sphere, Vector3.Zero, V(0.14f, 0.14f, 0.14f));
        s.Pair(L.Main, Limb.UpperArm, FigureShape.Capsule, V(0f, -0.14f, 0f), V(0.115f, 0.145f, 0.115f));
        s.Pair(L.Main, Limb.LowerArm, FigureShape.Sphere, Vector3.Zero, V(0.105f, 0.105f, 0.105f));
        s.Pair(L.Main, Limb.LowerArm, FigureShape.Cone, V(0f, -0.13f, 0f), V(0.2f, 0.24f, 0.2f));
        s.Pair(L.Trim, Limb.LowerArm, FigureShape.Cylinder, V(0f, -0.243f, 0f), V(0.202f, 0.008f, 0.202f));
        s.Add(L.Main, B.Chest, FigureShape.Cylinder, V(0f, 0.19f, -0.01f), V(0.2f, 0.025f, 0.16f));
        s.Add(L.Trim, B.Chest, FigureShape.Box, V(0f, 0.06f, 0.121f), V(0.03f, 0.24f, 0.01f), new Vector3(-8f, 0f, 0f));
        s.Add(L.Cloth, B.Hips, FigureShape.Cylinder, V(0f, 0.05f, 0f), V(0.345f * s.Hips, 0.035f, 0.232f));
    }

    public static void Skirt(ArmourShaper s)
    {
        s.Add(L.Main, B.Hips, FigureShape.Capsule, V(0f, -0.03f, 0f), V(0.345f * s.Hips, 0.09f, 0.215f));
        s.Add(L.Main, B.Hips, FigureShape.Cone, V(0f, -0.3f, 0f), V(0.64f * s.Hips, 1f, 0.54f));
        s.Add(L.Trim, B.Hips, FigureShape.Box, V(0f, -0.45f, 0.19f), V(0.05f, 0.72f, 0.01f), new Vector3(-15f, 0f, 0f));
    }

    private static Vector3 V(float x, float y, float z) => new(x, y, z);
}
