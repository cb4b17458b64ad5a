/*
 * Shows one row of a job list and turns its button click into an event. The row never selects
 * itself: a click hands back the item and index from SetCurrentItem, and whoever handles it sets
 * IsSelected, whose setter redraws the highlight.
 */
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.Stats;
using Vantor.KeldraARPG1.Items.Base;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>One job on the mercenary board: its title, highlighted while selected.</summary>
public class MercenaryQuestSelectablePanel : BaseUI
{
    public delegate void OnItemButtonClickedDelegate(MercenaryQuestInfo? item, int itemIdx);

    public event OnItemButtonClickedDelegate? OnItemButtonClicked;

    public GameObject? imgHolderSelected;
    public Text? txtQuestTitle;
    public Button? btnRow;

    private bool _isSelected;

    public MercenaryQuestInfo? Item { get; private set; }

    public int ItemIdx { get; private set; }

    public bool IsSelected
    {
        get => _isSelected;
        set
        {
            _isSelected = value;
            UpdateSelected();
        }
    }

    protected override void Awake()
    {
        base.Awake();
        btnRow?.onClick.AddListener(OnButtonClick);
        // Matches _isSelected, which starts out false.
        SetActive(imgHolderSelected, false);
        UIHelper.InitComponentSfx(gameObject);
    }

    public void SetCurrentItem(MercenaryQuestInfo? item, int itemIdx)
    {
        Item = item;
        ItemIdx = itemIdx;
        SetText(txtQuestTitle, item?.Info?.QuestTitle);
        // A new job does not reset _isSelected, so the highlight is redrawn from whatever the flag
        // already holds.
        UpdateSelected();
        UIHelper.InitComponentSfx(gameObject);
    }

    public void OnButtonClick() => OnItemButtonClicked?.Invoke(Item, ItemIdx);

    public void UpdateSelected() => SetActive(imgHolderSelected, _isSelected);
}
