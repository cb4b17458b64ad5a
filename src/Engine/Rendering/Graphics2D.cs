using System.Numerics;
using Keldra.Engine.Core;
using RL = Raylib_cs;

namespace Keldra.Engine.Rendering;

/// <summary>
/// Flat drawing over the 3D picture, for the interface and overlays. Rectangles are in screen pixels from the
/// bottom-left corner. Drawing happens during the render stage of a frame in the window; without a window
/// (headless runs, tests) every call does nothing.
/// </summary>
internal static class Graphics2D
{
    public static bool isAvailable => GpuResources.IsOpen;

    public static void DrawRect(Rect rect, Color color)
    {
        if (isAvailable)
            RL.Raylib.DrawRectangleRec(RaylibConvert.ToTopLeft(rect, Screen.height), color.ToRaylib());
    }

    /// <summary>Draws the <paramref name="source"/> pixels of the texture (from its bottom-left) stretched over <paramref name="rect"/>.</summary>
    public static void DrawTexture(Texture2D texture, Rect source, Rect rect, Color tint)
    {
        if (!GpuResources.TryGetTexture(texture, out var gpu))
            return;
        RL.Raylib.DrawTexturePro(gpu, RaylibConvert.TextureSource(source), RaylibConvert.ToTopLeft(rect, Screen.height),
            Vector2.Zero, 0f, tint.ToRaylib());
    }

    /// <summary>Text in the built-in font, its top-left corner at <paramref name="topLeft"/>.</summary>
    public static void DrawText(string text, Vector2 topLeft, int fontSize, Color color)
    {
        if (isAvailable)
            RL.Raylib.DrawText(text, (int)topLeft.X, (int)(Screen.height - topLeft.Y), fontSize, color.ToRaylib());
    }

    /// <summary>Width in pixels of the text in the built-in font; 0 without a window.</summary>
    public static int MeasureText(string text, int fontSize) => isAvailable ? RL.Raylib.MeasureText(text, fontSize) : 0;
}
