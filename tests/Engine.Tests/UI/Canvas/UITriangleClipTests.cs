using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.UI;

namespace Keldra.Engine.Tests.UI;

public class UITriangleClipTests
{
    private static readonly Rect Box = Rect.MinMaxRect(0f, 0f, 100f, 100f);

    private static UIVertex At(float x, float y) => new(new Vector2(x, y), new Vector2(x / 200f, y / 200f), new Color(x / 200f, 0f, 0f, 1f));

    [Fact]
    public void The_part_inside_keeps_texture_coordinates_and_colours_in_step_with_the_positions()
    {
        Span<UIVertex> polygon = stackalloc UIVertex[7];
        int corners = UITriangleClip.Clip(At(50f, 50f), At(150f, 50f), At(50f, 120f), Box, polygon);
        Assert.Equal(5, corners);
        for (int i = 0; i < corners; i++)
        {
            UIVertex v = polygon[i];
            Assert.InRange(v.Position.X, 50f, 100f);
            Assert.InRange(v.Position.Y, 50f, 100f);
            Assert.Equal(v.Position.X / 200f, v.Uv.X, 4);
            Assert.Equal(v.Position.Y / 200f, v.Uv.Y, 4);
            Assert.Equal(v.Position.X / 200f, v.Color.r, 4);
        }
    }

    [Theory]
    [InlineData(10f, 10f, 3)]
    [InlineData(300f, 300f, 0)]
    public void A_triangle_wholly_inside_is_kept_and_one_wholly_outside_is_dropped(float x, float y, int expected)
    {
        Span<UIVertex> polygon = stackalloc UIVertex[7];
        Assert.Equal(expected, UITriangleClip.Clip(At(x, y), At(x + 20f, y), At(x, y + 20f), Box, polygon));
    }

    [Fact]
    public void The_mesh_builder_cuts_a_graphic_to_its_mask_and_drops_what_lies_outside()
    {
        var builder = new UIMeshBuilder(new RecordingUIRenderer());
        var mesh = new UIGraphicMesh();
        builder.Begin(mesh, Box, 1f);
        builder.DrawTriangles(null, [At(-50f, 20f), At(50f, 20f), At(-50f, 80f), At(200f, 200f), At(250f, 200f), At(200f, 250f)]);
        builder.EndRun();
        UIPrimitive run = Assert.Single(mesh.Primitives);
        Assert.All(mesh.Vertices, v => Assert.InRange(v.Position.X, 0f, 100f));
        Assert.Equal(0f, run.Bounds.xMin);
        Assert.Equal(50f, run.Bounds.xMax, 3);
    }
}
