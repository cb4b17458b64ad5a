using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Keldra.Engine.Rendering;
using Keldra.Engine.Rendering.Figures;

namespace Keldra.Engine.Tests.Rendering;

public sealed class CullingTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly DrawList _list = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(0f, 0f, 10f, true)]
    [InlineData(0f, 0f, -10f, false)]
    [InlineData(40f, 0f, 10f, false)]
    [InlineData(6.5f, 0f, 10f, true)]
    [InlineData(0f, 30f, 10f, false)]
    [InlineData(0f, 0f, 990f, true, 12f)]
    [InlineData(0f, 0f, 1010f, false, 12f)]
    public void Only_what_lies_in_the_view_is_drawn(float x, float y, float z, bool drawn, float size = 1f)
    {
        var camera = DrawListScene.Camera(Vector3.Zero, Vector3.UnitZ);
        QualitySettings.drawDistance = 5000f;
        DrawListScene.Cube("box", new Vector3(x, y, z)).transform.localScale = new Vector3(size, size, size);

        _list.CollectRenderers(camera);

        Assert.Equal(drawn, _list.opaque.Count == 1);
        Assert.Equal(drawn ? 1 : 0, _list.drawCount);
    }

    [Fact]
    public void A_box_reaching_into_the_view_is_drawn()
    {
        var camera = DrawListScene.Camera(Vector3.Zero, Vector3.UnitZ);
        var wall = DrawListScene.Cube("wall", new Vector3(-30f, 0f, 10f));
        wall.transform.localScale = new Vector3(56f, 1f, 1f);

        _list.CollectRenderers(camera);

        Assert.Single(_list.opaque);
    }

    [Fact]
    public void The_drawing_distance_counts_to_the_nearest_point_of_a_box()
    {
        var camera = DrawListScene.Camera(Vector3.Zero, Vector3.UnitZ);
        QualitySettings.drawDistance = 50f;
        DrawListScene.Cube("far", new Vector3(0f, 0f, 60f));
        DrawListScene.Cube("long", new Vector3(0f, 0f, 60f)).transform.localScale = new Vector3(1f, 1f, 40f);

        _list.CollectRenderers(camera);

        Assert.Equal(["long"], _list.opaque.Select(r => r.name));
    }

    [Fact]
    public void An_orthographic_camera_sees_its_box()
    {
        var camera = DrawListScene.Camera(new Vector3(0f, 20f, 0f), Vector3.Zero);
        camera.transform.rotation = QuaternionEx.Euler(90f, 0f, 0f);
        camera.orthographic = true;
        camera.orthographicSize = 5f;
        DrawListScene.Cube("inside", new Vector3(4f, 0f, 4f));
        DrawListScene.Cube("outside", new Vector3(0f, 0f, 7f));

        _list.CollectRenderers(camera);

        Assert.Equal(["inside"], _list.opaque.Select(r => r.name));
    }

    [Fact]
    public void A_figure_is_culled_by_where_its_bones_are_not_where_its_object_is()
    {
        var camera = DrawListScene.Camera(new Vector3(0f, 1f, -5f), new Vector3(0f, 1f, 0f));
        var figure = HumanoidFigure.Build(new HumanoidLook());
        var hips = figure.GetComponentsInChildren<Transform>().First(t => t.name == HumanoidBones.Hips);

        _list.CollectRenderers(camera);
        Assert.NotEqual(0, _list.drawCount);
        hips.position += new Vector3(0f, 0f, -20f);
        _host.Step();
        _list.CollectRenderers(camera);

        Assert.Equal(0, _list.opaqueItems.Count(i => i.MatrixCount > 1));
        Assert.Equal(figure.transform.position, Vector3.Zero);
    }
}
