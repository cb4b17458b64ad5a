/*
 * Builds the head part of an armour figure out of primitive shapes, handing each to the
 * ArmourShaper with a layer, a bone, a centre, a size and sometimes a turn in degrees. Add picks
 * the shapes by style.Headwear, and Second puts horns or a plume on top. Nothing is kept here
 * between calls, so the result depends on the style and on what the shaper does with the shapes.
 * In the numbers y runs up and z towards the face, so a negative z sits at the back of the head.
 * Skullcap, Shell, Drape, Hood and Plume hold the forms that several pieces share, and changing
 * one changes every piece built on it.
 */
using System.Numerics;
using Keldra.Engine.Rendering.Figures;
using B = Keldra.Engine.Rendering.Figures.HumanoidBones;
using L = Vantor.KeldraARPG1.Content.Equipment.ArmourLayer;

namespace Vantor.KeldraARPG1.Content.Equipment;

/// <summary>
/// Head pieces, on the head bone. The head stays shown under them, so each covers the skull and the hair; an open
/// piece (helm, coif, hood) is a shell set back from the face so the face shows through its front, a closed helm
/// encloses the whole head.
/// </summary>
internal static class HeadwearShapes
{
    public static void Add(ArmourShaper s, ArmourStyle style)
    {
        switch (style.Headwear)
        {
            case Headwear.KettleHelm:
                Skullcap(s, L.Main);
                // The brim is 0.42 by 0.44 against the cap's 0.27 by 0.285, and so stands out all
                // round. The trim ring after it is only 0.01 wider than the cap, enough to show on
                // its surface instead of sinking into it.
                s.Add(L.Main, B.Head, FigureShape.Cylinder, V(0f, 0.168f, 0f), V(0.42f, 0.012f, 0.44f), shade: 0.9f);
                s.Add(L.Trim, B.Head, FigureShape.Cylinder, V(0f, 0.178f, -0.005f), V(0.28f, 0.016f, 0.295f));
                s.Add(L.Main, B.Head, FigureShape.Sphere, V(0f, 0.315f, -0.005f), V(0.04f, 0.03f, 0.04f));
                break;
            case Headwear.MailCoif:
                // Shell and drape at size 1 lie closer than a hood, which takes 1.05 and 1.35.
                Shell(s, L.Main, 1f);
                Drape(s, L.Main, 1f);
                s.Add(L.Trim, B.Head, FigureShape.Cylinder, V(0f, 0.2f, -0.045f), V(0.272f, 0.022f, 0.31f));
                break;
            case Headwear.WolfHelm:
                Skullcap(s, L.Main);
                s.Mirror(L.Main, B.Head, FigureShape.Box, V(0.118f, 0.1f, 0.0f), V(0.02f, 0.1f, 0.08f), new Vector3(0f, 0f, 6f));
                // The pelt is wider than the cap but centred at z -0.065 against the cap's -0.008,
                // so it wraps the back and leaves the metal bare in front. Moving it forward would
                // bury the cap.
                s.Add(L.Cloth, B.Head, FigureShape.Sphere, V(0f, 0.23f, -0.065f), V(0.3f, 0.17f, 0.29f));
                s.Add(L.Cloth, B.Neck, FigureShape.Cone, V(0f, -0.02f, -0.04f), V(0.36f, 0.17f, 0.32f));
                s.Mirror(L.Cloth, B.Head, FigureShape.Cone, V(0.075f, 0.33f, -0.03f), V(0.06f, 0.1f, 0.04f), new Vector3(0f, 0f, -18f));
                s.Add(L.Trim, B.Head, FigureShape.Box, V(0f, 0.125f, 0.14f), V(0.022f, 0.09f, 0.016f));
                break;
            case Headwear.WingedHelm:
                Skullcap(s, L.Main);
                s.Add(L.Trim, B.Head, FigureShape.Box, V(0f, 0.29f, -0.01f), V(0.016f, 0.06f, 0.24f));
                s.Mirror(L.Trim, B.Head, FigureShape.Box, V(0.118f, 0.1f, 0.005f), V(0.018f, 0.1f, 0.07f), new Vector3(0f, 0f, 5f));
                // Each wing is a cone pressed flat to 0.025, leaning back by 30 degrees and
                // outwards by 38.
                s.Mirror(L.Trim, B.Head, FigureShape.Cone, V(0.14f, 0.26f, -0.05f), V(0.11f, 0.24f, 0.025f), new Vector3(-30f, 0f, -38f));
                s.Add(L.Trim, B.Head, FigureShape.Cylinder, V(0f, 0.2f, -0.005f), V(0.278f, 0.012f, 0.292f));
                break;
            case Headwear.CrestedHelm:
                Skullcap(s, L.Main);
                s.Add(L.Trim, B.Head, FigureShape.Cone, V(0f, 0.205f, 0.145f), V(0.04f, 0.1f, 0.025f), new Vector3(75f, 0f, 0f));
                // Four cones make the crest, stepping back over the skull while they sink, shorten
                // and lean further. The first stands at y 0.31, z 0.07, 0.11 high and tilted -25
                // degrees; the last at y 0.274, z -0.125, 0.08 high and tilted -55.
                for (int i = 0; i < 4; i++)
                    s.Add(L.Trim, B.Head, FigureShape.Cone, V(0f, 0.31f - i * 0.012f, 0.07f - i * 0.065f), V(0.025f, 0.11f - i * 0.01f, 0.05f), new Vector3(-25f - i * 10f, 0f, 0f));
                s.Mirror(L.Main, B.Head, FigureShape.Box, V(0.118f, 0.09f, 0.005f), V(0.02f, 0.11f, 0.08f), new Vector3(12f, 0f, 8f));
                break;
            case Headwear.GreatHelm:
                // The sphere replaces the skullcap and closes over the face. Its front lies at
                // 0.005 + 0.33 / 2 = 0.17, so the dark eye slit, which reaches 0.155 + 0.05 / 2 =
                // 0.18, just breaks the surface. If the helm grows in depth, the slit has to move
                // forward with it or it vanishes inside.
                s.Add(L.Main, B.Head, FigureShape.Sphere, V(0f, 0.145f, 0.005f), V(0.3f, 0.35f, 0.33f));
                s.Add(L.Main, B.Head, FigureShape.Cylinder, V(0f, -0.01f, 0f), V(0.21f, 0.04f, 0.21f), shade: 0.85f);
                s.Add(L.Main, B.Head, FigureShape.Sphere, V(0f, 0.15f, 0.155f), V(0.17f, 0.022f, 0.05f), shade: 0.05f);
                s.Add(L.Trim, B.Head, FigureShape.Box, V(0f, 0.25f, -0.005f), V(0.018f, 0.1f, 0.3f));
                s.Add(L.Trim, B.Head, FigureShape.Box, V(0f, 0.08f, 0.158f), V(0.016f, 0.1f, 0.03f));
                break;
            case Headwear.ClosedHelm:
                // Wall and dome share the width 0.3 and depth 0.325, so they meet without a step.
                // The trim band is 0.006 larger both ways to lie visibly on the wall; resize the
                // three together.
                s.Add(L.Main, B.Head, FigureShape.Cylinder, V(0f, 0.13f, 0.005f), V(0.3f, 0.14f, 0.325f));
                s.Add(L.Main, B.Head, FigureShape.Sphere, V(0f, 0.265f, 0.005f), V(0.3f, 0.11f, 0.325f));
                s.Add(L.Main, B.Head, FigureShape.Sphere, V(0f, 0.165f, 0.158f), V(0.2f, 0.022f, 0.04f), shade: 0.05f);
                s.Add(L.Main, B.Head, FigureShape.Sphere, V(0.05f, 0.09f, 0.16f), V(0.016f, 0.06f, 0.03f), shade: 0.1f);
                s.Add(L.Trim, B.Head, FigureShape.Box, V(0f, 0.11f, 0.162f), V(0.022f, 0.16f, 0.01f));
                s.Add(L.Trim, B.Head, FigureShape.Cylinder, V(0f, 0.21f, 0.005f), V(0.306f, 0.014f, 0.331f));
                Plume(s);
                break;
            case Headwear.Hood:
                // On a robe the hood belongs to the main layer and so matches the garment; with
                // other materials it takes the cloth layer.
                Hood(s, style.Material == ArmourMaterial.Robe ? L.Main : L.Cloth);
                break;
            case Headwear.MaskedHood:
                Hood(s, L.Cloth);
                // The mask shares the hood's layer, so its shade of 0.45 is what sets the two
                // apart.
                s.Add(L.Cloth, B.Head, FigureShape.Sphere, V(0f, 0.065f, 0.07f), V(0.19f, 0.12f, 0.16f), shade: 0.45f);
                break;
            case Headwear.LeatherCap:
                s.Add(L.Main, B.Head, FigureShape.Sphere, V(0f, 0.2f, -0.012f), V(0.264f, 0.17f, 0.282f));
                s.Mirror(L.Main, B.Head, FigureShape.Box, V(0.118f, 0.1f, -0.01f), V(0.028f, 0.12f, 0.085f), shade: 0.9f);
                s.Add(L.Trim, B.Head, FigureShape.Cylinder, V(0f, 0.165f, -0.012f), V(0.27f, 0.018f, 0.288f));
                s.Add(L.Trim, B.Head, FigureShape.Box, V(0f, 0.25f, 0.0f), V(0.02f, 0.1f, 0.27f), shade: 0.85f);
                break;
            case Headwear.FurHat:
                s.Add(L.Main, B.Head, FigureShape.Sphere, V(0f, 0.245f, -0.012f), V(0.25f, 0.15f, 0.27f));
                // Brim and ear flaps go on the cloth layer because that is the one ArmourTextures
                // paints as fur when the style has Fur set.
                s.Add(L.Cloth, B.Head, FigureShape.Cylinder, V(0f, 0.2f, -0.012f), V(0.3f, 0.05f, 0.32f));
                s.Mirror(L.Cloth, B.Head, FigureShape.Box, V(0.125f, 0.1f, -0.01f), V(0.04f, 0.12f, 0.1f));
                break;
            case Headwear.StrawHat:
                s.Add(L.Main, B.Head, FigureShape.Cylinder, V(0f, 0.205f, 0f), V(0.54f, 0.01f, 0.54f));
                s.Add(L.Main, B.Head, FigureShape.Cylinder, V(0f, 0.25f, -0.005f), V(0.25f, 0.045f, 0.265f));
                s.Add(L.Main, B.Head, FigureShape.Sphere, V(0f, 0.29f, -0.005f), V(0.25f, 0.07f, 0.265f));
                s.Add(L.Trim, B.Head, FigureShape.Cylinder, V(0f, 0.222f, -0.005f), V(0.256f, 0.014f, 0.271f));
                break;
            case Headwear.Mitre:
                s.Add(L.Main, B.Head, FigureShape.Cone, V(0f, 0.36f, -0.012f), V(0.27f, 0.38f, 0.21f));
                s.Add(L.Trim, B.Head, FigureShape.Cylinder, V(0f, 0.195f, -0.012f), V(0.262f, 0.032f, 0.282f));
                // The upright and the bar form a cross on the front of the cone. The cone goes
                // back 0.105 over a height of 0.38, a slope of about 15 degrees, hence the tilt of
                // both boxes; a new cone size needs a new tilt.
                s.Add(L.Trim, B.Head, FigureShape.Box, V(0f, 0.32f, 0.055f), V(0.03f, 0.22f, 0.01f), new Vector3(-15f, 0f, 0f));
                s.Add(L.Trim, B.Head, FigureShape.Box, V(0f, 0.34f, 0.05f), V(0.1f, 0.025f, 0.01f), new Vector3(-15f, 0f, 0f));
                break;
            case Headwear.PointedHat:
                s.Add(L.Main, B.Head, FigureShape.Cylinder, V(0f, 0.2f, -0.01f), V(0.46f, 0.012f, 0.46f));
                s.Add(L.Main, B.Head, FigureShape.Cone, V(0f, 0.4f, -0.04f), V(0.27f, 0.42f, 0.27f), new Vector3(-12f, 0f, 0f));
                s.Add(L.Trim, B.Head, FigureShape.Cylinder, V(0f, 0.215f, -0.01f), V(0.272f, 0.022f, 0.272f));
                s.Add(L.Cloth, B.Head, FigureShape.Sphere, V(0f, 0.235f, 0.128f), V(0.04f, 0.04f, 0.025f));
                break;
            case Headwear.Circlet:
                s.Add(L.Trim, B.Head, FigureShape.Cylinder, V(0f, 0.19f, -0.012f), V(0.258f, 0.03f, 0.275f));
                // Five points stand on the front of the band at -64, -32, 0, 32 and 64 degrees.
                // Sine and cosine need the angle in radians, the turn takes it in degrees. The
                // radii 0.128 and 0.137 are about half the band's width and depth, and -0.012 is
                // its centre, so the points follow its rim: i = 1 gives x 0.068 and z 0.104. The
                // middle point is taller, 0.08 against 0.05, and is raised by 0.015.
                for (int i = -2; i <= 2; i++)
                {
                    float a = i * 32f * MathF.PI / 180f;
                    s.Add(L.Trim, B.Head, FigureShape.Cone, V(MathF.Sin(a) * 0.128f, 0.23f + (i == 0 ? 0.015f : 0f), MathF.Cos(a) * 0.137f - 0.012f), V(0.03f, i == 0 ? 0.08f : 0.05f, 0.02f), new Vector3(0f, i * 32f, 0f));
                }
                s.Add(L.Cloth, B.Head, FigureShape.Sphere, V(0f, 0.195f, 0.13f), V(0.04f, 0.045f, 0.025f));
                break;
            // A horned hood gets only its hood here, as its horns come from Second. A headwear
            // value without a case of its own also ends up as this hood.
            case Headwear.HornedHood:
            default:
                Hood(s, L.Main);
                break;
        }
    }

    /// <summary>A head's second piece: the horns of a horned hood, a plume on any other.</summary>
    public static void Second(ArmourShaper s, ArmourStyle style)
    {
        if (style.Headwear != Headwear.HornedHood)
        {
            Plume(s);
            return;
        }
        // Each horn is two cones: a thick one leaning out by 45 degrees, then a thinner one
        // further out and higher that leans only 10, which bends the horn upwards. The second is
        // placed by hand at the first one's tip, so move them together.
        s.Mirror(L.Trim, B.Head, FigureShape.Cone, V(0.1f, 0.3f, -0.02f), V(0.075f, 0.16f, 0.075f), new Vector3(-10f, 0f, -45f));
        s.Mirror(L.Trim, B.Head, FigureShape.Cone, V(0.17f, 0.38f, -0.05f), V(0.045f, 0.14f, 0.045f), new Vector3(-25f, 0f, -10f), 0.9f);
    }

    /// <summary>A rounded cap over the skull and hair that leaves the face from the brow down free.</summary>
    private static void Skullcap(ArmourShaper s, L layer)
        => s.Add(layer, B.Head, FigureShape.Sphere, V(0f, 0.205f, -0.008f), V(0.27f, 0.22f, 0.285f));

    /// <summary>
    /// A shell round the head, tilted so that it comes down over the brow and the sides of the face but stays clear
    /// of eyes, nose and mouth, which show through its open front.
    /// </summary>
    private static void Shell(ArmourShaper s, L layer, float size)
        => s.Add(layer, B.Head, FigureShape.Sphere, V(0f, 0.19f, -0.04f), V(0.286f, 0.366f, 0.31f) * size, new Vector3(10f, 0f, 0f));

    /// <summary>The cloth that falls from the head over the neck and the tops of the shoulders.</summary>
    private static void Drape(ArmourShaper s, L layer, float size)
        => s.Add(layer, B.Neck, FigureShape.Cone, V(0f, -0.01f, -0.025f), V(0.36f, 0.17f, 0.32f) * size);

    /// <summary>A deep hood peaked at the back, falling over the neck.</summary>
    private static void Hood(ArmourShaper s, L layer)
    {
        // The size factor scales a shape about its fixed centre, so the shell grows evenly to
        // 0.300 by 0.384 by 0.326. The drape gets the larger factor to spread over the shoulders,
        // 0.486 wide instead of 0.36.
        Shell(s, layer, 1.05f);
        Drape(s, layer, 1.35f);
        s.Add(layer, B.Head, FigureShape.Cone, V(0f, 0.3f, -0.15f), V(0.2f, 0.24f, 0.18f), new Vector3(-65f, 0f, 0f));
    }

    private static void Plume(ArmourShaper s)
    {
        // The drop grows with the square of i, which curves the plume: y runs 0.35, 0.338, 0.302,
        // 0.242 while z goes back in even steps of 0.06. Each tuft is a tenth of the first one's
        // size smaller than the one before, ending at 0.7.
        for (int i = 0; i < 4; i++)
            s.Add(L.Cloth, B.Head, FigureShape.Sphere, V(0f, 0.35f - i * i * 0.012f, -0.03f - i * 0.06f), V(0.05f, 0.09f, 0.1f) * (1f - i * 0.1f));
    }

    private static Vector3 V(float x, float y, float z) => new(x, y, z);
}
