using System.Numerics;
using Keldra.Engine.Core;
using static Vantor.KeldraARPG1.Maps.Authoring.Tint;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>Trees, bushes, stones, grass and flowers: faceted low-poly pieces standing on their origin.</summary>
internal static class NatureTemplates
{
    private static readonly Color Bark = Rgb(0.37f, 0.25f, 0.15f);
    private static readonly Color DeadWood = Rgb(0.42f, 0.37f, 0.32f);
    private static readonly Color Stone = Rgb(0.5f, 0.49f, 0.47f);
    private static readonly Color Moss = Rgb(0.3f, 0.42f, 0.2f);
    private static readonly Color Needles = Rgb(0.13f, 0.31f, 0.17f);
    private static readonly Color Snow = Rgb(0.92f, 0.94f, 0.98f);
    private static readonly Color Grass = Rgb(0.32f, 0.5f, 0.2f);

    public static void Register(Action<MapPropKind, Func<GameObject>> add)
    {
        add(MapPropKind.TreeOak, () => Broadleaf("TreeOak", [Rgb(0.22f, 0.43f, 0.17f), Rgb(0.27f, 0.5f, 0.2f), Rgb(0.19f, 0.38f, 0.15f)]));
        add(MapPropKind.TreeAutumn, () => Broadleaf("TreeAutumn", [Rgb(0.8f, 0.42f, 0.12f), Rgb(0.7f, 0.27f, 0.1f), Rgb(0.86f, 0.6f, 0.18f)]));
        add(MapPropKind.TreePine, () => Pine("TreePine", snowy: false));
        add(MapPropKind.TreeSnowy, () => Pine("TreeSnowy", snowy: true));
        add(MapPropKind.TreeDead, DeadTree);
        add(MapPropKind.Bush, Bush);
        add(MapPropKind.Rock, Rock);
        add(MapPropKind.Boulder, Boulder);
        add(MapPropKind.GrassTuft, GrassTuft);
        add(MapPropKind.Flowers, Flowers);
    }

    private static GameObject Broadleaf(string name, Color[] leaves)
    {
        var mesh = new PropMesh()
            .Rod(Vector3.Zero, new Vector3(0f, 2.4f, 0f), 0.27f, Bark)
            .Rod(new Vector3(0f, 1.6f, 0f), new Vector3(0.8f, 2.6f, 0.2f), 0.12f, Bark)
            .Rod(new Vector3(0f, 1.8f, 0f), new Vector3(-0.7f, 2.8f, -0.3f), 0.11f, Bark)
            .Blob(new Vector3(0f, 3.3f, 0f), new Vector3(3.2f, 2.5f, 3.1f), leaves[0], 8, 6, 0.12f, 1)
            .Blob(new Vector3(0.9f, 2.9f, 0.4f), new Vector3(2.1f, 1.8f, 2.2f), leaves[1], 7, 5, 0.12f, 2)
            .Blob(new Vector3(-0.8f, 3.0f, -0.5f), new Vector3(2.2f, 1.9f, 2.0f), leaves[2], 7, 5, 0.12f, 3)
            .Blob(new Vector3(0.1f, 4.2f, 0.1f), new Vector3(1.9f, 1.5f, 1.9f), leaves[1], 7, 5, 0.12f, 4);
        var tree = PropObjects.Make(name, mesh, layer: PropObjects.Environment);
        PropObjects.Capsule(tree, 0.4f, 2.6f);
        return tree;
    }

    private static GameObject Pine(string name, bool snowy)
    {
        var mesh = new PropMesh().Rod(Vector3.Zero, new Vector3(0f, 1.3f, 0f), 0.22f, Bark);
        (float y, float r, float h)[] tiers = [(0.8f, 1.6f, 2.0f), (2.0f, 1.25f, 1.8f), (3.1f, 0.85f, 1.6f)];
        for (int i = 0; i < tiers.Length; i++)
        {
            var (y, r, h) = tiers[i];
            mesh.Cone(new Vector3(0f, y, 0f), r, h, Shade(Needles, 1f + i * 0.08f), 9, new Vector3(0f, i * 20f, 0f));
            if (snowy)
                mesh.Cone(new Vector3(0f, y + h * 0.45f, 0f), r * 0.58f, h * 0.56f, Snow, 9, new Vector3(0f, i * 20f + 10f, 0f));
        }
        var tree = PropObjects.Make(name, mesh, layer: PropObjects.Environment);
        PropObjects.Capsule(tree, 0.4f, 2.4f);
        return tree;
    }

    private static GameObject DeadTree()
    {
        var mesh = new PropMesh()
            .Rod(Vector3.Zero, new Vector3(0.15f, 2.8f, 0f), 0.24f, DeadWood, 6)
            .Rod(new Vector3(0.1f, 1.5f, 0f), new Vector3(1.0f, 2.5f, 0.3f), 0.1f, DeadWood, 5)
            .Rod(new Vector3(1.0f, 2.5f, 0.3f), new Vector3(1.3f, 3.1f, 0.2f), 0.06f, DeadWood, 5)
            .Rod(new Vector3(0.1f, 2.0f, 0f), new Vector3(-0.8f, 2.9f, -0.4f), 0.09f, DeadWood, 5)
            .Rod(new Vector3(0.15f, 2.6f, 0f), new Vector3(0.2f, 3.5f, 0.6f), 0.07f, DeadWood, 5)
            .Rod(new Vector3(-0.8f, 2.9f, -0.4f), new Vector3(-1.0f, 3.3f, 0.1f), 0.05f, DeadWood, 5)
            .Blob(new Vector3(0f, 0.05f, 0f), new Vector3(0.9f, 0.3f, 0.9f), Shade(DeadWood, 0.85f), 6, 4, 0.1f, 5);
        var tree = PropObjects.Make("TreeDead", mesh, layer: PropObjects.Environment);
        PropObjects.Capsule(tree, 0.35f, 2.6f);
        return tree;
    }

    private static GameObject Bush()
    {
        var mesh = new PropMesh()
            .Blob(new Vector3(0f, 0.45f, 0f), new Vector3(1.4f, 0.95f, 1.3f), Rgb(0.24f, 0.42f, 0.18f), 7, 5, 0.14f, 6)
            .Blob(new Vector3(0.55f, 0.35f, 0.2f), new Vector3(0.9f, 0.7f, 0.9f), Rgb(0.29f, 0.48f, 0.2f), 6, 5, 0.14f, 7)
            .Blob(new Vector3(-0.45f, 0.32f, -0.25f), new Vector3(0.85f, 0.65f, 0.8f), Rgb(0.21f, 0.38f, 0.16f), 6, 5, 0.14f, 8);
        return PropObjects.Make("Bush", mesh);
    }

    private static GameObject Rock()
    {
        var mesh = new PropMesh()
            .Blob(new Vector3(0f, 0.3f, 0f), new Vector3(1.3f, 0.85f, 1.1f), Stone, 7, 5, 0.14f, 11)
            .Blob(new Vector3(0.55f, 0.15f, 0.35f), new Vector3(0.55f, 0.4f, 0.5f), Shade(Stone, 0.9f), 6, 4, 0.14f, 12);
        var rock = PropObjects.Make("Rock", mesh, layer: PropObjects.Environment);
        PropObjects.Box(rock, new Vector3(0.1f, 0.35f, 0.05f), new Vector3(1.3f, 0.7f, 1.1f));
        return rock;
    }

    private static GameObject Boulder()
    {
        var mesh = new PropMesh()
            .Blob(new Vector3(0f, 0.7f, 0f), new Vector3(2.3f, 1.7f, 2.0f), Shade(Stone, 0.95f), 8, 6, 0.13f, 21)
            .Blob(new Vector3(1.1f, 0.45f, 0.6f), new Vector3(1.3f, 1.0f, 1.2f), Shade(Stone, 1.05f), 7, 5, 0.13f, 22)
            .Blob(new Vector3(-0.2f, 1.45f, -0.1f), new Vector3(1.5f, 0.35f, 1.3f), Moss, 7, 4, 0.1f, 23);
        var boulder = PropObjects.Make("Boulder", mesh, layer: PropObjects.Environment);
        PropObjects.Box(boulder, new Vector3(0.3f, 0.8f, 0.2f), new Vector3(2.6f, 1.6f, 2.2f));
        return boulder;
    }

    private static GameObject GrassTuft()
    {
        var mesh = new PropMesh();
        (float x, float z, float h, float lean)[] blades = [(0f, 0f, 0.6f, 0f), (0.15f, 0.1f, 0.45f, 14f), (-0.14f, 0.08f, 0.5f, -12f), (0.05f, -0.16f, 0.42f, 10f), (-0.08f, -0.1f, 0.55f, -8f), (0.2f, -0.05f, 0.35f, 18f)];
        for (int i = 0; i < blades.Length; i++)
        {
            var (x, z, h, lean) = blades[i];
            mesh.Cone(new Vector3(x, 0f, z), 0.07f, h, Shade(Grass, 0.85f + 0.06f * i), 4, new Vector3(lean, i * 37f, lean * 0.6f));
        }
        return PropObjects.Make("GrassTuft", mesh);
    }

    private static GameObject Flowers()
    {
        var mesh = new PropMesh();
        Color[] petals = [Rgb(0.9f, 0.25f, 0.2f), Rgb(0.95f, 0.85f, 0.25f), Rgb(0.95f, 0.95f, 0.92f), Rgb(0.6f, 0.4f, 0.85f)];
        (float x, float z)[] spots = [(0f, 0f), (0.25f, 0.12f), (-0.2f, 0.18f), (0.1f, -0.24f), (-0.22f, -0.14f)];
        for (int i = 0; i < spots.Length; i++)
        {
            var (x, z) = spots[i];
            float h = 0.3f + 0.05f * (i % 3);
            mesh.Rod(new Vector3(x, 0f, z), new Vector3(x, h, z), 0.02f, Grass, 4)
                .Blob(new Vector3(x, h + 0.04f, z), new Vector3(0.16f, 0.09f, 0.16f), petals[i % petals.Length], 6, 3);
            mesh.Cone(new Vector3(x + 0.06f, 0f, z - 0.04f), 0.05f, 0.25f, Grass, 4, new Vector3(12f, i * 50f, 0f));
        }
        return PropObjects.Make("Flowers", mesh);
    }
}
