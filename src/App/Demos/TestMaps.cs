using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Game.Scenes;
using Object = Keldra.Engine.Core.Object;

namespace KeldraSaga.App.Demos;

/// <summary>The development meadow carrying another map scene at its root, with the development slot at that scene's place.</summary>
internal static class TestMaps
{
    public static void Build<TMap>(Scene scene, string placeId) where TMap : GameScene
    {
        DevSlot.EnsureSlot(placeId);
        var root = DevFlatMap.Build(scene);
        Object.DestroyImmediate(root.GetComponent<DevFlatMapScene>()!);
        root.name = typeof(TMap).Name;
        root.AddComponent<TMap>();
    }
}
