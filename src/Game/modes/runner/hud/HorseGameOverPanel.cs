/*
 * Shows the result of a run and passes the two button clicks on as events. Awake ties the buttons
 * to their handlers; ShowGameOver sets looks and texts before it activates the object and opens
 * the window, so an earlier result does not show through. What Accept and Retry lead to is up to
 * the subscribers.
 */
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Items.Base;

namespace Vantor.KeldraARPG1.Modes.Runner;

/// <summary>The end of a run: its success or failure look, the score and the gold, Accept, and Retry after a failure.</summary>
public class HorseGameOverPanel : BaseUI
{
    public delegate void ActionDelegate();

    public event ActionDelegate? AcceptClicked;

    public event ActionDelegate? RetryClicked;

    public BaseUIWindow? Win;
    public Image? bgSuccess;
    public Image? bgImageSuccess;
    public Image? bgFail;
    public Image? bgImageFail;
    public Text? txtScore;
    public Text? txtBonusGold;
    public Button? btnAccept;
    public Button? btnRetry;

    public bool IsOpen => Win != null && Win.IsOpen;

    protected override void Awake()
    {
        base.Awake();
        if (btnAccept != null)
            AddButtonOnClickListener(btnAccept, ButtonAcceptClicked);
        if (btnRetry != null)
            AddButtonOnClickListener(btnRetry, ButtonRetryClicked);
    }

    public void ShowGameOver(bool isSuccess, int score, long rewardGold)
    {
        // The two looks are set as opposites in one call, so nothing of an earlier result stays
        // visible; Retry goes with failure.
        SetActive(bgSuccess, isSuccess);
        SetActive(bgImageSuccess, isSuccess);
        SetActive(bgFail, !isSuccess);
        SetActive(bgImageFail, !isSuccess);
        SetActive(btnRetry, !isSuccess);
        SetText(txtScore, KRes.GetString("gameHorseScore") + ": " + RunnerTexts.Grouped(score));
        SetText(txtBonusGold, GoldText(rewardGold));
        gameObject.SetActive(true);
        Win?.Show();
    }

    /// <summary>
    /// Adds a plus to gains: 250 gives "+250", while 0 stays "0" and a negative amount keeps its
    /// own sign.
    /// </summary>
    public static string GoldText(long gold) => gold > 0 ? "+" + RunnerTexts.Grouped(gold) : RunnerTexts.Grouped(gold);

    public void Hide() => Win?.Hide();

    public void ButtonAcceptClicked() => AcceptClicked?.Invoke();

    public void ButtonRetryClicked() => RetryClicked?.Invoke();
}
