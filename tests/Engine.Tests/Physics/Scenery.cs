using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;

namespace Keldra.Engine.Tests.Physics;

/// <summary>Small builders for the test scenes: boxes, balls, capsules and character controllers.</summary>
internal static class Scenery
{
    public static BoxCollider Box(string name, Vector3 position, Vector3 size, int layer = 0, bool trigger = false)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = position;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = trigger;
        return box;
    }

    public static BoxCollider Ground(float size = 40f) => Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(size, 1f, size));

    public static SphereCollider Ball(string name, Vector3 position, float radius, int layer = 0, bool trigger = false)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = position;
        var sphere = go.AddComponent<SphereCollider>();
        sphere.radius = radius;
        sphere.isTrigger = trigger;
        return sphere;
    }

    /// <summary>A controller whose feet stand at <paramref name="feet"/>: radius 0.5, height 2, centre 1 above the feet.</summary>
    public static CharacterController Walker(Vector3 feet, float stepOffset = 0.3f, float slopeLimit = 45f)
    {
        var go = new GameObject("Walker");
        go.transform.position = feet;
        var controller = go.AddComponent<CharacterController>();
        controller.center = new Vector3(0f, 1f, 0f);
        controller.stepOffset = stepOffset;
        controller.slopeLimit = slopeLimit;
        return controller;
    }

    /// <summary>A box turned about the z axis so its top face is a ramp rising towards +x.</summary>
    public static BoxCollider Ramp(float degrees, Vector3 position, float length = 20f)
    {
        BoxCollider ramp = Box("Ramp", position, new Vector3(length, 1f, 10f));
        ramp.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
        return ramp;
    }
}
