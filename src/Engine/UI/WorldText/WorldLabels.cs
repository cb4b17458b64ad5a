using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;

namespace Keldra.Engine.UI;

/// <summary>
/// Labels asked for anew every frame (immediate mode): a text centred over a world point as the main camera
/// sees it, drawn in this frame only, under the interface so panels and windows cover it.
/// </summary>
public static class WorldLabels
{
    private static readonly List<(Vector3 Point, string Text, Color Color, int Size)> Pending = [];

    /// <summary>Shows a label over the world point in this frame; points behind the camera are left out.</summary>
    public static void Draw(Vector3 worldPoint, string text, Color color, int fontSize = 18)
    {
        if (string.IsNullOrEmpty(text))
            return;
        UISystem.EnsureHooks();
        Pending.Add((worldPoint, text, color, fontSize));
    }

    internal static int Count => Pending.Count;

    internal static void Paint(IUIPainter painter)
    {
        Camera? camera = Camera.main;
        if (camera is null || !camera)
            return;
        Font font = Font.Default;
        ITextMeasurer measurer = painter.Measurer(font);
        foreach ((Vector3 point, string text, Color color, int size) in Pending)
        {
            Vector3 screen = camera.WorldToScreenPoint(point);
            if (screen.Z <= 0f)
                continue;
            float width = measurer.MeasureWidth(text, size, false);
            var topLeft = new Vector2(screen.X - width / 2f, Screen.height - screen.Y - measurer.LineHeight(size) / 2f);
            painter.DrawText(font, text, topLeft + Vector2.One, size, 0f, false, new Color(0f, 0f, 0f, color.a * 0.7f));
            painter.DrawText(font, text, topLeft, size, 0f, false, color);
        }
    }

    internal static void Clear() => Pending.Clear();
}
