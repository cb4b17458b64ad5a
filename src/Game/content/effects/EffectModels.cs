using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;

namespace Vantor.KeldraARPG1.Content;

/// <summary>The solid parts of a few projectiles: an arrow, a spear, a shot, a rock; each lies along its parent's forward axis.</summary>
internal static class EffectModels
{
    public static void Arrow(Transform parent, bool spear)
    {
        float length = spear ? 1.7f : 0.75f;
        float radius = spear ? 0.035f : 0.018f;
        Part(parent, PrimitiveType.Cylinder, "Shaft", Vector3.Zero, new Vector3(radius * 2f, length / 2f, radius * 2f), spear ? Palette.WoodDark : Palette.WoodLight);
        Part(parent, PrimitiveType.Cone, "Head", new Vector3(0f, 0f, length / 2f + (spear ? 0.12f : 0.05f)),
            new Vector3(radius * 5f, spear ? 0.25f : 0.1f, radius * 5f), Palette.Steel);
        if (!spear)
        {
            var colour = new Color(0.9f, 0.88f, 0.8f);
            Part(parent, PrimitiveType.Cube, "Fletching", new Vector3(0f, 0f, -length / 2f + 0.08f), new Vector3(0.09f, 0.004f, 0.14f), colour, false);
            Part(parent, PrimitiveType.Cube, "Fletching2", new Vector3(0f, 0f, -length / 2f + 0.08f), new Vector3(0.004f, 0.09f, 0.14f), colour, false);
        }
        var streak = new GameObject("Streak");
        streak.transform.SetParent(parent, false);
        var trail = streak.AddComponent<TrailRenderer>();
        trail.time = 0.15f;
        trail.startWidth = spear ? 0.08f : 0.05f;
        trail.colorGradient = new Gradient(new Color(1f, 1f, 1f, 0.45f), new Color(1f, 1f, 1f, 0f));
    }

    public static void Shot(Transform parent)
    {
        Part(parent, PrimitiveType.Sphere, "Shot", Vector3.Zero, new Vector3(0.07f), new Color(0.3f, 0.3f, 0.32f));
        var streak = new GameObject("Streak");
        streak.transform.SetParent(parent, false);
        var trail = streak.AddComponent<TrailRenderer>();
        trail.time = 0.12f;
        trail.startWidth = 0.05f;
        trail.blendMode = EffectBlendMode.Additive;
        trail.colorGradient = new Gradient(new Color(1f, 0.9f, 0.5f, 0.9f), new Color(1f, 0.5f, 0.1f, 0f));
    }

    public static void Rock(Transform parent, float size)
        => Part(parent, PrimitiveType.Sphere, "Rock", Vector3.Zero, new Vector3(size), new Color(0.35f, 0.22f, 0.15f));

    /// <summary>A glowing ribbon behind a flying spell.</summary>
    public static void Ribbon(Transform parent, EffectColours colours, float width)
    {
        var streak = new GameObject("Ribbon");
        streak.transform.SetParent(parent, false);
        var trail = streak.AddComponent<TrailRenderer>();
        trail.time = 0.25f;
        trail.startWidth = width;
        trail.blendMode = colours.Blend;
        trail.colorGradient = new Gradient(Palette.WithAlpha(colours.Core, 0.8f), Palette.WithAlpha(colours.Edge, 0f));
    }

    private static void Part(Transform parent, PrimitiveType type, string name, Vector3 position, Vector3 scale, Color colour, bool alongForward = true)
    {
        var go = PrimitiveFactory.CreatePrimitive(type);
        go.name = name;
        go.transform.SetParent(parent, false);
        go.transform.localPosition = position;
        // The primitives stand along their up axis; lay them along forward.
        if (alongForward)
            go.transform.localRotation = QuaternionEx.Euler(90f, 0f, 0f);
        go.transform.localScale = scale;
        go.GetComponent<MeshRenderer>()!.sharedMaterial!.color = colour;
    }
}
