/*
 * Builds the torso, sleeves and hip parts of the first body piece from primitive shapes, added to
 * the shaper passed in. Garment picks one cut by material, and the cuts combine Torso, Arms and
 * Belt with their own collars, skirts and ornaments; robes are handed to RobeShapes. The fit
 * factors are multipliers over the body's size, and they keep a garment's parts in proportion and
 * its layers outside one another. BodyExtraShapes reuses Belt and relies on these fits when it
 * lays cloth on top, so a change to a fit here has to be checked there too.
 */
using System.Numerics;
using Keldra.Engine.Rendering.Figures;
using B = Keldra.Engine.Rendering.Figures.HumanoidBones;
using L = Vantor.KeldraARPG1.Content.Equipment.ArmourLayer;

namespace Vantor.KeldraARPG1.Content.Equipment;

/// <summary>
/// The first body piece: torso and both arms down to the wrists (the body part it replaces has them), cut by
/// material: a loose tunic, a fitted jerkin with straps, a mail hauberk with its skirt, a plate cuirass, the top
/// of a robe with bell sleeves.
/// </summary>
internal static class BodyShapes
{
    /// <summary>
    /// Rags and Cloth share Tunic, which tells them apart itself; any material without a case
    /// becomes a robe top.
    /// </summary>
    public static void Garment(ArmourShaper s, ArmourStyle style)
    {
        switch (style.Material)
        {
            case ArmourMaterial.Rags:
            case ArmourMaterial.Cloth:
                Tunic(s, style);
                break;
            case ArmourMaterial.Leather:
                Jerkin(s, style);
                break;
            case ArmourMaterial.Mail:
                Hauberk(s);
                break;
            case ArmourMaterial.Plate:
                Cuirass(s, style);
                break;
            default:
                RobeShapes.Top(s);
                break;
        }
    }

    /// <summary>Chest and waist grown by <paramref name="fit"/> over the body; a woman's bust, moulded in one for mail and plate.</summary>
    public static void Torso(ArmourShaper s, L layer, float fit, float shade = 1f)
    {
        // Height gains 0.3 per unit of fit instead of being multiplied: at 1.14 the capsule is
        // 0.41 wide, 0.251 deep and 0.172 in height size.
        s.Add(layer, B.Chest, FigureShape.Capsule, V(0f, 0.06f, 0.002f), V(0.36f * fit, 0.13f + (fit - 1f) * 0.3f, 0.22f * fit), shade: shade);
        // The waist keeps its height at every fit; only its width and depth grow.
        s.Add(layer, B.Spine, FigureShape.Capsule, V(0f, 0.05f, 0f), V(0.31f * s.Waist * fit, 0.095f, 0.2f * fit), shade: shade);
        if (!s.Female)
            return;
        // The limit falls between the jerkin's 1.07 and the hauberk's 1.09. The quilted tunic, at
        // 1.12, also gets the single moulded form, so moving a fit across 1.08 changes the shape
        // and not just its size.
        if (fit > 1.08f)
            s.Add(layer, B.Chest, FigureShape.Sphere, V(0f, 0.07f, 0.11f * fit - 0.04f), V(0.27f, 0.12f, 0.11f) * (0.5f + fit * 0.5f), shade: shade);
        else
            s.Mirror(layer, B.Chest, FigureShape.Sphere, V(0.058f, 0.07f, 0.11f * fit - 0.04f), V(0.125f, 0.11f, 0.09f) * (0.5f + fit * 0.5f), shade: shade);
    }

    /// <summary>Shoulder, upper arm, elbow and forearm of both arms.</summary>
    public static void Arms(ArmourShaper s, L upper, float upperFit, L lower, float lowerFit, float lowerShade = 1f)
    {
        // Spheres at the bone origins fill the shoulder and elbow, where the limb capsules would
        // part when the arm bends. Fit thickens the capsules but leaves their length alone, so a
        // thicker sleeve does not grow past the wrist.
        s.Pair(upper, Limb.UpperArm, FigureShape.Sphere, Vector3.Zero, V(0.135f, 0.135f, 0.135f) * upperFit);
        s.Pair(upper, Limb.UpperArm, FigureShape.Capsule, V(0f, -0.14f, 0f), V(0.105f * upperFit, 0.145f, 0.105f * upperFit));
        s.Pair(lower, Limb.LowerArm, FigureShape.Sphere, Vector3.Zero, V(0.095f, 0.095f, 0.095f) * lowerFit, shade: lowerShade);
        s.Pair(lower, Limb.LowerArm, FigureShape.Capsule, V(0f, -0.12f, 0f), V(0.09f * lowerFit, 0.13f, 0.09f * lowerFit), shade: lowerShade);
    }

    /// <summary>A belt round the top of the hips with its buckle.</summary>
    public static void Belt(ArmourShaper s, float grow = 1f)
    {
        s.Add(L.Trim, B.Hips, FigureShape.Cylinder, V(0f, 0.045f, 0f), V(0.345f * s.Hips * grow, 0.026f, 0.232f * grow));
        // The buckle's 0.116 is half the belt's depth of 0.232, and both scale with grow, so it
        // stays on the front surface at any size.
        s.Add(L.Trim, B.Hips, FigureShape.Box, V(0f, 0.045f, 0.116f * grow), V(0.055f, 0.045f, 0.016f), shade: 0.8f);
    }

    private static void Tunic(ArmourShaper s, ArmourStyle style)
    {
        float fit = style.Quilted ? 1.12f : 1.06f;
        Torso(s, L.Main, fit);
        Arms(s, L.Main, fit + 0.02f, L.Main, fit + 0.06f);
        // Quilted is tested before the material and returns early, so a quilted style gets no rag
        // strips, cord or lacing.
        if (style.Quilted)
        {
            // A cylinder's middle size is half its height, so this skirt reaches down to -0.25,
            // against -0.13 for the plain tunic below.
            s.Add(L.Main, B.Hips, FigureShape.Cylinder, V(0f, -0.1f, 0f), V(0.4f * s.Hips, 0.15f, 0.27f));
            s.Add(L.Trim, B.Chest, FigureShape.Cylinder, V(0f, 0.2f, -0.005f), V(0.23f, 0.04f, 0.18f));
            Belt(s, 1.1f);
            return;
        }
        s.Add(L.Main, B.Hips, FigureShape.Cylinder, V(0f, -0.045f, 0f), V(0.36f * s.Hips, 0.085f, 0.24f));
        s.Add(L.Trim, B.Chest, FigureShape.Cylinder, V(0f, 0.19f, -0.005f), V(0.2f, 0.012f, 0.15f));
        if (style.Material == ArmourMaterial.Rags)
        {
            // Six strips stand 60 degrees apart round the hem. The alternating drop and the three
            // lengths repeat at different steps, so no two strips match and the edge looks torn.
            for (int i = 0; i < 6; i++)
            {
                float a = i * 60f + 20f;
                // The strips follow an ellipse, wider than it is deep. For i = 1 the angle is 80,
                // giving x = 0.158 * s.Hips, y = -0.165 and z = 0.018. The sine and cosine need
                // radians, while the rotation below takes the same angle in degrees and turns each
                // strip to face outward.
                var around = new Vector3(MathF.Sin(a * MathF.PI / 180f) * 0.16f * s.Hips, -0.14f - (i % 2) * 0.025f, MathF.Cos(a * MathF.PI / 180f) * 0.105f);
                s.Add(L.Main, B.Hips, FigureShape.Box, around, V(0.07f, 0.06f + (i % 3) * 0.02f, 0.012f), new Vector3(0f, a, 0f), 0.85f);
            }
            s.Pair(L.Trim, Limb.LowerArm, FigureShape.Cylinder, V(0f, -0.19f, 0f), V(0.1f, 0.012f, 0.1f));
            // A thin cord stands in for the belt, with no buckle.
            s.Add(L.Trim, B.Hips, FigureShape.Cylinder, V(0f, 0.045f, 0f), V(0.34f * s.Hips, 0.014f, 0.228f));
        }
        else
        {
            Belt(s);
            s.Mirror(L.Trim, B.Chest, FigureShape.Box, V(0.018f, 0.13f, 0.12f), V(0.01f, 0.09f, 0.01f), new Vector3(0f, 0f, -18f), 0.8f);
        }
    }

    private static void Jerkin(ArmourShaper s, ArmourStyle style)
    {
        Torso(s, L.Main, 1.07f);
        Arms(s, L.Main, 1.07f, L.Main, 1.08f, 0.85f);
        s.Pair(L.Trim, Limb.LowerArm, FigureShape.Cylinder, V(0f, -0.17f, 0f), V(0.112f, 0.06f, 0.112f));
        s.Add(L.Main, B.Hips, FigureShape.Cylinder, V(0f, -0.02f, 0f), V(0.35f * s.Hips, 0.06f, 0.232f));
        s.Add(L.Main, B.Chest, FigureShape.Cylinder, V(0f, 0.19f, -0.01f), V(0.21f, 0.03f, 0.17f), shade: 0.9f);
        s.Add(L.Trim, B.Chest, FigureShape.Cylinder, V(0f, 0.04f, 0f), V(0.405f, 0.02f, 0.255f), new Vector3(0f, 0f, 38f));
        Belt(s, 1.02f);
        // The stud radii sit just outside the chest, whose half width and half depth at fit 1.07
        // are 0.193 and 0.118. A larger torso fit would bury the studs unless the radii grow with
        // it.
        if (style.TrimKind == TrimKind.Metal)
            Studs(s, B.Chest, 0.06f, 0.198f, 0.122f);
    }

    private static void Hauberk(ArmourShaper s)
    {
        Torso(s, L.Main, 1.09f);
        // Forearms use the trim layer, so the mail visibly ends at the elbow.
        Arms(s, L.Main, 1.1f, L.Trim, 1.12f);
        s.Add(L.Main, B.Hips, FigureShape.Cylinder, V(0f, -0.09f, 0f), V(0.37f * s.Hips, 0.12f, 0.25f));
        s.Add(L.Main, B.Chest, FigureShape.Cylinder, V(0f, 0.19f, -0.01f), V(0.22f, 0.03f, 0.18f));
        Belt(s, 1.04f);
    }

    private static void Cuirass(ArmourShaper s, ArmourStyle style)
    {
        Torso(s, L.Main, 1.14f);
        s.Add(L.Main, B.Chest, FigureShape.Box, V(0f, 0.07f, 0.118f), V(0.012f, 0.2f, 0.03f), shade: 0.92f);
        s.Add(L.Main, B.Chest, FigureShape.Cylinder, V(0f, 0.195f, -0.01f), V(0.21f, 0.035f, 0.18f));
        s.Add(L.Trim, B.Chest, FigureShape.Cylinder, V(0f, 0.225f, -0.01f), V(0.19f, 0.008f, 0.165f));
        Arms(s, L.Main, 1.15f, L.Main, 1.2f);
        s.Pair(L.Main, Limb.LowerArm, FigureShape.Sphere, V(0f, 0f, 0f), V(0.125f, 0.12f, 0.125f));
        s.Pair(L.Trim, Limb.LowerArm, FigureShape.Cone, V(0.045f, 0f, 0f), V(0.05f, 0.06f, 0.08f), new Vector3(0f, 0f, -90f));
        // The two hip bands span 0.05 to -0.02 and -0.01 to -0.08, overlapping by 0.01, and the
        // lower one is wider. The trim line then marks its bottom edge at -0.08.
        s.Add(L.Main, B.Hips, FigureShape.Cylinder, V(0f, 0.015f, 0f), V(0.37f * s.Hips, 0.035f, 0.255f));
        s.Add(L.Main, B.Hips, FigureShape.Cylinder, V(0f, -0.045f, 0f), V(0.39f * s.Hips, 0.035f, 0.27f), shade: 0.92f);
        s.Add(L.Trim, B.Hips, FigureShape.Cylinder, V(0f, -0.08f, 0f), V(0.395f * s.Hips, 0.006f, 0.274f));
        Belt(s, 1.1f);
        // Spiked shoulders also bring a chest spike, tipped 70 degrees so it points mostly
        // forward. It belongs to the garment and appears whether or not the shoulders are a
        // separate piece.
        if (style.Pauldrons == PauldronKind.Spiked)
            s.Add(L.Trim, B.Chest, FigureShape.Cone, V(0f, 0.12f, 0.13f), V(0.04f, 0.1f, 0.04f), new Vector3(70f, 0f, 0f));
    }

    /// <summary>A ring of small rivets round a bone, in front, at one height.</summary>
    public static void Studs(ArmourShaper s, string bone, float y, float radiusX, float radiusZ)
    {
        // Seven studs run from -60 to 60 degrees, with i = 0 at the centre front; at 60 degrees x
        // is 0.866 of radiusX and z is half of radiusZ.
        for (int i = -3; i <= 3; i++)
        {
            float a = i * 20f * MathF.PI / 180f;
            s.Add(L.Trim, bone, FigureShape.Sphere, new Vector3(MathF.Sin(a) * radiusX, y, MathF.Cos(a) * radiusZ), V(0.02f, 0.02f, 0.02f));
        }
    }

    private static Vector3 V(float x, float y, float z) => new(x, y, z);
}
