using RL = Raylib_cs;

namespace Keldra.Engine.UI;

/// <summary>
/// A font loaded at one pixel size, with its glyphs found by code point. It is also what the interface's cached
/// triangles name as their texture when they are glyphs of this font.
/// </summary>
internal sealed unsafe class RaylibFontAtlas
{
    private readonly Dictionary<int, int> _indexOf = [];
    private readonly int _fallback;

    public RaylibFontAtlas(RL.Font font)
    {
        Font = font;
        for (int i = 0; i < font.GlyphCount; i++)
            _indexOf.TryAdd(font.Glyphs[i].Value, i);
        _fallback = _indexOf.GetValueOrDefault('?');
    }

    public RL.Font Font { get; }

    public uint TextureId => Font.Texture.Id;

    public bool Has(int codepoint) => _indexOf.ContainsKey(codepoint);

    /// <summary>The glyph drawn for a code point: its own, or the question mark's when the font lacks it.</summary>
    public int IndexOf(int codepoint) => _indexOf.TryGetValue(codepoint, out int index) ? index : _fallback;
}
