using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Engine.Stats;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>One act-5 level in the level list: "LEVEL 7", highlighted while selected, and locked (its button off, a padlock shown) until the level before it is completed.</summary>
public class Act5LevelsListItem : ListRow<Act5QuestInfo>
{
    public Text? txtLevelTitle;
    public Image? imgHolderSelected;
    public Image? imgHolderLocked;

    private bool _isLocked;

    protected override Image? SelectedHighlight => imgHolderSelected;

    public bool IsLocked
    {
        get => _isLocked;
        set
        {
            if (_isLocked == value)
                return;
            _isLocked = value;
            UpdateLocked();
        }
    }

    public override void InitGUI()
    {
        base.InitGUI();
        UpdateSelected();
        UpdateLocked();
    }

    protected override void Fill(Act5QuestInfo? item)
    {
        if (item == null)
            return;
        SetText(txtLevelTitle, Act5Texts.LevelTitle(item.QuestNumber));
        _isLocked = !item.IsEnabled;
        UpdateLocked();
    }

    /// <summary>A locked row shows its padlock and takes no click.</summary>
    public void UpdateLocked()
    {
        SetActive(imgHolderLocked, _isLocked);
        if (button != null)
            button.interactable = !_isLocked;
    }
}
