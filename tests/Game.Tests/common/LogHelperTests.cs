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
}
