using Keldra.Engine.Core;
using Keldra.Engine.UI;

namespace Keldra.Engine.Tests.UI;

public class TextMarkupTests
{
    /// <summary>Runs written as "text|colour|b" joined by "¦": colour empty for the widget's own, b for bold.</summary>
    [Theory]
    [InlineData("plain text", "plain text||")]
    [InlineData("<color=#ff0000>red</color> rest", "red|#FF0000FF|¦ rest||")]
    [InlineData("<color=#8b846bFF>Gold: </color><color=#f0c000>120</color>", "Gold: |#8B846BFF|¦120|#F0C000FF|")]
    [InlineData("<b><color=#ff8b07FF>Aldric</color></b>: hello", "Aldric|#FF8B07FF|b¦: hello||")]
    [InlineData("<color=#00ff00>a<color=#0000ff>b</color>c</color>", "a|#00FF00FF|¦b|#0000FFFF|¦c|#00FF00FF|")]
    [InlineData("<b>bold <color=#ffffff80>faint</color></b>", "bold ||b¦faint|#FFFFFF80|b")]
    [InlineData("<i>kept</i>", "<i>kept</i>||")]
    [InlineData("<color=#zzz>bad</color>", "<color=#zzz>bad</color>||")]
    [InlineData("stray </b> and </color>", "stray </b> and </color>||")]
    [InlineData("<b>never closed", "never closed||b")]
    [InlineData("a < b > c", "a < b > c||")]
    [InlineData("2 <3 <b>x</b>", "2 <3 ||¦x||b")]
    public void ReadsColourAndBoldMarkup(string text, string expected)
    {
        string actual = string.Join("¦", TextMarkup.Parse(text, richText: true).Select(Describe));
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void PlainModeShowsTagsAsTyped()
    {
        List<TextRun> runs = TextMarkup.Parse("<b>Bob</b>", richText: false);
        Assert.Equal("<b>Bob</b>||", Assert.Single(runs.Select(Describe)));
    }

    [Fact]
    public void StripLeavesOnlyTheVisibleText()
        => Assert.Equal("Gold: 120 <i>", TextMarkup.Strip("<color=#8b846b>Gold: </color><b>120</b> <i>"));

    private static string Describe(TextRun run)
        => $"{run.Text}|{(run.Color is { } c ? "#" + c.ToHtml() : "")}|{(run.Bold ? "b" : "")}";
}
