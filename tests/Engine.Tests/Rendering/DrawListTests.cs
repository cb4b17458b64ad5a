using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Keldra.Engine.Rendering;
using Keldra.Engine.Rendering.Figures;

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

    /// <summary>A pebble far off covers less than a few pixels and is left out; a house as far off is not, nor the pebble on a plan.</summary>
    [Fact]
    public void Small_things_far_away_are_left_out_by_a_camera_with_perspective()
    {
        QualitySettings.SetQualityLevel(2);
        var camera = MakeCamera("eye");
        camera.farClipPlane = 500f;
        var near = Shape("near pebble", new Vector3(0f, 0f, 20f));
        var far = Shape("far pebble", new Vector3(0f, 0f, 120f));
        var house = Shape("far house", new Vector3(0f, 0f, 120f));
        near.transform.localScale = far.transform.localScale = new Vector3(0.5f, 0.5f, 0.5f);
        house.transform.localScale = new Vector3(6f, 6f, 6f);

        _list.CollectRenderers(camera);
        Assert.Equal(["near pebble", "far house"], _list.opaque.Select(r => r.name));

        camera.orthographic = true;
        camera.orthographicSize = 200f;
        _list.CollectRenderers(camera);
        Assert.Contains(far, _list.opaque);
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

    /// <summary>
    /// Opaque draws go nearest first whatever their material, so a near thing hides what is behind it before that is
    /// shaded; a wide ground reaches farthest and comes after what stands on it, and a cut-out leaf, which may drop
    /// pixels and so cannot hide anything early, comes after everything that drops none.
    /// </summary>
    [Fact]
    public void Opaque_draws_go_nearest_first_the_ground_and_cut_outs_last()
    {
        var camera = MakeCamera("main");
        camera.transform.position = new Vector3(0f, 5f, -10f);
        var ground = Shape("ground", new Vector3(0f, -0.5f, 30f));
        ground.transform.localScale = new Vector3(80f, 1f, 80f);
        var leaf = Shape("leaf", new Vector3(0f, 0f, 1f));
        leaf.sharedMaterial = new Material(Shader.Find("Legacy Shaders/Transparent/Cutout/Diffuse")!);
        MeshRenderer[] shapes = [ground, Shape("far crate", new Vector3(0f, 0f, 20f)), leaf, Shape("near crate", new Vector3(0f, 0f, 5f))];
        // Each its own colour, so every draw names its shape.
        for (int i = 0; i < shapes.Length; i++)
            shapes[i].sharedMaterial!.color = new Color(0.2f * (i + 1), 0.5f, 0.5f);

        _list.CollectRenderers(camera);

        Assert.Equal(["near crate", "far crate", "ground", "leaf"],
            _list.opaqueItems.Select(item => shapes.First(s => s.sharedMaterial!.color == item.State.Color).name));
    }

    [Fact]
    public void Every_draw_carries_its_renderers_layer_so_lights_can_pass_it_by()
    {
        var camera = MakeCamera("main");
        camera.transform.position = new Vector3(0f, 1f, -6f);
        Shape("default", new Vector3(-1f, 0f, 0f));
        Shape("hero", new Vector3(1f, 0f, 0f), layer: 8);
        var figure = HumanoidFigure.Build(new HumanoidLook());
        foreach (var part in figure.GetComponentsInChildren<Transform>(true))
            part.gameObject.layer = 9;

        _list.CollectRenderers(camera);

        Assert.Equal([0, 8, 9], _list.opaqueItems.Select(item => item.Layer).Distinct().Order());
    }

    [Theory]
    [InlineData(0, 0b01 | 1 << LightReach.PointShift)]
    [InlineData(8, 0b11 | 1 << LightReach.PointShift)]
    [InlineData(9, 0b01)]
    public void A_light_reaches_only_the_layers_of_its_culling_mask(int layer, int expected)
    {
        int[] directional = [~0, 1 << 8];
        int[] point = [~0 & ~(1 << 9)];

        Assert.Equal(expected, LightReach.Bits(directional, point, layer));
    }
}
