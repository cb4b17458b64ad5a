using System.Numerics;
using Keldra.Engine.Animation;
using Keldra.Engine.Animation.Procedural;
using Keldra.Engine.Core;

namespace Keldra.Engine.Rendering.Figures;

/// <summary>
/// Level props standing on the origin: barrels, urns, crates, chests (a "Lid" that opens on "OpenTrigger"), levers
/// (a "Handle" that flips on "Trigger") and beacons (a floating, glowing crystal with a point light).
/// </summary>
public static class PropModels
{
    private static readonly Color Wood = new(0.5f, 0.33f, 0.18f);
    private static readonly Color Iron = new(0.35f, 0.35f, 0.38f);

    public static GameObject Barrel(Color? wood = null)
    {
        var w = wood ?? Wood;
        var m = new RigidModel()
            .Add(FigureShape.Cylinder, new Vector3(0f, 0.45f, 0f), new Vector3(0.62f, 0.45f, 0.62f), w)
            .Add(FigureShape.Cylinder, new Vector3(0f, 0.45f, 0f), new Vector3(0.68f, 0.2f, 0.68f), FigureColors.Shade(w, 1.1f));
        foreach (float y in new[] { 0.12f, 0.78f })
            m.Add(FigureShape.Cylinder, new Vector3(0f, y, 0f), new Vector3(0.66f, 0.03f, 0.66f), Iron);
        return m.Build("Barrel");
    }

    public static GameObject Urn(Color? clay = null)
    {
        var c = clay ?? new Color(0.72f, 0.42f, 0.25f);
        return new RigidModel()
            .Add(FigureShape.Sphere, new Vector3(0f, 0.32f, 0f), new Vector3(0.5f, 0.55f, 0.5f), c)
            .Add(FigureShape.Cylinder, new Vector3(0f, 0.66f, 0f), new Vector3(0.22f, 0.08f, 0.22f), c)
            .Add(FigureShape.Cylinder, new Vector3(0f, 0.74f, 0f), new Vector3(0.3f, 0.02f, 0.3f), FigureColors.Shade(c, 0.8f))
            .Add(FigureShape.Cylinder, new Vector3(0f, 0.32f, 0f), new Vector3(0.51f, 0.03f, 0.51f), FigureColors.Shade(c, 0.6f))
            .Build("Urn");
    }

    public static GameObject Crate(Color? wood = null)
    {
        var w = wood ?? Wood;
        var dark = FigureColors.Shade(w, 0.7f);
        var m = new RigidModel().Add(FigureShape.Box, new Vector3(0f, 0.4f, 0f), new Vector3(0.8f, 0.8f, 0.8f), w);
        foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
            m.Add(FigureShape.Box, new Vector3(x * 0.38f, 0.4f, z * 0.38f), new Vector3(0.07f, 0.82f, 0.07f), dark);
        m.Add(FigureShape.Box, new Vector3(0f, 0.4f, 0.405f), new Vector3(0.95f, 0.07f, 0.02f), dark, new Vector3(0f, 0f, 45f));
        return m.Build("Crate");
    }

    public static GameObject Chest(Color? wood = null, Color? trim = null)
    {
        var w = wood ?? Wood;
        var t = trim ?? new Color(0.85f, 0.7f, 0.25f);
        var chest = new RigidModel()
            .Add(FigureShape.Box, new Vector3(0f, 0.22f, 0f), new Vector3(0.8f, 0.44f, 0.5f), w)
            .Add(FigureShape.Box, new Vector3(0f, 0.22f, 0.255f), new Vector3(0.1f, 0.14f, 0.02f), t)
            .Build("Chest");
        var hinge = new GameObject("Lid");
        hinge.transform.SetParent(chest.transform, false);
        hinge.transform.localPosition = new Vector3(0f, 0.44f, -0.25f);
        new RigidModel()
            .Add(FigureShape.Cylinder, new Vector3(0f, 0f, 0.25f), new Vector3(0.5f, 0.4f, 0.5f), w, new Vector3(0f, 0f, 90f))
            .Add(FigureShape.Cylinder, new Vector3(0f, 0f, 0.25f), new Vector3(0.52f, 0.03f, 0.52f), t, new Vector3(0f, 0f, 90f))
            .Build("LidModel", hinge.transform).transform.localScale = new Vector3(1f, 1f, 0.5f);
        var controller = new AnimatorController("Chest");
        controller.AddParameter("OpenTrigger", AnimatorControllerParameterType.Trigger);
        var closed = controller.AddState("Closed", ClipMaker.Keyed("Closed", 1f, true, (0f, new Pose().R("Lid", 0f)), (1f, new Pose().R("Lid", 0f))));
        var open = controller.AddState("Open", ClipMaker.Keyed("Open", 0.8f, false, (0f, new Pose().R("Lid", 0f)), (0.6f, new Pose().R("Lid", -115f)), (1f, new Pose().R("Lid", -105f))));
        closed.AddTransition(open).AddCondition(AnimatorConditionMode.If, 0f, "OpenTrigger").duration = 0f;
        chest.AddComponent<Animator>().runtimeAnimatorController = controller;
        return chest;
    }

    public static GameObject Lever(Color? metal = null)
    {
        var lever = new RigidModel()
            .Add(FigureShape.Box, new Vector3(0f, 0.1f, 0f), new Vector3(0.4f, 0.2f, 0.3f), new Color(0.45f, 0.45f, 0.48f))
            .Build("Lever");
        var handle = new GameObject("Handle");
        handle.transform.SetParent(lever.transform, false);
        handle.transform.localPosition = new Vector3(0f, 0.2f, 0f);
        new RigidModel()
            .Add(FigureShape.Cylinder, new Vector3(0f, 0.3f, 0f), new Vector3(0.05f, 0.3f, 0.05f), metal ?? Iron)
            .Add(FigureShape.Sphere, new Vector3(0f, 0.62f, 0f), new Vector3(0.12f, 0.12f, 0.12f), new Color(0.75f, 0.15f, 0.12f))
            .Build("HandleModel", handle.transform);
        handle.transform.localRotation = QuaternionEx.Euler(-35f, 0f, 0f);
        var controller = new AnimatorController("Lever");
        controller.AddParameter("Trigger", AnimatorControllerParameterType.Trigger);
        var up = controller.AddState("Up", ClipMaker.Keyed("Up", 1f, true, (0f, new Pose().R("Handle", 0f)), (1f, new Pose().R("Handle", 0f))));
        var pulled = controller.AddState("Pulled", ClipMaker.Keyed("Pulled", 0.5f, false, (0f, new Pose().R("Handle", 0f)), (1f, new Pose().R("Handle", 70f))));
        up.AddTransition(pulled).AddCondition(AnimatorConditionMode.If, 0f, "Trigger").duration = 0f;
        lever.AddComponent<Animator>().runtimeAnimatorController = controller;
        return lever;
    }

    public static GameObject Beacon(Color glow)
    {
        var stone = new Color(0.55f, 0.55f, 0.58f);
        var beacon = new RigidModel()
            .Add(FigureShape.Cylinder, new Vector3(0f, 0.1f, 0f), new Vector3(0.9f, 0.1f, 0.9f), stone)
            .Add(FigureShape.Cylinder, new Vector3(0f, 0.6f, 0f), new Vector3(0.35f, 0.45f, 0.35f), FigureColors.Shade(stone, 0.85f))
            .Add(FigureShape.Cone, new Vector3(0f, 1.1f, 0f), new Vector3(0.5f, 0.12f, 0.5f), stone, new Vector3(180f, 0f, 0f))
            .Build("Beacon");
        var crystal = new GameObject("Crystal");
        crystal.transform.SetParent(beacon.transform, false);
        crystal.transform.localPosition = new Vector3(0f, 1.55f, 0f);
        var crystalModel = new RigidModel()
            .Add(FigureShape.Cone, new Vector3(0f, 0.15f, 0f), new Vector3(0.26f, 0.3f, 0.26f), glow)
            .Add(FigureShape.Cone, new Vector3(0f, -0.15f, 0f), new Vector3(0.26f, 0.3f, 0.26f), glow, new Vector3(180f, 0f, 0f))
            .Build("CrystalModel", crystal.transform);
        crystalModel.GetComponent<MeshRenderer>()!.sharedMaterial!.SetFloat("_LightFactor", 2.5f);
        var light = crystal.AddComponent<Light>();
        light.type = LightType.Point;
        light.color = glow;
        light.intensity = 1.5f;
        light.range = 5f;
        var controller = new AnimatorController("Beacon");
        controller.AddState("Float", ClipMaker.Cycle("Float", 3f, 8, t => new Pose()
            .R("Crystal", 0f, t * 359f).M("Crystal", 0f, 0.08f * MathF.Sin(t * 2f * MathF.PI), 0f)));
        beacon.AddComponent<Animator>().runtimeAnimatorController = controller;
        return beacon;
    }

    /// <summary>A soft dark disc lying on the ground, for the blob shadow under characters (diameter 1); quality levels without shadows leave it out.</summary>
    public static GameObject BlobShadow()
    {
        const int slices = 20;
        var vertices = new Vector3[slices * 2 + 1];
        var colors = new Color[vertices.Length];
        var normals = new Vector3[vertices.Length];
        var uvs = new Vector2[vertices.Length];
        var triangles = new List<int>();
        vertices[0] = Vector3.Zero;
        colors[0] = new Color(0f, 0f, 0f, 0.55f);
        for (int i = 0; i < slices; i++)
        {
            float a = i * 2f * MathF.PI / slices;
            var d = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
            vertices[1 + i] = d * 0.3f;
            colors[1 + i] = new Color(0f, 0f, 0f, 0.4f);
            vertices[1 + slices + i] = d * 0.5f;
            colors[1 + slices + i] = new Color(0f, 0f, 0f, 0f);
        }
        for (int i = 0; i < vertices.Length; i++)
        {
            normals[i] = Vector3.UnitY;
            uvs[i] = new Vector2(vertices[i].X + 0.5f, vertices[i].Z + 0.5f);
        }
        for (int i = 0; i < slices; i++)
        {
            int next = (i + 1) % slices;
            // Clockwise seen from above, the front of the world's winding.
            triangles.AddRange([0, 1 + i, 1 + next]);
            triangles.AddRange([1 + i, 1 + slices + i, 1 + slices + next]);
            triangles.AddRange([1 + i, 1 + slices + next, 1 + next]);
        }
        var mesh = new Mesh { name = "Blob", vertices = vertices, normals = normals, uv = uvs, colors = colors, triangles = [.. triangles] };
        var blob = new GameObject("Blob");
        var renderer = blob.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = new Material(Shader.Find(Shader.BlobShadowName)!) { name = "Blob", color = new Color(1f, 1f, 1f, 0.99f) };
        blob.transform.localPosition = new Vector3(0f, 0.02f, 0f);
        return blob;
    }
}
