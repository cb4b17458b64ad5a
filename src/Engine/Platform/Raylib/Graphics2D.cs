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

    /// <summary>
    /// The part <paramref name="uv"/> (0..1 from the bottom-left) of a render texture's picture stretched over
    /// <paramref name="rect"/>, inside a frame of <paramref name="border"/> pixels (0 for none); false when it cannot be shown.
    /// </summary>
    public static bool DrawRenderTexture(RenderTexture texture, Rect uv, Rect rect, Color tint, float border, Color borderColor)
    {
        if (!GpuResources.TryGetRenderTexture(texture, out var gpu))
            return false;
        if (border > 0f)
            DrawRect(new Rect(rect.x - border, rect.y - border, rect.width + 2 * border, rect.height + 2 * border), borderColor);
        // Stored bottom row first; a negative height shows it the right way up.
        int w = gpu.Texture.Width, h = gpu.Texture.Height;
        var source = new RL.Rectangle(uv.x * w, uv.y * h, uv.width * w, -uv.height * h);
        RL.Raylib.DrawTexturePro(gpu.Texture, source, RaylibConvert.ToTopLeft(rect, Screen.height), Vector2.Zero, 0f, tint.ToRaylib());
        return true;
    }

    /// <summary>A sprite <paramref name="size"/> pixels square centred on a screen point (from the bottom-left), turned clockwise by <paramref name="angle"/> degrees.</summary>
    public static void DrawSprite(Sprite sprite, Vector2 centre, float size, float angle, Color tint)
    {
        if (!GpuResources.TryGetTexture(sprite.texture, out var gpu))
            return;
        var source = RaylibConvert.TextureSource(sprite.rect);
        var destination = new RL.Rectangle(centre.X, Screen.height - centre.Y, size, size);
        RL.Raylib.DrawTexturePro(gpu, source, destination, new Vector2(size / 2f, size / 2f), angle, tint.ToRaylib());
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
