using Keldra.Engine.Core;
using RL = Raylib_cs;

namespace Keldra.Engine.Rendering;

/// <summary>Engine values in the drawing layer's forms.</summary>
internal static class RaylibConvert
{
    public static RL.Color ToRaylib(this Color c) => new(Color.ToByte(c.r), Color.ToByte(c.g), Color.ToByte(c.b), Color.ToByte(c.a));

    /// <summary>
    /// A rectangle given from the bottom-left of a screen of <paramref name="screenHeight"/> pixels, as the drawing
    /// layer wants it: from the top-left.
    /// </summary>
    public static RL.Rectangle ToTopLeft(Rect rect, int screenHeight)
        => new(rect.x, screenHeight - rect.y - rect.height, rect.width, rect.height);

    /// <summary>
    /// The source rectangle for drawing part of a texture whose rows are stored bottom row first: the negative
    /// height makes the drawing layer read it upside down, so the picture comes out upright.
    /// </summary>
    public static RL.Rectangle TextureSource(Rect pixels) => new(pixels.x, pixels.y, pixels.width, -pixels.height);
}
