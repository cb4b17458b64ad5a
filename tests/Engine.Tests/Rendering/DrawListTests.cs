using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Keldra.Engine.Rendering;

namespace Keldra.Engine.Tests.Rendering;

public sealed class DrawListTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly DrawList _list = new();

    public void Dispose() => _host.Dispose();

    private static MeshRenderer Shape(string name, Vector3 position, int layer = 0, float alpha = 1f)
    {
        var go = PrimitiveFactory.CreatePrimitive(PrimitiveType.Cube);
        go.name = name;
        go.layer = layer;
        go.transform.position = position;
        var renderer = go.GetComponent<MeshRenderer>()!;
        renderer.sharedMaterial!.color = new Color(1f, 1f, 1f, alpha);
        return renderer;
    }

    private static Camera MakeCamera(string name, float depth = 0f)
    {
        var camera = new GameObject(name).AddComponent<Camera>();
        camera.depth = depth;
        return camera;
    }

    [Fact]
    public void Cameras_draw_by_depth_and_equal_depths_in_the_order_they_were_enabled()
    {
        MakeCamera("ui", 10f);
        MakeCamera("world-a");
        MakeCamera("back", -1f);
        MakeCamera("world-b");
        MakeCamera("disabled", -5f).enabled = false;

        _list.CollectCameras();

        Assert.Equal(["back", "world-a", "world-b", "ui"], _list.cameras.Select(c => c.name));
    }

    [Fact]
    public void A_camera_draws_only_enabled_renderers_on_its_layers()
    {
        var camera = MakeCamera("main");
        camera.cullingMask = 1 << 0 | 1 << 8;
        Shape("default", Vector3.Zero);
        Shape("player", Vector3.Zero, layer: 8);
        Shape("ui", Vector3.Zero, layer: 5);
        Shape("off", Vector3.Zero).enabled = false;
        Shape("inactive", Vector3.Zero).gameObject.SetActive(false);

        _list.CollectRenderers(camera);

        Assert.Equal(["default", "player"], _list.opaque.Select(r => r.name));
    }

    [Fact]
    public void See_through_renderers_come_after_the_opaque_ones_farthest_first()
    {
        var camera = MakeCamera("main");
        Shape("near glass", new Vector3(0f, 0f, 2f), alpha: 0.5f);
        Shape("wall", new Vector3(0f, 0f, 20f));
        Shape("far glass", new Vector3(0f, 0f, 9f), alpha: 0.2f);

        _list.CollectRenderers(camera);

        Assert.Equal(["wall"], _list.opaque.Select(r => r.name));
        Assert.Equal(["far glass", "near glass"], _list.transparent.Select(r => r.name));
    }
}
