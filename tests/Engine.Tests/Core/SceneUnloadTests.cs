using System.Numerics;
using System.Runtime.CompilerServices;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Keldra.Engine.Platform;
using Keldra.Engine.Rendering;
using Keldra.Engine.Tests.Physics;

namespace Keldra.Engine.Tests.Core;

/// <summary>
/// A scene that was played and unloaded is left to the collector: its merged scenery, a camera's draw request
/// that no window took, and what physics kept of its bodies, contacts and queries let go of it.
/// </summary>
public sealed class SceneUnloadTests : IDisposable
{
    private const string Played = "PlayedScene";
    private const string Next = "NextScene";

    private readonly TestHost _host = new();

    public SceneUnloadTests()
    {
        SceneManager.RegisterScene(Played, _ => Build());
        SceneManager.RegisterScene(Next, _ => new GameObject("Next"));
    }

    public void Dispose()
    {
        SceneManager.UnregisterScene(Played);
        SceneManager.UnregisterScene(Next);
        _host.Dispose();
    }

    [Fact]
    public void A_played_scene_is_collected_once_the_next_one_is_loaded()
    {
        var played = Play();
        Assert.NotEmpty(StaticBatch.All);

        SceneManager.LoadScene(Next);
        _host.Step(3);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.Empty(StaticBatch.All);
        Assert.Empty(Camera.RenderRequests);
        Assert.False(played.IsAlive, "something still holds the unloaded scene");
    }

    /// <summary>Loads and plays the scene; only a weak reference to its root leaves this method.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference Play()
    {
        SceneManager.LoadScene(Played);
        _host.Step();
        var root = GameObject.Find("Played")!;
        StaticBatchingUtility.Combine(root.transform.Find("Scenery")!.gameObject);
        StaticBatchingUtility.Combine([root.transform.Find("Loose")!.gameObject], null);
        root.GetComponentInChildren<Camera>()!.Render();
        var walker = root.GetComponentInChildren<CharacterController>()!;
        for (int i = 0; i < 40; i++)
        {
            walker.Move(new Vector3(0.2f, -0.1f, 0f));
            _host.Step();
        }
        return new WeakReference(root);
    }

    /// <summary>Scenery to merge, a camera, a floor, a trigger zone with a kinematic ball in it, and a walker crossing the zone.</summary>
    private static void Build()
    {
        var root = new GameObject("Played");
        var scenery = new GameObject("Scenery");
        scenery.transform.SetParent(root.transform);
        for (int i = 0; i < 3; i++)
        {
            var crate = PrimitiveFactory.CreatePrimitive(PrimitiveType.Cube);
            crate.transform.SetParent(scenery.transform);
            crate.transform.position = new Vector3(i * 2f, 0.5f, 6f);
        }
        var loose = PrimitiveFactory.CreatePrimitive(PrimitiveType.Cube);
        loose.name = "Loose";
        loose.transform.SetParent(root.transform);
        var eye = new GameObject("Eye");
        eye.transform.SetParent(root.transform);
        eye.AddComponent<Camera>().enabled = false;
        Scenery.Ground().transform.SetParent(root.transform);
        Scenery.Box("Zone", new Vector3(4f, 1f, 0f), new Vector3(4f, 2f, 4f), trigger: true).transform.SetParent(root.transform);
        var ball = Scenery.Ball("Ball", new Vector3(4f, 1f, 0f), 0.5f);
        ball.gameObject.AddComponent<Rigidbody>().isKinematic = true;
        ball.transform.SetParent(root.transform);
        Scenery.Walker(Vector3.Zero).transform.SetParent(root.transform);
    }
}
