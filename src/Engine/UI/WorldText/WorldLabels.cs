using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;

namespace Keldra.Engine.UI;

/// <summary>
/// Labels asked for anew every frame (immediate mode): a text over a world point as the main camera sees it,
/// drawn in this frame only, under the interface so panels and windows cover it. A plain label is one line
/// centred on the point; a boxed one is wrapped in a box whose top edge's middle stands on the point, optionally
/// on a plate round its text. A label stays whole on the screen (pushed in from the side edges, left out when its
/// point is off the screen) and is left out where it would touch a panel marked with a
/// <see cref="WorldLabelBlocker"/> or a render-texture view such as the minimap.
/// </summary>
public static class WorldLabels
{
    /// <summary>Pixels a label keeps from the screen's left and right edges.</summary>
    public const float EdgeMargin = 8f;

    private static readonly List<(Vector3 Point, string Text, Color Color, int Size, Vector2? Box, Color? Plate)> Pending = [];
    private static readonly UIVertex[] PlateVertices = new UIVertex[6];

    /// <summary>Shows a label over the world point in this frame; points behind the camera are left out.</summary>
    public static void Draw(Vector3 worldPoint, string text, Color color, int fontSize = 18) => Add(worldPoint, text, color, fontSize, null, null);

    /// <summary>
    /// Shows the text word-wrapped and centred in a box of the given screen size (pixels), its top edge's middle
    /// at the world point, on a <paramref name="plate"/> of that colour round the text when one is given; lines
    /// that do not fit the box's height are left out.
    /// </summary>
    public static void DrawBoxed(Vector3 worldPoint, string text, Color color, int fontSize, Vector2 box, Color? plate = null)
        => Add(worldPoint, text, color, fontSize, box, plate);

    private static void Add(Vector3 worldPoint, string text, Color color, int fontSize, Vector2? box, Color? plate)
    {
        if (string.IsNullOrEmpty(text))
            return;
        UISystem.EnsureHooks();
        Pending.Add((worldPoint, text, color, fontSize, box, plate));
    }

    internal static int Count => Pending.Count;

    internal static void Paint(IUIPainter painter)
    {
        Camera? camera = Camera.main;
        if (camera is null || !camera)
            return;
        Font font = Font.Default;
        ITextMeasurer measurer = painter.Measurer(font);
        foreach ((Vector3 point, string text, Color color, int size, Vector2? box, Color? plate) in Pending)
        {
            Vector3 screen = camera.WorldToScreenPoint(point);
            if (screen.Z <= 0f || screen.X < 0f || screen.X > Screen.width || screen.Y < 0f || screen.Y > Screen.height)
                continue;
            if (box is { } area)
                PaintBoxed(painter, font, measurer, text, size, color, area, plate, new Vector2(screen.X - area.X / 2f, Screen.height - screen.Y));
            else
                PaintLine(painter, font, measurer, text, size, color, new Vector2(screen.X, Screen.height - screen.Y));
        }
    }

    /// <summary>How a boxed label's text is laid out in its box.</summary>
    public static TextLayoutResult Layout(string text, int fontSize, Vector2 box, ITextMeasurer measurer) =>
        TextLayout.Build(TextMarkup.Parse(text, false), box.X, box.Y, new TextSettings(fontSize, TextAnchor.UpperCenter), measurer);

    internal static void Clear() => Pending.Clear();

    private static void PaintLine(IUIPainter painter, Font font, ITextMeasurer measurer, string text, int size, Color color, Vector2 centre)
    {
        float width = measurer.MeasureWidth(text, size, false);
        float height = measurer.LineHeight(size);
        var topLeft = new Vector2(Inside(centre.X - width / 2f, width), centre.Y - height / 2f);
        if (!Blocked(new Rect(topLeft.X, topLeft.Y, width, height)))
            Shadowed(painter, font, text, topLeft, size, color);
    }

    private static void PaintBoxed(IUIPainter painter, Font font, ITextMeasurer measurer, string text, int size, Color color, Vector2 area, Color? plate, Vector2 corner)
    {
        var runs = Layout(text, size, area, measurer).Runs;
        if (runs.Count == 0)
            return;
        float height = measurer.LineHeight(size);
        float left = float.MaxValue, right = float.MinValue, top = float.MaxValue, bottom = float.MinValue;
        for (int i = 0; i < runs.Count; i++)
        {
            LaidRun run = runs[i];
            left = MathF.Min(left, run.X);
            right = MathF.Max(right, run.X + measurer.MeasureWidth(run.Text, size, false));
            top = MathF.Min(top, run.Y);
            bottom = MathF.Max(bottom, run.Y + height);
        }
        float pad = plate is null ? 0f : height * 0.35f;
        float shift = Inside(corner.X + left - pad, right - left + 2f * pad) - (corner.X + left - pad);
        corner.X += shift;
        var outline = new Rect(corner.X + left - pad, corner.Y + top - pad / 2f, right - left + 2f * pad, bottom - top + pad);
        if (Blocked(outline))
            return;
        if (plate is { } under)
            DrawPlate(painter, outline, under);
        for (int i = 0; i < runs.Count; i++)
            Shadowed(painter, font, runs[i].Text, corner + new Vector2(runs[i].X, runs[i].Y), size, color);
    }

    /// <summary>The left edge moved so that a span of the width stays within the screen's side margins.</summary>
    private static float Inside(float left, float width) => Math.Clamp(left, EdgeMargin, MathF.Max(EdgeMargin, Screen.width - EdgeMargin - width));

    private static void Shadowed(IUIPainter painter, Font font, string text, Vector2 topLeft, int size, Color color)
    {
        painter.DrawText(font, text, topLeft + Vector2.One, size, 0f, false, new Color(0f, 0f, 0f, color.a * 0.7f));
        painter.DrawText(font, text, topLeft, size, 0f, false, color);
    }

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
