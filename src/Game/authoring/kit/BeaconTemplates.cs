using System.Numerics;
using Keldra.Engine.Core;
using static Vantor.KeldraARPG1.Maps.Authoring.Tint;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// The checkpoint, the teleport and the mercenary board. The checkpoint and the teleport are round stone floors
/// the hero steps onto (nothing solid in their middle); their light is the child "Light", and the checkpoint's
/// burst once used is the child "ActivateEffect" (off until then).
/// </summary>
internal static class BeaconTemplates
{
    public const string Checkpoint = "Props/Checkpoint";
    public const string Teleport = "Props/Teleport";
    public const string MercenaryBoard = "Props/MercenaryBoard";
    public const string ActivateEffect = "ActivateEffect";

    private static readonly Color Stone = Rgb(0.56f, 0.55f, 0.53f);
    private static readonly Color DarkStone = Rgb(0.38f, 0.37f, 0.36f);
    private static readonly Color Rune = Rgb(0.35f, 0.75f, 1f);
    private static readonly Color Portal = Rgb(0.72f, 0.42f, 1f);
    private static readonly Color Wood = Rgb(0.45f, 0.3f, 0.17f);
    private static readonly Color Paper = Rgb(0.92f, 0.88f, 0.76f);

    public static void Register(Action<string, Func<GameObject>> add)
    {
        add(Checkpoint, BuildCheckpoint);
        add(Teleport, BuildTeleport);
        add(MercenaryBoard, BuildBoard);
    }

    private static GameObject BuildCheckpoint()
    {
        var m = new PropMesh()
            .Cylinder(Vector3.Zero, 1.5f, 0.14f, DarkStone, 16)
            .Cylinder(new Vector3(0f, 0.14f, 0f), 1.2f, 0.04f, Stone, 16);
        for (int i = 0; i < 4; i++)
        {
            float a = (45f + i * 90f) * MathF.PI / 180f;
            var at = new Vector3(MathF.Sin(a) * 1.35f, 0f, MathF.Cos(a) * 1.35f);
            m.Box(at + new Vector3(0f, 0.55f, 0f), new Vector3(0.3f, 1.1f, 0.3f), Stone, new Vector3(0f, i * 90f + 45f, 0f))
             .Cone(at + new Vector3(0f, 1.1f, 0f), 0.22f, 0.25f, Stone, 4, new Vector3(0f, i * 90f, 0f));
        }
        var glow = new PropMesh()
            .Cylinder(new Vector3(0f, 0.15f, 0f), 0.95f, 0.05f, Rune, 16)
            .Blob(new Vector3(0f, 1.6f, 0f), new Vector3(0.32f, 0.7f, 0.32f), Rune, 4, 3);
        var checkpoint = PropObjects.Make("Checkpoint", m, glow);
        PropObjects.PointLight(checkpoint, new Vector3(0f, 1.8f, 0f), Rgb(0.45f, 0.75f, 1f), 6f, 1.1f);
        var burst = new PropMesh().Cylinder(new Vector3(0f, 0.2f, 0f), 0.6f, 3.5f, Rgb(1f, 0.88f, 0.5f), 12);
        PropObjects.Part(checkpoint, ActivateEffect, burst, KitResources.Beam).SetActive(false);
        return checkpoint;
    }

    private static GameObject BuildTeleport()
    {
        var m = new PropMesh()
            .Cylinder(Vector3.Zero, 1.9f, 0.18f, DarkStone, 8)
            .Cylinder(new Vector3(0f, 0.18f, 0f), 1.6f, 0.04f, Stone, 8);
        for (int i = 0; i < 6; i++)
        {
            float a = i * 60f * MathF.PI / 180f;
            var at = new Vector3(MathF.Sin(a) * 1.75f, 0.18f, MathF.Cos(a) * 1.75f);
            m.Cone(at, 0.22f, 1.6f - (i % 2) * 0.4f, Stone, 4, new Vector3(0f, i * 60f, 0f));
        }
        var glow = new PropMesh()
            .Cylinder(new Vector3(0f, 0.2f, 0f), 1.3f, 0.05f, Portal, 8)
            .Blob(new Vector3(0f, 1.9f, 0f), new Vector3(0.5f, 0.9f, 0.5f), Portal, 5, 3)
            .Blob(new Vector3(0.45f, 1.5f, 0.2f), new Vector3(0.22f, 0.45f, 0.22f), Portal, 4, 3)
            .Blob(new Vector3(-0.4f, 1.6f, -0.25f), new Vector3(0.2f, 0.4f, 0.2f), Portal, 4, 3);
        var teleport = PropObjects.Make("Teleport", m, glow);
        PropObjects.PointLight(teleport, new Vector3(0f, 2.2f, 0f), Rgb(0.75f, 0.5f, 1f), 7f, 1.1f);
        return teleport;
    }

    private static GameObject BuildBoard()
    {
        var m = new PropMesh()
            .Box(new Vector3(-1.1f, 1.2f, 0f), new Vector3(0.18f, 2.4f, 0.18f), Wood)
            .Box(new Vector3(1.1f, 1.2f, 0f), new Vector3(0.18f, 2.4f, 0.18f), Wood)
            .Box(new Vector3(0f, 1.5f, 0f), new Vector3(2.1f, 1.2f, 0.1f), Shade(Wood, 0.8f));
        TownTemplates.GableRoof(m, 2.8f, 0.45f, 2.4f, 2.75f, Rgb(0.55f, 0.25f, 0.17f));
        (float x, float y, float r)[] notes = [(-0.6f, 1.7f, 4f), (0.1f, 1.75f, -6f), (0.65f, 1.6f, 8f), (-0.3f, 1.25f, -3f), (0.45f, 1.2f, 5f)];
        foreach (var (x, y, r) in notes)
            m.Box(new Vector3(x, y, 0.07f), new Vector3(0.42f, 0.5f, 0.02f), Paper, new Vector3(0f, 0f, r));
        var board = PropObjects.Make("MercenaryBoard", m, layer: PropObjects.Environment);
        PropObjects.Box(board, new Vector3(0f, 1.2f, 0f), new Vector3(2.4f, 2.4f, 0.3f));
        PropObjects.PointLight(board, new Vector3(0f, 2.4f, 1f), Rgb(1f, 0.8f, 0.5f), 5f, 0.8f);
        return board;
    }
}
