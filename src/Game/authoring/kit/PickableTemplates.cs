using System.Numerics;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using static Vantor.KeldraARPG1.Maps.Authoring.Tint;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// The looks of quest items lying on a map, "Props/Pickables/&lt;item&gt;": a split log for firewood, a bundle
/// with a glint for any other item. Only the look: the pickable's own object carries its trigger.
/// </summary>
internal static class PickableTemplates
{
    public const string WoodLog = "Props/Pickables/WoodLog";
    public const string Bundle = "Props/Pickables/Bundle";

    private static readonly Color Bark = Rgb(0.38f, 0.25f, 0.14f);
    private static readonly Color Heartwood = Rgb(0.78f, 0.62f, 0.4f);
    private static readonly Color Cloth = Rgb(0.6f, 0.5f, 0.36f);
    private static readonly Color Glint = Rgb(1f, 0.9f, 0.55f);

    public static string PathOf(KDConsts.ItemCardTypes item) => item == KDConsts.ItemCardTypes.QuestWoodLog ? WoodLog : Bundle;

    public static void Register(Action<string, Func<GameObject>> add)
    {
        add(WoodLog, Log);
        add(Bundle, BundleLook);
    }

    private static GameObject Log()
    {
        var m = new PropMesh()
            .Cylinder(new Vector3(-0.45f, 0.16f, 0f), 0.16f, 0.9f, Bark, 8, new Vector3(0f, 0f, -90f))
            .Cylinder(new Vector3(-0.46f, 0.16f, 0f), 0.13f, 0.02f, Heartwood, 8, new Vector3(0f, 0f, -90f))
            .Cylinder(new Vector3(0.44f, 0.16f, 0f), 0.13f, 0.02f, Heartwood, 8, new Vector3(0f, 0f, -90f))
            .Box(new Vector3(0.1f, 0.33f, 0.05f), new Vector3(0.2f, 0.05f, 0.08f), Bark, new Vector3(0f, 20f, 30f));
        var glow = new PropMesh().Sphere(new Vector3(0f, 0.6f, 0f), new Vector3(0.12f, 0.12f, 0.12f), Glint, 6, 4);
        return PropObjects.Make("WoodLog", m, glow);
    }

    private static GameObject BundleLook()
    {
        var m = new PropMesh()
            .Sphere(new Vector3(0f, 0.25f, 0f), new Vector3(0.55f, 0.5f, 0.5f), Cloth, 10, 6)
            .Cone(new Vector3(0f, 0.45f, 0f), 0.12f, 0.2f, Shade(Cloth, 0.8f), 6);
        var glow = new PropMesh().Sphere(new Vector3(0f, 0.85f, 0f), new Vector3(0.12f, 0.12f, 0.12f), Glint, 6, 4);
        return PropObjects.Make("Bundle", m, glow);
    }
}
