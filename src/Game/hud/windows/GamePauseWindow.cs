/*
 * Turns a click in the pause menu into a result that is reported only after the window has gone.
 * Show decides which quest and act buttons apply and fits the window to them. The click handlers
 * go through Close, which stores DialogResult and starts hiding; WindowTransitionCompleted then
 * reads the field and raises GamePauseWindowClosed. DialogResult is thus the only link between the
 * click and the report.
 */
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine.Language;

namespace Vantor.KeldraARPG1.Controls;

/// <summary>
/// The pause menu: resume, settings, exit, abandon or restart the quest, abandon the act. It reports the
/// choice when its hide transition has ended.
/// </summary>
public class GamePauseWindow : BaseUIWindow
{
    public enum GamePausedDialogResults
    {
        /// <summary>
        /// Also what the resume button reports, so listeners get it as the plain return to the
        /// game.
        /// </summary>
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

    /// <summary>
    /// Height added to the button column's to give the window's.
    /// </summary>
    private const float TitleAndMargins = 160f;

    protected override void Awake()
    {
        base.Awake();
        Connect(btnResume, ButtonCloseClicked);
        Connect(btnSettings, ButtonSettingsClicked);
        Connect(btnExitGame, ButtonExitGameClicked);
        Connect(btnAbandonQuest, ButtonAbandonQuestClicked);
        Connect(btnRestartQuest, ButtonRestartQuestClicked);
        Connect(btnAbandonAct, ButtonAbandonActClicked);
    }

    /// <summary>Abandoning is offered only in a side quest, restarting only outside one, abandoning the act only while acts are replayed.</summary>
    public override void Show(bool instant)
    {
        // Runs outside the try, so a failure while choosing the buttons is logged and does not
        // undo the showing. The buttons must be switched before FitToButtons, which counts only
        // active ones.
        base.Show(instant);
        try
        {
            bool side = KDContext.IsPlayingSideQuest();
            SetActive(btnAbandonQuest, side);
            SetActive(btnRestartQuest, !side);
            SetActive(btnAbandonAct, KDContext.IsReplayActs && !side);
            FitToButtons();
        }
        catch (Exception ex)
        {
            Keldra.Engine.Core.Debug.LogError("Error: " + ex.Message);
        }
    }

    /// <summary>The window is as tall as the buttons it shows, with room for the title above them.</summary>
    private void FitToButtons()
    {
        // The column is found as the parent of the resume button; without that button, or with a
        // parent that is not a RectTransform, the sizes stay as they are.
        if (btnResume?.transform.parent is not RectTransform column || transform is not RectTransform window)
            return;
        var layout = column.GetComponent<VerticalLayoutGroup>();
        float spacing = layout != null ? layout.spacing : 0f;
        // Starts one gap below zero because each active child adds its height plus a gap, though n
        // children have only n - 1 gaps. Three children of height 60 with spacing 10 give -10 + 3
        // * 70 = 200, and a window 360 high.
        float content = -spacing;
        for (int i = 0; i < column.childCount; i++)
        {
            var child = column.GetChild(i);
            if (child.gameObject.activeSelf)
                content += (child.GetComponent<LayoutElement>()?.preferredHeight ?? 0f) + spacing;
        }
        // With no active child the sum is still -spacing, which must not become a negative height.
        content = MathF.Max(content, 0f);
        column.sizeDelta = new System.Numerics.Vector2(column.sizeDelta.X, content);
        window.sizeDelta = new System.Numerics.Vector2(window.sizeDelta.X, content + TitleAndMargins);
    }

    public void SetBaseLocation(bool isBaseLocation)
        => SetText(txtButtonExitGame, KRes.GetString(isBaseLocation ? "gameSaveExit" : "gameExitGame"));

    public void ButtonExitGameClicked() => Close(GamePausedDialogResults.ExitGame);

    public void ButtonAbandonQuestClicked() => Close(GamePausedDialogResults.AbandonQuest);

    public void ButtonSettingsClicked() => Close(GamePausedDialogResults.Settings);

    public void ButtonCloseClicked() => Close(GamePausedDialogResults.None);

    public void ButtonRestartQuestClicked() => Close(GamePausedDialogResults.RestartQuest);

    public void ButtonAbandonActClicked() => Close(GamePausedDialogResults.AbandonAct);

    public override void WindowTransitionCompleted(UIWindow win, VisualState state)
    {
        // Other states are ignored, so listeners are not called when the window finishes
        // appearing.
        if (state == VisualState.Hidden)
            GamePauseWindowClosed?.Invoke(this, DialogResult);
    }

    private void Close(GamePausedDialogResults result)
    {
        // Set before Hide, since the end of the transition reads the field; a hide completing at
        // once would otherwise report the earlier choice.
        DialogResult = result;
        Hide();
    }
}
