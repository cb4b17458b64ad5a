using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Engine.Stats;
using Vantor.KeldraARPG1.Online.Leaderboards;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Controls;

/// <summary>
/// The act-5 dungeon's quest-completed window: the run's final score beside the rewards. The score is put in
/// the leaderboard's outbox as the window opens, then sent; a refusal shows the error and a button to send
/// again. Closing the window never waits for the leaderboard and never loses the score.
/// </summary>
public class Act5GameQuestCompleted : GameQuestCompleted
{
    public Text? txtScore;
    public Text? txtLeaderboardStatus;
    public Button? btnSubmitScore;
    public int FinalScore;
    public Act5QuestInfo? questInfo;

    private LeaderboardSignIn? signIn;

    private LeaderboardSignIn SignIn => signIn ??= new LeaderboardSignIn(DisplayStatus, DisplayError, "leaderboardsigningin");

    public LeaderboardLogin? leaderboardLoginResult => SignIn.Login;

    protected override void Awake()
    {
        base.Awake();
        btnSubmitScore?.onClick.AddListener(BtnSubmitScoreClicked);
        SetActive(btnSubmitScore, false);
    }

    public override void ShowQuestCompleted(KDConsts.TaskCompletedResult? result)
    {
        try
        {
            Result = result;
            isWindowVisible = true;
            questInfo = QuestsHelper.GetAct5QuestById(result?.CompletedQuestId ?? "");
            LoadFinalScore();
            if (questInfo != null)
                LeaderboardOutbox.Add(QuestsHelper.GetAct5LeaderboardName(questInfo), FinalScore);
            LoadRewards();
            SetActive(RewardVideoPanel, false);
            gameObject.SetActive(true);
            Win?.Show();
            SignInAndSubmitScore();
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "Error opening act-5 quest completed");
            isWindowVisible = false;
            NotifyWindowClosed(result);
        }
    }

    public void LoadFinalScore()
    {
        FinalScore = Result != null ? KDContext.A5CalculateScore(Result) : 0;
        SetText(txtScore, GameText.Labelled(KUIRes.GetString("act5finalscore"), GameText.Number(FinalScore)));
    }

    public void SignInAndSubmitScore() => SignIn.Run(SubmitScoreToLeaderboard);

    public void SubmitScoreToLeaderboard()
    {
        try
        {
            DisplayStatus("leaderboardsending");
            LeaderboardOutbox.Send(Leaderboards.Service, report =>
            {
                if (report == null)
                {
                    DisplayStatus("leaderboardsendok");
                    return;
                }
                DisplayError(null, KUIRes.GetString("leaderboarderrsend") + " [" + report + "]");
                SignIn.Forget();
            });
        }
        catch (Exception ex)
        {
            DisplayError(ex, KUIRes.GetString("leaderboarderrsend"));
            SignIn.Forget();
        }
    }

    public void BtnSubmitScoreClicked() => SignInAndSubmitScore();

    /// <summary>A status key's text in the status line; the button to send again hidden.</summary>
    public void DisplayStatus(string statusKey)
    {
        if (txtLeaderboardStatus != null)
        {
            txtLeaderboardStatus.gameObject.SetActive(true);
            SetText(txtLeaderboardStatus, KUIRes.GetString(statusKey));
        }
        SetActive(btnSubmitScore, false);
    }

    /// <summary>An error's text in the status line (the generic one for none), with the button to send again.</summary>
    public void DisplayError(Exception? failure, string message)
    {
        if (failure != null)
            LogHelper.LogException(failure);
        string text = string.IsNullOrEmpty(message) ? KUIRes.GetString("leaderboarderrgeneric") : message;
        if (txtLeaderboardStatus != null)
        {
            txtLeaderboardStatus.gameObject.SetActive(true);
            SetText(txtLeaderboardStatus, text);
        }
        SetActive(btnSubmitScore, true);
    }
}
