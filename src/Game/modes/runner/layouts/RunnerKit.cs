/*
 * Builds plain models out of coloured primitives, empty groups and box triggers, placed in their
 * parent's local space. The materials are its one piece of state: a scene build makes one kit and
 * passes it on, so shapes of equal colour end up on a single material.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Keldra.Engine.Rendering;

namespace Vantor.KeldraARPG1.Modes.Runner;

/// <summary>Shapes for the track's models, each colour's material made once per scene.</summary>
public sealed class RunnerKit
{
    private readonly Dictionary<Color, Material> materials = [];

    /// <summary>
    /// An assignment yields the value it stores, so the first request for a colour both keeps and
    /// returns the new material; later ones get the same object.
    /// </summary>
    public Material Mat(Color c) => materials.TryGetValue(c, out var m) ? m : materials[c] = new Material(c);

    public GameObject Shape(Transform parent, string name, PrimitiveType type, Vector3 position, Vector3 scale, Color color, float yaw = 0f)
    {
        var shape = PrimitiveFactory.CreatePrimitive(type);
        shape.name = name;
        shape.transform.SetParent(parent, false);
        shape.transform.localPosition = position;
        shape.transform.localRotation = QuaternionEx.Euler(0f, yaw, 0f);
        shape.transform.localScale = scale;
        // Shared by the shapes of this colour, so changing it on one recolours the others.
        shape.GetComponent<MeshRenderer>()!.sharedMaterial = Mat(color);
        return shape;
    }

    public static GameObject Group(Transform parent, string name, Vector3 position = default)
    {
        var group = new GameObject(name);
        group.transform.SetParent(parent, false);
        group.transform.localPosition = position;
        return group;
    }

    public static BoxCollider Trigger(GameObject holder, Vector3 center, Vector3 size)
    {
        var box = holder.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.center = center;
        box.size = size;
        return box;
    }
}
