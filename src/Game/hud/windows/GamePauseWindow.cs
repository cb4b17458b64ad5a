using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Controls;

/// <summary>The pause menu: resume, settings, exit, abandon or restart the quest, abandon the act; it reports the choice once hidden.</summary>
public class GamePauseWindow : BaseUIWindow
{
    public enum GamePausedDialogResults
    {
        None = 0,
        ExitGame = 1,
        AbandonQuest = 2,
        Settings = 3,
        RestartQuest = 4,
        AbandonAct = 5,
    }

    public delegate void GamePauseWindowClosedDelegate(GamePauseWindow window, GamePausedDialogResults result);

    public event GamePauseWindowClosedDelegate? GamePauseWindowClosed;

    public Button? btnResume;
    public Button? btnSettings;
    public Button? btnExitGame;
    public Button? btnAbandonQuest;
    public Button? btnRestartQuest;
    public Button? btnAbandonAct;
    public Text? txtButtonExitGame;

    public GamePausedDialogResults DialogResult;

    private bool isDialogOpen;

    protected override void Awake()
    {
        base.Awake();
        Connect(btnResume, () => Close(GamePausedDialogResults.None));
        Connect(btnSettings, () => Close(GamePausedDialogResults.Settings));
        Connect(btnExitGame, () => Close(GamePausedDialogResults.ExitGame));
        Connect(btnAbandonQuest, () => Close(GamePausedDialogResults.AbandonQuest));
        Connect(btnRestartQuest, () => Close(GamePausedDialogResults.RestartQuest));
        Connect(btnAbandonAct, () => Close(GamePausedDialogResults.AbandonAct));
    }

    /// <summary>Abandoning is offered only in a side quest, restarting only outside one, abandoning the act only while acts are replayed.</summary>
    public override void Show()
    {
        DialogResult = GamePausedDialogResults.None;
        bool side = KDContext.IsPlayingSideQuest();
        SetActive(btnAbandonQuest, side);
        SetActive(btnRestartQuest, !side);
        SetActive(btnAbandonAct, KDContext.IsReplayActs && !side);
        isDialogOpen = true;
        base.Show();
    }

    public void SetBaseLocation(bool isBaseLocation)
        => SetText(txtButtonExitGame, Engine.Language.KUIRes.GetString(isBaseLocation ? "hudSaveExit" : "hudExitGame"));

    public override void WindowTransitionCompleted(UIWindow win, VisualState state)
    {
        if (state != VisualState.Hidden || !isDialogOpen)
            return;
        isDialogOpen = false;
        GamePauseWindowClosed?.Invoke(this, DialogResult);
    }

    private void Close(GamePausedDialogResults result)
    {
        DialogResult = result;
        Hide();
    }
}
