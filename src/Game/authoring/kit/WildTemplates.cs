using System.Numerics;
using Keldra.Engine.Core;
using static Vantor.KeldraARPG1.Maps.Authoring.Tint;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// Pieces of camps, yards, caves, graveyards and strongholds: a tent, a woodpile, a weapon rack, stalagmites,
/// gravestones, a war banner and a cobweb, fronts facing +Z.
/// </summary>
internal static class WildTemplates
{
    private static readonly Color Canvas = Rgb(0.72f, 0.64f, 0.5f);
    private static readonly Color Pole = Rgb(0.38f, 0.26f, 0.15f);
    private static readonly Color Bark = Rgb(0.4f, 0.27f, 0.16f);
    private static readonly Color Heartwood = Rgb(0.76f, 0.6f, 0.38f);
    private static readonly Color Steel = Rgb(0.62f, 0.64f, 0.68f);
    private static readonly Color Leather = Rgb(0.4f, 0.24f, 0.13f);
    private static readonly Color CaveStone = Rgb(0.44f, 0.38f, 0.32f);
    private static readonly Color GraveStone = Rgb(0.52f, 0.53f, 0.52f);
    private static readonly Color Moss = Rgb(0.28f, 0.38f, 0.2f);
    private static readonly Color BannerRed = Rgb(0.55f, 0.1f, 0.08f);
    private static readonly Color BannerGold = Rgb(0.85f, 0.66f, 0.22f);
    private static readonly Color Iron = Rgb(0.2f, 0.19f, 0.2f);
    private static readonly Color Silk = Rgb(0.86f, 0.86f, 0.82f);

    public static void Register(Action<MapPropKind, Func<GameObject>> add)
    {
        add(MapPropKind.Tent, Tent);
        add(MapPropKind.WoodPile, WoodPile);
        add(MapPropKind.WeaponRack, WeaponRack);
        add(MapPropKind.Stalagmite, Stalagmite);
        add(MapPropKind.Gravestone, Gravestone);
        add(MapPropKind.Banner, Banner);
        add(MapPropKind.Web, Web);
    }

    /// <summary>A ridge tent 3 long and 2.6 wide, its open end at the front.</summary>
    private static GameObject Tent()
    {
        var m = new PropMesh()
            .Gable(new Vector3(0f, 0f, 0f), 2.6f, 3f, 1.9f, Canvas)
            .Face(Shade(Canvas, 0.8f), new Vector3(0f, 0f, -1f), new Vector3(-1.3f, 0f, -1.5f), new Vector3(0f, 1.9f, -1.5f), new Vector3(1.3f, 0f, -1.5f))
            .Rod(new Vector3(0f, 0f, 1.55f), new Vector3(0f, 2.05f, 1.55f), 0.05f, Pole)
            .Rod(new Vector3(0f, 0f, -1.55f), new Vector3(0f, 2.05f, -1.55f), 0.05f, Pole)
            .Rod(new Vector3(0f, 1.95f, -1.6f), new Vector3(0f, 1.95f, 1.6f), 0.04f, Pole)
            .Box(new Vector3(0f, 0.02f, 1.9f), new Vector3(1.4f, 0.04f, 0.8f), Shade(Leather, 1.2f));
        var tent = PropObjects.Make("Tent", m, layer: PropObjects.Environment);
        PropObjects.Box(tent, new Vector3(0f, 0.9f, 0f), new Vector3(2.6f, 1.8f, 3f));
        return tent;
    }

    /// <summary>Split logs stacked between two stakes.</summary>
    private static GameObject WoodPile()
    {
        var m = new PropMesh();
        for (int row = 0; row < 3; row++)
        {
            int count = 4 - row;
            for (int i = 0; i < count; i++)
            {
                float x = (i - (count - 1) / 2f) * 0.4f;
                float y = 0.2f + row * 0.34f;
                m.Cylinder(new Vector3(x, y, -0.7f), 0.18f, 1.4f, Shade(Bark, 0.9f + (i + row) % 3 * 0.08f), 7, new Vector3(90f, 0f, 0f))
                 .Cylinder(new Vector3(x, y, 0.71f), 0.15f, 0.02f, Heartwood, 7, new Vector3(90f, 0f, 0f));
            }
        }
        m.Rod(new Vector3(-0.95f, 0f, 0f), new Vector3(-0.95f, 1.2f, 0f), 0.06f, Pole)
         .Rod(new Vector3(0.95f, 0f, 0f), new Vector3(0.95f, 1.2f, 0f), 0.06f, Pole);
        var pile = PropObjects.Make("WoodPile", m, layer: PropObjects.Environment);
        PropObjects.Box(pile, new Vector3(0f, 0.55f, 0f), new Vector3(2f, 1.1f, 1.5f));
        return pile;
    }

    /// <summary>A wooden rack with a sword, an axe and a mace leaning on it.</summary>
    private static GameObject WeaponRack()
    {
        var m = new PropMesh()
            .Box(new Vector3(-0.8f, 0.6f, 0f), new Vector3(0.12f, 1.2f, 0.12f), Pole)
            .Box(new Vector3(0.8f, 0.6f, 0f), new Vector3(0.12f, 1.2f, 0.12f), Pole)
            .Box(new Vector3(0f, 1.1f, 0f), new Vector3(1.8f, 0.1f, 0.12f), Pole)
            .Box(new Vector3(0f, 0.15f, 0.15f), new Vector3(1.8f, 0.1f, 0.3f), Pole)
            .Box(new Vector3(-0.45f, 0.75f, 0.12f), new Vector3(0.08f, 1.2f, 0.03f), Steel, new Vector3(-12f, 0f, 0f))
            .Box(new Vector3(-0.45f, 0.28f, 0.18f), new Vector3(0.3f, 0.05f, 0.06f), Leather, new Vector3(-12f, 0f, 0f))
            .Rod(new Vector3(0f, 0.1f, 0.22f), new Vector3(0f, 1.25f, 0.05f), 0.035f, Leather)
            .Box(new Vector3(0.12f, 1.12f, 0.07f), new Vector3(0.25f, 0.2f, 0.04f), Steel)
            .Rod(new Vector3(0.45f, 0.1f, 0.22f), new Vector3(0.45f, 1.05f, 0.06f), 0.04f, Pole)
            .Sphere(new Vector3(0.45f, 1.1f, 0.05f), new Vector3(0.2f, 0.22f, 0.2f), Iron, 7, 5);
        var rack = PropObjects.Make("WeaponRack", m, layer: PropObjects.Environment);
        PropObjects.Box(rack, new Vector3(0f, 0.6f, 0.05f), new Vector3(1.8f, 1.2f, 0.4f));
        return rack;
    }

    /// <summary>A cluster of cave stone spires rising from a mound.</summary>
    private static GameObject Stalagmite()
    {
        var m = new PropMesh()
            .Blob(new Vector3(0f, 0.1f, 0f), new Vector3(1.6f, 0.4f, 1.4f), Shade(CaveStone, 0.85f), 7, 4, 0.2f, 11)
            .Cone(new Vector3(0f, 0f, 0f), 0.45f, 2.6f, CaveStone, 7)
            .Cone(new Vector3(0.5f, 0f, 0.25f), 0.3f, 1.5f, Shade(CaveStone, 1.1f), 6)
            .Cone(new Vector3(-0.4f, 0f, -0.3f), 0.28f, 1.1f, Shade(CaveStone, 0.92f), 6)
            .Cone(new Vector3(-0.1f, 0f, 0.5f), 0.18f, 0.7f, Shade(CaveStone, 1.05f), 5);
        var spire = PropObjects.Make("Stalagmite", m, layer: PropObjects.Environment);
        PropObjects.Capsule(spire, 0.55f, 2.4f);
        return spire;
    }

    /// <summary>A weathered headstone with a rounded top over a low grave mound.</summary>
    private static GameObject Gravestone()
    {
        var m = new PropMesh()
            .Box(new Vector3(0f, 0.55f, 0f), new Vector3(0.7f, 1.1f, 0.18f), GraveStone, new Vector3(-4f, 0f, 3f))
            .Cylinder(new Vector3(0f, 1.08f, -0.09f), 0.35f, 0.18f, GraveStone, 10, new Vector3(90f, 0f, 0f))
            .Box(new Vector3(0f, 0.7f, 0.1f), new Vector3(0.08f, 0.45f, 0.02f), Shade(GraveStone, 0.7f))
            .Box(new Vector3(0f, 0.8f, 0.1f), new Vector3(0.3f, 0.08f, 0.02f), Shade(GraveStone, 0.7f))
            .Blob(new Vector3(0f, 0f, 1f), new Vector3(0.9f, 0.3f, 1.7f), Shade(Moss, 0.85f), 6, 3, 0.1f, 5);
        var stone = PropObjects.Make("Gravestone", m, layer: PropObjects.Environment);
        PropObjects.Box(stone, new Vector3(0f, 0.6f, 0f), new Vector3(0.7f, 1.2f, 0.3f));
        return stone;
    }

    /// <summary>A tall red war banner with a gold stripe on an iron-shod pole.</summary>
    private static GameObject Banner()
    {
        var m = new PropMesh()
            .Cylinder(Vector3.Zero, 0.25f, 0.15f, Iron, 8)
            .Rod(Vector3.Zero, new Vector3(0f, 3.6f, 0f), 0.05f, Pole)
            .Rod(new Vector3(-0.55f, 3.4f, 0f), new Vector3(0.55f, 3.4f, 0f), 0.035f, Pole)
            .Box(new Vector3(0f, 2.5f, 0.04f), new Vector3(1f, 1.8f, 0.03f), BannerRed)
            .Box(new Vector3(0f, 2.5f, 0.06f), new Vector3(0.18f, 1.8f, 0.02f), BannerGold)
            .Cone(new Vector3(0f, 3.6f, 0f), 0.08f, 0.25f, BannerGold, 6);
        var banner = PropObjects.Make("Banner", m, layer: PropObjects.Environment);
        PropObjects.Capsule(banner, 0.2f, 3.6f);
        return banner;
    }

    /// <summary>
    /// A cobweb 2.4 wide hung upright against a wall, 0.4 behind the origin (which stands clear of the wall): threads from a hub out to the rim,
    /// crossed by rings of silk, the lowest threads tied to the floor.
    /// </summary>
    private static GameObject Web()
    {
        var m = new PropMesh();
        var hub = new Vector3(0f, 1.5f, -0.4f);
        const int spokes = 9;
        var section = new Vector2(0.025f, 0.015f);
        for (int k = 0; k < spokes; k++)
        {
            float a = MathF.PI * 2f * k / spokes;
            m.Beam(hub, hub + new Vector3(MathF.Cos(a) * 1.2f, MathF.Sin(a) * 1.1f, 0f), section, Silk);
        }
        foreach (float ring in new[] { 0.3f, 0.55f, 0.8f, 1.05f })
        {
            for (int k = 0; k < spokes; k++)
            {
                float a0 = MathF.PI * 2f * k / spokes, a1 = MathF.PI * 2f * (k + 1) / spokes;
                m.Beam(hub + new Vector3(MathF.Cos(a0) * 1.2f * ring, MathF.Sin(a0) * 1.1f * ring, 0f),
                    hub + new Vector3(MathF.Cos(a1) * 1.2f * ring, MathF.Sin(a1) * 1.1f * ring, 0f), section, Silk);
            }
        }
        return PropObjects.Make("Web", m);
    }
}
