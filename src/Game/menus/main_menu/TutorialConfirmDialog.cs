using Keldra.Engine.UI;

namespace Vantor.KeldraARPG1.Controls;

/// <summary>Asks whether a new adventure plays the prologue again; the answer is read once the window has hidden.</summary>
public class TutorialConfirmDialog : BaseUIWindow
{
    public delegate void TutorialDialogClosedDelegate();

    public event TutorialDialogClosedDelegate? TutorialDialogClosed;

    public TutorialDialogResults DialogResult;
    public Button? btnYes;
    public Button? btnNo;
    public Button? btnCancel;

    protected override void Awake()
    {
        base.Awake();
        Connect(btnYes, () => Answer(TutorialDialogResults.Yes));
        Connect(btnNo, () => Answer(TutorialDialogResults.No));
        Connect(btnCancel, () => Answer(TutorialDialogResults.Cancel));
    }

    public override void Show(bool instant)
    {
        base.Show(instant);
        DialogResult = TutorialDialogResults.Cancel;
    }

    public void Answer(TutorialDialogResults answer)
    {
        DialogResult = answer;
        Hide();
    }

    public override void WindowTransitionCompleted(UIWindow win, VisualState state)
    {
        if (state == VisualState.Hidden)
            TutorialDialogClosed?.Invoke();
    }
}
