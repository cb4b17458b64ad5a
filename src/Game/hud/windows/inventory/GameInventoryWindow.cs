using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Controls;

/// <summary>
/// The hero's consumables during play, grouped by kind, with the selected one's use and drop buttons; what
/// using or dropping does is the map's. It reports its closing once per opening, after its hide transition.
/// </summary>
public class GameInventoryWindow : BaseUIWindow
{
    public delegate void GameInventoryWindowClosedDelegate(GameInventoryWindow dlg);

    public event GameInventoryWindowClosedDelegate? GameInventoryWindowClosed;

    public InventoryListPanel? listPanel;
    public InventoryDetailsPanel? detailsPanel;
    public Button? btnClose;

    private bool isWindowVisible;

    public IReadOnlyList<GameCardItem> items => listPanel?.Items ?? [];

    protected override void Awake()
    {
        base.Awake();
        if (listPanel != null)
            listPanel.OnItemSelected += (item, index) => detailsPanel?.SetCurrentItem(item, index);
        if (detailsPanel != null)
        {
            detailsPanel.ButtonUseClicked += Use;
            detailsPanel.ButtonDropClicked += Drop;
            detailsPanel.SetCurrentItem(null, -1);
        }
        Connect(btnClose, () => Hide());
    }

    public override void Show(bool instant)
    {
        isWindowVisible = true;
        base.Show(instant);
    }

    /// <summary>The slot's items ordered by kind (items of one kind keep their order), the first selected.</summary>
    public void LoadItems()
    {
        try
        {
            var sorted = (Common.KDContext.Items ?? []).OrderBy(i => i.ItemType).ToList();
            listPanel?.SetItems(sorted);
            listPanel?.SelectFirstItem();
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    public override void WindowTransitionCompleted(UIWindow win, VisualState state)
    {
        if (state != VisualState.Hidden || !isWindowVisible)
            return;
        isWindowVisible = false;
        GameInventoryWindowClosed?.Invoke(this);
    }

    private void Use(GameCardItem item, int index)
    {
        var scene = GameScene.Instance;
        try
        {
            if (scene != null && scene.UseInventoryItem(item))
                Hide();
            else
                LoadItems();
        }
        catch (Exception ex)
        {
            scene?.HandleException(ex);
        }
    }

    private void Drop(GameCardItem item, int index)
    {
        var scene = GameScene.Instance;
        try
        {
            scene?.DropInventoryItem(item);
            LoadItems();
        }
        catch (Exception ex)
        {
            scene?.HandleException(ex);
        }
    }
}
