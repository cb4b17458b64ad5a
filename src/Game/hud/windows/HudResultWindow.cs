using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Controls;

/// <summary>
/// A panel holding a window of the kit whose answer the map acts on: shown by <see cref="Show"/>, it reports
/// once per opening, after its hide transition, with whatever the player chose, however many hidden
/// notifications follow. A failure while opening reports at once, so the caller is never left waiting.
/// </summary>
public abstract class HudResultWindow : BaseUI
{
    public BaseUIWindow? Win;
    public Button? btnClose;

    protected bool isWindowVisible;

    public bool IsOpen => Win != null && Win.IsOpen;

    protected override void Awake()
    {
        base.Awake();
        Win ??= GetComponentInChildren<BaseUIWindow>(true);
        Win?.onTransitionComplete.AddListener(WindowTransitionCompleted);
        btnClose?.onClick.AddListener(ButtonCloseClicked);
    }

    public virtual void Show()
    {
        try
        {
            ResetResult();
            isWindowVisible = true;
            gameObject.SetActive(true);
            Fill();
            Win?.Show();
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "Error opening dialog");
            isWindowVisible = false;
            RaiseClosed();
        }
    }

    public void Hide() => Win?.Hide();

    public virtual void ButtonCloseClicked()
    {
        ResetResult();
        Hide();
    }

    public void WindowTransitionCompleted(UIWindow window, VisualState state)
    {
        if (state != VisualState.Hidden || !isWindowVisible)
            return;
        isWindowVisible = false;
        RaiseClosed();
    }

    /// <summary>Sets the window's result back to none.</summary>
    protected abstract void ResetResult();

    /// <summary>Fills the window's content before it shows.</summary>
    protected virtual void Fill()
    {
    }

    /// <summary>Raises the window's own closed event with its result.</summary>
    protected abstract void RaiseClosed();
}
