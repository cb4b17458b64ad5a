using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;

namespace Keldra.Engine.UI;

/// <summary>
/// Labels asked for anew every frame (immediate mode): a text centred over a world point as the main camera
/// sees it, drawn in this frame only, under the interface so panels and windows cover it. A label stays whole on
/// the screen (pushed in from the side edges, left out when its point is off the screen) and is left out where it
/// would touch a panel marked with a <see cref="WorldLabelBlocker"/> or a render-texture view such as the minimap.
/// </summary>
public static class WorldLabels
{
    /// <summary>Pixels a label keeps from the screen's left and right edges.</summary>
    public const float EdgeMargin = 8f;

    private static readonly List<(Vector3 Point, string Text, Color Color, int Size, Color? Plate)> Pending = [];
    private static readonly UIVertex[] PlateVertices = new UIVertex[6];

    /// <summary>
    /// Shows a label over the world point in this frame, on a <paramref name="plate"/> of that colour when one is
    /// given; points behind the camera are left out.
    /// </summary>
    public static void Draw(Vector3 worldPoint, string text, Color color, int fontSize = 18, Color? plate = null)
    {
        if (string.IsNullOrEmpty(text))
            return;
        UISystem.EnsureHooks();
        Pending.Add((worldPoint, text, color, fontSize, plate));
    }

    internal static int Count => Pending.Count;

    internal static void Paint(IUIPainter painter)
    {
        Camera? camera = Camera.main;
        if (camera is null || !camera)
            return;
        Font font = Font.Default;
        ITextMeasurer measurer = painter.Measurer(font);
        foreach ((Vector3 point, string text, Color color, int size, Color? plate) in Pending)
        {
            Vector3 screen = camera.WorldToScreenPoint(point);
            if (screen.Z <= 0f || screen.X < 0f || screen.X > Screen.width || screen.Y < 0f || screen.Y > Screen.height)
                continue;
            float width = measurer.MeasureWidth(text, size, false);
            float height = measurer.LineHeight(size);
            var topLeft = new Vector2(
                Math.Clamp(screen.X - width / 2f, EdgeMargin, MathF.Max(EdgeMargin, Screen.width - EdgeMargin - width)),
                Screen.height - screen.Y - height / 2f);
            float pad = plate is null ? 0f : height * 0.35f;
            if (Blocked(new Rect(topLeft.X - pad, topLeft.Y - pad / 2f, width + 2f * pad, height + pad)))
                continue;
            if (plate is { } under)
                DrawPlate(painter, new Rect(topLeft.X - pad, topLeft.Y - pad / 2f, width + 2f * pad, height + pad), under);
            painter.DrawText(font, text, topLeft + Vector2.One, size, 0f, false, new Color(0f, 0f, 0f, color.a * 0.7f));
            painter.DrawText(font, text, topLeft, size, 0f, false, color);
        }
    }

    internal static void Clear() => Pending.Clear();

    private static void DrawPlate(IUIPainter painter, Rect r, Color color)
    {
        var (a, b, c, d) = (new Vector2(r.xMin, r.yMin), new Vector2(r.xMax, r.yMin), new Vector2(r.xMax, r.yMax), new Vector2(r.xMin, r.yMax));
        PlateVertices[0] = new UIVertex(a, Vector2.Zero, color);
        PlateVertices[1] = new UIVertex(b, Vector2.Zero, color);
        PlateVertices[2] = new UIVertex(c, Vector2.Zero, color);
        PlateVertices[3] = new UIVertex(a, Vector2.Zero, color);
        PlateVertices[4] = new UIVertex(c, Vector2.Zero, color);
        PlateVertices[5] = new UIVertex(d, Vector2.Zero, color);
        painter.DrawTriangles(null, PlateVertices);
    }

    /// <summary>True when the label's rectangle (pixels from the top-left) touches a marked panel or a render-texture view.</summary>
    private static bool Blocked(Rect label)
    {
        foreach (var blocker in WorldLabelBlocker.Shown)
        {
            if (blocker.ScreenRect() is { } area && area.Overlaps(label))
                return true;
        }
        foreach (var view in RenderTextureView.Shown)
        {
            var r = view.rect;
            if (new Rect(r.x, Screen.height - r.y - r.height, r.width, r.height).Overlaps(label))
                return true;
        }
        return false;
    }
}
