/*
 * Runs the act selection screen and starts the chosen act. Start wires the buttons, loads the
 * story acts and lets InitUI choose between the details of the current act and the panel for a
 * completed game. From there two paths lead into play: the confirm event of the details panel, and
 * a replay button followed by the difficulty dialog. Both end in BeginAndLoad, which begins the
 * act in KDContext and opens the loading scene. KDContext and its Slot carry the choice over to
 * the next scene.
 */
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Domain.Quests;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Online;
using Vantor.KeldraARPG1.Panels;

namespace Vantor.KeldraARPG1.Scenes;

/// <summary>
/// Between the menus and the maps: the four acts with the current one in detail and its start; once the story
/// is complete, the replay of any act at a chosen difficulty, the act-5 levels and the closing scene.
/// </summary>
public class ActSelectionScene : BaseUIScene
{
    public const string SceneName = "ActSelectionScene";
    public const string Act5SelectionScene = "Act5SelectionScene";
    public const string FinalGameScene = "FinalGameScene";
    public const float HighRatioScaler = 0.45f;
    /// <summary>
    /// The acts are numbered 1 to 4. The replay buttons and captions are separate fields for these
    /// four, so a change here needs changes there and in the scene builder.
    /// </summary>
    public const int StoryActs = 4;

    public ActListPanel? listPanel;
    public ActDetailsPanel? detailsPanel;
    public GameObject? gameCompletedPanel;
    public int replayingActNumber;
    public ReplayDifficultyDialog? replayDifficultyDlg;
    public List<GameActInfo> acts = [];
    public GameActInfo? currentAct;
    public Text? txtReplayAct1;
    public Text? txtReplayAct2;
    public Text? txtReplayAct3;
    public Text? txtReplayAct4;
    public Button? btnReplayAct1;
    public Button? btnReplayAct2;
    public Button? btnReplayAct3;
    public Button? btnReplayAct4;
    public Button? btnPlayAct5;
    public Button? btnWatchFinalScene;

    public override string? SceneMusic => KDConsts.Musics.MainMenu;

    public override float GetHighRatioScaler(string canvasName) => HighRatioScaler;

    public override float GetLowRatioScaler(string canvasName) => Templates.MenuLook.NarrowScreenMatch;

    protected override void Start()
    {
        base.Start();
        try
        {
            ConnectButtons();
            // Must come before InitUI, which passes acts to the list and currentAct to the details
            // panel.
            LoadActs();
            InitUI();
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
        // Stands after the catch so that it also runs when the setup failed and the error was
        // handled.
        KDHelper.CleanupMemory();
    }

    public void LoadActs()
    {
        acts = Enumerable.Range(1, StoryActs).Select(QuestsHelper.GetActInfo).ToList();
        // If no act is marked as current, act 1 is taken, so the details panel has an act to show.
        currentAct = acts.FirstOrDefault(a => a.IsCurrent) ?? acts[0];
    }

    /// <summary>
    /// Meant to run once for a scene: another call would subscribe the handlers again, and one
    /// click or one answer would then be handled twice.
    /// </summary>
    public void InitUI()
    {
        bool completed = KDContext.IsGameCompletedAct4;
        SetActive(gameCompletedPanel, completed);
        listPanel?.LoadItems(acts);
        if (completed)
        {
            // The details panel and the completed panel occupy the same place on the right, so one
            // is hidden when the other shows.
            SetActive(detailsPanel, false);
            var captions = new[] { txtReplayAct1, txtReplayAct2, txtReplayAct3, txtReplayAct4 };
            // The index counts from 0 and the acts from 1, so captions[1] gets the title for act
            // 2.
            for (int i = 0; i < captions.Length; i++)
                SetText(captions[i], ActTexts.Title("replayAct", i + 1));
        }
        else if (detailsPanel != null)
        {
            detailsPanel.ButtonConfirmClicked += DetailsPanel_ButtonConfirmClicked;
            // Filled before it is made visible, so the panel does not appear with empty texts.
            detailsPanel.SetCurrentItem(currentAct!);
            SetActive(detailsPanel, true);
        }
        if (replayDifficultyDlg != null)
            replayDifficultyDlg.ReplayDifficultyDialogClosed += ReplayDifficultyDlg_ReplayDifficultyDialogClosed;
    }

    private void ConnectButtons()
    {
        Connect(btnReplayAct1, ButtonReplayAct1Clicked);
        Connect(btnReplayAct2, ButtonReplayAct2Clicked);
        Connect(btnReplayAct3, ButtonReplayAct3Clicked);
        Connect(btnReplayAct4, ButtonReplayAct4Clicked);
        Connect(btnPlayAct5, ButtonPlayAct5Clicked);
        Connect(btnWatchFinalScene, ButtonWatchFinalSceneClicked);
    }

    private void Connect(Button? button, Action action)
    {
        // A button that is not set is skipped, and the others are still connected.
        if (button != null)
            AddButtonOnClickListener(button, action);
    }

    public override void ButtonBackClicked()
    {
        // While a dialog is open, Back does not leave the scene. The replay dialog is asked
        // through its own IsOpen, apart from the check for the base dialogs.
        if (replayDifficultyDlg != null && replayDifficultyDlg.IsOpen)
            return;
        if (IsBaseDialogOpen())
            return;
        base.ButtonBackClicked();
    }

    public void DetailsPanel_ButtonConfirmClicked(GameActInfo act)
    {
        try
        {
            BeginAndLoad(act);
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }

    public void ButtonReplayAct1Clicked() => ReplayAct(1);

    public void ButtonReplayAct2Clicked() => ReplayAct(2);

    public void ButtonReplayAct3Clicked() => ReplayAct(3);

    public void ButtonReplayAct4Clicked() => ReplayAct(4);

    public void ReplayAct(int actNumber)
    {
        // Remembered here because the dialog's answer carries a difficulty but no act; the close
        // handler reads the number from this field.
        replayingActNumber = actNumber;
        if (replayDifficultyDlg == null)
            return;
        // The dialog's object may be inactive, so it is switched on before Show is called.
        replayDifficultyDlg.gameObject.SetActive(true);
        replayDifficultyDlg.Show();
    }

    public void ReplayDifficultyDlg_ReplayDifficultyDialogClosed(ReplayDifficultyDialogResults result)
    {
        // Closing without a choice leaves the slot untouched, so the replay mode is not entered by
        // opening the dialog alone.
        if (result == ReplayDifficultyDialogResults.None)
            return;
        try
        {
            var slot = KDContext.Slot!;
            slot.IsReplayActs = true;
            // A replay of act 1 gets a new default_knight as ally; replays of acts 2 to 4 begin
            // with none. Whatever ally the slot held is replaced in both cases.
            slot.Ally = replayingActNumber == 1 ? new Ally(KDConsts.AllyTypes.default_knight, 1) : null;
            slot.ReplayCompletedQuests = [];
            // Any answer but Hardcore, Nightmare and Easy gives NORMAL. None would too, but it has
            // already returned above.
            slot.ReplayGameDifficulty = ReplayDifficulty(result);
            BeginAndLoad(QuestsHelper.GetActInfo(replayingActNumber));
            // Logged last, so a replay that failed to begin is not counted.
            AnalyticsHelper.LogReplayAct(replayingActNumber);
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }

    /// <summary>The difficulty a replay is played at for the dialog's answer.</summary>
    public static int ReplayDifficulty(ReplayDifficultyDialogResults result) => result switch
    {
        ReplayDifficultyDialogResults.Hardcore => KDConsts.GameDifficulties.HARDCORE,
        ReplayDifficultyDialogResults.Nightmare => KDConsts.GameDifficulties.NIGHTMARE,
        ReplayDifficultyDialogResults.Easy => KDConsts.GameDifficulties.EASY,
        _ => KDConsts.GameDifficulties.NORMAL,
    };

    public void ButtonPlayAct5Clicked()
    {
        // Choosing a replay sets this flag on the slot, so it is cleared before act 5 is opened.
        KDContext.Slot!.IsReplayActs = false;
        NavigateTo(Act5SelectionScene, true);
    }

    public void ButtonWatchFinalSceneClicked()
    {
        try
        {
            KDContext.TmpEnableCancelFinalScene = true;
            NavigateTo(FinalGameScene, true);
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }

    public void ButtonHeroManagementClicked()
    {
    }

    /// <summary>The act begins and its first place opens through the loading scene; this scene is not kept behind it.</summary>
    private void BeginAndLoad(GameActInfo act)
    {
        KDContext.BeginNewAct(act);
        // Read after BeginNewAct so that the scene matches the location as that call leaves it; in
        // the other order the map would be looked up for the earlier location.
        KDContext.TmpGameScene = PlayableMaps.SceneFor(KDContext.LocationId);
        NavigateTo(LoadingGameScene, false);
    }
}
