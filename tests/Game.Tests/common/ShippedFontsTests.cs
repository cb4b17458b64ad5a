using System.Text;
using Keldra.Engine.Core;
using Keldra.Engine.UI;

namespace KeldraSaga.Game.Tests.common;

public class ShippedFontsTests
{
    private static readonly TrueTypeCharacterMap Regular = TrueTypeCharacterMap.Read(Font.ShippedFile(Font.RegularFile));
    private static readonly TrueTypeCharacterMap Bold = TrueTypeCharacterMap.Read(Font.ShippedFile(Font.BoldFile));
    private static readonly TrueTypeCharacterMap Fallback = TrueTypeCharacterMap.Read(Font.ShippedFile(Font.FallbackFile));

    private static bool Drawable(int codepoint) => Fallback.Contains(codepoint) || (Regular.Contains(codepoint) && Bold.Contains(codepoint));

    public static TheoryData<string> LanguageFiles()
    {
        var data = new TheoryData<string>();
        string root = Path.Combine(Application.dataPath, "Lang");
        foreach (string file in Directory.EnumerateFiles(root, "*.txt", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            data.Add(Path.GetRelativePath(root, file));
        return data;
    }

    [Theory]
    [MemberData(nameof(LanguageFiles))]
    public void EveryCharacterOfATextTableHasAGlyph(string file)
    {
        string text = File.ReadAllText(Path.Combine(Application.dataPath, "Lang", file));
        var missing = text.EnumerateRunes()
            .Where(r => r.Value >= 32 && !Drawable(r.Value))
            .Select(r => $"U+{r.Value:X4} '{r}'")
            .Distinct()
            .ToList();
        Assert.True(missing.Count == 0, file + " has characters no shipped font draws: " + string.Join(", ", missing));
    }

    [Fact]
    public void TheFixedSetIsDrawnByTheLatinFaceInBothWeights()
    {
        var missing = FontGlyphs.FixedCodepoints.Where(c => c != 0xA0 && c != 0xAD && !(Regular.Contains(c) && Bold.Contains(c))).ToList();
        Assert.Empty(missing.Select(c => $"U+{c:X4}"));
    }

    [Theory]
    [InlineData("中文设置", true)]
    [InlineData("«Réglages» „Einstellungen“ ẞ № ¿Qué? ¡Sí!", true)]
    [InlineData("\U00013000", false)]
    public void TheFacesDrawChineseAndEveryLatinScriptShipped(string sample, bool drawn)
    {
        Assert.Equal(drawn, sample.EnumerateRunes().Where(r => r.Value > 32).All(r => Drawable(r.Value)));
    }

    [Fact]
    public void TheFontsAreShippedWithTheirLicences()
    {
        foreach (string face in new[] { Font.RegularFile, Font.BoldFile, Font.FallbackFile })
            Assert.True(File.Exists(Font.ShippedFile(face)), face);
        Assert.Contains("Bitstream", File.ReadAllText(Font.ShippedFile("DejaVuSans-LICENSE.txt")));
        Assert.Contains("Apache License", File.ReadAllText(Font.ShippedFile("DroidSansFallbackFull-LICENSE.txt")));
        Assert.Equal(Font.ShippedFile(Font.FallbackFile), Font.Default.fallbackPath);
    }
}
