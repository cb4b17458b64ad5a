using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Vantor.KeldraARPG1.Controls;

namespace KeldraSaga.Game.Tests.common;

/// <summary>The player closing the window over a scene that asks its leave question first.</summary>
internal static class WindowClosing
{
    /// <summary>Closes the window: the scene's question comes up over the stopped game, and the game does not quit.</summary>
    public static ConfirmDialog AsksFirst(TestHost host, Func<ConfirmDialog?> question, Func<bool> isRunning)
    {
        Assert.False(host.CloseWindow());
        var dialog = question()!;
        Assert.True(dialog.IsOpen);
        Assert.False(isRunning());
        Assert.False(Application.isQuitRequested);
        return dialog;
    }

    /// <summary>No takes the question away and the game runs on; then closing twice quits, the second time while it is up.</summary>
    public static void NoRunsOnAndASecondCloseQuits(TestHost host, ConfirmDialog dialog, Func<ConfirmDialog?> question, Func<bool> isRunning)
    {
        dialog.ButtonCancelClicked();
        host.StepSeconds(0.5f);
        Assert.Null(question());
        Assert.True(isRunning());
        Assert.False(Application.isQuitRequested);

        Assert.False(host.CloseWindow());
        Assert.True(host.CloseWindow());
        Assert.True(Application.isQuitRequested);
    }
}
