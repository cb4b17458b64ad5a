using RL = Raylib_cs;

namespace Keldra.Engine.UI;

/// <summary>
/// Makes one raylib font at one pixel size from a main face and a fallback face: each code point's glyph comes
/// from the first face whose character map has it, and all of them share one atlas texture.
/// </summary>
internal static unsafe class RaylibFontBuilder
{
    private const int Padding = 4;

    private static readonly Dictionary<string, TrueTypeCharacterMap> Maps = [];
    private static readonly Dictionary<string, byte[]> Files = [];

    /// <summary>The font, or one with no glyphs when no face could be read.</summary>
    public static RL.Font Build(string path, string? fallbackPath, int size, IReadOnlyList<int> codepoints)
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
            return default;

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
        RL.Texture2D texture = RL.Raylib.LoadTextureFromImage(atlas);
        RL.Raylib.UnloadImage(atlas);
        return new RL.Font
        {
            BaseSize = size,
            GlyphCount = total,
            GlyphPadding = Padding,
            Texture = texture,
            Recs = recs,
            Glyphs = glyphs,
        };
    }

    private static (nint, int)? Load(string face, int size, List<int> codepoints)
    {
        byte[]? data = Bytes(face);
        if (data is null)
            return null;
        int[] wanted = [.. codepoints];
        fixed (byte* file = data)
        fixed (int* points = wanted)
        {
            RL.GlyphInfo* glyphs = RL.Raylib.LoadFontData(file, data.Length, size, points, wanted.Length, RL.FontType.Default);
            return glyphs == null ? null : ((nint)glyphs, wanted.Length);
        }
    }

    private static TrueTypeCharacterMap Map(string face)
    {
        if (!Maps.TryGetValue(face, out TrueTypeCharacterMap? map))
            Maps[face] = map = TrueTypeCharacterMap.Read(face);
        return map;
    }

    private static byte[]? Bytes(string face)
    {
        if (Files.TryGetValue(face, out byte[]? data))
            return data;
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
