namespace Vantor.KeldraARPG1.Items.Base;

/// <summary>A panel with a selection flag: setting the flag to a new value shows the matching look.</summary>
public abstract class SelectableUI : BaseUI
{
    private bool _isSelected;

    public bool IsSelected
    {
        get => _isSelected;
        set
        {
            if (_isSelected == value)
                return;
            _isSelected = value;
            ShowSelection();
        }
    }

    /// <summary>Shows the look of the current flag.</summary>
    protected abstract void ShowSelection();
}
