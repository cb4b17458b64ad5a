using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Keldra.Engine.UI;

namespace Keldra.Engine.Tests.UI;

/// <summary>
/// A window backend for tests: text becomes one quad per character of the estimated width, on a glyph atlas of its
/// own per weight, with the character as its texture coordinate (so that another text is another picture), and the
/// canvases it is asked to draw and the texts it turns into triangles are counted.
/// </summary>
internal sealed class RecordingUIRenderer : IUIRenderer
{
    public readonly object Glyphs = new();
    public readonly object BoldGlyphs = new();

    public int TextsTessellated { get; set; }
    public List<UIMesh> Drawn { get; } = [];

    public ITextMeasurer Measurer(Font font) => EstimatedTextMeasurer.Instance;

    public void TessellateText(UIMeshBuilder into, Font font, string text, Vector2 topLeft, float size, float rotation, bool bold, Color color)
    {
        TextsTessellated++;
        float advance = EstimatedTextMeasurer.Instance.MeasureWidth("x", size, bold);
        into.BeginRun(bold ? BoldGlyphs : Glyphs);
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] == ' ')
                continue;
            float x = topLeft.X + i * advance, glyph = text[i];
            var a = new UIVertex(new Vector2(x, topLeft.Y), new Vector2(glyph, 0f), color);
            var b = new UIVertex(new Vector2(x, topLeft.Y + size), new Vector2(glyph, 1f), color);
            var c = new UIVertex(new Vector2(x + advance, topLeft.Y + size), new Vector2(glyph + 1f, 1f), color);
            var d = new UIVertex(new Vector2(x + advance, topLeft.Y), new Vector2(glyph + 1f, 0f), color);
            into.AddTriangle(a, b, c);
            into.AddTriangle(a, c, d);
        }
        into.EndRun();
    }

    public void DrawMesh(UIMesh mesh) => Drawn.Add(mesh);

    public void EndFrame()
    {
    }

    public void DrawTriangles(Sprite? sprite, ReadOnlySpan<UIVertex> vertices)
    {
    }

    public void DrawText(Font font, string text, Vector2 topLeft, float size, float rotation, bool bold, Color color)
    {
    }

    public void SetClip(Rect? screenRect)
    {
    }
}
