/*
 * Assembles the horse from primitive shapes under empty hinge objects and hands the hinges to its
 * HorseHorseController. Build makes the root bone first, then hangs body, legs, neck, tail and
 * saddle on it; the shapes of legs, neck and tail sit offset from their hinge, so turning it
 * swings the whole limb. Reins is a second step that needs a horse from Build, because it finds
 * the bit under the neck by name and hangs the strap on the root bone.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;

namespace Vantor.KeldraARPG1.Modes.Runner;

/// <summary>
/// The generated horse, facing +z: a body on four legs hinged at hips and shoulders, a neck with the head and
/// mane, a tail, a saddle on its cloth whose bone carries the rider, and a bridle's bit where the reins start.
/// </summary>
public static class HorseModel
{
    public const string RootBoneName = "Root";
    public const string SaddleName = "Saddle";
    public const string BitName = "Bit";
    public const float SaddleHeight = 1.78f;

    public static HorseHorseController Build(RunnerKit kit, Transform parent, Color coat, Color mane, Color saddle, Color cloth)
    {
        var horse = RunnerKit.Group(parent, "Horse");
        var controller = horse.AddComponent<HorseHorseController>();
        var root = RunnerKit.Group(horse.transform, RootBoneName).transform;
        controller.rootBone = root;

        var body = kit.Shape(root, "Body", PrimitiveType.Capsule, new Vector3(0f, 1.38f, 0f), new Vector3(0.95f, 1.25f, 1f), coat);
        // Lays the capsule down, so its y scale of 1.25 becomes the length along z.
        body.transform.localRotation = QuaternionEx.Euler(90f, 0f, 0f);
        var legs = new List<Transform>();
        // Front pair first, then the rear, with negative x before positive; controller.legs keeps
        // this order.
        foreach (var (x, z) in new[] { (-0.27f, 0.78f), (0.27f, 0.78f), (-0.27f, -0.8f), (0.27f, -0.8f) })
        {
            var hinge = RunnerKit.Group(root, "Leg", new Vector3(x, 1.15f, z)).transform;
            // The hinge is at 1.15 and the shank is 1.1 long, centred 0.55 below it, so the leg
            // swings from its top end; the hoof's underside comes to 1.15 - 1.08 - 0.07 = 0, the
            // model's ground level.
            kit.Shape(hinge, "Shank", PrimitiveType.Cube, new Vector3(0f, -0.55f, 0f), new Vector3(0.2f, 1.1f, 0.24f), coat);
            kit.Shape(hinge, "Hoof", PrimitiveType.Cube, new Vector3(0f, -1.08f, 0.02f), new Vector3(0.24f, 0.14f, 0.3f), new Color(0.12f, 0.1f, 0.09f));
            legs.Add(hinge);
        }
        controller.legs = [.. legs];

        var neck = RunnerKit.Group(root, "Neck", new Vector3(0f, 1.6f, 1.0f)).transform;
        kit.Shape(neck, "NeckShape", PrimitiveType.Cube, new Vector3(0f, 0.42f, 0f), new Vector3(0.36f, 0.95f, 0.42f), coat);
        kit.Shape(neck, "Mane", PrimitiveType.Cube, new Vector3(0f, 0.45f, -0.22f), new Vector3(0.12f, 0.95f, 0.14f), mane);
        var head = kit.Shape(neck, "Head", PrimitiveType.Cube, new Vector3(0f, 0.92f, 0.22f), new Vector3(0.3f, 0.34f, 0.72f), coat);
        head.transform.localRotation = QuaternionEx.Euler(-30f, 0f, 0f);
        kit.Shape(neck, "EarL", PrimitiveType.Cube, new Vector3(-0.1f, 1.16f, -0.05f), new Vector3(0.07f, 0.2f, 0.07f), coat);
        kit.Shape(neck, "EarR", PrimitiveType.Cube, new Vector3(0.1f, 1.16f, -0.05f), new Vector3(0.07f, 0.2f, 0.07f), coat);
        // A child of the neck, so the bit follows the head when the neck moves; Reins looks it up
        // there by BitName.
        RunnerKit.Group(neck, BitName, new Vector3(0f, 0.72f, 0.52f));
        controller.neck = neck;

        var tail = RunnerKit.Group(root, "Tail", new Vector3(0f, 1.6f, -1.22f)).transform;
        kit.Shape(tail, "TailShape", PrimitiveType.Cube, new Vector3(0f, -0.42f, 0f), new Vector3(0.16f, 0.9f, 0.16f), mane);
        controller.tail = tail;

        kit.Shape(root, "SaddleSeat", PrimitiveType.Cube, new Vector3(0f, 1.74f, -0.12f), new Vector3(0.78f, 0.12f, 0.85f), saddle);
        kit.Shape(root, "SaddleCloth", PrimitiveType.Cube, new Vector3(0f, 1.62f, -0.12f), new Vector3(1.02f, 0.3f, 0.7f), cloth);
        // Sits just under the seat's upper face, which lies at 1.74 + 0.06 = 1.80.
        controller.heroParentBone = RunnerKit.Group(root, SaddleName, new Vector3(0f, SaddleHeight, -0.12f)).transform;
        return controller;
    }

    /// <summary>The reins from the bit to the rider's hands: a strap kept stretched between the two.</summary>
    public static IKReins Reins(RunnerKit kit, HorseHorseController horse, Color leather)
    {
        var reins = horse.gameObject.AddComponent<IKReins>();
        reins.Bit = horse.neck?.Find(BitName);
        // Hangs on the root, not the neck, so a moving neck changes the distance the strap has to
        // bridge.
        reins.Rein = RunnerKit.Group(horse.rootBone!, "ReinHold", new Vector3(0f, 2.45f, 0.25f)).transform;
        reins.Strap = kit.Shape(horse.rootBone!, "ReinStrap", PrimitiveType.Cube, Vector3.Zero, new Vector3(0.05f, 0.05f, 1f), leather).transform;
        return reins;
    }
}
