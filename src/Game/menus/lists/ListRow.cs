using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>
/// One row of a list panel: the item it shows, its index in the list, and a selection flag whose highlight
/// is visible exactly while the flag is set. The row's button reports a click with the row's item and index.
/// </summary>
public abstract class ListRow<TItem> : SelectableUI where TItem : class
{
    public delegate void OnItemButtonClickedDelegate(TItem? item, int itemIdx);

    public event OnItemButtonClickedDelegate? OnItemButtonClicked;

    /// <summary>The row's button; a click raises <see cref="OnItemButtonClicked"/>.</summary>
    public Button? button;

    public TItem? Item { get; private set; }

    public int ItemIdx { get; private set; }

    /// <summary>The image shown while the row is selected.</summary>
    protected abstract Image? SelectedHighlight { get; }

    protected override void Awake()
    {
        base.Awake();
        if (button != null)
            AddButtonOnClickListener(button, OnButtonClick);
        InitGUI();
    }

    /// <summary>At the row's creation: the highlight hidden and the row's sounds switched by the sound setting.</summary>
    public virtual void InitGUI()
    {
        try
        {
            SetActive(SelectedHighlight, false);
            UIHelper.InitComponentSfx(gameObject);
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    /// <summary>Stores the item and its index first, then fills the widgets; a failure leaves the row as far as it got.</summary>
    public void SetCurrentItem(TItem? item, int itemIdx)
    {
        Item = item;
        ItemIdx = itemIdx;
        try
        {
            Fill(item);
            UpdateSelected();
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    /// <summary>Fills the row's widgets from its item.</summary>
    protected abstract void Fill(TItem? item);

    public void UpdateSelected() => SetActive(SelectedHighlight, IsSelected);

    protected override void ShowSelection() => UpdateSelected();

    public void OnButtonClick() => OnItemButtonClicked?.Invoke(Item, ItemIdx);
}
