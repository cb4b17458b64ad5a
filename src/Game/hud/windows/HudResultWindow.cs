using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Items.Base;

namespace Vantor.KeldraARPG1.Controls;

/// <summary>
/// A panel holding a window of the kit whose answer the map acts on: shown by <see cref="Show"/>, it reports
/// once, after its hide transition, with whatever the player chose.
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
        btnClose?.onClick.AddListener(Hide);
    }

    public virtual void Show()
    {
        gameObject.SetActive(true);
        isWindowVisible = true;
        Win?.Show();
    }

    public void Hide() => Win?.Hide();

    public void WindowTransitionCompleted(UIWindow window, VisualState state)
    {
        if (state != VisualState.Hidden || !isWindowVisible)
            return;
        isWindowVisible = false;
        RaiseClosed();
    }

    /// <summary>Raises the window's own closed event with its result.</summary>
    protected abstract void RaiseClosed();
}
