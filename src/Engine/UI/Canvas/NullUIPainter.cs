using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;

namespace Keldra.Engine.UI;

/// <summary>The painter without a window: draws nothing, measures text by estimate.</summary>
public sealed class NullUIPainter : IUIPainter
{
    public static NullUIPainter Instance { get; } = new();

    public ITextMeasurer Measurer(Font font) => EstimatedTextMeasurer.Instance;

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
