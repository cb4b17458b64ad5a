using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>Puts a prop template together: its merged mesh, a glowing part, colliders, lights.</summary>
internal static class PropObjects
{
    public static int Environment => LayerMask.NameToLayer(KDConsts.LayersNames.Environment);

    public static int Breakable => LayerMask.NameToLayer(KDConsts.LayersNames.Breakable);

    /// <summary>A template object drawing <paramref name="body"/>, with <paramref name="glow"/> as a bright child "Glow".</summary>
    public static GameObject Make(string name, PropMesh body, PropMesh? glow = null, int layer = -1)
    {
        var go = new GameObject(name);
        if (layer >= 0)
            go.layer = layer;
        if (!body.IsEmpty)
            Draw(go, body, KitResources.Props, name);
        if (glow is { IsEmpty: false })
            Part(go, "Glow", glow, KitResources.Glow);
        return go;
    }

    /// <summary>A child drawing its own mesh (a part that is switched or moved on its own).</summary>
    public static GameObject Part(GameObject parent, string name, PropMesh mesh, Material? material = null, Vector3 position = default)
    {
        var part = new GameObject(name) { layer = parent.layer };
        part.transform.SetParent(parent.transform, false);
        part.transform.localPosition = position;
        Draw(part, mesh, material ?? KitResources.Props, parent.name + " " + name);
        return part;
    }

    public static BoxCollider Box(GameObject go, Vector3 center, Vector3 size, bool trigger = false)
    {
        var box = go.AddComponent<BoxCollider>();
        box.center = center;
        box.size = size;
        box.isTrigger = trigger;
        return box;
    }

    /// <summary>An upright capsule standing on the object's origin.</summary>
    public static CapsuleCollider Capsule(GameObject go, float radius, float height, Vector3 offset = default)
    {
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.radius = radius;
        capsule.height = height;
        capsule.center = offset + new Vector3(0f, height / 2f, 0f);
        return capsule;
    }

    public static Light PointLight(GameObject parent, Vector3 at, Color color, float range, float intensity)
    {
        var holder = new GameObject("Light");
        holder.transform.SetParent(parent.transform, false);
        holder.transform.localPosition = at;
        var light = holder.AddComponent<Light>();
        light.type = LightType.Point;
        light.color = color;
        light.range = range;
        light.intensity = intensity;
        return light;
    }

    /// <summary>
    /// A flame's pool of light as a child "Pool" (<see cref="LightPool"/>): rings of light added to what lies under them,
    /// brightest in the middle, flat on the surface the object's <paramref name="euler"/> turns them onto.
    /// </summary>
    public static GameObject Pool(GameObject parent, string name, Vector3 at, float radius, Color color, Vector3 euler = default)
    {
        var rings = new PropMesh();
        for (int i = 0; i < 3; i++)
            rings.Cylinder(new Vector3(0f, i * 0.004f, 0f), radius * (1f - i * 0.3f), 0.003f, color, 16, euler);
        var pool = new GameObject(name) { layer = parent.layer };
        pool.transform.SetParent(parent.transform, false);
        pool.transform.localPosition = at;
        Draw(pool, rings, KitResources.Beam, parent.name + " " + name);
        pool.AddComponent<LightPool>();
        return pool;
    }

    private static void Draw(GameObject go, PropMesh mesh, Material material, string name)
    {
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = mesh.Build(name);
        renderer.sharedMaterial = material;
    }
}
