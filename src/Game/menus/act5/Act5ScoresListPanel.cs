using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Engine.Stats;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Online.Leaderboards;
using Vantor.KeldraARPG1.Utilities;
using Object = Keldra.Engine.Core.Object;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>
/// A level's high scores: the top 20 of its leaderboard and the player's own line, and the player's display
/// name. Scores still waiting in the outbox go first. A reply for another level than the one now shown (an
/// earlier request answered late) is dropped.
/// </summary>
public class Act5ScoresListPanel : BaseUI
{
    public const int RESULTS_TO_DISPLAY = 20;

    public Act5EditPlayerNameDialog? editNameDlg;
    public Transform? GridItems;
    public GameObject? ItemIconPrefab;
    public Act5ScoresListItem? PlayerScorePanel;
    public Text? txtStatus;
    public Button? btnClose;
    public Button? btnEditPlayerName;
    public Act5QuestInfo? questInfo;

    private LeaderboardSignIn? signIn;

    private LeaderboardSignIn SignIn => signIn ??= new LeaderboardSignIn(DisplayStatus, DisplayError, "leaderboardloading");

    public LeaderboardLogin? leaderboardLoginResult => SignIn.Login;

    /// <summary>The statistic now shown; replies for any other are stale.</summary>
    public string? ShownStatistic => questInfo != null ? QuestsHelper.GetAct5LeaderboardName(questInfo) : null;

    protected override void Awake()
    {
        base.Awake();
        if (editNameDlg != null)
            editNameDlg.EditNameDlg_EditCharNameDialogConfirmed += EditNameDlg_EditCharNameDialogConfirmed;
        if (btnClose != null)
            AddButtonOnClickListener(btnClose, BtnCloseClicked);
        if (btnEditPlayerName != null)
            AddButtonOnClickListener(btnEditPlayerName, BtnEditPlayerNameClicked);
    }

    public void LoadAndDisplay(Act5QuestInfo? level)
    {
        questInfo = level;
        gameObject.SetActive(true);
        SignInAndLoadScores();
    }

    public bool IsDialogOpen() => editNameDlg != null && editNameDlg.IsOpen;

    public void BtnCloseClicked() => gameObject.SetActive(false);

    public void SignInAndLoadScores() => SignIn.Run(ContinueLoadHighScores);

    public void ContinueLoadHighScores()
    {
        string? statistic = ShownStatistic;
        try
        {
            DisplayStatus("leaderboardloading");
            var service = Leaderboards.Service;
            LeaderboardOutbox.Send(service, _ => service.GetLeaderboard(statistic!, 0, RESULTS_TO_DISPLAY, page =>
            {
                if (page.Statistic != ShownStatistic)
                    return;
                LoadGridItems(page.Entries);
                ContinueLoadPlayerScore();
            }, report =>
            {
                if (statistic != ShownStatistic)
                    return;
                DisplayError(null, KUIRes.GetString("leaderboarderrload") + " [" + report + "]");
                SignIn.Forget();
            }));
        }
        catch (Exception ex)
        {
            DisplayError(ex, KUIRes.GetString("leaderboarderrload"));
            SignIn.Forget();
        }
    }

    public void ContinueLoadPlayerScore()
    {
        try
        {
            Leaderboards.Service.GetLeaderboardAroundPlayer(ShownStatistic!, 1, page =>
            {
                if (page.Statistic == ShownStatistic)
                    LoadPlayerScore(page.Entries);
            }, report => LogHelper.LogDebug("Own leaderboard entry not loaded: " + report));
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    /// <summary>One row per entry, in the order received; none shows that no one has scored yet.</summary>
    public void LoadGridItems(IReadOnlyList<LeaderboardEntry>? entries)
    {
        try
        {
            SetActive(txtStatus, false);
            SetActive(GridItems, true);
            UIHelper.DestroyChildren(GridItems!);
            if (entries is not { Count: > 0 })
            {
                DisplayStatus("leaderboardnoscores");
                return;
            }
            foreach (var entry in entries)
            {
                var row = Object.Instantiate(ItemIconPrefab!).GetComponent<Act5ScoresListItem>()!;
                row.SetCurrentItem(entry.DisplayName, entry.Position + 1, entry.StatValue, false);
                row.transform.SetParent(GridItems, false);
                row.transform.localScale = Vector3.One;
            }
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    public void LoadPlayerScore(IReadOnlyList<LeaderboardEntry>? entries)
    {
        if (entries is { Count: > 0 } && entries[0].StatValue > 0 && PlayerScorePanel != null)
        {
            PlayerScorePanel.gameObject.SetActive(true);
            PlayerScorePanel.SetCurrentItem(entries[0].DisplayName, entries[0].Position + 1, entries[0].StatValue, true);
        }
    }

    public void BtnEditPlayerNameClicked()
    {
        if (leaderboardLoginResult == null || editNameDlg == null)
            return;
        try
        {
            editNameDlg.SetCurrentCharName(KDContext.Settings.LeaderboardDisplayName ?? "");
            editNameDlg.gameObject.SetActive(true);
            editNameDlg.Show();
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    public void EditNameDlg_EditCharNameDialogConfirmed(Act5EditPlayerNameDialog dlg, string newName)
    {
        if (leaderboardLoginResult == null)
            return;
        try
        {
            DisplayStatus("leaderboardchangingname");
            Leaderboards.Service.UpdateDisplayName(newName, () =>
            {
                KDContext.Settings.LeaderboardDisplayName = newName;
                KDContext.Settings.Save();
                SignInAndLoadScores();
            }, report => DisplayError(null, KUIRes.GetString("leaderboarderrload") + " [" + report + "]"));
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    /// <summary>A status key's text; the list and the own line hidden.</summary>
    public void DisplayStatus(string statusKey) => ShowStatus(KUIRes.GetString(statusKey));

    public void DisplayError(Exception? failure, string message)
    {
        if (failure != null)
            LogHelper.LogException(failure);
        ShowStatus(string.IsNullOrEmpty(message) ? KUIRes.GetString("leaderboarderrgeneric") : message);
    }

    private void ShowStatus(string text)
    {
        if (txtStatus != null)
        {
            txtStatus.gameObject.SetActive(true);
            txtStatus.supportRichText = false;
            SetText(txtStatus, text);
        }
        SetActive(GridItems, false);
        SetActive(PlayerScorePanel, false);
    }
}
