using System.Numerics;
using Keldra.Engine.Core;
using static Vantor.KeldraARPG1.Maps.Authoring.Tint;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>Ruins, dungeon pieces and furniture: pillars, torches, rubble, bones, tombs, archways, tables and shelves.</summary>
internal static class StoneTemplates
{
    private static readonly Color Stone = Rgb(0.55f, 0.53f, 0.5f);
    private static readonly Color OldStone = Rgb(0.5f, 0.5f, 0.46f);
    private static readonly Color DarkStone = Rgb(0.36f, 0.35f, 0.33f);
    private static readonly Color Moss = Rgb(0.3f, 0.4f, 0.2f);
    private static readonly Color Iron = Rgb(0.2f, 0.19f, 0.2f);

    // Each of a pool's three rings adds this much, so its middle takes three times it.
    private static readonly Color PoolLight = Rgb(0.15f, 0.085f, 0.035f);
    private static readonly Color Wood = Rgb(0.45f, 0.3f, 0.17f);
    private static readonly Color DarkWood = Rgb(0.3f, 0.2f, 0.11f);
    private static readonly Color Bone = Rgb(0.86f, 0.83f, 0.74f);
    private static readonly Color Flame = Rgb(1f, 0.62f, 0.2f);
    private static readonly Color FlameCore = Rgb(1f, 0.9f, 0.55f);
    private static readonly Color Void = Rgb(0.03f, 0.03f, 0.04f);

    public static void Register(Action<MapPropKind, Func<GameObject>> add)
    {
        add(MapPropKind.RuinWall, RuinWall);
        add(MapPropKind.RuinPillar, RuinPillar);
        add(MapPropKind.Pillar, Pillar);
        add(MapPropKind.Torch, Torch);
        add(MapPropKind.Brazier, Brazier);
        add(MapPropKind.Rubble, Rubble);
        add(MapPropKind.Bones, Bones);
        add(MapPropKind.Sarcophagus, Sarcophagus);
        add(MapPropKind.Archway, Archway);
        add(MapPropKind.Table, Table);
        add(MapPropKind.Shelf, Shelf);
        add(MapPropKind.Rug, Rug);
    }

    /// <summary>A broken stone wall 4 long along X, courses of blocks missing towards its top.</summary>
    private static GameObject RuinWall()
    {
        var m = new PropMesh();
        int[] blocksPerCourse = [5, 5, 4, 3, 2];
        float[] startAt = [-2f, -1.8f, -2f, -1.6f, -1.2f];
        for (int course = 0; course < blocksPerCourse.Length; course++)
        {
            float y = 0.22f + course * 0.44f;
            float x = startAt[course];
            for (int b = 0; b < blocksPerCourse[course]; b++)
            {
                float length = 0.72f + ((course * 3 + b) % 3) * 0.08f;
                m.Box(new Vector3(x + length / 2f, y, ((course + b) % 2) * 0.04f), new Vector3(length - 0.04f, 0.4f, 0.6f), Shade(OldStone, 0.9f + ((course + b * 2) % 3) * 0.06f));
                x += length;
            }
        }
        m.Box(new Vector3(1.2f, 0.2f, 0.7f), new Vector3(0.7f, 0.4f, 0.5f), Shade(OldStone, 0.85f), new Vector3(0f, 25f, 8f))
         .Box(new Vector3(1.8f, 0.15f, 0.9f), new Vector3(0.5f, 0.3f, 0.4f), Shade(OldStone, 0.95f), new Vector3(5f, -30f, 0f))
         .Blob(new Vector3(-1.2f, 0.05f, 0.2f), new Vector3(1.6f, 0.25f, 1.1f), Moss, 7, 4, 0.15f, 4);
        var wall = PropObjects.Make("RuinWall", m, layer: PropObjects.Environment);
        PropObjects.Box(wall, new Vector3(0f, 0.9f, 0f), new Vector3(4f, 1.8f, 0.7f));
        return wall;
    }

    private static GameObject RuinPillar()
    {
        var m = new PropMesh()
            .Box(new Vector3(0f, 0.2f, 0f), new Vector3(1.2f, 0.4f, 1.2f), Shade(OldStone, 0.85f))
            .Cylinder(new Vector3(0f, 0.4f, 0f), 0.42f, 2.1f, OldStone, 10)
            .Cylinder(new Vector3(0.05f, 2.45f, 0f), 0.42f, 0.5f, Shade(OldStone, 1.05f), 10, new Vector3(10f, 0f, 14f))
            .Cylinder(new Vector3(1.1f, 0.42f, 0.6f), 0.4f, 1.1f, Shade(OldStone, 0.95f), 10, new Vector3(0f, 30f, 90f))
            .Blob(new Vector3(0.2f, 0.05f, -0.4f), new Vector3(1.2f, 0.2f, 0.8f), Moss, 6, 4, 0.15f, 7);
        var pillar = PropObjects.Make("RuinPillar", m, layer: PropObjects.Environment);
        PropObjects.Box(pillar, new Vector3(0f, 1.3f, 0f), new Vector3(1.2f, 2.6f, 1.2f));
        return pillar;
    }

    private static GameObject Pillar()
    {
        var m = new PropMesh()
            .Box(new Vector3(0f, 0.2f, 0f), new Vector3(1.3f, 0.4f, 1.3f), DarkStone)
            .Box(new Vector3(0f, 0.5f, 0f), new Vector3(1.1f, 0.2f, 1.1f), Stone)
            .Cylinder(new Vector3(0f, 0.6f, 0f), 0.42f, 2.6f, Stone, 8)
            .Box(new Vector3(0f, 3.3f, 0f), new Vector3(1.1f, 0.2f, 1.1f), Stone)
            .Box(new Vector3(0f, 3.55f, 0f), new Vector3(1.3f, 0.3f, 1.3f), DarkStone);
        var pillar = PropObjects.Make("Pillar", m, layer: PropObjects.Environment);
        PropObjects.Box(pillar, new Vector3(0f, 1.85f, 0f), new Vector3(1.3f, 3.7f, 1.3f));
        return pillar;
    }

    /// <summary>A torch in an iron bracket, for a wall behind it (-Z); its flame lights the room.</summary>
    private static GameObject Torch()
    {
        var m = new PropMesh()
            .Box(new Vector3(0f, 2f, 0.05f), new Vector3(0.22f, 0.4f, 0.1f), Iron)
            .Beam(new Vector3(0f, 1.95f, 0.08f), new Vector3(0f, 2.15f, 0.32f), new Vector2(0.06f, 0.06f), Iron)
            .Rod(new Vector3(0f, 1.95f, 0.3f), new Vector3(0f, 2.45f, 0.38f), 0.05f, DarkWood, 6)
            .Cylinder(new Vector3(0f, 2.38f, 0.37f), 0.09f, 0.1f, Iron, 6);
        var glow = new PropMesh()
            .Cone(new Vector3(0f, 2.45f, 0.38f), 0.12f, 0.36f, Flame, 6)
            .Cone(new Vector3(0f, 2.47f, 0.38f), 0.07f, 0.24f, FlameCore, 6, new Vector3(0f, 30f, 0f));
        var torch = PropObjects.Make("Torch", m, glow);
        PropObjects.PointLight(torch, new Vector3(0f, 2.6f, 0.9f), Rgb(1f, 0.6f, 0.28f), 8f, 1.5f);
        PropObjects.Pool(torch, "Pool", new Vector3(0f, 0.03f, 1f), 2.2f, PoolLight);
        PropObjects.Pool(torch, "BackPool", new Vector3(0f, 2.3f, 0.03f), 1.3f, PoolLight, new Vector3(90f, 0f, 0f));
        return torch;
    }

    private static GameObject Brazier()
    {
        var m = new PropMesh()
            .Cylinder(Vector3.Zero, 0.35f, 0.1f, Iron, 8)
            .Cylinder(new Vector3(0f, 0.1f, 0f), 0.08f, 0.8f, Iron, 6)
            .Cone(new Vector3(0f, 1.25f, 0f), 0.55f, 0.35f, Iron, 8, new Vector3(180f, 0f, 0f))
            .Blob(new Vector3(0f, 0.95f, 0f), new Vector3(0.8f, 0.2f, 0.8f), Rgb(0.15f, 0.1f, 0.08f), 6, 3);
        var glow = new PropMesh()
            .Cone(new Vector3(0f, 0.95f, 0f), 0.35f, 0.55f, Flame, 7)
            .Cone(new Vector3(0.05f, 1f, 0.05f), 0.2f, 0.45f, FlameCore, 6, new Vector3(0f, 20f, 0f));
        var brazier = PropObjects.Make("Brazier", m, glow, PropObjects.Environment);
        PropObjects.Capsule(brazier, 0.45f, 1.3f);
        PropObjects.PointLight(brazier, new Vector3(0f, 1.8f, 0f), Rgb(1f, 0.58f, 0.25f), 9f, 1.5f);
        PropObjects.Pool(brazier, "Pool", new Vector3(0f, 0.03f, 0f), 2.6f, PoolLight);
        return brazier;
    }

    private static GameObject Rubble()
    {
        var m = new PropMesh();
        (float x, float z, float s)[] stones = [(0f, 0f, 0.55f), (0.45f, 0.2f, 0.35f), (-0.4f, 0.25f, 0.4f), (0.2f, -0.4f, 0.3f), (-0.25f, -0.3f, 0.25f), (0.6f, -0.2f, 0.22f)];
        for (int i = 0; i < stones.Length; i++)
        {
            var (x, z, s) = stones[i];
            m.Blob(new Vector3(x, s * 0.3f, z), new Vector3(s * 1.2f, s * 0.8f, s), Shade(Stone, 0.8f + (i % 3) * 0.1f), 5, 4, 0.2f, i + 30);
        }
        m.Box(new Vector3(-0.1f, 0.12f, 0.5f), new Vector3(0.6f, 0.24f, 0.35f), Shade(Stone, 0.9f), new Vector3(0f, 35f, 10f));
        return PropObjects.Make("Rubble", m);
    }

    private static GameObject Bones()
    {
        var m = new PropMesh()
            .Sphere(new Vector3(0f, 0.13f, 0f), new Vector3(0.26f, 0.24f, 0.3f), Bone, 8, 6)
            .Box(new Vector3(0f, 0.06f, 0.12f), new Vector3(0.16f, 0.08f, 0.1f), Shade(Bone, 0.9f))
            .Rod(new Vector3(0.25f, 0.04f, -0.1f), new Vector3(0.75f, 0.04f, 0.15f), 0.035f, Bone, 5)
            .Rod(new Vector3(-0.2f, 0.04f, -0.3f), new Vector3(0.3f, 0.04f, -0.45f), 0.03f, Bone, 5)
            .Rod(new Vector3(-0.5f, 0.04f, 0.1f), new Vector3(-0.35f, 0.04f, 0.55f), 0.03f, Shade(Bone, 0.95f), 5);
        for (int i = 0; i < 4; i++)
            m.Rod(new Vector3(-0.1f + i * 0.09f, 0.03f, -0.7f), new Vector3(-0.25f + i * 0.09f, 0.05f, -0.95f), 0.02f, Bone, 4);
        return PropObjects.Make("Bones", m);
    }

    private static GameObject Sarcophagus()
    {
        var m = new PropMesh()
            .Box(new Vector3(0f, 0.1f, 0f), new Vector3(1.3f, 0.2f, 2.5f), DarkStone)
            .Box(new Vector3(0f, 0.5f, 0f), new Vector3(1.1f, 0.6f, 2.3f), Stone)
            .Box(new Vector3(0f, 0.88f, 0f), new Vector3(1.25f, 0.16f, 2.45f), Shade(Stone, 1.08f))
            .Blob(new Vector3(0f, 1.02f, 0.75f), new Vector3(0.35f, 0.18f, 0.4f), Shade(Stone, 1.1f), 7, 4)
            .Box(new Vector3(0f, 1.0f, -0.15f), new Vector3(0.55f, 0.14f, 1.4f), Shade(Stone, 1.1f))
            .Box(new Vector3(0f, 1.02f, 0.25f), new Vector3(0.1f, 0.06f, 0.6f), DarkStone);
        var tomb = PropObjects.Make("Sarcophagus", m, layer: PropObjects.Environment);
        PropObjects.Box(tomb, new Vector3(0f, 0.5f, 0f), new Vector3(1.3f, 1f, 2.5f));
        return tomb;
    }

    /// <summary>A stone doorway in a wall along X, 3 wide, with steps leading down into darkness behind it (+Z).</summary>
    private static GameObject Archway()
    {
        var m = new PropMesh();
        foreach (float x in new[] { -1.9f, 1.9f })
        {
            m.Box(new Vector3(x, 1.6f, 0f), new Vector3(0.8f, 3.2f, 0.9f), Stone)
             .Box(new Vector3(x, 0.15f, 0f), new Vector3(1f, 0.3f, 1.1f), DarkStone);
        }
        m.Box(new Vector3(0f, 3.45f, 0f), new Vector3(4.6f, 0.5f, 1f), Stone)
         .Box(new Vector3(0f, 3.85f, 0f), new Vector3(1f, 0.4f, 1.05f), Shade(Stone, 1.1f))
         .Box(new Vector3(0f, 1.6f, 1.4f), new Vector3(3.2f, 3.4f, 0.2f), Void);
        for (int step = 0; step < 4; step++)
            m.Box(new Vector3(0f, -0.05f - step * 0.18f, 0.2f + step * 0.3f), new Vector3(3f, 0.2f, 0.32f), Shade(DarkStone, 1f - step * 0.2f));
        var arch = PropObjects.Make("Archway", m, layer: PropObjects.Environment);
        PropObjects.Box(arch, new Vector3(-1.9f, 1.6f, 0f), new Vector3(0.8f, 3.2f, 0.9f));
        PropObjects.Box(arch, new Vector3(1.9f, 1.6f, 0f), new Vector3(0.8f, 3.2f, 0.9f));
        PropObjects.Box(arch, new Vector3(0f, 1.6f, 1.4f), new Vector3(3.2f, 3.4f, 0.3f));
        return arch;
    }

    private static GameObject Table()
    {
        var m = new PropMesh().Box(new Vector3(0f, 0.85f, 0f), new Vector3(2f, 0.1f, 1.1f), Wood);
        foreach (float x in new[] { -0.85f, 0.85f })
        {
            foreach (float z in new[] { -0.42f, 0.42f })
                m.Box(new Vector3(x, 0.4f, z), new Vector3(0.1f, 0.8f, 0.1f), DarkWood);
        }
        m.Cylinder(new Vector3(0.4f, 0.9f, 0.1f), 0.12f, 0.18f, Rgb(0.6f, 0.6f, 0.62f), 8)
         .Box(new Vector3(-0.4f, 0.93f, -0.1f), new Vector3(0.5f, 0.06f, 0.35f), Rgb(0.65f, 0.55f, 0.4f));
        var table = PropObjects.Make("Table", m, layer: PropObjects.Environment);
        PropObjects.Box(table, new Vector3(0f, 0.45f, 0f), new Vector3(2f, 0.9f, 1.1f));
        return table;
    }

    /// <summary>A bookshelf against a wall behind it (-Z).</summary>
    private static GameObject Shelf()
    {
        var m = new PropMesh()
            .Box(new Vector3(0f, 1.1f, -0.2f), new Vector3(2f, 2.2f, 0.08f), DarkWood)
            .Box(new Vector3(-0.96f, 1.1f, 0f), new Vector3(0.08f, 2.2f, 0.45f), DarkWood)
            .Box(new Vector3(0.96f, 1.1f, 0f), new Vector3(0.08f, 2.2f, 0.45f), DarkWood);
        Color[] books = [Rgb(0.55f, 0.15f, 0.12f), Rgb(0.18f, 0.3f, 0.5f), Rgb(0.25f, 0.4f, 0.2f), Rgb(0.6f, 0.5f, 0.25f)];
        for (int shelf = 0; shelf < 4; shelf++)
        {
            float y = 0.05f + shelf * 0.55f;
            m.Box(new Vector3(0f, y, 0f), new Vector3(1.9f, 0.05f, 0.42f), Wood);
            for (int b = 0; b < 8; b++)
            {
                float h = 0.3f + ((b + shelf) % 3) * 0.06f;
                m.Box(new Vector3(-0.8f + b * 0.21f, y + h / 2f + 0.03f, 0f), new Vector3(0.16f, h, 0.32f), books[(b + shelf) % books.Length]);
            }
        }
        var bookshelf = PropObjects.Make("Shelf", m, layer: PropObjects.Environment);
        PropObjects.Box(bookshelf, new Vector3(0f, 1.1f, 0f), new Vector3(2f, 2.2f, 0.5f));
        return bookshelf;
    }

    private static GameObject Rug()
    {
        var m = new PropMesh()
            .Box(new Vector3(0f, 0.015f, 0f), new Vector3(2.6f, 0.03f, 1.8f), Rgb(0.55f, 0.18f, 0.14f))
            .Box(new Vector3(0f, 0.02f, 0f), new Vector3(2.2f, 0.03f, 1.4f), Rgb(0.7f, 0.55f, 0.25f))
            .Box(new Vector3(0f, 0.025f, 0f), new Vector3(1.9f, 0.03f, 1.1f), Rgb(0.45f, 0.14f, 0.12f));
        return PropObjects.Make("Rug", m);
    }
}
