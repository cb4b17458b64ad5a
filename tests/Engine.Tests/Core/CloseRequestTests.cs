using Keldra.Engine.Core;
using Keldra.Engine.Platform;

namespace Keldra.Engine.Tests.Core;

/// <summary>Closing the window asks the game first; any handler may keep it open.</summary>
public class CloseRequestTests
{
    [Fact]
    public void WithoutHandlersOrWhenEveryHandlerAgreesTheWindowCloses()
    {
        using var host = new TestHost();
        Assert.True(Application.ConfirmCloseRequest());
        Application.wantsToQuit += () => true;
        Assert.True(Application.ConfirmCloseRequest());
    }

    [Fact]
    public void OneRefusalKeepsTheGameRunningAndEveryHandlerIsAsked()
    {
        using var host = new TestHost();
        int asked = 0;
        Application.wantsToQuit += () => { asked++; return false; };
        Application.wantsToQuit += () => { asked++; return true; };

        Assert.False(Application.ConfirmCloseRequest());
        Assert.Equal(2, asked);
        Assert.False(Application.isQuitRequested);
    }

    [Fact]
    public void AFailingHandlerIsLoggedAndDoesNotKeepTheWindowOpen()
    {
        using var host = new TestHost();
        var errors = new List<string>();
        Debug.Sink = (type, message) => { if (type is LogType.Exception or LogType.Error) errors.Add(message); };
        Application.wantsToQuit += () => throw new InvalidOperationException("broken handler");

        Assert.True(Application.ConfirmCloseRequest());
        Assert.Contains(errors, e => e.Contains("broken handler"));
    }

    [Fact]
    public void AFreshEngineForgetsTheHandlers()
    {
        using (new TestHost())
            Application.wantsToQuit += () => false;
        using var host = new TestHost();
        Assert.True(Application.ConfirmCloseRequest());
    }
}
