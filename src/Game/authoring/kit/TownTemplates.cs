using System.Numerics;
using Keldra.Engine.Core;
using static Vantor.KeldraARPG1.Maps.Authoring.Tint;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>Houses, market pieces, fences, lamps and the other pieces of a town, fronts facing +Z.</summary>
internal static class TownTemplates
{
    private static readonly Color Plaster = Rgb(0.87f, 0.81f, 0.69f);
    private static readonly Color Timber = Rgb(0.33f, 0.21f, 0.12f);
    private static readonly Color Wood = Rgb(0.5f, 0.34f, 0.19f);
    private static readonly Color RoofTiles = Rgb(0.6f, 0.25f, 0.17f);
    private static readonly Color Slate = Rgb(0.33f, 0.36f, 0.42f);
    private static readonly Color Thatch = Rgb(0.72f, 0.59f, 0.33f);
    private static readonly Color Stone = Rgb(0.58f, 0.56f, 0.52f);
    private static readonly Color DarkStone = Rgb(0.42f, 0.4f, 0.38f);
    private static readonly Color Glass = Rgb(0.22f, 0.28f, 0.36f);
    private static readonly Color Iron = Rgb(0.18f, 0.18f, 0.2f);
    private static readonly Color LampGlow = Rgb(1f, 0.8f, 0.45f);
    private static readonly Color Water = Rgb(0.24f, 0.46f, 0.62f);
    private static readonly Color Hay = Rgb(0.82f, 0.7f, 0.38f);

    public static void Register(Action<MapPropKind, Func<GameObject>> add)
    {
        add(MapPropKind.House, House);
        add(MapPropKind.Cottage, Cottage);
        add(MapPropKind.Tower, Tower);
        add(MapPropKind.Stall, Stall);
        add(MapPropKind.Well, Well);
        add(MapPropKind.Fountain, Fountain);
        add(MapPropKind.Lamp, Lamp);
        add(MapPropKind.Fence, Fence);
        add(MapPropKind.Palisade, Palisade);
        add(MapPropKind.TownGate, TownGate);
        add(MapPropKind.Cart, Cart);
        add(MapPropKind.Bench, Bench);
        add(MapPropKind.HayBale, HayBale);
        add(MapPropKind.CrateStack, CrateStack);
        add(MapPropKind.BarrelStack, BarrelStack);
        add(MapPropKind.Signpost, Signpost);
        add(MapPropKind.Statue, Statue);
    }

    /// <summary>A timber-framed house 6 wide and 5 deep under a tiled gable roof, door and windows at the front.</summary>
    private static GameObject House()
    {
        const float w = 6f, d = 5f, top = 3.2f, ridge = 5.1f;
        var m = new PropMesh()
            .Box(new Vector3(0f, 0.2f, 0f), new Vector3(w + 0.3f, 0.4f, d + 0.3f), DarkStone)
            .Box(new Vector3(0f, 1.8f, 0f), new Vector3(w, 2.8f, d), Plaster)
            .Gable(new Vector3(0f, top, 0f), w, d, ridge - top, Plaster);
        foreach (float x in new[] { -w / 2f, w / 2f })
        {
            foreach (float z in new[] { -d / 2f, d / 2f })
                m.Box(new Vector3(x, 1.8f, z), new Vector3(0.26f, 2.8f, 0.26f), Timber);
        }
        foreach (float z in new[] { -d / 2f - 0.02f, d / 2f + 0.02f })
        {
            m.Box(new Vector3(0f, 1.95f, z), new Vector3(w, 0.2f, 0.1f), Timber)
             .Box(new Vector3(0f, top - 0.1f, z), new Vector3(w, 0.2f, 0.1f), Timber);
        }
        m.Beam(new Vector3(-2.9f, 0.5f, d / 2f + 0.03f), new Vector3(-1.5f, 1.9f, d / 2f + 0.03f), new Vector2(0.16f, 0.08f), Timber)
         .Beam(new Vector3(2.9f, 0.5f, d / 2f + 0.03f), new Vector3(1.5f, 1.9f, d / 2f + 0.03f), new Vector2(0.16f, 0.08f), Timber)
         .Box(new Vector3(0.6f, 1.45f, d / 2f + 0.05f), new Vector3(1.1f, 2.0f, 0.1f), Wood)
         .Box(new Vector3(0.6f, 2.5f, d / 2f + 0.07f), new Vector3(1.3f, 0.14f, 0.1f), Timber)
         .Box(new Vector3(0.95f, 1.4f, d / 2f + 0.11f), new Vector3(0.1f, 0.1f, 0.06f), Iron);
        Window(m, new Vector3(-1.7f, 2.3f, d / 2f + 0.05f), Vector3.UnitZ);
        Window(m, new Vector3(2.1f, 2.3f, d / 2f + 0.05f), Vector3.UnitZ);
        Window(m, new Vector3(-1.2f, 2.3f, -d / 2f - 0.05f), -Vector3.UnitZ);
        Window(m, new Vector3(w / 2f + 0.05f, 2.3f, 0f), Vector3.UnitX);
        Window(m, new Vector3(-w / 2f - 0.05f, 2.3f, 0.6f), -Vector3.UnitX);
        Window(m, new Vector3(w / 2f + 0.05f, 4.0f, 0f), Vector3.UnitX, 0.7f);
        GableRoof(m, w + 0.8f, d / 2f + 0.45f, top - 0.25f, ridge, RoofTiles);
        m.Box(new Vector3(1.9f, 4.9f, -1.0f), new Vector3(0.6f, 1.6f, 0.6f), Stone)
         .Box(new Vector3(1.9f, 5.75f, -1.0f), new Vector3(0.75f, 0.15f, 0.75f), DarkStone);
        var house = PropObjects.Make("House", m, layer: PropObjects.Environment);
        PropObjects.Box(house, new Vector3(0f, 1.7f, 0f), new Vector3(w + 0.3f, 3.4f, d + 0.3f));
        return house;
    }

    /// <summary>A small stone cottage, 4 by 4, under a thatched pyramid roof.</summary>
    private static GameObject Cottage()
    {
        var m = new PropMesh()
            .Box(new Vector3(0f, 1.25f, 0f), new Vector3(4f, 2.5f, 4f), Stone)
            .Box(new Vector3(0f, 0.15f, 0f), new Vector3(4.2f, 0.3f, 4.2f), DarkStone)
            .Cone(new Vector3(0f, 2.35f, 0f), 3.3f, 2.4f, Thatch, 4, new Vector3(0f, 45f, 0f))
            .Box(new Vector3(-0.6f, 1.0f, 2.03f), new Vector3(0.95f, 1.9f, 0.1f), Wood)
            .Box(new Vector3(-0.6f, 2.0f, 2.05f), new Vector3(1.15f, 0.12f, 0.1f), Timber);
        Window(m, new Vector3(0.9f, 1.5f, 2.04f), Vector3.UnitZ);
        Window(m, new Vector3(2.04f, 1.5f, 0f), Vector3.UnitX);
        Window(m, new Vector3(-2.04f, 1.5f, 0.3f), -Vector3.UnitX);
        var cottage = PropObjects.Make("Cottage", m, layer: PropObjects.Environment);
        PropObjects.Box(cottage, new Vector3(0f, 1.3f, 0f), new Vector3(4.2f, 2.6f, 4.2f));
        return cottage;
    }

    /// <summary>A round stone tower with a slate cone roof.</summary>
    private static GameObject Tower()
    {
        var m = new PropMesh()
            .Cylinder(Vector3.Zero, 2.2f, 0.6f, DarkStone, 14)
            .Cylinder(new Vector3(0f, 0.6f, 0f), 2f, 6.4f, Stone, 14)
            .Cylinder(new Vector3(0f, 7f, 0f), 2.35f, 0.4f, DarkStone, 14)
            .Cone(new Vector3(0f, 7.4f, 0f), 2.6f, 3.4f, Slate, 14)
            .Box(new Vector3(0f, 1.1f, 1.97f), new Vector3(1f, 2f, 0.12f), Wood);
        Window(m, new Vector3(0f, 4.2f, 2.0f), Vector3.UnitZ, 0.7f);
        Window(m, new Vector3(2.0f, 5.4f, 0f), Vector3.UnitX, 0.7f);
        Window(m, new Vector3(-2.0f, 3.2f, 0f), -Vector3.UnitX, 0.7f);
        var tower = PropObjects.Make("Tower", m, layer: PropObjects.Environment);
        PropObjects.Capsule(tower, 2.2f, 7.4f);
        return tower;
    }

    /// <summary>A market stall: counter with wares under a striped awning.</summary>
    private static GameObject Stall()
    {
        var m = new PropMesh()
            .Box(new Vector3(0f, 0.5f, 0.3f), new Vector3(2.8f, 1f, 1.1f), Wood)
            .Box(new Vector3(0f, 1.02f, 0.3f), new Vector3(3f, 0.08f, 1.25f), Timber);
        foreach (float x in new[] { -1.45f, 1.45f })
        {
            m.Box(new Vector3(x, 1.3f, 0.85f), new Vector3(0.14f, 2.6f, 0.14f), Timber)
             .Box(new Vector3(x, 1.5f, -0.45f), new Vector3(0.14f, 3f, 0.14f), Timber);
        }
        Color[] stripes = [Rgb(0.75f, 0.18f, 0.15f), Rgb(0.92f, 0.88f, 0.8f)];
        for (int i = 0; i < 6; i++)
        {
            float x = -1.5f + 0.25f + i * 0.5f;
            m.Beam(new Vector3(x, 3.05f, -0.7f), new Vector3(x, 2.55f, 1.25f), new Vector2(0.5f, 0.06f), stripes[i % 2]);
        }
        Color[] wares = [Rgb(0.85f, 0.3f, 0.15f), Rgb(0.9f, 0.7f, 0.2f), Rgb(0.4f, 0.6f, 0.2f)];
        for (int i = 0; i < 5; i++)
            m.Blob(new Vector3(-1f + i * 0.5f, 1.16f, 0.35f + (i % 2) * 0.2f), new Vector3(0.32f, 0.22f, 0.32f), wares[i % 3], 6, 4);
        var stall = PropObjects.Make("Stall", m, layer: PropObjects.Environment);
        PropObjects.Box(stall, new Vector3(0f, 0.8f, 0.2f), new Vector3(3.1f, 1.6f, 1.5f));
        return stall;
    }

    private static GameObject Well()
    {
        var m = new PropMesh()
            .Cylinder(Vector3.Zero, 1.05f, 0.85f, Stone, 12)
            .Cylinder(new Vector3(0f, 0.85f, 0f), 1.12f, 0.12f, DarkStone, 12)
            .Cylinder(new Vector3(0f, 0.6f, 0f), 0.85f, 0.26f, Water, 12)
            .Box(new Vector3(-0.95f, 1.45f, 0f), new Vector3(0.16f, 1.9f, 0.16f), Timber)
            .Box(new Vector3(0.95f, 1.45f, 0f), new Vector3(0.16f, 1.9f, 0.16f), Timber)
            .Rod(new Vector3(-1f, 1.95f, 0f), new Vector3(1f, 1.95f, 0f), 0.07f, Wood)
            .Cone(new Vector3(0f, 2.35f, 0f), 1.45f, 0.9f, RoofTiles, 4, new Vector3(0f, 45f, 0f))
            .Box(new Vector3(0f, 1.55f, 0f), new Vector3(0.3f, 0.35f, 0.3f), Wood);
        var well = PropObjects.Make("Well", m, layer: PropObjects.Environment);
        PropObjects.Capsule(well, 1.1f, 2.4f);
        return well;
    }

    private static GameObject Fountain()
    {
        var m = new PropMesh()
            .Cylinder(Vector3.Zero, 2.3f, 0.6f, Stone, 8)
            .Cylinder(new Vector3(0f, 0.6f, 0f), 2.35f, 0.1f, DarkStone, 8)
            .Cylinder(new Vector3(0f, 0.3f, 0f), 2.05f, 0.35f, Water, 16)
            .Cylinder(new Vector3(0f, 0.3f, 0f), 0.35f, 1.5f, Stone, 8)
            .Cylinder(new Vector3(0f, 1.6f, 0f), 0.9f, 0.25f, Stone, 8)
            .Cylinder(new Vector3(0f, 1.7f, 0f), 0.75f, 0.2f, Water, 12)
            .Blob(new Vector3(0f, 2.05f, 0f), new Vector3(0.35f, 0.5f, 0.35f), Stone, 8, 5);
        var fountain = PropObjects.Make("Fountain", m, layer: PropObjects.Environment);
        PropObjects.Capsule(fountain, 2.3f, 2f);
        return fountain;
    }

    /// <summary>An iron lamp post whose lantern lights the street around it.</summary>
    private static GameObject Lamp()
    {
        var m = new PropMesh()
            .Cylinder(Vector3.Zero, 0.18f, 0.3f, DarkStone, 8)
            .Cylinder(new Vector3(0f, 0.3f, 0f), 0.07f, 2.5f, Iron, 8)
            .Beam(new Vector3(0f, 2.7f, 0f), new Vector3(0f, 2.7f, 0.45f), new Vector2(0.06f, 0.06f), Iron)
            .Cone(new Vector3(0f, 2.95f, 0.45f), 0.22f, 0.25f, Iron, 4, new Vector3(0f, 45f, 0f))
            .Box(new Vector3(0f, 2.55f, 0.45f), new Vector3(0.3f, 0.05f, 0.3f), Iron);
        var glow = new PropMesh().Box(new Vector3(0f, 2.76f, 0.45f), new Vector3(0.22f, 0.36f, 0.22f), LampGlow);
        var lamp = PropObjects.Make("Lamp", m, glow, PropObjects.Environment);
        PropObjects.Box(lamp, new Vector3(0f, 1.4f, 0f), new Vector3(0.3f, 2.8f, 0.3f));
        PropObjects.PointLight(lamp, new Vector3(0f, 2.5f, 0.6f), Rgb(1f, 0.78f, 0.45f), 6.5f, 0.6f);
        return lamp;
    }

    /// <summary>A fence section 3 long along X: two posts and two rails.</summary>
    private static GameObject Fence()
    {
        var m = new PropMesh()
            .Box(new Vector3(-1.45f, 0.55f, 0f), new Vector3(0.16f, 1.1f, 0.16f), Timber)
            .Box(new Vector3(1.45f, 0.55f, 0f), new Vector3(0.16f, 1.1f, 0.16f), Timber)
            .Box(new Vector3(0f, 0.8f, 0f), new Vector3(3f, 0.12f, 0.07f), Wood)
            .Box(new Vector3(0f, 0.45f, 0f), new Vector3(3f, 0.12f, 0.07f), Shade(Wood, 0.9f));
        var fence = PropObjects.Make("Fence", m, layer: PropObjects.Environment);
        PropObjects.Box(fence, new Vector3(0f, 0.55f, 0f), new Vector3(3f, 1.1f, 0.2f));
        return fence;
    }

    /// <summary>A palisade section 3 long along X: sharpened logs side by side.</summary>
    private static GameObject Palisade()
    {
        var m = new PropMesh();
        for (int i = 0; i < 6; i++)
        {
            float x = -1.25f + i * 0.5f;
            float h = 2.3f + (i % 3) * 0.15f;
            m.Cylinder(new Vector3(x, 0f, 0f), 0.24f, h, Shade(Wood, 0.9f + (i % 2) * 0.1f), 7)
             .Cone(new Vector3(x, h, 0f), 0.24f, 0.45f, Shade(Wood, 1.1f), 7);
        }
        m.Box(new Vector3(0f, 1.6f, 0.2f), new Vector3(3f, 0.14f, 0.1f), Timber);
        var palisade = PropObjects.Make("Palisade", m, layer: PropObjects.Environment);
        PropObjects.Box(palisade, new Vector3(0f, 1.3f, 0f), new Vector3(3f, 2.6f, 0.5f));
        return palisade;
    }

    /// <summary>A town gate: two stone posts and a wooden lintel over a 6-wide way along Z, wider than any road it spans.</summary>
    private static GameObject TownGate()
    {
        const float post = 3.6f;
        var m = new PropMesh();
        foreach (float x in new[] { -post, post })
        {
            m.Box(new Vector3(x, 1.9f, 0f), new Vector3(1.1f, 3.8f, 1.1f), Stone)
             .Box(new Vector3(x, 0.2f, 0f), new Vector3(1.3f, 0.4f, 1.3f), DarkStone)
             .Cone(new Vector3(x, 3.8f, 0f), 0.85f, 0.8f, RoofTiles, 4, new Vector3(0f, 45f, 0f));
        }
        m.Box(new Vector3(0f, 3.45f, 0f), new Vector3(2f * post + 0.8f, 0.35f, 0.5f), Timber)
         .Box(new Vector3(0f, 3.9f, 0f), new Vector3(1.6f, 0.6f, 0.1f), Wood);
        var gate = PropObjects.Make("TownGate", m, layer: PropObjects.Environment);
        PropObjects.Box(gate, new Vector3(-post, 1.9f, 0f), new Vector3(1.2f, 3.8f, 1.2f));
        PropObjects.Box(gate, new Vector3(post, 1.9f, 0f), new Vector3(1.2f, 3.8f, 1.2f));
        return gate;
    }

    private static GameObject Cart()
    {
        var m = new PropMesh()
            .Box(new Vector3(0f, 0.85f, 0f), new Vector3(1.5f, 0.5f, 2.2f), Wood)
            .Box(new Vector3(0f, 0.62f, 0f), new Vector3(1.6f, 0.08f, 2.3f), Timber)
            .Beam(new Vector3(-0.45f, 0.65f, 1.1f), new Vector3(-0.35f, 0.4f, 2.4f), new Vector2(0.08f, 0.08f), Timber)
            .Beam(new Vector3(0.45f, 0.65f, 1.1f), new Vector3(0.35f, 0.4f, 2.4f), new Vector2(0.08f, 0.08f), Timber)
            .Blob(new Vector3(0.1f, 1.2f, -0.3f), new Vector3(1.1f, 0.5f, 1.2f), Hay, 7, 4, 0.1f, 3);
        foreach (float x in new[] { -0.85f, 0.85f })
            m.Cylinder(new Vector3(x, 0.5f, 0.2f), 0.5f, 0.12f, Timber, 10, new Vector3(0f, 0f, 90f));
        var cart = PropObjects.Make("Cart", m, layer: PropObjects.Environment);
        PropObjects.Box(cart, new Vector3(0f, 0.65f, 0.2f), new Vector3(1.8f, 1.3f, 2.6f));
        return cart;
    }

    private static GameObject Bench()
    {
        var m = new PropMesh()
            .Box(new Vector3(0f, 0.45f, 0f), new Vector3(1.8f, 0.08f, 0.45f), Wood)
            .Box(new Vector3(-0.75f, 0.22f, 0f), new Vector3(0.1f, 0.44f, 0.4f), Timber)
            .Box(new Vector3(0.75f, 0.22f, 0f), new Vector3(0.1f, 0.44f, 0.4f), Timber)
            .Box(new Vector3(0f, 0.8f, -0.2f), new Vector3(1.8f, 0.3f, 0.06f), Wood);
        var bench = PropObjects.Make("Bench", m, layer: PropObjects.Environment);
        PropObjects.Box(bench, new Vector3(0f, 0.45f, 0f), new Vector3(1.8f, 0.9f, 0.5f));
        return bench;
    }

    private static GameObject HayBale()
    {
        var m = new PropMesh()
            .Cylinder(new Vector3(-0.65f, 0.55f, 0f), 0.55f, 1.1f, Hay, 10, new Vector3(0f, 0f, 90f))
            .Cylinder(new Vector3(0.55f, 0.5f, 0.1f), 0.5f, 1f, Shade(Hay, 0.92f), 10, new Vector3(0f, 15f, 90f));
        var bale = PropObjects.Make("HayBale", m, layer: PropObjects.Environment);
        PropObjects.Box(bale, new Vector3(0f, 0.55f, 0f), new Vector3(2.3f, 1.1f, 1.2f));
        return bale;
    }

    private static GameObject CrateStack()
    {
        var m = new PropMesh();
        Crate(m, new Vector3(-0.5f, 0.45f, 0f), 0.9f, 0f);
        Crate(m, new Vector3(0.5f, 0.4f, 0.1f), 0.8f, 12f);
        Crate(m, new Vector3(-0.35f, 1.3f, 0.05f), 0.8f, -8f);
        var stack = PropObjects.Make("CrateStack", m, layer: PropObjects.Environment);
        PropObjects.Box(stack, new Vector3(0f, 0.85f, 0.05f), new Vector3(2f, 1.7f, 1f));
        return stack;
    }

    private static GameObject BarrelStack()
    {
        var m = new PropMesh();
        LootTemplates.BarrelBody(m, new Vector3(-0.5f, 0f, 0f));
        LootTemplates.BarrelBody(m, new Vector3(0.5f, 0f, 0.1f));
        LootTemplates.BarrelBody(m, new Vector3(0f, 0f, -0.8f));
        var stack = PropObjects.Make("BarrelStack", m, layer: PropObjects.Environment);
        PropObjects.Box(stack, new Vector3(0f, 0.55f, -0.3f), new Vector3(2f, 1.1f, 1.9f));
        return stack;
    }

    private static GameObject Signpost()
    {
        var m = new PropMesh()
            .Box(new Vector3(0f, 1.1f, 0f), new Vector3(0.14f, 2.2f, 0.14f), Timber)
            .Box(new Vector3(0.35f, 1.8f, 0f), new Vector3(0.9f, 0.26f, 0.06f), Wood)
            .Cone(new Vector3(0.8f, 1.8f, 0f), 0.16f, 0.22f, Wood, 4, new Vector3(0f, 0f, -90f))
            .Box(new Vector3(-0.3f, 1.45f, 0f), new Vector3(0.8f, 0.24f, 0.06f), Shade(Wood, 0.9f));
        var post = PropObjects.Make("Signpost", m, layer: PropObjects.Environment);
        PropObjects.Box(post, new Vector3(0f, 1.1f, 0f), new Vector3(0.3f, 2.2f, 0.3f));
        return post;
    }

    private static GameObject Statue()
    {
        var m = new PropMesh()
            .Box(new Vector3(0f, 0.5f, 0f), new Vector3(1.4f, 1f, 1.4f), DarkStone)
            .Box(new Vector3(0f, 1.05f, 0f), new Vector3(1.6f, 0.1f, 1.6f), Stone)
            .Cone(new Vector3(0f, 1.1f, 0f), 0.55f, 1.7f, Stone, 8)
            .Blob(new Vector3(0f, 2.95f, 0f), new Vector3(0.42f, 0.48f, 0.42f), Stone, 8, 6)
            .Rod(new Vector3(0.25f, 2.4f, 0f), new Vector3(0.6f, 3.4f, 0.1f), 0.09f, Stone)
            .Rod(new Vector3(0.6f, 1.1f, 0.1f), new Vector3(0.6f, 3.8f, 0.1f), 0.05f, Shade(Stone, 0.8f), 6);
        var statue = PropObjects.Make("Statue", m, layer: PropObjects.Environment);
        PropObjects.Box(statue, new Vector3(0f, 1f, 0f), new Vector3(1.6f, 2f, 1.6f));
        return statue;
    }

    /// <summary>A gable roof along X: two slopes from the eaves at <paramref name="eaveY"/>, <paramref name="halfDepth"/> out, to the ridge.</summary>
    internal static void GableRoof(PropMesh m, float length, float halfDepth, float eaveY, float ridgeY, Color color)
    {
        m.Beam(new Vector3(0f, ridgeY + 0.08f, 0.02f), new Vector3(0f, eaveY, halfDepth), new Vector2(length, 0.2f), color)
         .Beam(new Vector3(0f, ridgeY + 0.08f, -0.02f), new Vector3(0f, eaveY, -halfDepth), new Vector2(length, 0.2f), Shade(color, 0.9f))
         .Box(new Vector3(0f, ridgeY + 0.12f, 0f), new Vector3(length + 0.1f, 0.16f, 0.3f), Shade(color, 0.75f));
    }

    /// <summary>A window on a wall facing <paramref name="facing"/>: dark panes, a frame and shutters.</summary>
    internal static void Window(PropMesh m, Vector3 at, Vector3 facing, float size = 0.85f)
    {
        Vector3 across = new(facing.Z, 0f, -facing.X);
        Vector3 thin = new(MathF.Abs(facing.X) * 0.06f + MathF.Abs(facing.Z) * size, size, MathF.Abs(facing.Z) * 0.06f + MathF.Abs(facing.X) * size);
        m.Box(at, thin, Glass)
         .Box(at + facing * 0.02f, Vector3.Abs(new Vector3(across.X * size, 0.06f, across.Z * size)) + new Vector3(0.04f, 0f, 0.04f), Timber)
         .Box(at + facing * 0.02f, new Vector3(0.06f + MathF.Abs(facing.X) * 0.02f, size, 0.06f + MathF.Abs(facing.Z) * 0.02f), Timber);
        foreach (float side in new[] { -1f, 1f })
        {
            Vector3 shutter = at + across * (side * (size / 2f + 0.2f)) + facing * 0.03f;
            m.Box(shutter, new Vector3(MathF.Abs(across.X) * 0.38f + 0.04f, size + 0.05f, MathF.Abs(across.Z) * 0.38f + 0.04f), Rgb(0.3f, 0.42f, 0.3f));
        }
    }

    internal static void Crate(PropMesh m, Vector3 center, float size, float yaw)
    {
        m.Box(center, new Vector3(size, size, size), Rgb(0.6f, 0.43f, 0.24f), new Vector3(0f, yaw, 0f));
        float h = size / 2f + 0.01f;
        Vector3 r = Vector3.Transform(Vector3.UnitX, QuaternionEx.Euler(0f, yaw, 0f));
        Vector3 f = Vector3.Transform(Vector3.UnitZ, QuaternionEx.Euler(0f, yaw, 0f));
        foreach (float s in new[] { -1f, 1f })
        {
            m.Box(center + f * (s * h) + Vector3.UnitY * (size * 0.42f), new Vector3(size + 0.02f, size * 0.14f, 0.04f), Timber, new Vector3(0f, yaw, 0f))
             .Box(center + f * (s * h) - Vector3.UnitY * (size * 0.42f), new Vector3(size + 0.02f, size * 0.14f, 0.04f), Timber, new Vector3(0f, yaw, 0f))
             .Box(center + r * (s * h) + Vector3.UnitY * (size * 0.42f), new Vector3(0.04f, size * 0.14f, size + 0.02f), Timber, new Vector3(0f, yaw, 0f))
             .Box(center + r * (s * h) - Vector3.UnitY * (size * 0.42f), new Vector3(0.04f, size * 0.14f, size + 0.02f), Timber, new Vector3(0f, yaw, 0f));
        }
    }
}
