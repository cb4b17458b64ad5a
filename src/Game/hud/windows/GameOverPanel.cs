/*
 * Shows the end of a failed game and passes the player's choice on as events. ShowGameOver fills
 * the texts, asks GameOverButtons which ways on apply, shows those buttons and sizes the window to
 * them before opening it. Clicks come back through handlers wired in Awake, which raise their
 * event only while Win is open; reviving also compares the slot's ithrals with the price and may
 * turn to the store offer instead. No handler closes the window, so the listener has to call Hide.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Panels;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Controls;

/// <summary>
/// The game-over window: title, message, the currency counter, the revive price while reviving is offered, and
/// the ways on, with the window as tall as the buttons it shows. Each button is reported only while the window is
/// open; the map does the work and hides the window.
/// </summary>
public class GameOverPanel : BaseUI
{
    /// <summary>
    /// Distance from the top of one button to the top of the next, gap included; WindowHeight
    /// relies on this when it takes one ButtonSpacing off again for the last button.
    /// </summary>
    public const float ButtonPitch = 74f;
    private const float ButtonSpacing = 12f;
    private const float BottomMargin = 44f;

    public event Action? ReviveHeroClicked;
    public event Action? ReloadLastSaveClicked;
    public event Action? RestartQuestClicked;
    public event Action? AbandonQuestClicked;
    public event Action? ExitGameClicked;

    public BaseUIWindow? Win;
    public PlayerGoldIthralsPanel? playerGoldIthralsPanel;
    public Text? txtTitle;
    public Text? txtSubtitle;
    public GameObject? pnlRevivePrice;
    public Text? txtReviveIthralsCost;
    public RectTransform? buttonColumn;
    public Button? btnReviveHero;
    public Button? btnReloadLastSave;
    public Button? btnRestartQuest;
    public Button? btnAbandonQuest;
    public Button? btnExitGame;

    private IthralsStoreOffer? offer;

    public bool IsOpen => Win != null && Win.IsOpen;

    protected override void Awake()
    {
        base.Awake();
        Win ??= GetComponentInChildren<BaseUIWindow>(true);
        playerGoldIthralsPanel ??= GetComponentInChildren<PlayerGoldIthralsPanel>(true);
        // Both arguments are lambdas, so the offer sees the open state and the currency panel as
        // they are when it asks, even after ShowGameOver has replaced the panel reference.
        offer = new IthralsStoreOffer(() => IsOpen, () => playerGoldIthralsPanel);
        if (playerGoldIthralsPanel != null)
            playerGoldIthralsPanel.OpenIAPDialog += _ => offer.OpenStore();
        btnReviveHero?.onClick.AddListener(ButtonReviveHeroClicked);
        btnReloadLastSave?.onClick.AddListener(ButtonReloadLastSaveClicked);
        btnRestartQuest?.onClick.AddListener(ButtonRestartQuestClicked);
        btnAbandonQuest?.onClick.AddListener(ButtonAbandonQuestClicked);
        btnExitGame?.onClick.AddListener(ButtonExitGameClicked);
    }

    public void ShowGameOver(string? gameOverMessage, bool allowReviveHero)
    {
        // Looked up again on each showing, inactive children included; the earlier reference stays
        // when the search finds nothing.
        playerGoldIthralsPanel = GetComponentInChildren<PlayerGoldIthralsPanel>(true) ?? playerGoldIthralsPanel;
        playerGoldIthralsPanel?.UpdateCurrentGold(false, false);
        SetTextAndActive(txtTitle, KRes.GetString("gameOverTitle"));
        SetTextAndActive(txtSubtitle, string.IsNullOrEmpty(gameOverMessage) ? KRes.GetString("gameOverDefault") : gameOverMessage);
        SetText(txtReviveIthralsCost, HudNumbers.Amount(KDContext.GetReviveIthralsCost()));
        // Without a slot the difficulty counts as 0. The choice made here drives the button
        // visibility, the price row and the window height, so all of them must use the same value,
        // after Restart has been narrowed below.
        var buttons = GameOverButtons.For(KDContext.IsPlayingSideQuest(), KDContext.IsPlayingFightQuest(), KDContext.IsTutorial,
            allowReviveHero, KDContext.Slot?.GetDifficultyLevel() ?? 0);
        // A scene that cannot restart the quest (the arena) does not listen for it, and its button would do nothing.
        buttons = buttons with { Restart = buttons.Restart && RestartQuestClicked != null };
        SetActive(btnReviveHero, buttons.Revive);
        SetActive(btnReloadLastSave, buttons.Reload);
        SetActive(btnRestartQuest, buttons.Restart);
        SetActive(btnAbandonQuest, buttons.Abandon);
        SetActive(pnlRevivePrice, buttons.Revive);
        FitWindow(buttons);
        gameObject.SetActive(true);
        Win?.Show();
    }

    public void Hide() => Win?.Hide();

    /// <summary>Depth below the window's top where the first button starts; the revive price takes a row above it.</summary>
    public static float ColumnTop(bool showsRevivePrice) => showsRevivePrice ? 310f : 250f;

    /// <summary>
    /// With revive, reload, restart and exit shown, the height is 310 + 4 * 74 - 12 + 44 = 638;
    /// with only reload and exit it is 250 + 2 * 74 - 12 + 44 = 430.
    /// </summary>
    public static float WindowHeight(int shownButtons, bool showsRevivePrice)
        => ColumnTop(showsRevivePrice) + shownButtons * ButtonPitch - ButtonSpacing + BottomMargin;

    private void FitWindow(GameOverButtons buttons)
    {
        // Starts at 1 for the exit button, which has no flag in GameOverButtons and is not
        // switched by ShowGameOver.
        int shown = 1 + (buttons.Revive ? 1 : 0) + (buttons.Reload ? 1 : 0) + (buttons.Restart ? 1 : 0) + (buttons.Abandon ? 1 : 0);
        if (Win != null && Win.transform is RectTransform window)
            window.sizeDelta = new Vector2(window.sizeDelta.X, WindowHeight(shown, buttons.Revive));
        if (buttonColumn != null)
            buttonColumn.anchoredPosition = new Vector2(0f, -ColumnTop(buttons.Revive));
    }

    public void UpdateCurrentGold(bool animateGold, bool animateIthrals) => playerGoldIthralsPanel?.UpdateCurrentGold(animateGold, animateIthrals);

    /// <summary>Raised only when the slot holds the price; otherwise the store is offered.</summary>
    public void ButtonReviveHeroClicked()
    {
        try
        {
            // Checked before the price, so with no listener or a closed window the click does not
            // bring up the store offer either.
            if (ReviveHeroClicked == null || !IsOpen)
                return;
            // A missing slot counts as holding 0. Holding exactly the price is enough, and nothing
            // is deducted here: paying is left to the listener.
            if ((KDContext.Slot?.PlayerIthrals ?? 0) < KDContext.GetReviveIthralsCost())
            {
                offer?.Offer();
                return;
            }
            ReviveHeroClicked.Invoke();
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex);
        }
    }

    public void ButtonReloadLastSaveClicked() => WhileOpen(ReloadLastSaveClicked);

    public void ButtonRestartQuestClicked() => WhileOpen(RestartQuestClicked);

    public void ButtonAbandonQuestClicked() => WhileOpen(AbandonQuestClicked);

    public void ButtonExitGameClicked() => WhileOpen(ExitGameClicked);

    /// <summary>
    /// The event arrives as its current delegate, which is null when nobody listens; the click then
    /// does nothing.
    /// </summary>
    private void WhileOpen(Action? action)
    {
        if (IsOpen)
            action?.Invoke();
    }
}
