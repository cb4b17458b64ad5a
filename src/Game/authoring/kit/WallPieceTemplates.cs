using System.Numerics;
using Keldra.Engine.Core;
using static Vantor.KeldraARPG1.Maps.Authoring.Tint;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>Two-unit pieces (along X) that the walls scripts raise and lower are built from, one look each.</summary>
internal static class WallPieceTemplates
{
    public const float PieceLength = 2f;

    public static string PathOf(MapWallLook look) => "Props/WallPieces/" + look;

    public static void Register(Action<string, Func<GameObject>> add)
    {
        add(PathOf(MapWallLook.Portcullis), Portcullis);
        add(PathOf(MapWallLook.Rubble), Rubble);
        add(PathOf(MapWallLook.Barricade), Barricade);
        add(PathOf(MapWallLook.Barrier), Barrier);
    }

    private static GameObject Portcullis()
    {
        var iron = Rgb(0.22f, 0.22f, 0.24f);
        var m = new PropMesh()
            .Box(new Vector3(0f, 2.9f, 0f), new Vector3(2f, 0.14f, 0.14f), iron)
            .Box(new Vector3(0f, 1.5f, 0f), new Vector3(2f, 0.1f, 0.1f), iron)
            .Box(new Vector3(0f, 0.25f, 0f), new Vector3(2f, 0.1f, 0.1f), iron);
        for (int i = 0; i < 5; i++)
            m.Cylinder(new Vector3(-0.8f + i * 0.4f, 0f, 0f), 0.05f, 3.2f, iron, 6).Cone(new Vector3(-0.8f + i * 0.4f, 3.2f, 0f), 0.06f, 0.2f, iron, 4);
        return PropObjects.Make("Portcullis", m);
    }

    private static GameObject Rubble()
    {
        var stone = Rgb(0.5f, 0.48f, 0.45f);
        var m = new PropMesh()
            .Blob(new Vector3(0f, 0.6f, 0f), new Vector3(1.6f, 1.4f, 1.4f), stone, 7, 5, 0.18f, 41)
            .Blob(new Vector3(0.7f, 0.35f, 0.3f), new Vector3(0.9f, 0.7f, 0.8f), Shade(stone, 0.9f), 6, 4, 0.18f, 42)
            .Blob(new Vector3(-0.6f, 0.3f, -0.3f), new Vector3(1f, 0.65f, 0.9f), Shade(stone, 1.08f), 6, 4, 0.18f, 43)
            .Box(new Vector3(0.2f, 1.3f, 0.1f), new Vector3(0.8f, 0.4f, 0.6f), Shade(stone, 0.95f), new Vector3(10f, 30f, 15f));
        return PropObjects.Make("RubblePile", m);
    }

    private static GameObject Barricade()
    {
        var wood = Rgb(0.48f, 0.32f, 0.18f);
        var m = new PropMesh()
            .Beam(new Vector3(-1f, 0.3f, 0.4f), new Vector3(1f, 1.6f, -0.4f), new Vector2(0.2f, 0.2f), wood)
            .Beam(new Vector3(1f, 0.3f, 0.4f), new Vector3(-1f, 1.6f, -0.4f), new Vector2(0.2f, 0.2f), Shade(wood, 0.9f))
            .Box(new Vector3(0f, 0.9f, 0f), new Vector3(2f, 0.2f, 0.2f), Shade(wood, 0.8f));
        for (int i = 0; i < 3; i++)
            m.Cone(new Vector3(-0.7f + i * 0.7f, 0.6f, 0.1f), 0.1f, 1.2f, wood, 5, new Vector3(-35f, 0f, 0f));
        return PropObjects.Make("Barricade", m);
    }

    private static GameObject Barrier()
    {
        var glow = new PropMesh()
            .Box(new Vector3(0f, 1.5f, 0f), new Vector3(2f, 3f, 0.06f), Rgb(0.4f, 0.55f, 1f))
            .Box(new Vector3(0f, 0.05f, 0f), new Vector3(2f, 0.1f, 0.3f), Rgb(0.6f, 0.75f, 1f));
        var barrier = new GameObject("Barrier");
        PropObjects.Part(barrier, "Glow", glow, KitResources.Glow);
        return barrier;
    }
}
