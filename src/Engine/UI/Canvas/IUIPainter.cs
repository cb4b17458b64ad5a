using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;

namespace Keldra.Engine.UI;

/// <summary>What the interface needs of a drawing backend. Positions are screen pixels from the top-left corner.</summary>
public interface IUIPainter
{
    ITextMeasurer Measurer(Font font);

    /// <summary>Triangles, three vertices each, textured by the sprite's texture or plain when there is none.</summary>
    void DrawTriangles(Sprite? sprite, ReadOnlySpan<UIVertex> vertices);

    /// <summary>A line of text; <paramref name="rotation"/> in degrees, clockwise on the screen, around the top-left corner.</summary>
    void DrawText(Font font, string text, Vector2 topLeft, float size, float rotation, bool bold, Color color);

    /// <summary>Limits drawing to a screen rectangle (pixels from the top-left), or lifts the limit.</summary>
    void SetClip(Rect? screenRect);
}
