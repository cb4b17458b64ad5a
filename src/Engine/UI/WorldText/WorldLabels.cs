using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;

namespace Keldra.Engine.UI;

/// <summary>
/// Labels asked for anew every frame (immediate mode): a text over a world point as the main camera sees it,
/// drawn in this frame only, under the interface so panels and windows cover it. A plain label is one line
/// centred on the point; a boxed one is wrapped in a box whose top edge's middle stands on the point.
/// </summary>
public static class WorldLabels
{
    private static readonly List<(Vector3 Point, string Text, Color Color, int Size, Vector2? Box)> Pending = [];

    /// <summary>Shows a label over the world point in this frame; points behind the camera are left out.</summary>
    public static void Draw(Vector3 worldPoint, string text, Color color, int fontSize = 18) => Add(worldPoint, text, color, fontSize, null);

    /// <summary>
    /// Shows the text word-wrapped and centred in a box of the given screen size (pixels), its top edge's middle
    /// at the world point; lines that do not fit the box's height are left out.
    /// </summary>
    public static void DrawBoxed(Vector3 worldPoint, string text, Color color, int fontSize, Vector2 box) => Add(worldPoint, text, color, fontSize, box);

    private static void Add(Vector3 worldPoint, string text, Color color, int fontSize, Vector2? box)
    {
        if (string.IsNullOrEmpty(text))
            return;
        UISystem.EnsureHooks();
        Pending.Add((worldPoint, text, color, fontSize, box));
    }

    internal static int Count => Pending.Count;

    internal static void Paint(IUIPainter painter)
    {
        Camera? camera = Camera.main;
        if (camera is null || !camera)
            return;
        Font font = Font.Default;
        ITextMeasurer measurer = painter.Measurer(font);
        foreach ((Vector3 point, string text, Color color, int size, Vector2? box) in Pending)
        {
            Vector3 screen = camera.WorldToScreenPoint(point);
            if (screen.Z <= 0f)
                continue;
            if (box is { } area)
            {
                var corner = new Vector2(screen.X - area.X / 2f, Screen.height - screen.Y);
                foreach (LaidRun run in Layout(text, size, area, measurer).Runs)
                    Shadowed(painter, font, run.Text, corner + new Vector2(run.X, run.Y), size, color);
                continue;
            }
            float width = measurer.MeasureWidth(text, size, false);
            Shadowed(painter, font, text, new Vector2(screen.X - width / 2f, Screen.height - screen.Y - measurer.LineHeight(size) / 2f), size, color);
        }
    }

    /// <summary>How a boxed label's text is laid out in its box.</summary>
    public static TextLayoutResult Layout(string text, int fontSize, Vector2 box, ITextMeasurer measurer) =>
        TextLayout.Build(TextMarkup.Parse(text, false), box.X, box.Y, new TextSettings(fontSize, TextAnchor.UpperCenter), measurer);

    private static void Shadowed(IUIPainter painter, Font font, string text, Vector2 topLeft, int size, Color color)
    {
        painter.DrawText(font, text, topLeft + Vector2.One, size, 0f, false, new Color(0f, 0f, 0f, color.a * 0.7f));
        painter.DrawText(font, text, topLeft, size, 0f, false, color);
    }

    internal static void Clear() => Pending.Clear();
}
