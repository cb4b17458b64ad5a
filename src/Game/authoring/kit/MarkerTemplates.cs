using System.Numerics;
using Keldra.Engine.Core;
using static Vantor.KeldraARPG1.Maps.Authoring.Tint;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// What a map's author sees where characters will stand: a disc with an arrow along the facing for hero and
/// ally places, a cloaked stand-in for a friendly character, a red ring where enemies gather. The map scene
/// switches them off (they sit under markers whose renderers it removes), so players never see them.
/// </summary>
internal static class MarkerTemplates
{
    public const string Hero = "Props/Markers/Hero";
    public const string Ally = "Props/Markers/Ally";
    public const string Arrival = "Props/Markers/Arrival";
    public const string Npc = "Props/Markers/Npc";
    public const string EnemyArea = "Props/Markers/EnemyArea";

    public static void Register(Action<string, Func<GameObject>> add)
    {
        add(Hero, () => Place("HeroMarker", Rgb(0.2f, 0.85f, 0.3f), 0.55f));
        add(Ally, () => Place("AllyMarker", Rgb(0.25f, 0.5f, 0.95f), 0.45f));
        add(Arrival, () => Place("ArrivalMarker", Rgb(0.95f, 0.8f, 0.2f), 0.4f));
        add(Npc, StandIn);
        add(EnemyArea, EnemyRing);
    }

    private static GameObject Place(string name, Color color, float radius)
    {
        var m = new PropMesh()
            .Cylinder(Vector3.Zero, radius, 0.04f, Shade(color, 0.7f), 16)
            .Cylinder(new Vector3(0f, 0.04f, 0f), radius * 0.8f, 0.02f, color, 16)
            .Cone(new Vector3(0f, 0.06f, radius * 0.9f), radius * 0.45f, radius * 0.7f, color, 3, new Vector3(90f, 0f, 0f));
        return PropObjects.Make(name, m);
    }

    private static GameObject StandIn()
    {
        var m = new PropMesh()
            .Cone(Vector3.Zero, 0.45f, 1.5f, Rgb(0.55f, 0.5f, 0.42f), 8)
            .Sphere(new Vector3(0f, 1.6f, 0f), new Vector3(0.36f, 0.38f, 0.36f), Rgb(0.85f, 0.7f, 0.55f), 10, 8)
            .Box(new Vector3(0f, 1.6f, 0.17f), new Vector3(0.1f, 0.06f, 0.06f), Rgb(0.25f, 0.2f, 0.18f));
        return PropObjects.Make("NpcStandIn", m);
    }

    private static GameObject EnemyRing()
    {
        var m = new PropMesh();
        for (int i = 0; i < 12; i++)
        {
            float a = i * 30f * MathF.PI / 180f;
            m.Box(new Vector3(MathF.Sin(a), 0.02f, MathF.Cos(a)), new Vector3(0.3f, 0.04f, 0.12f), Rgb(0.85f, 0.15f, 0.12f), new Vector3(0f, i * 30f + 90f, 0f));
        }
        return PropObjects.Make("EnemyArea", m);
    }
}
