using RL = Raylib_cs;

namespace Keldra.Engine.UI;

/// <summary>A font's glyphs (raylib's arrays, by address) and its atlas picture, made before the texture is.</summary>
internal readonly record struct RasterisedFont(nint Glyphs, nint Recs, int Count, RL.Image Atlas)
{
    /// <summary>Lets go of what was made when it is not used after all.</summary>
    public unsafe void Free()
    {
        RL.Raylib.UnloadImage(Atlas);
        RL.Raylib.UnloadFontData((RL.GlyphInfo*)Glyphs, Count);
        RL.Raylib.MemFree((void*)Recs);
    }
}
