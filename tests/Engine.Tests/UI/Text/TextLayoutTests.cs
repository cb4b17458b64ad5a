using Keldra.Engine.UI;

namespace Keldra.Engine.Tests.UI;

/// <summary>With the estimated metrics a character is 0.55 of the size wide and a line 1.2 of the size tall.</summary>
public class TextLayoutTests
{
    private static readonly ITextMeasurer Metrics = EstimatedTextMeasurer.Instance;

    private static TextLayoutResult Lay(string text, float width, float height, TextSettings settings)
        => TextLayout.Build(TextMarkup.Parse(text, richText: true), width, height, settings, Metrics);

    [Fact]
    public void WrapsAtWordBoundariesAndDropsTheSpaceAtTheBreak()
    {
        // Size 20: 11 px a character, so 110 px hold ten characters.
        TextLayoutResult layout = Lay("alpha beta gamma", 110f, 200f, new TextSettings(20f));
        Assert.Equal(2, layout.LineCount);
        Assert.Equal(["alpha beta", "gamma"], layout.Runs.Select(r => r.Text));
        Assert.Equal([0f, 24f], layout.Runs.Select(r => r.Y));
    }

    [Fact]
    public void AWordLongerThanTheLineIsCutBetweenCharacters()
    {
        TextLayoutResult layout = Lay("abcdefghijkl", 55f, 200f, new TextSettings(20f));
        Assert.Equal(["abcde", "fghij", "kl"], layout.Runs.Select(r => r.Text));
    }

    [Fact]
    public void LinesAreCentredAndTheBlockSitsInTheMiddle()
    {
        TextLayoutResult layout = Lay("ab", 100f, 100f, new TextSettings(20f, TextAnchor.MiddleCenter));
        LaidRun run = Assert.Single(layout.Runs);
        Assert.Equal((100f - 22f) / 2f, run.X, 3);
        Assert.Equal((100f - 24f) / 2f, run.Y, 3);
    }

    [Fact]
    public void MarkupRunsKeepTheirOwnPlaceOnTheLine()
    {
        TextLayoutResult layout = Lay("<color=#ff0000>ab</color>cd", 200f, 100f, new TextSettings(20f));
        Assert.Equal([0f, 22f], layout.Runs.Select(r => r.X));
        Assert.NotNull(layout.Runs[0].Color);
        Assert.Null(layout.Runs[1].Color);
    }

    [Fact]
    public void TruncationHidesLinesThatDoNotFitFullyAndEndsTheLastShownWithAnEllipsis()
    {
        TextLayoutResult layout = Lay("one\ntwo\nthree", 200f, 50f, new TextSettings(20f));
        Assert.Equal(3, layout.LineCount);
        Assert.Equal(["one", "two\u2026"], layout.Runs.Select(r => r.Text));
        Assert.Equal(["one", "two", "three"], Lay("one\ntwo\nthree", 200f, 80f, new TextSettings(20f)).Runs.Select(r => r.Text));
    }

    [Fact]
    public void ALabelTooLongForItsOneLineIsCutWithAnEllipsisThatFits()
    {
        const float width = 150f;
        TextLayoutResult layout = Lay("Intelligenza straordinaria", width, 26f, new TextSettings(20f));
        LaidRun shown = Assert.Single(layout.Runs);
        Assert.EndsWith("\u2026", shown.Text);
        Assert.True(shown.X + shown.Width <= width + 0.01f, shown.Text + " is wider than its box");
        Assert.StartsWith(shown.Text[..^1].TrimEnd(), "Intelligenza straordinaria");
    }

    [Theory]
    [InlineData("我们走吧。敌人就在前面！", "。", "！")]
    [InlineData("他说：「快跑」，然后消失了。", "，", "」")]
    public void ChineseBreaksBetweenCharactersWithPunctuationKeptOnItsSide(string text, string closing, string bracket)
    {
        TextLayoutResult layout = Lay(text, 90f, 400f, new TextSettings(20f));
        Assert.True(layout.LineCount > 1);
        var lines = layout.Runs.GroupBy(r => r.Y).Select(g => string.Concat(g.Select(r => r.Text))).ToList();
        Assert.Equal(text, string.Concat(lines));
        Assert.All(lines.Skip(1), line => Assert.False(line.StartsWith(closing) || line.StartsWith(bracket) || line.StartsWith("！"), line));
        Assert.All(lines, line => Assert.False(line.EndsWith("「"), line));
    }

    [Fact]
    public void FrenchPunctuationStaysWithItsWordAcrossANarrowNoBreakSpace()
    {
        TextLayoutResult layout = Lay("Attention\u202F! Vraiment\u202F?", 160f, 400f, new TextSettings(20f));
        var lines = layout.Runs.GroupBy(r => r.Y).Select(g => string.Concat(g.Select(r => r.Text)).Trim()).ToList();
        Assert.Equal(["Attention\u202F!", "Vraiment\u202F?"], lines);
    }

    [Theory]
    [InlineData("short", 400f, 60f, 40)]
    [InlineData("a much longer line of text", 200f, 30f, 13)]
    [InlineData("a much longer line of text that wraps", 200f, 60f, 20)]
    [InlineData("nothing fits in here at all, not even small", 10f, 10f, 10)]
    public void BestFitPicksTheLargestSizeThatFits(string text, float width, float height, int expected)
    {
        var settings = new TextSettings(24f, BestFit: true, MinSize: 10, MaxSize: 40);
        Assert.Equal(expected, Lay(text, width, height, settings).FontSize);
    }
}
