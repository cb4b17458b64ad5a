/*
 * Turns a HumanoidLook into a figure, or into loose pieces that fit one. Build adds the skeleton
 * first, then collects body, head, hair, beast and accessory shapes in a FigureBuilder, adds the
 * mounts, and finally has the builder make one skinned mesh per part name. BuildPiece goes through
 * the same skeleton step but keeps only the parts, without bones. Both paths must use the same
 * skeleton, because a piece fits a figure only if bone order and rest positions agree. Lengths are
 * written for a height of 1.8 and scaled.
 */
using System.Numerics;
using Keldra.Engine.Core;
using B = Keldra.Engine.Rendering.Figures.HumanoidBones;
using Object = Keldra.Engine.Core.Object;

namespace Keldra.Engine.Rendering.Figures;

/// <summary>
/// The humanoid figure: a skeleton of <see cref="HumanoidBones"/> under "Model/Armature", the parts "body",
/// "lower", "head", "gloves", "boots", "hair", "underwear" (with a ponytail, "ponytail") and the look's accessories
/// as direct children of "Model", and the mount points "RHand", "LHand" and "LShield". It stands on the origin facing +Z.
/// </summary>
public static class HumanoidFigure
{
    public const string Body = "body";
    public const string Lower = "lower";
    public const string HeadPart = "head";
    public const string Gloves = "gloves";
    public const string Boots = "boots";
    public const string Hair = "hair";
    public const string Underwear = "underwear";

    /// <summary>The tail of a ponytail, a part of its own so that it still hangs below a helmet that hides the hair.</summary>
    public const string Ponytail = "ponytail";

    public const string RightHandMount = "RHand";
    public const string LeftHandMount = "LHand";
    public const string ShieldMount = "LShield";

    /// <summary>
    /// Shapes and accessories must be added before the builder's Build, which turns what was
    /// collected into meshes; hiding parts must come after it, as the part objects do not exist
    /// earlier.
    /// </summary>
    public static GameObject Build(HumanoidLook look)
    {
        var f = new FigureBuilder(look.name);
        // 1 for a height of 1.8; a height of 0.9 gives 0.5 and halves every offset and size
        // multiplied by it.
        float h = look.height / 1.8f;
        float w = look.bulk;
        // Thickness of arms and legs only. It enters X and Z sizes, not lengths, so limbs still
        // reach from joint to joint.
        float limb = w * look.limbThickness;
        AddSkeleton(f, h, w, look.female);

        var shirt = look.shirt;
        // Sleeveless overrides longSleeves: both arm sections are then skin. With neither set, the
        // upper arm takes the shirt colour and the forearm is skin.
        var upperSleeve = look.sleeveless ? look.skin : look.shirt;
        var sleeve = look.longSleeves && !look.sleeveless ? look.shirt : look.skin;
        // Narrows only the shape on the spine: 0.31 becomes about 0.273 at w = 1.
        float waist = look.female ? 0.88f : 1f;

        // Torso and arms.
        f.Shape(Part(look, Body), B.Chest, FigureShape.Capsule, new Vector3(0f, 0.06f, 0f) * h, new Vector3(0.36f * w, 0.13f, 0.22f * w) * h, shirt);
        f.Shape(Part(look, Body), B.Spine, FigureShape.Capsule, new Vector3(0f, 0.05f, 0f) * h, new Vector3(0.31f * w * waist, 0.09f, 0.2f * w) * h, shirt);
        foreach (var side in Sides)
        {
            // A ball on the joint itself, which keeps the shoulder closed when the arm swings.
            f.Shape(Part(look, Body), Side(B.UpperArmL, B.UpperArmR, side), FigureShape.Sphere, Vector3.Zero, new Vector3(0.13f * limb, 0.13f * limb, 0.13f * limb) * h, upperSleeve);
            // A capsule is 2 high before scaling, so 0.14 gives 0.28, the distance from shoulder
            // to elbow, and the centre at -0.14 lies halfway along it.
            f.Shape(Part(look, Body), Side(B.UpperArmL, B.UpperArmR, side), FigureShape.Capsule, new Vector3(0f, -0.14f, 0f) * h, new Vector3(0.1f * limb, 0.14f, 0.1f * limb) * h, upperSleeve);
            f.Shape(Part(look, Body), Side(B.LowerArmL, B.LowerArmR, side), FigureShape.Capsule, new Vector3(0f, -0.12f, 0f) * h, new Vector3(0.085f * limb, 0.13f, 0.085f * limb) * h, sleeve);
        }

        // Hips and legs.
        f.Shape(Part(look, Lower), B.Hips, FigureShape.Capsule, new Vector3(0f, -0.03f, 0f) * h, new Vector3(0.32f * w * (look.female ? 1.06f : 1f), 0.08f, 0.2f * w) * h, look.trousers);
        // Slightly smaller than the hip shape of the lower part in each direction, so it stays
        // inside that shape and shows when the lower part is hidden.
        f.Shape(Part(look, Underwear), B.Hips, FigureShape.Capsule, new Vector3(0f, -0.04f, 0f) * h, new Vector3(0.3f * w, 0.065f, 0.185f * w) * h, look.underwear);
        foreach (var side in Sides)
        {
            string hand = Side(B.HandL, B.HandR, side);
            // The floor of 0.8 keeps hands from shrinking with very thin arms: a limb of 0.6 still
            // gets hands at 0.8.
            f.Shape(Part(look, Gloves), hand, FigureShape.Box, new Vector3(0f, -0.055f, 0.005f) * h, new Vector3(0.065f, 0.1f, 0.085f) * h * Math.Max(limb, 0.8f), look.gloves);
            f.Shape(Part(look, Gloves), hand, FigureShape.Capsule, new Vector3(side * -0.005f, -0.035f, 0.05f) * h, new Vector3(0.03f, 0.03f, 0.03f) * h, look.gloves, new Vector3(40f, 0f, 0f));
            // A floating figure gets hands but no legs or boots. Its leg bones still exist, so
            // bone indices and leg accessories work as on other figures.
            if (look.floating)
                continue;
            f.Shape(Part(look, Lower), Side(B.UpperLegL, B.UpperLegR, side), FigureShape.Capsule, new Vector3(0f, -0.2f, 0f) * h, new Vector3(0.14f * limb, 0.21f, 0.14f * limb) * h, look.trousers);
            f.Shape(Part(look, Lower), Side(B.LowerLegL, B.LowerLegR, side), FigureShape.Capsule, new Vector3(0f, -0.18f, 0f) * h, new Vector3(0.11f * limb, 0.19f, 0.11f * limb) * h, look.trousers);
            string foot = Side(B.FootL, B.FootR, side);
            // The foot bone is 0.07 above the ground; a box 0.07 high, centred 0.035 below it,
            // puts the sole at zero.
            f.Shape(Part(look, Boots), foot, FigureShape.Box, new Vector3(0f, -0.035f, 0.045f) * h, new Vector3(0.11f * Math.Max(limb, 0.7f), 0.07f, 0.24f) * h, look.boots);
            // The shaft belongs to the lower leg, so it stays with the shin when the foot turns,
            // and it is wider than the trouser leg it covers.
            f.Shape(Part(look, Boots), Side(B.LowerLegL, B.LowerLegR, side), FigureShape.Cylinder, new Vector3(0f, -0.33f, 0f) * h, new Vector3(0.125f * Math.Max(limb, 0.7f), 0.07f, 0.125f * Math.Max(limb, 0.7f)) * h, look.boots);
        }

        AddHead(f, look, h);
        AddHair(f, look, h);
        AddBeastParts(f, look, h, w);
        foreach (var accessory in look.accessories)
            HumanoidAccessories.Add(f, accessory, h, w);

        // The turn about X points the mount's +Y forward, so a model built along +Y sticks out in
        // front of the fist.
        f.Mount(RightHandMount, B.HandR, new Vector3(0f, -0.07f, 0.01f) * h, new Vector3(90f, 0f, 0f));
        f.Mount(LeftHandMount, B.HandL, new Vector3(0f, -0.07f, 0.01f) * h, new Vector3(90f, 0f, 0f));
        // Sits on the forearm, not the hand, with +Z turned to the figure's left. The sideways
        // offset grows with limb to clear a thicker arm.
        f.Mount(ShieldMount, B.LowerArmL, new Vector3(-0.07f * limb, -0.14f, 0.02f) * h, new Vector3(0f, -90f, 0f));

        var root = f.Build();
        foreach (var accessory in look.accessories)
        {
            // Hidden accessories are built and switched off, so they can be shown later without a
            // rebuild. The null check covers an accessory that produced no part.
            if (!accessory.visible)
                f.model.Find(accessory.name)?.gameObject.SetActive(false);
        }
        var equipment = new GameObject("Equipment");
        equipment.transform.SetParent(f.model, false);
        root.AddComponent<CharacterMountPoints>();
        return root;
    }

    /// <summary>
    /// An armour piece for figures of this look: an object named after the accessory with a skinned renderer whose
    /// mesh is bound in the rig's bone order but which has no bones of its own yet; giving it a body part's bone
    /// list and root bone makes it follow that figure's skeleton.
    /// </summary>
    public static GameObject BuildPiece(HumanoidLook look, FigureAccessory piece)
    {
        // Uses the same height and build factors as Build, so the piece has the size it would have
        // on the finished figure.
        var built = BuildPiece(look, "piece", f => HumanoidAccessories.Add(f, piece, look.height / 1.8f, look.bulk));
        // The kind must be one that HumanoidAccessories gives shapes; otherwise there is no child
        // of this name to detach.
        var part = built.transform.Find(piece.name)!;
        // Detached before the next line, which destroys the holder together with whatever is still
        // below it.
        part.SetParent(null, false);
        Object.DestroyImmediate(built);
        return part.gameObject;
    }

    /// <summary>
    /// A piece of several parts shaped by <paramref name="shape"/> on this look's skeleton (its bones are
    /// <see cref="HumanoidBones"/>, placed for the look's height, build and sex): an object named
    /// <paramref name="name"/> whose children are the parts the shapes went to, each a skinned renderer bound in the
    /// rig's bone order but without bones of its own, ready to be given a body part's bone list and root bone.
    /// </summary>
    public static GameObject BuildPiece(HumanoidLook look, string name, Action<FigureBuilder> shape)
    {
        // The whole skeleton is needed even for a small piece, because the builder stores a bind
        // pose for each bone and bone indices count from the hips.
        var f = new FigureBuilder(name);
        AddSkeleton(f, look.height / 1.8f, look.bulk, look.female);
        shape(f);
        var piece = f.Build();
        // Collected first and moved afterwards, because moving a child out of the model during the
        // loop would change the list being walked.
        var parts = new List<Transform>();
        foreach (Transform child in f.model)
        {
            // Picks the parts and passes over the armature, which has no renderer.
            if (child.GetComponent<SkinnedMeshRenderer>() is { } renderer)
            {
                // These bones are destroyed with the model below, so the renderer must not keep
                // references to them.
                renderer.bones = [];
                renderer.rootBone = null;
                parts.Add(child);
            }
        }
        foreach (var part in parts)
            part.SetParent(piece.transform, false);
        // Removes the temporary skeleton; the parts survive because they already hang below the
        // root.
        Object.DestroyImmediate(f.model.gameObject);
        return piece;
    }

    /// <summary>
    /// Left is -1 and right is 1. The value picks the bone name and, multiplied into X offsets and
    /// tilts, mirrors a shape.
    /// </summary>
    private static readonly int[] Sides = [-1, 1];

    /// <summary>
    /// Jaw and mouth positions are in the head bone's space, before scaling by head size.
    /// </summary>
    private static readonly Vector3 JawCentre = new(0f, 0.05f, 0.045f);
    private static readonly Vector3 JawSize = new(0.17f, 0.12f, 0.16f);
    private static readonly Vector3 FemaleJawCentre = new(0f, 0.06f, 0.028f);
    private static readonly Vector3 FemaleJawSize = new(0.15f, 0.1f, 0.15f);
    /// <summary>
    /// The mouth has to follow the jaw: the female jaw's front is at 0.103 instead of 0.125, so her
    /// mouth moves back from 0.118 to 0.106.
    /// </summary>
    private static readonly Vector3 Mouth = new(0f, 0.05f, 0.118f);
    private static readonly Vector3 FemaleMouth = new(0f, 0.055f, 0.106f);

    /// <summary>
    /// A look with bodyPart set sends all body shapes to that one part, so hair or boots can no
    /// longer be hidden alone. Accessories keep their own names.
    /// </summary>
    private static string Part(HumanoidLook look, string part) => look.bodyPart ?? part;

    /// <summary>Tusks, a tail, wings and the hem of a legless figure, all on the body's own parts.</summary>
    private static void AddBeastParts(FigureBuilder f, HumanoidLook look, float h, float w)
    {
        // Head size scales offsets as well as sizes, so tusks stay on the face of a larger head.
        float s = look.headSize * h;
        foreach (var side in Sides)
        {
            if (look.tusks)
                f.Shape(Part(look, HeadPart), B.Head, FigureShape.Cone, new Vector3(side * 0.05f, 0.05f, 0.11f) * s, new Vector3(0.03f, 0.08f, 0.03f) * s, new Color(0.95f, 0.92f, 0.8f), new Vector3(-10f, 0f, side * 15f));
            if (look.wings)
            {
                // Wings have no bones of their own and move rigidly with the chest. The membrane
                // is a darker shirt colour, the strut above it skin.
                f.Shape(Part(look, Body), B.Chest, FigureShape.Box, new Vector3(side * 0.38f, 0.18f, -0.2f) * h, new Vector3(0.6f, 0.02f, 0.4f) * h, FigureColors.Shade(look.shirt, 0.7f), new Vector3(-70f, side * 25f, side * 25f));
                f.Shape(Part(look, Body), B.Chest, FigureShape.Capsule, new Vector3(side * 0.36f, 0.32f, -0.2f) * h, new Vector3(0.035f, 0.32f, 0.035f) * h, look.skin, new Vector3(0f, 0f, -side * 60f));
            }
        }
        if (look.tail > 0f)
        {
            // Already includes h, so the vectors below scale their terms one by one. With tail 0.5
            // and h 1 the capsule is 0.5 long, centred at y -0.22 and z -0.31; the centre moves
            // back and down with length, which keeps the root near the hips.
            float t = look.tail * h;
            f.Shape(Part(look, Lower), B.Hips, FigureShape.Capsule, new Vector3(0f, -0.12f * h - t * 0.2f, -0.1f * h - t * 0.42f), new Vector3(0.07f * w * h, t * 0.5f, 0.07f * w * h), look.skin, new Vector3(-115f, 0f, 0f));
        }
        if (look.floating)
        {
            // Stands in for the legs: turned upside down, the cone tapers to a tip about 0.13
            // above the ground at h = 1.
            f.Shape(Part(look, Lower), B.Hips, FigureShape.Cone, new Vector3(0f, -0.42f, 0f) * h, new Vector3(0.42f * w, 0.8f, 0.34f * w) * h, look.trousers, new Vector3(180f, 0f, 0f));
            f.Shape(Part(look, Lower), B.Hips, FigureShape.Cylinder, new Vector3(0f, -0.05f, 0f) * h, new Vector3(0.34f * w, 0.08f, 0.25f * w) * h, look.trousers);
        }
    }

    private static string Side(string left, string right, int side) => side < 0 ? left : right;

    /// <summary>
    /// A parent must be added before its children, since AddBone looks it up by name and throws if
    /// it is missing. The order of the calls also fixes the bone indices and must match
    /// HumanoidBones.All.
    /// </summary>
    private static void AddSkeleton(FigureBuilder f, float h, float w, bool female)
    {
        float shoulder = (female ? 0.18f : 0.2f) * w;
        f.AddBone(B.Hips, null, new Vector3(0f, 0.95f, 0f) * h);
        f.AddBone(B.Spine, B.Hips, new Vector3(0f, 0.1f, 0f) * h);
        f.AddBone(B.Chest, B.Spine, new Vector3(0f, 0.16f, 0f) * h);
        f.AddBone(B.Neck, B.Chest, new Vector3(0f, 0.2f, 0f) * h);
        f.AddBone(B.Head, B.Neck, new Vector3(0f, 0.07f, 0f) * h);
        f.AddBone(B.UpperArmL, B.Chest, new Vector3(-shoulder, 0.16f, 0f) * h);
        f.AddBone(B.LowerArmL, B.UpperArmL, new Vector3(0f, -0.28f, 0f) * h);
        f.AddBone(B.HandL, B.LowerArmL, new Vector3(0f, -0.25f, 0f) * h);
        f.AddBone(B.UpperArmR, B.Chest, new Vector3(shoulder, 0.16f, 0f) * h);
        f.AddBone(B.LowerArmR, B.UpperArmR, new Vector3(0f, -0.28f, 0f) * h);
        f.AddBone(B.HandR, B.LowerArmR, new Vector3(0f, -0.25f, 0f) * h);
        // The leg offsets 0.05, 0.42 and 0.41 bring the ankle from 0.95 down to 0.07, the height
        // of the boot. Changing one means adjusting the hip height too.
        f.AddBone(B.UpperLegL, B.Hips, new Vector3(-0.095f * w, -0.05f, 0f) * h);
        f.AddBone(B.LowerLegL, B.UpperLegL, new Vector3(0f, -0.42f, 0f) * h);
        f.AddBone(B.FootL, B.LowerLegL, new Vector3(0f, -0.41f, 0f) * h);
        f.AddBone(B.UpperLegR, B.Hips, new Vector3(0.095f * w, -0.05f, 0f) * h);
        f.AddBone(B.LowerLegR, B.UpperLegR, new Vector3(0f, -0.42f, 0f) * h);
        f.AddBone(B.FootR, B.LowerLegR, new Vector3(0f, -0.41f, 0f) * h);
    }

    private static void AddHead(FigureBuilder f, HumanoidLook look, float h)
    {
        float s = look.headSize * h;
        var skin = look.skin;
        // Scaled by h and not by head size, because the neck has to fit the trunk.
        f.Shape(Part(look, HeadPart), B.Neck, FigureShape.Cylinder, new Vector3(0f, 0.03f, 0f) * h, new Vector3(0.09f, 0.05f, 0.09f) * h, skin);
        f.Shape(Part(look, HeadPart), B.Head, FigureShape.Sphere, new Vector3(0f, 0.12f, 0.005f) * s, new Vector3(0.22f, 0.26f, 0.24f) * s, skin);
        // A man's jaw stands out below the cheeks; a woman's stays within the face, so it shows no chin patch.
        var (jawCentre, jawSize) = look.female ? (FemaleJawCentre, FemaleJawSize) : (JawCentre, JawSize);
        f.Shape(Part(look, HeadPart), B.Head, FigureShape.Sphere, jawCentre * s, jawSize * s, skin);
        var eyeSize = look.skullFace ? new Vector3(0.055f, 0.05f, 0.03f) : new Vector3(0.035f, 0.04f, 0.02f);
        // A single larger eye in the middle replaces the pair that the loop would add.
        if (look.oneEye)
            f.Shape(Part(look, HeadPart), B.Head, FigureShape.Sphere, new Vector3(0f, 0.14f, 0.11f) * s, new Vector3(0.09f, 0.08f, 0.04f) * s, look.eyes);
        foreach (var side in Sides)
        {
            if (!look.oneEye)
                f.Shape(Part(look, HeadPart), B.Head, FigureShape.Sphere, new Vector3(side * 0.045f, 0.135f, 0.112f) * s, eyeSize * s, look.eyes);
            if (look.pointedEars)
                f.Shape(Part(look, HeadPart), B.Head, FigureShape.Cone, new Vector3(side * 0.13f, 0.15f, -0.01f) * s, new Vector3(0.04f, 0.14f, 0.03f) * s, skin, new Vector3(0f, 0f, -side * 65f));
            else
                f.Shape(Part(look, HeadPart), B.Head, FigureShape.Sphere, new Vector3(side * 0.11f, 0.12f, 0f) * s, new Vector3(0.035f, 0.06f, 0.04f) * s, skin);
        }
        // Only one lower face is made: skullFace wins over a snout, and a snout replaces the nose
        // and mouth.
        if (look.skullFace)
        {
            f.Shape(Part(look, HeadPart), B.Head, FigureShape.Box, new Vector3(0f, 0.02f, 0.07f) * s, new Vector3(0.12f, 0.02f, 0.06f) * s, look.eyes);
        }
        else if (look.snout > 0f)
        {
            float l = look.snout;
            // Laid along Z by the 90 degree turn, so the Y size is half the length. At l = 1 it
            // runs from 0.04 to 0.28; the back end hardly moves with l, so a long snout stays
            // joined to the head.
            f.Shape(Part(look, HeadPart), B.Head, FigureShape.Capsule, new Vector3(0f, 0.07f, 0.1f + 0.06f * l) * s, new Vector3(0.11f, 0.07f + 0.05f * l, 0.1f) * s, skin, new Vector3(90f, 0f, 0f));
            f.Shape(Part(look, HeadPart), B.Head, FigureShape.Sphere, new Vector3(0f, 0.085f, 0.12f + 0.12f * l) * s, new Vector3(0.045f, 0.04f, 0.04f) * s, FigureColors.Shade(skin, 0.4f));
        }
        else
        {
            f.Shape(Part(look, HeadPart), B.Head, FigureShape.Cone, new Vector3(0f, 0.1f, 0.125f) * s, new Vector3(0.035f, 0.05f, 0.035f) * s, skin, new Vector3(80f, 0f, 0f));
            f.Shape(Part(look, HeadPart), B.Head, FigureShape.Box, (look.female ? FemaleMouth : Mouth) * s, new Vector3(0.06f, 0.012f, 0.01f) * s, FigureColors.Shade(skin, 0.7f));
        }
    }

    private static void AddHair(FigureBuilder f, HumanoidLook look, float h)
    {
        float s = look.headSize * h;
        var hair = look.hair;
        switch (look.hairStyle)
        {
            case HairStyle.Short:
                // Set higher and further back than the skull sphere, so the hair covers the crown
                // and leaves the face free.
                f.Shape(Part(look, Hair), B.Head, FigureShape.Sphere, new Vector3(0f, 0.16f, -0.015f) * s, new Vector3(0.235f, 0.22f, 0.25f) * s, hair);
                break;
            case HairStyle.Long:
                f.Shape(Part(look, Hair), B.Head, FigureShape.Sphere, new Vector3(0f, 0.16f, -0.015f) * s, new Vector3(0.24f, 0.23f, 0.255f) * s, hair);
                // Falls behind the neck but is carried by the head, so it swings with each turn.
                f.Shape(Part(look, Hair), B.Head, FigureShape.Capsule, new Vector3(0f, 0.02f, -0.08f) * s, new Vector3(0.23f, 0.14f, 0.1f) * s, hair);
                break;
            case HairStyle.Ponytail:
                f.Shape(Part(look, Hair), B.Head, FigureShape.Sphere, new Vector3(0f, 0.16f, -0.015f) * s, new Vector3(0.235f, 0.22f, 0.25f) * s, hair);
                f.Shape(Part(look, Ponytail), B.Head, FigureShape.Capsule, new Vector3(0f, 0.06f, -0.15f) * s, new Vector3(0.06f, 0.1f, 0.06f) * s, hair, new Vector3(-25f, 0f, 0f));
                break;
            case HairStyle.Spiky:
                f.Shape(Part(look, Hair), B.Head, FigureShape.Sphere, new Vector3(0f, 0.16f, -0.015f) * s, new Vector3(0.23f, 0.2f, 0.245f) * s, hair);
                for (int i = 0; i < 5; i++)
                {
                    // Gives -56, -28, 0, 28 and 56 degrees. The sine spreads the spikes sideways,
                    // and the opposite-signed tilt leans them outward, up to about 45 degrees at
                    // the ends.
                    float a = (i - 2) * 28f;
                    f.Shape(Part(look, Hair), B.Head, FigureShape.Cone, new Vector3(MathF.Sin(a * Mathf.Deg2Rad) * 0.07f, 0.27f, -0.02f) * s, new Vector3(0.05f, 0.1f, 0.05f) * s, hair, new Vector3(-15f, 0f, -a * 0.8f));
                }
                break;
        }
    }
}
