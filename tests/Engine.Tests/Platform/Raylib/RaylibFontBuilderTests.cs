using Keldra.Engine.UI;
using RL = Raylib_cs;

namespace Keldra.Engine.Tests.Rendering;

public unsafe class RaylibFontBuilderTests
{
    private static Dictionary<int, int> Advances(List<int> codepoints)
    {
        (nint glyphs, int count) = RaylibFontBuilder.Load(Font.ShippedFile(Font.RegularFile), 32, codepoints)!.Value;
        var glyph = (RL.GlyphInfo*)glyphs;
        var advances = Enumerable.Range(0, count).ToDictionary(i => codepoints[i], i => glyph[i].AdvanceX);
        RL.Raylib.UnloadFontData(glyph, count);
        return advances;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void NoBreakAndThinSpacesTakeTheWidthOfTheSpace(bool withSpace)
    {
        List<int> codepoints = withSpace ? [' ', 0xA0, 0x2009, 0x202F, 'A'] : [0xA0, 0x2009, 0x202F, 'A'];
        int space = Advances([' '])[' '];
        var advances = Advances(codepoints);
        Assert.True(space > 0);
        Assert.Equal(space, advances[0xA0]);
        Assert.InRange(advances[0x202F], 1, space - 1);
        Assert.InRange(advances[0x2009], 1, space - 1);
        Assert.True(advances['A'] > space);
    }
}
