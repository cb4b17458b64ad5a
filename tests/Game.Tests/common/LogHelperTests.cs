using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Utilities;

namespace KeldraSaga.Game.Tests.common;

public class LogHelperTests
{
    [Fact]
    public void NonFatalFailureWritesTheMessageThenTheFailureToTheErrorLog()
    {
        using var log = new LogCapture();
        LogHelper.LogException(new InvalidOperationException("boom"), "Error: saving", false);
        Assert.Equal(2, log.Lines.Count);
        Assert.Equal((LogType.Error, "Error: saving"), log.Lines[0]);
        Assert.Equal(LogType.Error, log.Lines[1].Type);
        Assert.StartsWith("NON FATAL ERROR: System.InvalidOperationException: boom", log.Lines[1].Text);
    }

    [Fact]
    public void FatalFailureGoesToTheExceptionLogAndDebugLinesNowhere()
    {
        using var log = new LogCapture();
        LogHelper.LogDebug("hidden");
        LogHelper.LogException(new InvalidOperationException("boom"));
        Assert.Equal(LogType.Exception, Assert.Single(log.Lines).Type);
    }

    [Theory]
    [InlineData("plain", "\"plain\"")]
    [InlineData("a\"b\\c", "\"a\\\"b\\\\c\"")]
    [InlineData("x\nError: forged", "\"x\\nError: forged\"")]
    [InlineData("\u001b[31mred\r\t", "\"\\u001b[31mred\\r\\t\"")]
    [InlineData("a\u2028b\u0085c\u202ed", "\"a\\u2028b\\u0085c\\u202ed\"")]
    [InlineData("Светлана 林", "\"Светлана 林\"")]
    [InlineData(null, "null")]
    public void QuotedNamesCannotBreakOrForgeALogLine(string? name, string expected)
    {
        Assert.Equal(expected, LogHelper.Quote(name));
    }

    [Fact]
    public void ALoneSurrogateIsEscapedWhileAPairStays()
    {
        Assert.Equal("\"lone\\ud800 pair\ud83d\ude00\"", LogHelper.Quote("lone" + (char)0xd800 + " pair\ud83d\ude00"));
    }

    [Fact]
    public void ARefusedSlotIdIsQuotedInTheErrorLog()
    {
        using var log = new LogCapture();

        Assert.Null(Vantor.KeldraARPG1.Domain.Status.SlotFiles.FileNameOf("id\n--> Error saving slot: \"forged\""));

        var line = Assert.Single(log.Of(LogType.Error));
        Assert.Equal("Refused slot id \"id\\n--> Error saving slot: \\\"forged\\\"\": not a slot id", line);
    }
}
