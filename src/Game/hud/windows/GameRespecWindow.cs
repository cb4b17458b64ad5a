using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Controls;

/// <summary>The trainer's offer to reset attribute points, spell points or both; the choices and prices come with the window's own code.</summary>
public class GameRespecWindow : HudResultWindow
{
    public delegate void WindowClosedDelegate(GameRespecWindow window, KDConsts.GameRespecResults result);

    public event WindowClosedDelegate? WindowClosed;

    public KDConsts.GameRespecResults Result { get; private set; }

    public override void Show()
    {
        Result = KDConsts.GameRespecResults.None;
        base.Show();
    }

    protected override void RaiseClosed() => WindowClosed?.Invoke(this, Result);
}
