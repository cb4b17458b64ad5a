using Vantor.KeldraARPG1.Engine.Language;

namespace KeldraSaga.Game.Tests.common;

public class TextTableParserTests
{
    private static Dictionary<string, string> Parse(string text)
    {
        var entries = new Dictionary<string, string>();
        TextTableParser.ParseInto(text, entries);
        return entries;
    }

    [Theory]
    [InlineData("Title=Hello\nWorld", "title", "Hello\nWorld")]
    [InlineData("a=1\n\nb=2", "a", "1\n")]
    [InlineData("a=1\n", "a", "1")]
    [InlineData("a=1\r\n", "a", "1")]
    [InlineData("a=1\n\n", "a", "1\n")]
    [InlineData("a=b=c", "a", "b=c")]
    [InlineData("x=first\n=second", "x", "first\n=second")]
    [InlineData("Key.With-All_7= value kept  ", "key.with-all_7", " value kept  ")]
    [InlineData("a=1\n# a note for translators\nmore", "a", "1\nmore")]
    [InlineData("a=1\nDamage = 5 more\nb=2", "a", "1\nDamage = 5 more")]
    [InlineData("a=1\n2+2=4", "a", "1\n2+2=4")]
    [InlineData("a=1\n indented=still text", "a", "1\n indented=still text")]
    [InlineData("a=1\nWhat, she said, is the price=life?", "a", "1\nWhat, she said, is the price=life?")]
    [InlineData("dup=first\ndup=second", "dup", "first")]
    [InlineData("Title=Hello\r\nWorld\r\nnext=x", "title", "Hello\nWorld")]
    [InlineData("Title=Hello\rWorld\rnext=x", "title", "Hello\nWorld")]
    public void LinesBecomeEntries(string text, string key, string value)
    {
        Assert.Equal(value, Parse(text)[key]);
    }

    [Fact]
    public void LinesBeforeTheFirstEntryAreDropped()
    {
        var entries = Parse("stray line\n=also stray\nkey=v");
        Assert.Equal(["key"], entries.Keys);
        Assert.Equal("v", entries["key"]);
    }

    [Fact]
    public void CommentsAndTextWithEqualsSignsMakeNoEntries()
    {
        var entries = Parse("# header\na=1\n# between\nDamage = 5\n  Spaced Key  = x\n#b=2\nc=3");
        Assert.Equal(["a", "c"], entries.Keys);
        Assert.Equal("1\nDamage = 5\n  Spaced Key  = x", entries["a"]);
    }

    [Fact]
    public void NonAsciiSurvives()
    {
        Assert.Equal("Привет, 勇士", Parse("greeting=Привет, 勇士")["greeting"]);
    }
}
