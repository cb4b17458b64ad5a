namespace Vantor.KeldraARPG1.Controls;

/// <summary>The hero's bag over a paused map; the item grid and its use and drop buttons come with the window's own code.</summary>
public class GameInventoryWindow : HudResultWindow
{
    public delegate void GameInventoryWindowClosedDelegate(GameInventoryWindow window);

    public event GameInventoryWindowClosedDelegate? GameInventoryWindowClosed;

    public void LoadItems()
    {
    }

    protected override void RaiseClosed() => GameInventoryWindowClosed?.Invoke(this);
}
