using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// Registers the kit: every prop template under its resource path ("Props/" + <see cref="MapPropKind"/> name,
/// the breakables, chest, beacons, markers and wall pieces), the surface meshes and the palette materials. The
/// engine runs this before the first scene loads; the checker and the tests call it too (it runs once).
/// </summary>
public static class PropTemplates
{
    private static readonly List<string> Registered = [];

    /// <summary>Every template path of the kit, in registration order.</summary>
    public static IReadOnlyList<string> Paths
    {
        get
        {
            Register();
            return Registered;
        }
    }

    public static string PathOf(MapPropKind kind) => "Props/" + kind;

    [RuntimeInitializeOnLoadMethod(RuntimeInitializeLoadType.BeforeSceneLoad)]
    public static void Register()
    {
        if (Registered.Count > 0)
            return;
        GameLayerTable.Register();
        KitResources.Register();
        void AddKind(MapPropKind kind, Func<GameObject> build) => Add(PathOf(kind), build);
        NatureTemplates.Register(AddKind);
        TownTemplates.Register(AddKind);
        StoneTemplates.Register(AddKind);
        WildTemplates.Register(AddKind);
        LootTemplates.Register(Add);
        DropTemplates.Register(Add);
        PickableTemplates.Register(Add);
        BeaconTemplates.Register(Add);
        MarkerTemplates.Register(Add);
        WallPieceTemplates.Register(Add);
    }

    private static void Add(string path, Func<GameObject> build)
    {
        Resources.Register(path, build);
        Registered.Add(path);
    }
}
