using Keldra.Engine.UI;

namespace Vantor.KeldraARPG1.Controls;

/// <summary>Asks the player to rate the game; the answer is read once the window has hidden.</summary>
public class MainReviewDialog : BaseUIWindow
{
    public delegate void MainReviewDialogClosedDelegate();

    public event MainReviewDialogClosedDelegate? MainReviewDialogClosed;

    public MainReviewDialogResults DialogResult;
    public Button? btnYes;
    public Button? btnNo;
    public Button? btnLater;

    protected override void Awake()
    {
        base.Awake();
        Connect(btnYes, () => Answer(MainReviewDialogResults.Yes));
        Connect(btnNo, () => Answer(MainReviewDialogResults.No));
        Connect(btnLater, () => Answer(MainReviewDialogResults.Later));
    }

    public override void Show(bool instant)
    {
        base.Show(instant);
        DialogResult = MainReviewDialogResults.Later;
    }

    public void Answer(MainReviewDialogResults answer)
    {
        DialogResult = answer;
        Hide();
    }

    public override void WindowTransitionCompleted(UIWindow win, VisualState state)
    {
        if (state == VisualState.Hidden)
            MainReviewDialogClosed?.Invoke();
    }
}
