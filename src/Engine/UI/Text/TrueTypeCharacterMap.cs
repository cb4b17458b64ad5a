using System.Buffers.Binary;
using Keldra.Engine.Core;

namespace Keldra.Engine.UI;

/// <summary>
/// Which code points a TrueType or OpenType face draws, read from its character map (the Unicode subtables of
/// formats 4 and 12). A code point mapped to glyph 0 has no glyph of its own.
/// </summary>
public sealed class TrueTypeCharacterMap
{
    private readonly HashSet<int> _codepoints;

    private TrueTypeCharacterMap(HashSet<int> codepoints) => _codepoints = codepoints;

    public static TrueTypeCharacterMap Empty { get; } = new([]);

    public int Count => _codepoints.Count;

    public bool Contains(int codepoint) => _codepoints.Contains(codepoint);

    /// <summary>The map of a font file; an unreadable or malformed file gives an empty map.</summary>
    public static TrueTypeCharacterMap Read(string path)
    {
        try
        {
            return Parse(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            Debug.LogWarning($"UI: could not read the character map of {path}: {e.Message}");
            return Empty;
        }
    }

    public static TrueTypeCharacterMap Parse(ReadOnlySpan<byte> font)
    {
        var codepoints = new HashSet<int>();
        int cmap = FindTable(font, "cmap");
        if (cmap < 0)
            return new TrueTypeCharacterMap(codepoints);
        int subtables = U16(font, cmap + 2);
        for (int i = 0; i < subtables; i++)
        {
            int record = cmap + 4 + i * 8;
            int platform = U16(font, record), encoding = U16(font, record + 2);
            bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode)
                continue;
            int offset = cmap + (int)U32(font, record + 4);
            switch (U16(font, offset))
            {
                case 4:
                    ReadFormat4(font, offset, codepoints);
                    break;
                case 12:
                    ReadFormat12(font, offset, codepoints);
                    break;
            }
        }
        return new TrueTypeCharacterMap(codepoints);
    }

    private static int FindTable(ReadOnlySpan<byte> font, string tag)
    {
        int tables = U16(font, 4);
        for (int i = 0; i < tables; i++)
        {
            int record = 12 + i * 16;
            if (font[record] == tag[0] && font[record + 1] == tag[1] && font[record + 2] == tag[2] && font[record + 3] == tag[3])
                return (int)U32(font, record + 8);
        }
        return -1;
    }

    private static void ReadFormat4(ReadOnlySpan<byte> font, int table, HashSet<int> into)
    {
        int segments = U16(font, table + 6) / 2;
        int ends = table + 14, starts = ends + segments * 2 + 2, deltas = starts + segments * 2, rangeOffsets = deltas + segments * 2;
        for (int s = 0; s < segments; s++)
        {
            int end = U16(font, ends + s * 2), start = U16(font, starts + s * 2);
            int delta = (short)U16(font, deltas + s * 2);
            int rangeOffset = U16(font, rangeOffsets + s * 2);
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0)
                    glyph = (c + delta) & 0xFFFF;
                else
                {
                    int at = rangeOffsets + s * 2 + rangeOffset + (c - start) * 2;
                    glyph = U16(font, at);
                    if (glyph != 0)
                        glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0)
                    into.Add(c);
            }
        }
    }

    private static void ReadFormat12(ReadOnlySpan<byte> font, int table, HashSet<int> into)
    {
        long groups = U32(font, table + 12);
        for (long g = 0; g < groups; g++)
        {
            int group = table + 16 + (int)g * 12;
            long start = U32(font, group), end = U32(font, group + 4), firstGlyph = U32(font, group + 8);
            for (long c = start; c <= end && c <= 0x10FFFF; c++)
            {
                if (firstGlyph + (c - start) != 0)
                    into.Add((int)c);
            }
        }
    }

    private static int U16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data[at..]);

    private static long U32(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data[at..]);
}
