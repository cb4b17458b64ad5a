using RL = Raylib_cs;

namespace Keldra.Engine.UI;

/// <summary>
/// Makes one raylib font at one pixel size from a main face and a fallback face: each code point's glyph comes
/// from the first face whose character map has it, and all of them share one atlas texture. The glyphs and the
/// atlas picture may be made ahead on a worker (<see cref="PreparedFonts"/>); only the texture needs the window's thread.
/// </summary>
internal static unsafe class RaylibFontBuilder
{
    private const int Padding = 4;

    private static readonly Dictionary<string, TrueTypeCharacterMap> Maps = [];
    private static readonly Dictionary<string, byte[]> Files = [];

    /// <summary>The font, or one with no glyphs when no face could be read; its texture is made here (main thread).</summary>
    public static RL.Font Build(string path, string? fallbackPath, int size, int[] codepoints)
    {
        RasterisedFont? raster = PreparedFonts.Take(path, fallbackPath, size, codepoints) ?? Rasterise(path, fallbackPath, size, codepoints);
        if (raster is not { } r)
            return default;
        RL.Texture2D texture = RL.Raylib.LoadTextureFromImage(r.Atlas);
        RL.Raylib.UnloadImage(r.Atlas);
        return new RL.Font
        {
            BaseSize = size,
            GlyphCount = r.Count,
            GlyphPadding = Padding,
            Texture = texture,
            Recs = (RL.Rectangle*)r.Recs,
            Glyphs = (RL.GlyphInfo*)r.Glyphs,
        };
    }

    /// <summary>
    /// The glyphs and their atlas picture without the texture, which any thread may make; null when no face could
    /// be read.
    /// </summary>
    internal static RasterisedFont? Rasterise(string path, string? fallbackPath, int size, int[] codepoints)
    {
        string[] faces = fallbackPath is null || fallbackPath == path ? [path] : [path, fallbackPath];
        var perFace = new List<int>[faces.Length];
        for (int f = 0; f < faces.Length; f++)
            perFace[f] = [];
        TrueTypeCharacterMap main = Map(path);
        foreach (int codepoint in codepoints)
        {
            int face = Array.FindIndex(faces, f => Map(f).Contains(codepoint));
            // A face whose map could not be read is asked for everything, as raylib itself would.
            if (face < 0 && main.Count == 0)
                face = 0;
            if (face >= 0)
                perFace[face].Add(codepoint);
        }

        var parts = new List<(nint Glyphs, int Count)>();
        for (int f = 0; f < faces.Length; f++)
        {
            if (perFace[f].Count > 0 && Load(faces[f], size, perFace[f]) is { } loaded)
                parts.Add(loaded);
        }
        int total = parts.Sum(p => p.Count);
        if (total == 0)
            return null;

        var glyphs = (RL.GlyphInfo*)RL.Raylib.MemAlloc((uint)(total * sizeof(RL.GlyphInfo)));
        int at = 0;
        foreach ((nint part, int count) in parts)
        {
            Buffer.MemoryCopy((void*)part, glyphs + at, (long)(total - at) * sizeof(RL.GlyphInfo), (long)count * sizeof(RL.GlyphInfo));
            RL.Raylib.MemFree((void*)part);
            at += count;
        }
        RL.Rectangle* recs = null;
        RL.Image atlas = RL.Raylib.GenImageFontAtlas(glyphs, &recs, total, size, Padding, 0);
        return new RasterisedFont((nint)glyphs, (nint)recs, total, atlas);
    }

    /// <summary>The glyphs of the code points in the face, in their order, or null when the face cannot be read.</summary>
    internal static (nint Glyphs, int Count)? Load(string face, int size, List<int> codepoints)
    {
        byte[]? data = Bytes(face);
        if (data is null)
            return null;
        int[] wanted = [.. codepoints];
        fixed (byte* file = data)
        fixed (int* points = wanted)
        {
            RL.GlyphInfo* glyphs = RL.Raylib.LoadFontData(file, data.Length, size, points, wanted.Length, RL.FontType.Default);
            if (glyphs == null)
                return null;
            WidenSpaces(glyphs, wanted, file, data.Length, size);
            return ((nint)glyphs, wanted.Length);
        }
    }

    /// <summary>
    /// raylib gives every blank glyph but the space no advance, so a no-break space (French puts one before ":" and
    /// "!") would draw as nothing; it takes the width of the face's space, and the thin spaces half of it.
    /// </summary>
    private static void WidenSpaces(RL.GlyphInfo* glyphs, int[] codepoints, byte* file, int length, int size)
    {
        if (!codepoints.Any(c => c is 0xA0 or 0x2009 or 0x202F))
            return;
        int index = Array.IndexOf(codepoints, ' ');
        int space;
        if (index >= 0)
            space = glyphs[index].AdvanceX;
        else
        {
            int one = ' ';
            RL.GlyphInfo* alone = RL.Raylib.LoadFontData(file, length, size, &one, 1, RL.FontType.Default);
            if (alone == null)
                return;
            space = alone[0].AdvanceX;
            RL.Raylib.UnloadFontData(alone, 1);
        }
        for (int i = 0; i < codepoints.Length; i++)
        {
            if (glyphs[i].AdvanceX != 0)
                continue;
            if (codepoints[i] == 0xA0)
                glyphs[i].AdvanceX = space;
            else if (codepoints[i] is 0x2009 or 0x202F)
                glyphs[i].AdvanceX = Math.Max(1, space / 2);
        }
    }

    private static TrueTypeCharacterMap Map(string face)
    {
        lock (Maps)
        {
            if (!Maps.TryGetValue(face, out TrueTypeCharacterMap? map))
                Maps[face] = map = TrueTypeCharacterMap.Read(face);
            return map;
        }
    }

    private static byte[]? Bytes(string face)
    {
        lock (Files)
            return Files.TryGetValue(face, out byte[]? data) ? data : Read(face);
    }

    private static byte[]? Read(string face)
    {
        try
        {
            return Files[face] = File.ReadAllBytes(face);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Core.Debug.LogWarning("UI: could not read the font " + face + ": " + e.Message);
            return null;
        }
    }
}
