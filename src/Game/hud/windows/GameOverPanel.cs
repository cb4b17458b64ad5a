using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Engine.Language;

namespace Vantor.KeldraARPG1.Controls;

/// <summary>
/// The game-over window: the message and the ways on, each reported only while the window is open. Which
/// buttons a quest offers and what a revival costs come with the window's own code.
/// </summary>
public class GameOverPanel : HudResultWindow
{
    public delegate void GameOverActionDelegate();

    public event GameOverActionDelegate? ReviveHeroClicked;
    public event GameOverActionDelegate? ReloadLastSaveClicked;
    public event GameOverActionDelegate? RestartQuestClicked;
    public event GameOverActionDelegate? AbandonQuestClicked;
    public event GameOverActionDelegate? ExitGameClicked;

    public Text? txtMessage;
    public Button? btnRevive;
    public Button? btnReload;
    public Button? btnRestart;
    public Button? btnAbandon;
    public Button? btnExit;

    protected override void Awake()
    {
        base.Awake();
        btnRevive?.onClick.AddListener(() => WhileOpen(ReviveHeroClicked));
        btnReload?.onClick.AddListener(() => WhileOpen(ReloadLastSaveClicked));
        btnRestart?.onClick.AddListener(() => WhileOpen(RestartQuestClicked));
        btnAbandon?.onClick.AddListener(() => WhileOpen(AbandonQuestClicked));
        btnExit?.onClick.AddListener(() => WhileOpen(ExitGameClicked));
    }

    public void ShowGameOver(string? gameOverMessage, bool allowReviveHero)
    {
        SetText(txtMessage, string.IsNullOrEmpty(gameOverMessage) ? KUIRes.GetString("hudGameOverDefault") : gameOverMessage);
        SetActive(btnRevive, allowReviveHero);
        Show();
    }

    public void UpdateCurrentGold(bool animateGold, bool animateIthrals)
    {
    }

    protected override void RaiseClosed()
    {
    }

    private void WhileOpen(GameOverActionDelegate? action)
    {
        if (IsOpen)
            action?.Invoke();
    }
}
