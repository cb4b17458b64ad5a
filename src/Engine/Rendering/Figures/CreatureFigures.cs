/*
 * Builds creature figures in code from simple shapes hung on named bones. Each public factory
 * method reads a CreatureLook, fills a FigureBuilder of its own with bones (a parent before its
 * children) and coloured shapes grouped by part name, then hands the builder to Finish. Finish
 * builds the object, switches off accessories that start hidden and adds the CharacterMountPoints.
 * AddAccessories has to run before Finish, because it still adds shapes to the builder. Lengths
 * are multiplied by look.size, so a figure grows evenly from its origin, while bulk mostly widens
 * it. No builder state is kept between calls.
 */
using System.Numerics;
using Keldra.Engine.Core;

namespace Keldra.Engine.Rendering.Figures;

/// <summary>
/// Creature figures with the same layout as the humanoid ("Model", "Model/Armature", parts "body", "head" and
/// so on): a four-legged beast, a winged flyer, the dragon (neck chain "Neck1".."Neck4" from base to head, "Head",
/// "Jaw"), a tower and a floor trap. Each stands on the origin facing +Z.
/// </summary>
public static class CreatureFigures
{
    /// <summary>
    /// Must equal the first name that the neck loop in Dragon puts together ("Neck" + 1). The loop
    /// does not use this constant, so renaming one leaves the other behind.
    /// </summary>
    public const string DragonNeckBase = "Neck1";
    public const string DragonHead = "Head";
    public const string DragonJaw = "Jaw";
    /// <summary>
    /// CharacterMountPoints finds this by name without regard to case, so a mount name must differ
    /// from bone and part names by more than upper and lower case.
    /// </summary>
    public const string MouthMount = "Mouth";
    public const string TowerPivot = "Pivot";
    /// <summary>
    /// Raising this needs new leg formulas in Spider too: its offsets are balanced around the body
    /// for four pairs, and a fifth would sit at -0.25 with nothing to match it in front.
    /// </summary>
    public const int SpiderLegPairs = 4;

    /// <summary>
    /// Signs for mirrored pieces: -1 builds the left one on -X, 1 the right one on +X. Multiplying
    /// an X offset by the sign, and a roll by its negative, makes both sides lean outwards alike.
    /// </summary>
    private static readonly int[] Sides = [-1, 1];

    /// <summary>
    /// Builds the beast from the hips forward: Body sits at the rear, and Chest, Neck, Head and Jaw
    /// chain off it, so turning one bone carries all that follow. The legs hang from Chest and
    /// Body, the tail from Body.
    /// </summary>
    public static GameObject Quadruped(CreatureLook look)
    {
        float s = look.size, w = look.bulk, leg = look.legLength;
        var f = new FigureBuilder(look.name);
        // Hip height follows the leg length, so longer legs lift the whole body instead of pushing
        // the feet through the ground. With size 1 and legLength 1 the hip is at 0.55.
        float hip = 0.55f * s * leg;
        f.AddBone("Body", null, new Vector3(0f, hip, -0.25f * s));
        f.AddBone("Chest", "Body", new Vector3(0f, 0.03f * s, 0.5f * s));
        f.AddBone("Neck", "Chest", new Vector3(0f, 0.1f * s, 0.2f * s));
        // neckLength moves only the Head bone. The neck capsule below keeps its own length, which
        // reaches about to the head's centre when neckLength is 1.
        f.AddBone("Head", "Neck", new Vector3(0f, 0.18f * s * look.neckLength, 0.12f * s * look.neckLength));
        f.AddBone("Jaw", "Head", new Vector3(0f, -0.05f * s, 0.08f * s));
        AddLegs(f, "Chest", "F", new Vector3(0.15f * s * w, -0.05f * s, 0.05f * s), hip, s * w, look.body);
        AddLegs(f, "Body", "B", new Vector3(0.15f * s * w, -0.02f * s, -0.05f * s), hip + 0.03f * s, s * w, look.body);

        // A capsule stands along Y, so the 90 degree pitch lays it along Z. Its Y size is half its
        // length: 0.3 around a centre at 0.05 covers -0.25 to 0.35 from the Body bone, running
        // into the chest sphere at 0.5.
        f.Shape("body", "Body", FigureShape.Capsule, new Vector3(0f, 0.02f, 0.05f) * s, new Vector3(0.34f * w, 0.3f, 0.34f * w) * s, look.body, new Vector3(90f, 0f, 0f));
        f.Shape("body", "Chest", FigureShape.Sphere, Vector3.Zero, new Vector3(0.4f * w, 0.42f, 0.45f) * s, look.body);
        f.Shape("body", "Chest", FigureShape.Sphere, new Vector3(0f, -0.1f, 0.02f) * s, new Vector3(0.3f * w, 0.25f, 0.36f) * s, look.accent);
        f.Shape("body", "Neck", FigureShape.Capsule, new Vector3(0f, 0.08f, 0.05f) * s, new Vector3(0.2f * w, 0.12f, 0.2f * w) * s, look.body, new Vector3(40f, 0f, 0f));
        f.Shape("head", "Head", FigureShape.Sphere, Vector3.Zero, new Vector3(0.26f, 0.24f, 0.28f) * s, look.body);
        f.Shape("head", "Head", FigureShape.Capsule, new Vector3(0f, -0.02f, 0.16f) * s, new Vector3(0.14f, 0.1f, 0.14f) * s, look.accent, new Vector3(90f, 0f, 0f));
        f.Shape("head", "Jaw", FigureShape.Box, new Vector3(0f, -0.02f, 0.1f) * s, new Vector3(0.1f, 0.04f, 0.18f) * s, look.accent);
        foreach (int side in Sides)
        {
            f.Shape("head", "Head", FigureShape.Sphere, new Vector3(side * 0.08f, 0.05f, 0.12f) * s, new Vector3(0.05f, 0.05f, 0.04f) * s, look.eyes);
            // These ear cones are built for every beast; look.horns only adds a second pair in
            // front of them.
            f.Shape("head", "Head", FigureShape.Cone, new Vector3(side * 0.09f, 0.15f, -0.03f) * s, new Vector3(0.08f, 0.14f, 0.05f) * s, look.body, new Vector3(-10f, 0f, -side * 15f));
            if (look.horns)
                f.Shape("head", "Head", FigureShape.Cone, new Vector3(side * 0.07f, 0.14f, 0.04f) * s, new Vector3(0.05f, 0.2f, 0.05f) * s, look.accent, new Vector3(-40f, 0f, -side * 20f));
        }
        // Without a tail the Tail1 and Tail2 bones do not exist at all, so code that looks them up
        // has to accept a missing bone.
        if (look.tail)
        {
            f.AddBone("Tail1", "Body", new Vector3(0f, 0.08f * s, -0.3f * s));
            f.AddBone("Tail2", "Tail1", new Vector3(0f, 0f, -0.22f * s));
            f.Shape("body", "Tail1", FigureShape.Capsule, new Vector3(0f, 0f, -0.11f) * s, new Vector3(0.08f, 0.12f, 0.08f) * s, look.body, new Vector3(90f, 0f, 0f));
            f.Shape("body", "Tail2", FigureShape.Capsule, new Vector3(0f, 0f, -0.1f) * s, new Vector3(0.06f, 0.11f, 0.06f) * s, look.accent, new Vector3(90f, 0f, 0f));
        }
        // Needs the Chest and Head bones from above, and must come before Finish turns the builder
        // into an object.
        AddAccessories(f, look, "Chest", "Head");
        return Finish(f, look);
    }

    /// <summary>
    /// Adds a left and a right leg of two bones each below the parent, named "Leg" + end + side,
    /// such as "LegFL" and "LegFL_Lower". The height is the leg's length from hip to ground and
    /// sets only vertical measures; s sets only thickness and foot size, so a caller can ask for
    /// thicker legs without moving the feet. The hip offset is given for the right side and its X
    /// is mirrored for the left.
    /// </summary>
    private static void AddLegs(FigureBuilder f, string parent, string end, Vector3 hipOffset, float height, float s, Color color)
    {
        foreach (int side in Sides)
        {
            string name = "Leg" + end + (side < 0 ? "L" : "R");
            f.AddBone(name, parent, new Vector3(side * hipOffset.X, hipOffset.Y, hipOffset.Z));
            // The knee lies halfway down. At height 1 the lower bone starts at -0.5 and the foot
            // is centred 0.47 below that, 0.97 under the hip, which leaves the rest for the foot's
            // own thickness.
            f.AddBone(name + "_Lower", name, new Vector3(0f, -height * 0.5f, 0f));
            // Spans 0.02 above the hip to 0.5 below it at height 1, while the lower capsule starts
            // 0.03 above the knee. The overlap keeps the joint closed when the knee bends.
            f.Shape("body", name, FigureShape.Capsule, new Vector3(0f, -height * 0.24f, 0f), new Vector3(0.12f * s, height * 0.26f, 0.12f * s), color);
            f.Shape("body", name + "_Lower", FigureShape.Capsule, new Vector3(0f, -height * 0.22f, 0f), new Vector3(0.08f * s, height * 0.25f, 0.08f * s), color);
            f.Shape("body", name + "_Lower", FigureShape.Sphere, new Vector3(0f, -height * 0.47f, 0.03f * s), new Vector3(0.11f, 0.06f, 0.14f) * s, FigureColors.Shade(color, 0.6f));
        }
    }

    /// <summary>
    /// Builds a flyer that hangs in the air: Body is 1.4 times the size above the origin, so the
    /// root can stay on the ground while the figure hovers. legLength, neckLength and horns have no
    /// effect here.
    /// </summary>
    public static GameObject Flyer(CreatureLook look)
    {
        float s = look.size, w = look.bulk;
        var f = new FigureBuilder(look.name);
        f.AddBone("Body", null, new Vector3(0f, 1.4f * s, 0f));
        f.AddBone("Head", "Body", new Vector3(0f, 0.12f * s, 0.16f * s));
        foreach (int side in Sides)
        {
            string wing = side < 0 ? "Wing_L" : "Wing_R";
            f.AddBone(wing, "Body", new Vector3(side * 0.1f * s * w, 0.05f * s, 0f));
            // The inner membrane is 0.34 wide around 0.16 and so ends at 0.33, just past this
            // joint at 0.32. Move the joint and the membrane has to follow, or the wing opens at
            // the bend.
            f.AddBone(wing + "_Tip", wing, new Vector3(side * 0.32f * s, 0f, 0f));
            f.Shape("body", wing, FigureShape.Box, new Vector3(side * 0.16f, 0f, -0.06f) * s, new Vector3(0.34f, 0.015f, 0.3f) * s, look.accent);
            f.Shape("body", wing, FigureShape.Capsule, new Vector3(side * 0.16f, 0.01f, 0.08f) * s, new Vector3(0.03f, 0.17f, 0.03f) * s, look.body, new Vector3(0f, 0f, 90f));
            // The yaw takes the side's sign, so both tips sweep backwards rather than one back and
            // one forward.
            f.Shape("body", wing + "_Tip", FigureShape.Box, new Vector3(side * 0.14f, 0f, -0.1f) * s, new Vector3(0.28f, 0.012f, 0.22f) * s, look.accent, new Vector3(0f, side * 25f, 0f));
            // The roll of 90 first lays the capsule along the wing, then the yaw sweeps it by the
            // same 25 degrees as the membrane, so it stays on its front edge.
            f.Shape("body", wing + "_Tip", FigureShape.Capsule, new Vector3(side * 0.14f, 0.01f, 0.01f) * s, new Vector3(0.025f, 0.14f, 0.025f) * s, look.body, new Vector3(0f, side * 25f, 90f));
            string foot = side < 0 ? "Foot_L" : "Foot_R";
            f.AddBone(foot, "Body", new Vector3(side * 0.06f * s, -0.14f * s, -0.02f * s));
            f.Shape("body", foot, FigureShape.Capsule, new Vector3(0f, -0.05f, 0f) * s, new Vector3(0.035f, 0.06f, 0.035f) * s, look.body);
            f.Shape("head", "Head", FigureShape.Sphere, new Vector3(side * 0.05f, 0.03f, 0.08f) * s, new Vector3(0.04f, 0.04f, 0.03f) * s, look.eyes);
            f.Shape("head", "Head", FigureShape.Cone, new Vector3(side * 0.06f, 0.12f, -0.01f) * s, new Vector3(0.05f, 0.14f, 0.04f) * s, look.body, new Vector3(0f, 0f, -side * 20f));
        }
        f.Shape("body", "Body", FigureShape.Capsule, Vector3.Zero, new Vector3(0.2f * w, 0.14f, 0.2f * w) * s, look.body, new Vector3(20f, 0f, 0f));
        f.Shape("head", "Head", FigureShape.Sphere, Vector3.Zero, new Vector3(0.17f, 0.16f, 0.18f) * s, look.body);
        f.Shape("head", "Head", FigureShape.Cone, new Vector3(0f, -0.02f, 0.1f) * s, new Vector3(0.06f, 0.08f, 0.06f) * s, look.accent, new Vector3(90f, 0f, 0f));
        if (look.tail)
        {
            f.AddBone("Tail1", "Body", new Vector3(0f, -0.1f * s, -0.12f * s));
            f.Shape("body", "Tail1", FigureShape.Cone, new Vector3(0f, -0.12f, -0.04f) * s, new Vector3(0.06f, 0.25f, 0.06f) * s, look.body, new Vector3(160f, 0f, 0f));
        }
        AddAccessories(f, look, "Body", "Head");
        return Finish(f, look);
    }

    /// <summary>
    /// Chains neck and tail bone by bone from Chest and Body, then adds wings, legs and the mouth
    /// mount. Horns and tail are part of every dragon, so look.horns and look.tail change nothing
    /// here.
    /// </summary>
    public static GameObject Dragon(CreatureLook look)
    {
        float s = look.size, w = look.bulk;
        var f = new FigureBuilder(look.name);
        float hip = 0.95f * s * look.legLength;
        f.AddBone("Body", null, new Vector3(0f, hip, -0.6f * s));
        f.AddBone("Chest", "Body", new Vector3(0f, 0.1f * s, 1.1f * s));
        // Holds the bone the next neck joint hangs from; each pass moves it on by one, which makes
        // a chain rather than four bones side by side on the chest.
        string parent = "Chest";
        for (int i = 1; i <= 4; i++)
        {
            string neck = "Neck" + i;
            // Only the joints after the first stretch with neckLength, so the neck keeps its seat
            // on the chest. The shapes shrink towards the head by 1.1 - i * 0.08: 1.02, 0.94,
            // 0.86, 0.78.
            f.AddBone(neck, parent, i == 1 ? new Vector3(0f, 0.3f * s, 0.4f * s) : new Vector3(0f, 0.3f * s * look.neckLength, 0.2f * s * look.neckLength));
            f.Shape("body", neck, FigureShape.Sphere, new Vector3(0f, 0.15f, 0.1f) * s, new Vector3(0.36f * w, 0.42f, 0.36f * w) * s * (1.1f - i * 0.08f), look.body);
            f.Shape("body", neck, FigureShape.Cone, new Vector3(0f, 0.3f, -0.05f) * s, new Vector3(0.08f, 0.16f, 0.08f) * s, look.accent, new Vector3(-40f, 0f, 0f));
            parent = neck;
        }
        // The parent name is written out, so it has to change together with the number of passes
        // in the neck loop.
        f.AddBone(DragonHead, "Neck4", new Vector3(0f, 0.3f * s, 0.15f * s));
        f.AddBone(DragonJaw, DragonHead, new Vector3(0f, -0.08f * s, 0.15f * s));
        f.Shape("head", DragonHead, FigureShape.Sphere, Vector3.Zero, new Vector3(0.42f, 0.36f, 0.48f) * s, look.body);
        f.Shape("head", DragonHead, FigureShape.Box, new Vector3(0f, 0f, 0.38f) * s, new Vector3(0.28f, 0.16f, 0.5f) * s, look.body);
        f.Shape("head", DragonJaw, FigureShape.Box, new Vector3(0f, -0.03f, 0.22f) * s, new Vector3(0.24f, 0.07f, 0.46f) * s, look.accent);
        foreach (int side in Sides)
        {
            f.Shape("head", DragonHead, FigureShape.Sphere, new Vector3(side * 0.14f, 0.08f, 0.26f) * s, new Vector3(0.08f, 0.06f, 0.08f) * s, look.eyes);
            f.Shape("head", DragonHead, FigureShape.Cone, new Vector3(side * 0.13f, 0.22f, -0.12f) * s, new Vector3(0.09f, 0.45f, 0.09f) * s, look.accent, new Vector3(-60f, 0f, -side * 18f));
            // Three teeth a side, at Z 0.1, 0.22 and 0.34. They hang on the jaw bone and so move
            // with it when the mouth opens.
            for (int t = 0; t < 3; t++)
                f.Shape("head", DragonJaw, FigureShape.Cone, new Vector3(side * 0.09f, 0.05f, 0.1f + t * 0.12f) * s, new Vector3(0.04f, 0.07f, 0.04f) * s, new Color(0.95f, 0.93f, 0.85f));
        }
        f.Shape("body", "Body", FigureShape.Capsule, new Vector3(0f, 0f, 0.35f) * s, new Vector3(0.9f * w, 0.55f, 0.85f * w) * s, look.body, new Vector3(90f, 0f, 0f));
        f.Shape("body", "Chest", FigureShape.Sphere, Vector3.Zero, new Vector3(1f * w, 0.95f, 1f) * s, look.body);
        f.Shape("body", "Chest", FigureShape.Sphere, new Vector3(0f, -0.2f, 0.12f) * s, new Vector3(0.7f * w, 0.6f, 0.75f) * s, look.accent);
        string tail = "Body";
        for (int i = 1; i <= 4; i++)
        {
            string bone = "Tail" + i;
            // The first joint lies level with Body, and the next three each drop by 0.05, so the
            // tail sinks 0.15 over a length of 1.85 at size 1.
            f.AddBone(bone, tail, new Vector3(0f, i == 1 ? 0f : -0.05f * s, i == 1 ? -0.5f * s : -0.45f * s));
            // Thickness tapers as 0.42 - i * 0.08, from 0.34 down to 0.1 at the fourth bone. Here
            // bulk multiplies the whole vector, so it lengthens the segments as well as thickening
            // them.
            f.Shape("body", bone, FigureShape.Capsule, new Vector3(0f, 0f, -0.22f) * s, new Vector3(0.42f - i * 0.08f, 0.26f, 0.42f - i * 0.08f) * s * w, look.body, new Vector3(90f, 0f, 0f));
            f.Shape("body", bone, FigureShape.Cone, new Vector3(0f, 0.16f - i * 0.02f, -0.2f) * s, new Vector3(0.1f, 0.2f, 0.1f) * s, look.accent, new Vector3(-30f, 0f, 0f));
            tail = bone;
        }
        foreach (int side in Sides)
        {
            string wing = side < 0 ? "Wing_L" : "Wing_R";
            f.AddBone(wing, "Chest", new Vector3(side * 0.35f * s * w, 0.35f * s, -0.1f * s));
            f.AddBone(wing + "_Tip", wing, new Vector3(side * 1.2f * s, 0.1f * s, 0f));
            f.Shape("body", wing, FigureShape.Capsule, new Vector3(side * 0.6f, 0.05f, 0f) * s, new Vector3(0.12f, 0.6f, 0.12f) * s, look.body, new Vector3(0f, 0f, 85f));
            // 1.2 wide around 0.6, the membrane runs from the wing's root exactly to the tip bone
            // at 1.2.
            f.Shape("body", wing, FigureShape.Box, new Vector3(side * 0.6f, 0f, -0.45f) * s, new Vector3(1.2f, 0.03f, 0.9f) * s, look.accent);
            f.Shape("body", wing + "_Tip", FigureShape.Box, new Vector3(side * 0.5f, 0f, -0.55f) * s, new Vector3(1f, 0.03f, 0.8f) * s, look.accent, new Vector3(0f, side * 30f, 0f));
            f.Shape("body", wing + "_Tip", FigureShape.Capsule, new Vector3(side * 0.5f, 0.04f, -0.2f) * s, new Vector3(0.08f, 0.5f, 0.08f) * s, look.body, new Vector3(0f, side * 30f, 90f));
        }
        // The legs attach below the Chest bone, so the height passed is shorter than the hip
        // height. The factor 3 (3.4 behind) thickens the legs without lengthening them.
        AddLegs(f, "Chest", "F", new Vector3(0.5f * s * w, -0.3f * s, 0.1f * s), hip - 0.25f * s, s * 3f * w, look.body);
        AddLegs(f, "Body", "B", new Vector3(0.5f * s * w, -0.1f * s, 0.2f * s), hip - 0.05f * s, s * 3.4f * w, look.body);
        // Sits just inside the end of the snout, which reaches 0.63, and hangs on the head rather
        // than the jaw, so opening the mouth does not tilt whatever is attached.
        f.Mount(MouthMount, DragonHead, new Vector3(0f, -0.05f, 0.62f) * s);
        AddAccessories(f, look, "Chest", DragonHead);
        return Finish(f, look);
    }

    /// <summary>A static tower: a stone base and a turning "Turret" with a glowing "Crystal".</summary>
    public static GameObject Tower(CreatureLook look)
    {
        // Only the size is read for measurements; bulk and legLength do not change a tower.
        float s = look.size;
        var f = new FigureBuilder(look.name);
        f.AddBone("Base", null, Vector3.Zero);
        f.AddBone("Turret", "Base", new Vector3(0f, 2f * s, 0f));
        f.AddBone("Crystal", "Turret", new Vector3(0f, 0.6f * s, 0f));
        f.Shape("body", "Base", FigureShape.Cylinder, new Vector3(0f, 0.9f, 0f) * s, new Vector3(0.9f, 0.9f, 0.9f) * s, look.body);
        f.Shape("body", "Base", FigureShape.Cylinder, new Vector3(0f, 0.15f, 0f) * s, new Vector3(1.2f, 0.15f, 1.2f) * s, FigureColors.Shade(look.body, 0.8f));
        f.Shape("head", "Turret", FigureShape.Cylinder, new Vector3(0f, 0.1f, 0f) * s, new Vector3(1.1f, 0.12f, 1.1f) * s, look.accent);
        for (int i = 0; i < 6; i++)
        {
            // Steps of 60 degrees starting at +Z: i = 0 gives X 0, Z 0.45, and i = 1 gives about X
            // 0.39, Z 0.225. The blocks are moved round the circle but not turned.
            float a = i * MathF.PI / 3f;
            f.Shape("head", "Turret", FigureShape.Box, new Vector3(MathF.Sin(a) * 0.45f, 0.32f, MathF.Cos(a) * 0.45f) * s, new Vector3(0.2f, 0.3f, 0.2f) * s, look.accent);
        }
        f.Shape("head", "Turret", FigureShape.Box, new Vector3(0f, 0.2f, 0.6f) * s, new Vector3(0.16f, 0.16f, 0.5f) * s, FigureColors.Shade(look.accent, 0.6f));
        f.Shape("crystal", "Crystal", FigureShape.Cone, new Vector3(0f, 0.15f, 0f) * s, new Vector3(0.3f, 0.35f, 0.3f) * s, look.eyes);
        // The same cone upside down below the first, so the two form one crystal with a point at
        // each end.
        f.Shape("crystal", "Crystal", FigureShape.Cone, new Vector3(0f, -0.15f, 0f) * s, new Vector3(0.3f, 0.35f, 0.3f) * s, look.eyes, new Vector3(180f, 0f, 0f));
        var root = Finish(f, look);
        // The renderer exists only after Finish has built the object. The path names the part
        // "crystal", not the "Crystal" bone. If the part, renderer or material is missing, the
        // factor is silently left unset; and since this writes to the shared material, anything
        // else using that same material object changes too.
        root.transform.Find("Model/crystal")?.GetComponent<SkinnedMeshRenderer>()?.sharedMaterial?.SetFloat("_LightFactor", 2.5f);
        return root;
    }

    /// <summary>
    /// An eight-legged spider: "Body" with "Abdomen" behind and "Head" with its fangs on "Jaw" in front, and the legs
    /// "Leg0L".."Leg3R" (front to back) with their "_Lower" halves, splayed out and down to the ground.
    /// </summary>
    public static GameObject Spider(CreatureLook look)
    {
        float s = look.size, w = look.bulk, leg = look.legLength;
        var f = new FigureBuilder(look.name);
        // Height of the body above the ground; the foot offsets below are worked out from it so
        // that the legs end on the floor.
        float height = 0.42f * s * leg;
        f.AddBone("Body", null, new Vector3(0f, height, 0f));
        f.AddBone("Abdomen", "Body", new Vector3(0f, 0.06f * s, -0.3f * s));
        f.AddBone("Head", "Body", new Vector3(0f, 0.02f * s, 0.24f * s));
        f.AddBone("Jaw", "Head", new Vector3(0f, -0.04f * s, 0.08f * s));
        f.Shape("body", "Body", FigureShape.Sphere, Vector3.Zero, new Vector3(0.4f * w, 0.26f, 0.44f) * s, look.body);
        f.Shape("body", "Abdomen", FigureShape.Sphere, new Vector3(0f, 0.05f, -0.2f) * s, new Vector3(0.62f * w, 0.5f, 0.72f) * s, look.body);
        f.Shape("body", "Abdomen", FigureShape.Sphere, new Vector3(0f, 0.22f, -0.22f) * s, new Vector3(0.34f * w, 0.16f, 0.4f) * s, look.accent);
        f.Shape("body", "Abdomen", FigureShape.Cone, new Vector3(0f, 0.02f, -0.56f) * s, new Vector3(0.12f, 0.1f, 0.12f) * s, look.accent, new Vector3(-90f, 0f, 0f));
        f.Shape("head", "Head", FigureShape.Sphere, Vector3.Zero, new Vector3(0.24f * w, 0.18f, 0.22f) * s, look.body);
        foreach (int side in Sides)
        {
            for (int e = 0; e < 2; e++)
                f.Shape("head", "Head", FigureShape.Sphere, new Vector3(side * (0.04f + e * 0.05f), 0.06f - e * 0.01f, 0.09f - e * 0.02f) * s, new Vector3(0.045f, 0.045f, 0.03f) * s, look.eyes);
            f.Shape("head", "Jaw", FigureShape.Cone, new Vector3(side * 0.04f, -0.04f, 0.04f) * s, new Vector3(0.04f, 0.12f, 0.04f) * s, look.accent, new Vector3(160f, 0f, side * 10f));
        }
        for (int i = 0; i < SpiderLegPairs; i++)
        {
            // Spaces the hips from front to back at 0.15, 0.05, -0.05 and -0.15, and fans the
            // knees by 0.2, 0.067, -0.066 and -0.199, so front legs reach forward and back legs
            // backward.
            float z = (0.15f - i * 0.1f) * s, spread = (0.2f - i * 0.133f) * s;
            foreach (int side in Sides)
            {
                string name = "Leg" + i + (side < 0 ? "L" : "R");
                // Measured from the hip and placed above it, which gives the leg its arch; the
                // lower bone starts at this point.
                var knee = new Vector3(side * 0.32f * s * leg, 0.22f * s * leg, spread);
                // Measured from the knee, so the drop has to undo the knee's rise as well as the
                // body's height. At size 1 and legLength 1 the body is at 0.42, the knee at 0.64,
                // and a drop of 0.64 ends at 0.
                var foot = new Vector3(side * 0.24f * s * leg, -(height + 0.22f * s * leg), spread * 1.2f);
                f.AddBone(name, "Body", new Vector3(side * 0.15f * s * w, 0f, z));
                f.AddBone(name + "_Lower", name, knee);
                Limb(f, "body", name, Vector3.Zero, knee, 0.07f * s * w, look.body);
                Limb(f, "body", name + "_Lower", Vector3.Zero, foot, 0.05f * s * w, FigureColors.Shade(look.body, 0.75f));
                // Belongs to the upper bone but sits where the lower bone turns, so it covers the
                // joint at every bend.
                f.Shape("body", name, FigureShape.Sphere, knee, new Vector3(0.09f, 0.09f, 0.09f) * s * w, look.accent);
            }
        }
        AddAccessories(f, look, "Abdomen", "Head");
        return Finish(f, look);
    }

    /// <summary>A capsule of thickness <paramref name="thickness"/> from <paramref name="from"/> to <paramref name="to"/> in the bone's space.</summary>
    private static void Limb(FigureBuilder f, string part, string bone, Vector3 from, Vector3 to, float thickness, Color color)
    {
        // The two ends must differ, since the length divides below. The middle of the two points
        // becomes the capsule's centre and half the distance its Y size.
        var d = to - from;
        float length = d.Length();
        // Angle away from straight up. The clamp keeps a rounding error just beyond 1 or -1 from
        // making Acos return NaN.
        float tilt = MathF.Acos(Math.Clamp(d.Y / length, -1f, 1f)) * Mathf.Rad2Deg;
        // Heading of the tilted capsule, applied after the tilt. For an offset of (0.32, 0.22,
        // 0.2) the tilt is about 60 degrees and the yaw about 58; for one straight down they are
        // 180 and 0.
        float yaw = MathF.Atan2(d.X, d.Z) * Mathf.Rad2Deg;
        f.Shape(part, bone, FigureShape.Capsule, (from + to) * 0.5f, new Vector3(thickness, length * 0.5f, thickness), color, new Vector3(tilt, yaw, 0f));
    }

    /// <summary>
    /// A bow tower: a round stone tower with a platform on top and a ballista on the "Pivot" bone, which aims along
    /// its local -X axis so that a heading turned a quarter further points it at the target; no clip moves the pivot.
    /// </summary>
    public static GameObject BowTower(CreatureLook look)
    {
        float s = look.size;
        var f = new FigureBuilder(look.name);
        f.AddBone("Base", null, Vector3.Zero);
        f.AddBone("Top", "Base", new Vector3(0f, 2.2f * s, 0f));
        // Carries the whole "head" part, so turning this one bone swings the ballista while the
        // platform and its blocks stay still.
        f.AddBone(TowerPivot, "Top", new Vector3(0f, 0.25f * s, 0f));
        f.Shape("body", "Base", FigureShape.Cylinder, new Vector3(0f, 1.1f, 0f) * s, new Vector3(0.95f, 1.1f, 0.95f) * s, look.body);
        f.Shape("body", "Base", FigureShape.Cylinder, new Vector3(0f, 0.12f, 0f) * s, new Vector3(1.25f, 0.12f, 1.25f) * s, FigureColors.Shade(look.body, 0.75f));
        f.Shape("body", "Top", FigureShape.Cylinder, new Vector3(0f, 0.05f, 0f) * s, new Vector3(1.25f, 0.08f, 1.25f) * s, look.accent);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            f.Shape("body", "Top", FigureShape.Box, new Vector3(MathF.Sin(a) * 0.56f, 0.28f, MathF.Cos(a) * 0.56f) * s, new Vector3(0.22f, 0.36f, 0.22f) * s, look.body);
        }
        var wood = new Color(0.5f, 0.33f, 0.17f);
        f.Shape("head", TowerPivot, FigureShape.Box, new Vector3(0f, 0.1f, 0f) * s, new Vector3(0.3f, 0.2f, 0.3f) * s, wood);
        // Reaches from X 0.25 behind the pivot to -0.65 in front of it. The bow lies across its
        // front end along Z.
        f.Shape("head", TowerPivot, FigureShape.Box, new Vector3(-0.2f, 0.25f, 0f) * s, new Vector3(0.9f, 0.1f, 0.14f) * s, wood);
        f.Shape("head", TowerPivot, FigureShape.Box, new Vector3(-0.55f, 0.27f, 0f) * s, new Vector3(0.08f, 0.06f, 0.9f) * s, look.accent);
        // The roll of 90 degrees turns the cone's tip from +Y to -X, the direction in which the
        // pivot aims.
        f.Shape("head", TowerPivot, FigureShape.Cone, new Vector3(-0.72f, 0.3f, 0f) * s, new Vector3(0.06f, 0.18f, 0.06f) * s, look.eyes, new Vector3(0f, 0f, 90f));
        return Finish(f, look);
    }

    /// <summary>A floor trap: a plate with "Spikes" that strike up.</summary>
    public static GameObject Trap(CreatureLook look)
    {
        float s = look.size;
        var f = new FigureBuilder(look.name);
        f.AddBone("Base", null, Vector3.Zero);
        // One bone for the 25 spikes, so moving it raises them together. At rest it lies below the
        // floor, and the spike centres end up 0.05 under ground level at size 1.
        f.AddBone("Spikes", "Base", new Vector3(0f, -0.25f * s, 0f));
        f.Shape("body", "Base", FigureShape.Box, new Vector3(0f, 0.03f, 0f) * s, new Vector3(1.4f, 0.06f, 1.4f) * s, look.body);
        for (int x = -2; x <= 2; x++)
        {
            // Five by five spikes, 0.25 apart, reach 0.5 from the centre and so stay inside the
            // plate, which extends to 0.7.
            for (int z = -2; z <= 2; z++)
                f.Shape("spikes", "Spikes", FigureShape.Cone, new Vector3(x * 0.25f, 0.2f, z * 0.25f) * s, new Vector3(0.09f, 0.4f, 0.09f) * s, look.accent);
        }
        return Finish(f, look);
    }

    private static void AddAccessories(FigureBuilder f, CreatureLook look, string bodyBone, string headBone)
    {
        float s = look.size;
        foreach (var a in look.accessories)
        {
            switch (a.kind)
            {
                case AccessoryKind.Horns:
                    foreach (int side in Sides)
                        f.Shape(a.name, headBone, FigureShape.Cone, new Vector3(side * 0.08f, 0.15f, 0f) * s, new Vector3(0.06f, 0.22f, 0.06f) * s, a.color, new Vector3(-20f, 0f, -side * 30f));
                    break;
                case AccessoryKind.Crown or AccessoryKind.Helmet or AccessoryKind.Cap:
                    f.Shape(a.name, headBone, FigureShape.Cylinder, new Vector3(0f, 0.14f, 0f) * s, new Vector3(0.2f, 0.04f, 0.2f) * s, a.color);
                    break;
                // Kinds without a case of their own, such as Cape, Backpack or Mask, become a flat
                // box on the body bone.
                default:
                    f.Shape(a.name, bodyBone, FigureShape.Box, new Vector3(0f, 0.2f, 0f) * s, new Vector3(0.35f, 0.08f, 0.45f) * s, a.color);
                    break;
            }
        }
    }

    /// <summary>
    /// Last step of every factory. Hidden accessories are built like the others and then switched
    /// off, so that later code can show them without rebuilding the figure.
    /// </summary>
    private static GameObject Finish(FigureBuilder f, CreatureLook look)
    {
        var root = f.Build();
        foreach (var accessory in look.accessories)
        {
            // The lookup finds nothing for figures that never added their accessories, such as a
            // tower, and the null check then skips the entry.
            if (!accessory.visible)
                f.model.Find(accessory.name)?.gameObject.SetActive(false);
        }
        root.AddComponent<CharacterMountPoints>();
        return root;
    }
}
