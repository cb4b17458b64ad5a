using System.Numerics;
using Keldra.Engine.Core;
using static Vantor.KeldraARPG1.Maps.Authoring.Tint;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// The breakables and the chest. A breakable's template holds its whole look in "Full" and its broken pieces in
/// "Broken" (off until it breaks); the chest's lid is its own part "Lid". All stand on the breakables' layer.
/// </summary>
internal static class LootTemplates
{
    public const string Barrel = "Props/Breakables/Barrel";
    public const string Crate = "Props/Breakables/Crate";
    public const string Urn = "Props/Breakables/Urn";
    public const string Chest = "Props/Chest";
    public const string Full = "Full";
    public const string Broken = "Broken";

    private static readonly Color Staves = Rgb(0.55f, 0.36f, 0.19f);
    private static readonly Color Hoops = Rgb(0.25f, 0.24f, 0.25f);
    private static readonly Color Clay = Rgb(0.72f, 0.42f, 0.26f);
    private static readonly Color ChestWood = Rgb(0.48f, 0.28f, 0.14f);
    private static readonly Color Gold = Rgb(0.88f, 0.7f, 0.25f);

    public static string PathOf(MapBreakableKind kind) => kind switch
    {
        MapBreakableKind.Crate => Crate,
        MapBreakableKind.Urn => Urn,
        _ => Barrel,
    };

    public static void Register(Action<string, Func<GameObject>> add)
    {
        add(Barrel, () => Breakable("Barrel", BarrelBody(new PropMesh(), Vector3.Zero), BrokenStaves(Staves), radius: 0.5f, height: 1.1f));
        add(Crate, () => Breakable("Crate", CrateBody(), BrokenStaves(Rgb(0.6f, 0.43f, 0.24f)), radius: 0.5f, height: 0.9f));
        add(Urn, () => Breakable("Urn", UrnBody(), Shards(), radius: 0.4f, height: 1f));
        add(Chest, BuildChest);
    }

    internal static PropMesh BarrelBody(PropMesh m, Vector3 at)
    {
        m.Cylinder(at, 0.42f, 1.1f, Staves, 12)
         .Cylinder(at + new Vector3(0f, 0.35f, 0f), 0.46f, 0.4f, Shade(Staves, 1.05f), 12)
         .Cylinder(at + new Vector3(0f, 0.12f, 0f), 0.44f, 0.08f, Hoops, 12)
         .Cylinder(at + new Vector3(0f, 0.9f, 0f), 0.44f, 0.08f, Hoops, 12)
         .Cylinder(at + new Vector3(0f, 1.08f, 0f), 0.38f, 0.04f, Shade(Staves, 0.8f), 12);
        return m;
    }

    private static PropMesh CrateBody()
    {
        var m = new PropMesh();
        TownTemplates.Crate(m, new Vector3(0f, 0.45f, 0f), 0.9f, 0f);
        return m;
    }

    private static PropMesh UrnBody() => new PropMesh()
        .Sphere(new Vector3(0f, 0.45f, 0f), new Vector3(0.75f, 0.8f, 0.75f), Clay, 12, 8)
        .Cylinder(new Vector3(0f, 0.8f, 0f), 0.18f, 0.18f, Shade(Clay, 0.9f), 10)
        .Cylinder(new Vector3(0f, 0.96f, 0f), 0.25f, 0.07f, Clay, 10)
        .Cylinder(new Vector3(0f, 0.5f, 0f), 0.39f, 0.06f, Rgb(0.3f, 0.18f, 0.12f), 12)
        .Cylinder(Vector3.Zero, 0.22f, 0.1f, Shade(Clay, 0.85f), 10);

    private static PropMesh BrokenStaves(Color wood)
    {
        var m = new PropMesh().Cylinder(Vector3.Zero, 0.44f, 0.12f, Shade(wood, 0.8f), 10);
        for (int i = 0; i < 7; i++)
        {
            float a = i * 0.9f;
            var from = new Vector3(MathF.Sin(a) * 0.3f, 0.05f, MathF.Cos(a) * 0.3f);
            var to = from + new Vector3(MathF.Sin(a + 0.6f) * 0.7f, 0.02f, MathF.Cos(a + 0.6f) * 0.7f);
            m.Beam(from, to, new Vector2(0.14f, 0.04f), Shade(wood, 0.85f + (i % 3) * 0.08f));
        }
        m.Cylinder(new Vector3(0.5f, 0.02f, 0.2f), 0.42f, 0.05f, Hoops, 12, new Vector3(12f, 0f, 6f));
        return m;
    }

    private static PropMesh Shards()
    {
        var m = new PropMesh().Cylinder(Vector3.Zero, 0.25f, 0.12f, Shade(Clay, 0.85f), 10);
        for (int i = 0; i < 6; i++)
        {
            float a = i * 1.05f;
            m.Blob(new Vector3(MathF.Sin(a) * 0.45f, 0.04f, MathF.Cos(a) * 0.45f), new Vector3(0.3f, 0.06f, 0.22f), Shade(Clay, 0.9f + (i % 2) * 0.1f), 5, 3, 0.2f, i, new Vector3(0f, i * 40f, 0f));
        }
        return m;
    }

    private static GameObject Breakable(string name, PropMesh whole, PropMesh broken, float radius, float height)
    {
        var breakable = new GameObject(name) { layer = PropObjects.Breakable };
        PropObjects.Part(breakable, Full, whole);
        PropObjects.Part(breakable, Broken, broken).SetActive(false);
        PropObjects.Capsule(breakable, radius, height);
        return breakable;
    }

    private static GameObject BuildChest()
    {
        var body = new PropMesh()
            .Box(new Vector3(0f, 0.3f, 0f), new Vector3(1.2f, 0.6f, 0.8f), ChestWood)
            .Box(new Vector3(-0.45f, 0.3f, 0f), new Vector3(0.1f, 0.62f, 0.82f), Hoops)
            .Box(new Vector3(0.45f, 0.3f, 0f), new Vector3(0.1f, 0.62f, 0.82f), Hoops)
            .Box(new Vector3(0f, 0.03f, 0f), new Vector3(1.24f, 0.06f, 0.84f), Shade(ChestWood, 0.7f));
        var lid = new PropMesh()
            .Cylinder(new Vector3(-0.6f, 0f, 0f), 0.4f, 1.2f, Shade(ChestWood, 1.1f), 10, new Vector3(0f, 0f, -90f))
            .Cylinder(new Vector3(-0.5f, 0f, 0f), 0.42f, 0.1f, Hoops, 10, new Vector3(0f, 0f, -90f))
            .Cylinder(new Vector3(0.4f, 0f, 0f), 0.42f, 0.1f, Hoops, 10, new Vector3(0f, 0f, -90f))
            .Box(new Vector3(0f, 0f, 0.41f), new Vector3(0.2f, 0.26f, 0.06f), Gold);
        var chest = PropObjects.Make("Chest", body, layer: PropObjects.Breakable);
        PropObjects.Part(chest, "Lid", lid, position: new Vector3(0f, 0.6f, 0f));
        PropObjects.Box(chest, new Vector3(0f, 0.5f, 0f), new Vector3(1.25f, 1f, 0.85f));
        return chest;
    }
}
