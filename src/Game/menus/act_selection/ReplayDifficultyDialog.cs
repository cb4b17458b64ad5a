/*
 * Lets the player pick a replay difficulty and reports the answer by an event. Awake connects the
 * buttons; Show clears the last answer and fills the texts. A difficulty button stores its result
 * through Answer and hides the window, while Cancel only hides it. The event is raised once the
 * hiding has completed, so listeners hear nothing at the click itself.
 */
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Engine.Language;

namespace Vantor.KeldraARPG1.Controls;

/// <summary>Asks at which difficulty an act is replayed; closing it any other way than by a difficulty answers None.</summary>
public class ReplayDifficultyDialog : BaseUIWindow
{
    public delegate void ReplayDifficultyDialogClosedDelegate(ReplayDifficultyDialogResults result);

    public event ReplayDifficultyDialogClosedDelegate? ReplayDifficultyDialogClosed;

    public ReplayDifficultyDialogResults DialogResult;
    public Text? txtDifficultyNormal;
    public Text? txtDifficultyHardcore;
    public Text? txtDifficultyNightmare;
    public Text? txtDifficultyEasy;
    public Button? btnNormal;
    public Button? btnHardcore;
    public Button? btnNightmare;
    public Button? btnEasy;
    public Button? btnCancel;

    protected override void Awake()
    {
        base.Awake();
        Connect(btnNormal, ButtonNormalClicked);
        Connect(btnHardcore, ButtonHardcoreClicked);
        Connect(btnNightmare, ButtonNightmareClicked);
        Connect(btnEasy, ButtonEasyClicked);
        Connect(btnCancel, Hide);
    }

    public override void Show(bool instant)
    {
        base.Show(instant);
        // A reused dialog would otherwise report the last choice again: Hardcore once, then
        // Cancel, would answer Hardcore.
        DialogResult = ReplayDifficultyDialogResults.None;
        SetText(txtDifficultyNormal, KRes.GetString("gamedifficultynormal"));
        SetText(txtDifficultyHardcore, KRes.GetString("gamedifficultyhardcore"));
        SetText(txtDifficultyNightmare, KRes.GetString("gamedifficultynightmare"));
        SetText(txtDifficultyEasy, KRes.GetString("gamedifficultyeasy"));
    }

    public void ButtonNormalClicked() => Answer(ReplayDifficultyDialogResults.Normal);

    public void ButtonHardcoreClicked() => Answer(ReplayDifficultyDialogResults.Hardcore);

    public void ButtonNightmareClicked() => Answer(ReplayDifficultyDialogResults.Nightmare);

    public void ButtonEasyClicked() => Answer(ReplayDifficultyDialogResults.Easy);

    private void Answer(ReplayDifficultyDialogResults answer)
    {
        // Stored before Hide, because WindowTransitionCompleted reads it when the window is
        // hidden.
        DialogResult = answer;
        Hide();
    }

    public override void WindowTransitionCompleted(UIWindow win, VisualState state)
    {
        // Other transitions, such as the window having opened, must not count as an answer.
        if (state == VisualState.Hidden)
            ReplayDifficultyDialogClosed?.Invoke(DialogResult);
    }
}
