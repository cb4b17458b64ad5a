/*
 * Shows one consumable and forwards clicks on its buttons together with that item and its index.
 * The owner calls SetCurrentItem on each change of selection and subscribes to the two events; the
 * panel itself neither uses nor drops anything.
 */
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Items.Base;

namespace Vantor.KeldraARPG1.Controls;

/// <summary>The selected consumable: its name, what it does, and the use and drop buttons; hidden without an item.</summary>
public class InventoryDetailsPanel : BaseUI
{
    public delegate void ItemActionDelegate(GameCardItem item, int index);

    public event ItemActionDelegate? ButtonUseClicked;
    public event ItemActionDelegate? ButtonDropClicked;

    public Text? txtName;
    public Text? txtDescription;
    public Image? imgIcon;
    public Button? btnUse;
    public Button? btnDrop;

    public GameCardItem? CurrentItem { get; private set; }

    public int CurrentIndex { get; private set; } = -1;

    protected override void Awake()
    {
        base.Awake();
        // The lambda reads the event at the moment of the click, so handlers subscribed after
        // Awake are called as well.
        btnUse?.onClick.AddListener(() => Forward(ButtonUseClicked));
        btnDrop?.onClick.AddListener(() => Forward(ButtonDropClicked));
    }

    public void SetCurrentItem(GameCardItem? item, int index)
    {
        CurrentItem = item;
        CurrentIndex = index;
        // Without an item the panel hides and returns early, leaving the old texts in place
        // unseen.
        gameObject.SetActive(item != null);
        if (item == null)
            return;
        SetText(txtName, item.GetCardName());
        SetText(txtDescription, item.GetCardText());
        if (imgIcon != null)
            imgIcon.sprite = Engine.LevelPrefabs.GetItemIcon(item);
    }

    private void Forward(ItemActionDelegate? action)
    {
        if (CurrentItem != null)
            action?.Invoke(CurrentItem, CurrentIndex);
    }
}
