namespace Vantor.KeldraARPG1.Controls;

/// <summary>The mercenary board's list of jobs; the jobs and their acceptance come with the window's own code.</summary>
public class GameMercenaryWindow : HudResultWindow
{
    public delegate void MercenaryBoardWindowClosedDelegate(GameMercenaryWindow window);

    public event MercenaryBoardWindowClosedDelegate? MercenaryBoardWindowClosed;

    protected override void RaiseClosed() => MercenaryBoardWindowClosed?.Invoke(this);
}
