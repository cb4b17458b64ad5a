using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.UI;

namespace Keldra.Engine.Tests.UI;

public class UIMeshMergerTests
{
    private static readonly object Panel = "panel", Glyphs = "glyphs", Icons = "icons";

    /// <summary>A graphic of one square run of a texture, its left-top corner at (x, y), its colour telling it apart.</summary>
    private static UIGraphicMesh Square(object texture, float x, float y, float size, float tag)
    {
        var mesh = new UIGraphicMesh();
        var colour = new Color(tag, 0f, 0f, 1f);
        var a = new UIVertex(new Vector2(x, y), Vector2.Zero, colour);
        var b = new UIVertex(new Vector2(x, y + size), Vector2.Zero, colour);
        var c = new UIVertex(new Vector2(x + size, y + size), Vector2.Zero, colour);
        mesh.Vertices.AddRange([a, b, c]);
        mesh.Primitives.Add(new UIPrimitive(texture, 0, 3, Rect.MinMaxRect(x, y, x + size, y + size)));
        return mesh;
    }

    private static UIMesh Merge(params UIGraphicMesh[] graphics)
    {
        var mesh = new UIMesh();
        new UIMeshMerger().Merge(graphics, mesh, 1920f, 1080f);
        return mesh;
    }

    private static float[] DrawingOrder(UIMesh mesh) => [.. mesh.Vertices.Where((_, i) => i % 3 == 0).Select(v => v.Color.r)];

    [Fact]
    public void The_rows_of_a_list_draw_in_one_call_per_texture()
    {
        var rows = new List<UIGraphicMesh>();
        for (int i = 0; i < 10; i++)
        {
            rows.Add(Square(Panel, 0f, i * 60f, 50f, 0.1f));
            rows.Add(Square(Icons, 5f, i * 60f + 5f, 20f, 0.2f));
            rows.Add(Square(Glyphs, 30f, i * 60f + 5f, 15f, 0.3f));
        }
        UIMesh mesh = Merge([.. rows]);
        Assert.Equal([Panel, Icons, Glyphs], mesh.Batches.Select(b => b.Texture));
        Assert.Equal(30 * 3, mesh.Vertices.Count);
    }

    [Fact]
    public void What_overlaps_keeps_its_drawing_order_across_textures_and_what_stands_apart_joins_a_call()
    {
        UIMesh mesh = Merge(
            Square(Panel, 0f, 0f, 100f, 0.1f),
            Square(Glyphs, 10f, 10f, 50f, 0.2f),
            Square(Panel, 20f, 20f, 50f, 0.3f),
            Square(Glyphs, 500f, 500f, 50f, 0.4f));
        Assert.Equal([0.1f, 0.4f, 0.2f, 0.3f], DrawingOrder(mesh));
        Assert.Equal([Panel, Glyphs, Panel], mesh.Batches.Select(b => b.Texture));
    }

    [Fact]
    public void Runs_of_one_texture_that_overlap_stay_in_order_in_one_call()
    {
        UIMesh mesh = Merge(Square(Panel, 0f, 0f, 100f, 0.1f), Square(Panel, 50f, 50f, 100f, 0.2f), Square(Panel, 60f, 60f, 10f, 0.3f));
        Assert.Equal([0.1f, 0.2f, 0.3f], DrawingOrder(mesh));
        Assert.Single(mesh.Batches);
        Assert.Equal(Rect.MinMaxRect(0f, 0f, 150f, 150f), mesh.Bounds);
    }
}
