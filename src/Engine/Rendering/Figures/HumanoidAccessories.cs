/*
 * Turns one accessory into a few coloured shapes on the humanoid rig. HumanoidFigure calls Add
 * once per accessory, after the skeleton exists, because FigureBuilder.Shape throws for an unknown
 * bone. Each case picks its bones, and offsets are in the space of the bone that carries the
 * shape, so a piece spread over two bones bends where they meet. Nothing is drawn here: the shapes
 * collect in the builder under the accessory's name and become one skinned part when the builder's
 * Build runs.
 */
using System.Numerics;
using B = Keldra.Engine.Rendering.Figures.HumanoidBones;

namespace Keldra.Engine.Rendering.Figures;

/// <summary>The shapes of each accessory kind on the humanoid rig.</summary>
internal static class HumanoidAccessories
{
    /// <summary>
    /// Here h is the figure's height divided by 1.8 and w its build. V applies h to a whole vector,
    /// while w is written only into the widths and depths that must follow a broader trunk or limb,
    /// so heights stay the same on a heavy figure. A kind that matches no case adds nothing, and
    /// then no part of that name is made.
    /// </summary>
    public static void Add(FigureBuilder f, FigureAccessory a, float h, float w)
    {
        // Shapes are grouped by this name: two accessories with the same name, or one named like a
        // body part, end up in a single mesh and are shown or hidden together.
        string p = a.name;
        var c = a.color;
        // Second tone for trims, sockets and spikes, at 60 percent of each colour channel with the
        // opacity kept.
        var dark = FigureColors.Shade(c, 0.6f);
        switch (a.kind)
        {
            case AccessoryKind.Helmet:
                f.Shape(p, B.Head, FigureShape.Sphere, V(0f, 0.165f, -0.005f, h), V(0.265f, 0.235f, 0.275f, h), c);
                f.Shape(p, B.Head, FigureShape.Cylinder, V(0f, 0.11f, -0.005f, h), V(0.285f, 0.014f, 0.295f, h), dark);
                f.Shape(p, B.Head, FigureShape.Box, V(0f, 0.1f, 0.135f, h), V(0.025f, 0.09f, 0.02f, h), dark);
                break;
            case AccessoryKind.Cap:
                f.Shape(p, B.Head, FigureShape.Sphere, V(0f, 0.2f, -0.01f, h), V(0.25f, 0.13f, 0.26f, h), c);
                f.Shape(p, B.Head, FigureShape.Cylinder, V(0f, 0.19f, 0.1f, h), V(0.2f, 0.008f, 0.12f, h), dark);
                break;
            case AccessoryKind.Hood:
                f.Shape(p, B.Head, FigureShape.Sphere, V(0f, 0.15f, -0.05f, h), V(0.3f, 0.33f, 0.3f, h), c);
                // The collar sits on the neck bone, so it stays in place when only the head turns.
                f.Shape(p, B.Neck, FigureShape.Cone, V(0f, -0.02f, -0.04f, h), V(0.36f, 0.16f, 0.3f, h), c);
                break;
            case AccessoryKind.Mohican:
                // Five blocks run from front to back, highest in the middle: i = 0 gives y 0.246
                // and z 0.08, i = 2 gives 0.27 and -0.01, i = 4 gives 0.246 and -0.1. The step of
                // 0.045 exceeds the block depth of 0.04, which leaves narrow gaps.
                for (int i = 0; i < 5; i++)
                    f.Shape(p, B.Head, FigureShape.Box, V(0f, 0.27f - MathF.Abs(i - 2) * 0.012f, 0.08f - i * 0.045f, h), V(0.03f, 0.08f, 0.04f, h), c);
                break;
            case AccessoryKind.Mask:
                f.Shape(p, B.Head, FigureShape.Box, V(0f, 0.08f, 0.115f, h), V(0.19f, 0.1f, 0.04f, h), c);
                break;
            case AccessoryKind.Horns:
                // The opposite Z turns lean the two horns outward, away from the middle of the
                // head.
                f.Shape(p, B.Head, FigureShape.Cone, V(-0.1f, 0.25f, 0f, h), V(0.05f, 0.16f, 0.05f, h), c, new Vector3(0f, 0f, 35f));
                f.Shape(p, B.Head, FigureShape.Cone, V(0.1f, 0.25f, 0f, h), V(0.05f, 0.16f, 0.05f, h), c, new Vector3(0f, 0f, -35f));
                break;
            case AccessoryKind.Crown:
                f.Shape(p, B.Head, FigureShape.Cylinder, V(0f, 0.25f, 0f, h), V(0.2f, 0.03f, 0.21f, h), c);
                for (int i = 0; i < 6; i++)
                {
                    // Steps of 60 degrees, beginning at the front (+Z). The radii 0.095 and 0.1
                    // differ because the band is slightly deeper than wide, and both keep the
                    // points just inside its rim.
                    float angle = i * MathF.PI / 3f;
                    f.Shape(p, B.Head, FigureShape.Cone, V(MathF.Sin(angle) * 0.095f, 0.3f, MathF.Cos(angle) * 0.1f, h), V(0.035f, 0.06f, 0.035f, h), c);
                }
                break;
            case AccessoryKind.Beard:
                // A turn of more than 180 degrees about X makes the cone's tip point down from the
                // chin.
                f.Shape(p, B.Head, FigureShape.Cone, V(0f, -0.01f, 0.08f, h), V(0.16f, 0.16f, 0.1f, h), c, new Vector3(195f, 0f, 0f));
                break;
            case AccessoryKind.Cape:
                // One rigid sheet on the chest. The 8 degree tilt moves its lower edge away from
                // the legs, and the depth offset grows with w to keep it behind a broader back.
                f.Shape(p, B.Chest, FigureShape.Box, V(0f, -0.18f, -0.15f * w, h), V(0.42f * w, 0.72f, 0.02f, h), c, new Vector3(8f, 0f, 0f));
                break;
            case AccessoryKind.ShoulderPads:
                // Both pads go into one part, unlike ShoulderPadL and ShoulderPadR, which can be
                // shown separately.
                f.Shape(p, B.UpperArmL, FigureShape.Sphere, V(-0.01f, 0.03f, 0f, h), V(0.19f * w, 0.12f, 0.19f * w, h), c);
                f.Shape(p, B.UpperArmR, FigureShape.Sphere, V(0.01f, 0.03f, 0f, h), V(0.19f * w, 0.12f, 0.19f * w, h), c);
                break;
            case AccessoryKind.ChestPlate:
                f.Shape(p, B.Chest, FigureShape.Capsule, V(0f, 0.06f, 0.005f, h), V(0.385f * w, 0.14f, 0.24f * w, h), c);
                f.Shape(p, B.Spine, FigureShape.Capsule, V(0f, 0.05f, 0.005f, h), V(0.33f * w, 0.095f, 0.215f * w, h), dark);
                break;
            case AccessoryKind.Skirt:
                // Carried by the hips alone, so it does not follow the thighs.
                f.Shape(p, B.Hips, FigureShape.Cylinder, V(0f, -0.13f, 0f, h), V(0.37f * w, 0.1f, 0.25f * w, h), c);
                break;
            case AccessoryKind.Quiver:
                f.Shape(p, B.Chest, FigureShape.Cylinder, V(0.07f, 0.02f, -0.15f * w, h), V(0.09f, 0.19f, 0.09f, h), c, new Vector3(0f, 0f, -20f));
                // Lies close to the tilted axis of the cylinder, just past its upper end, and has
                // the same -20 degree turn so that the two line up.
                f.Shape(p, B.Chest, FigureShape.Cone, V(0.14f, 0.24f, -0.15f * w, h), V(0.05f, 0.07f, 0.05f, h), dark, new Vector3(0f, 0f, -20f));
                break;
            case AccessoryKind.Backpack:
                f.Shape(p, B.Chest, FigureShape.Box, V(0f, 0.02f, -0.17f * w, h), V(0.28f * w, 0.32f, 0.13f, h), c);
                break;
            case AccessoryKind.Belt:
                f.Shape(p, B.Hips, FigureShape.Cylinder, V(0f, 0.03f, 0f, h), V(0.335f * w, 0.03f, 0.215f * w, h), c);
                f.Shape(p, B.Hips, FigureShape.Box, V(0f, 0.03f, 0.105f * w, h), V(0.06f, 0.05f, 0.02f, h), dark);
                break;
            case AccessoryKind.PointedHat:
                f.Shape(p, B.Head, FigureShape.Cylinder, V(0f, 0.2f, 0f, h), V(0.36f, 0.012f, 0.36f, h), c);
                f.Shape(p, B.Head, FigureShape.Cone, V(0f, 0.37f, -0.02f, h), V(0.24f, 0.36f, 0.24f, h), c, new Vector3(-12f, 0f, 0f));
                f.Shape(p, B.Head, FigureShape.Cylinder, V(0f, 0.225f, 0f, h), V(0.245f, 0.02f, 0.245f, h), dark);
                break;
            case AccessoryKind.Skull:
                f.Shape(p, B.Head, FigureShape.Sphere, V(0f, 0.2f, -0.01f, h), V(0.25f, 0.18f, 0.27f, h), c);
                f.Shape(p, B.Head, FigureShape.Sphere, V(-0.05f, 0.24f, 0.11f, h), V(0.05f, 0.04f, 0.03f, h), dark);
                f.Shape(p, B.Head, FigureShape.Sphere, V(0.05f, 0.24f, 0.11f, h), V(0.05f, 0.04f, 0.03f, h), dark);
                break;
            case AccessoryKind.ShoulderPadL or AccessoryKind.ShoulderPadR:
            {
                // The sign mirrors the X offsets and the spike's tilt, so one block serves both
                // arms and the spike leans outward on either.
                float side = a.kind == AccessoryKind.ShoulderPadL ? -1f : 1f;
                string arm = side < 0f ? B.UpperArmL : B.UpperArmR;
                f.Shape(p, arm, FigureShape.Sphere, V(side * 0.02f, 0.03f, 0f, h), V(0.21f * w, 0.13f, 0.2f * w, h), c);
                f.Shape(p, arm, FigureShape.Cone, V(side * 0.04f, 0.1f, 0f, h), V(0.05f, 0.08f, 0.05f, h), dark, new Vector3(0f, 0f, -side * 30f));
                break;
            }
            case AccessoryKind.ArmGuardL or AccessoryKind.ArmGuardR:
                f.Shape(p, a.kind == AccessoryKind.ArmGuardL ? B.UpperArmL : B.UpperArmR, FigureShape.Cylinder, V(0f, -0.15f, 0f, h), V(0.125f * w, 0.08f, 0.125f * w, h), c);
                break;
            case AccessoryKind.BracerL or AccessoryKind.BracerR:
                // The forearm bone is 0.25 long; a cylinder is 2 high before scaling, so this one
                // covers 0.10 to 0.24 below the elbow and ends just short of the hand.
                f.Shape(p, a.kind == AccessoryKind.BracerL ? B.LowerArmL : B.LowerArmR, FigureShape.Cylinder, V(0f, -0.17f, 0f, h), V(0.11f * w, 0.07f, 0.11f * w, h), c);
                break;
            case AccessoryKind.KneePadL or AccessoryKind.KneePadR:
                // The origin of the lower leg bone is the knee joint, so the pad needs only a
                // forward offset.
                f.Shape(p, a.kind == AccessoryKind.KneePadL ? B.LowerLegL : B.LowerLegR, FigureShape.Sphere, V(0f, 0f, 0.05f, h), V(0.12f * w, 0.11f, 0.08f, h), c);
                break;
            case AccessoryKind.Greaves:
                f.Shape(p, B.LowerLegL, FigureShape.Cylinder, V(0f, -0.22f, 0f, h), V(0.135f * w, 0.15f, 0.135f * w, h), c);
                f.Shape(p, B.LowerLegR, FigureShape.Cylinder, V(0f, -0.22f, 0f, h), V(0.135f * w, 0.15f, 0.135f * w, h), c);
                break;
            case AccessoryKind.Necklace:
                f.Shape(p, B.Chest, FigureShape.Cylinder, V(0f, 0.19f, 0.01f, h), V(0.2f, 0.012f, 0.17f, h), c, new Vector3(-15f, 0f, 0f));
                f.Shape(p, B.Chest, FigureShape.Sphere, V(0f, 0.13f, 0.11f * w, h), V(0.045f, 0.06f, 0.03f, h), dark);
                break;
            case AccessoryKind.Scarf:
                f.Shape(p, B.Neck, FigureShape.Cylinder, V(0f, 0f, 0f, h), V(0.17f, 0.045f, 0.16f, h), c);
                f.Shape(p, B.Chest, FigureShape.Box, V(0.05f, 0.05f, 0.12f * w, h), V(0.07f, 0.22f, 0.02f, h), c, new Vector3(0f, 0f, 8f));
                break;
            case AccessoryKind.Robe:
                // Centred 0.45 below the hips and 0.95 high, it ends about 0.025 above the ground
                // at h = 1. It hangs on the hips only, so the legs move inside it.
                f.Shape(p, B.Hips, FigureShape.Cone, V(0f, -0.45f, 0f, h), V(0.5f * w, 0.95f, 0.38f * w, h), c);
                f.Shape(p, B.Hips, FigureShape.Cylinder, V(0f, -0.02f, 0f, h), V(0.33f * w, 0.05f, 0.22f * w, h), dark);
                break;
            case AccessoryKind.Tabard:
                f.Shape(p, B.Chest, FigureShape.Box, V(0f, -0.05f, 0.115f * w, h), V(0.26f * w, 0.36f, 0.015f, h), c);
                f.Shape(p, B.Hips, FigureShape.Box, V(0f, -0.2f, 0.11f * w, h), V(0.22f * w, 0.3f, 0.015f, h), c);
                // The emblem has to stand in front of the cloth: at w = 1 the cloth's front is at
                // 0.1225 and the emblem's at 0.129.
                f.Shape(p, B.Chest, FigureShape.Box, V(0f, 0.02f, 0.124f * w, h), V(0.08f, 0.08f, 0.01f, h), dark);
                break;
        }
    }

    /// <summary>
    /// Scales a vector written for a figure 1.8 high, so offsets and sizes shrink or grow together.
    /// </summary>
    private static Vector3 V(float x, float y, float z, float h) => new Vector3(x, y, z) * h;
}
