using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Keldra.Engine.Platform;
using KeldraSaga.Game.Tests.common;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Game.Scenes;

namespace KeldraSaga.Game.Tests.scene;

/// <summary>
/// A small map built in code on a fresh engine, with a private data folder and a slot of a level-1 warrior and
/// the default knight in memory: a root with the probe map scene, ground, and what the test adds. Everything
/// the map touches is put back afterwards.
/// </summary>
internal sealed class MapTestBed : IDisposable
{
    public const string SceneName = "MapUnderTest";

    private readonly List<Action<GameObject>> parts = [];
    private readonly GameContextBed game;

    public MapTestBed(bool withAlly = true)
    {
        ProbeMapScene.Reset();
        game = new GameContextBed(11);
        GameContextBed.NewWarriorSlot(withAlly);
        MapContent.Register();
        SceneManager.RegisterScene(SceneName, Build);
    }

    public TestHost Host => game.Host;

    public GameScene Map => GameScene.Instance ?? throw new InvalidOperationException("No map is running");

    /// <summary>Adds something the map's scene holds: called with the map's root while the scene is built.</summary>
    public MapTestBed With(Action<GameObject> part)
    {
        parts.Add(part);
        return this;
    }

    public MapTestBed WithMarkers() => With(root =>
    {
        Marker(root, GameScene.HeroMarkerName, new Vector3(2f, 0f, 3f), false);
        Marker(root, GameScene.AllyMarkerName, new Vector3(3f, 0f, 2f), true);
    });

    /// <summary>Loads the map and steps past its first frame.</summary>
    public GameScene Open()
    {
        SceneManager.LoadScene(SceneName);
        Host.Step(2);
        return Map;
    }

    public static CharPlaceholder Marker(GameObject root, string name, Vector3 position, bool isAlly)
    {
        var marker = new GameObject(name);
        marker.transform.SetParent(root.transform, false);
        marker.transform.localPosition = position;
        var placeholder = marker.AddComponent<CharPlaceholder>();
        placeholder.IsAlly = isAlly;
        return placeholder;
    }

    /// <summary>An exit towards the place, its volume a box of 2 by 2 by 2 round its foot.</summary>
    public static GameLocation Exit(GameObject root, string placeId, Vector3 position)
    {
        var exit = new GameObject(placeId);
        exit.transform.SetParent(root.transform, false);
        exit.transform.localPosition = position;
        var volume = new GameObject("Exit");
        volume.transform.SetParent(exit.transform, false);
        volume.transform.localPosition = new Vector3(0f, 1f, 0f);
        var box = volume.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(2f, 2f, 2f);
        var location = exit.AddComponent<GameLocation>();
        location.Exit = volume;
        return location;
    }

    public static T Child<T>(GameObject root, string name) where T : Component
    {
        var child = new GameObject(name);
        child.transform.SetParent(root.transform, false);
        return child.AddComponent<T>();
    }

    public void Dispose()
    {
        game.Dispose();
        SceneManager.UnregisterScene(SceneName);
        ProbeMapScene.Reset();
    }

    private void Build(Scene scene)
    {
        var root = new GameObject(SceneName);
        root.AddComponent<ProbeMapScene>();
        var ground = new GameObject("Ground");
        ground.transform.SetParent(root.transform, false);
        var floor = ground.AddComponent<BoxCollider>();
        floor.size = new Vector3(60f, 0.2f, 60f);
        floor.center = new Vector3(0f, -0.1f, 0f);
        ground.layer = KDContext.Layers.Environment;
        foreach (var part in parts)
            part(root);
    }
}
