using Keldra.Engine.UI;

namespace KeldraSaga.Engine.Tests.UI.Text;

public class FontGlyphsTests
{
    [Fact]
    public void TheAtlasesFollowTheTextsOfTheLanguageInUse()
    {
        FontGlyphs.UseTexts(["设置=中文"]);
        Assert.True(FontGlyphs.Refresh());
        int version = FontGlyphs.Version;
        Assert.Contains('中', FontGlyphs.Codepoints);
        Assert.Contains('A', FontGlyphs.Codepoints);
        Assert.Contains(0x2116, FontGlyphs.Codepoints);

        FontGlyphs.UseTexts(["设置=中文"]);
        Assert.False(FontGlyphs.Refresh());

        FontGlyphs.UseTexts(["plain=English"]);
        Assert.True(FontGlyphs.Refresh());
        Assert.DoesNotContain('中', FontGlyphs.Codepoints);
        Assert.Equal(version + 1, FontGlyphs.Version);
        Assert.Equal(FontGlyphs.Codepoints.Order(), FontGlyphs.Codepoints);
    }

    [Fact]
    public void ACharacterDrawnThatTheAtlasLacksIsAddedOnce()
    {
        FontGlyphs.UseTexts([]);
        FontGlyphs.Refresh();
        FontGlyphs.Missing('龍');
        Assert.True(FontGlyphs.Refresh());
        Assert.Contains('龍', FontGlyphs.Codepoints);
        FontGlyphs.Missing('龍');
        FontGlyphs.Missing('A');
        Assert.False(FontGlyphs.Refresh());
    }
}
