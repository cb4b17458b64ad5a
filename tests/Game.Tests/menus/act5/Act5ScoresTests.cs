using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Common.Progression;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Online.Leaderboards;
using Vantor.KeldraARPG1.Panels;

namespace KeldraSaga.Game.Tests.menus.act5;

public sealed class Act5ScoresTests : IDisposable
{
    private readonly MenuTestBed bed = new();

    public void Dispose()
    {
        Leaderboards.Reset();
        bed.Dispose();
    }

    private static KDConsts.TaskCompletedResult ExampleRun(double seconds) => new()
    {
        CompletedQuestId = "Q5_07T",
        A5Stats = new Act5Stats
        {
            ConsumablesUsed = 3, ReviveCount = 1, EnemiesKilled = 40, LeadersKilled = 2, HeroDealtHits = 500, EnemyDealtHits = 120, HeroLevel = 48,
            TimeStartTicks = 1_000_000, TimeEndTicks = 1_000_000 + TimeSpan.FromSeconds(seconds).Ticks,
        },
    };

    [Theory]
    [InlineData(900.7, 11240)]
    [InlineData(1100, 9240)]
    [InlineData(5000, 9240)]
    public void TheExampleRunScoresElevenThousandTwoHundredAndForty(double seconds, int score)
    {
        Assert.Equal(score, KDContext.A5CalculateScore(ExampleRun(seconds)));
    }

    [Fact]
    public void TheRunIsTimedOnTheMonotonicClockWhateverTheWallClockDoes()
    {
        long monotonic = 0;
        long wall = new DateTime(2026, 5, 1, 12, 0, 0).Ticks;
        Act5Clock.Timestamp = () => monotonic;
        Act5Clock.WallTicks = () => wall;
        var stats = Act5Clock.Begin(30);
        monotonic += System.Diagnostics.Stopwatch.Frequency * 300;
        wall -= TimeSpan.FromHours(5).Ticks;
        Act5Clock.End(stats);
        Assert.Equal(TimeSpan.FromSeconds(300).Ticks, stats.TimeEndTicks - stats.TimeStartTicks);

        var restarted = new Act5Stats { TimeStartTicks = wall + TimeSpan.FromHours(1).Ticks };
        Act5Clock.End(restarted);
        Assert.Equal(restarted.TimeStartTicks, restarted.TimeEndTicks);
        var result = ExampleRun(0);
        result.A5Stats!.TimeEndTicks = restarted.TimeEndTicks;
        result.A5Stats.TimeStartTicks = restarted.TimeStartTicks;
        Assert.Equal(11000, KDContext.A5CalculateScore(result) - KDContext.A5CalculateScore(ExampleRun(1100)));
    }

    [Fact]
    public void TheScoreIsStoredAsTheWindowOpensAndReachesTheLocalLeaderboard()
    {
        var holder = new GameObject("Holder");
        var window = Act5QuestCompletedTemplate.Build(holder.transform).GetComponentInChildren<Act5GameQuestCompleted>(true)!;
        bed.Host.Step(1);

        window.ShowQuestCompleted(ExampleRun(900.7));

        Assert.Equal("Final score: 11,240", window.txtScore!.text);
        Assert.Equal([("lb_act5_level7", 11240)], LeaderboardOutbox.Waiting().Select(s => (s.Statistic, s.Value)));
        bed.Host.Step(3);
        Assert.Empty(LeaderboardOutbox.Waiting());
        Assert.Equal("Your score is on the leaderboard.", window.txtLeaderboardStatus!.text);
        Assert.False(window.btnSubmitScore!.gameObject.activeSelf);
        LocalLeaderboard fresh = new();
        LeaderboardPage? page = null;
        fresh.GetLeaderboard("lb_act5_level7", 0, 20, p => page = p, _ => { });
        bed.Host.Step(1);
        Assert.Equal(11240, Assert.Single(page!.Entries).StatValue);
    }

    [Fact]
    public void AScoreTheLeaderboardRefusesStaysInTheOutboxAndTheRetryButtonShows()
    {
        var board = new HeldLeaderboard();
        Leaderboards.Service = new RefusingLeaderboard();
        var holder = new GameObject("Holder");
        var window = Act5QuestCompletedTemplate.Build(holder.transform).GetComponentInChildren<Act5GameQuestCompleted>(true)!;
        bed.Host.Step(1);

        window.ShowQuestCompleted(ExampleRun(900.7));
        bed.Host.Step(2);

        Assert.StartsWith("Your score could not be sent. [offline]", window.txtLeaderboardStatus!.text);
        Assert.True(window.btnSubmitScore!.gameObject.activeSelf);
        Assert.Single(LeaderboardOutbox.Waiting());

        Leaderboards.Service = board;
        window.BtnSubmitScoreClicked();
        board.Release("lb_act5_level7");
        Assert.Empty(LeaderboardOutbox.Waiting());
        Assert.Equal("Your score is on the leaderboard.", window.txtLeaderboardStatus.text);
    }

    [Fact]
    public void AnUnwritableLeaderboardFolderStillShowsTheWindowWithTheSendErrorAndTheRetrySendsTheScoreLater()
    {
        string folder = Path.Combine(bed.DataRoot, LocalLeaderboard.FolderName);
        File.WriteAllText(folder, "a file where the folder should be");
        var holder = new GameObject("Holder");
        var window = Act5QuestCompletedTemplate.Build(holder.transform).GetComponentInChildren<Act5GameQuestCompleted>(true)!;
        bed.Host.Step(1);

        window.ShowQuestCompleted(ExampleRun(900.7));
        bed.Host.Step(3);

        Assert.True(window.gameObject.activeInHierarchy);
        Assert.True(window.Win!.IsOpen);
        Assert.StartsWith("Your score could not be sent. [", window.txtLeaderboardStatus!.text);
        Assert.True(window.btnSubmitScore!.gameObject.activeSelf);
        Assert.Equal([("lb_act5_level7", 11240)], LeaderboardOutbox.Waiting().Select(s => (s.Statistic, s.Value)));

        File.Delete(folder);
        window.BtnSubmitScoreClicked();
        bed.Host.Step(3);

        Assert.Equal("Your score is on the leaderboard.", window.txtLeaderboardStatus.text);
        Assert.Empty(LeaderboardOutbox.Waiting());
    }

    [Theory]
    [InlineData("", 1, false, "#1")]
    [InlineData("  ", 3, true, "Your score #3")]
    [InlineData("Ann", 1234, false, "#1,234 - Ann")]
    [InlineData("Ann", 2, true, "#2 - Ann")]
    public void RowsReadRankAndNameAsThePlayerWroteIt(string name, int rank, bool own, string text)
    {
        Assert.Equal(text, Act5ScoresListItem.RankText(name, rank, own));
    }

    [Fact]
    public void ANameWithMarkupIsShownAsTyped()
    {
        var row = Vantor.KeldraARPG1.Templates.Act5SelectionTemplates.BuildScoreRow(Color.black);
        row.SetCurrentItem("<b>Boss</b>", 1, 10, false);
        Assert.False(row.txtRank!.supportRichText);
        Assert.Equal("#1 - <b>Boss</b>", row.txtRank.text);
    }

    [Fact]
    public void TheLocalLeaderboardKeepsEachPlayersBestInRankOrder()
    {
        var board = new LocalLeaderboard();
        board.LoginWithCustomId("a", true, _ => { }, _ => { });
        board.UpdateStatistic("s", 500, () => { }, _ => { });
        board.UpdateStatistic("s", 300, () => { }, _ => { });
        board.UpdateDisplayName("Ann", () => { }, _ => { });
        board.LoginWithCustomId("b", true, _ => { }, _ => { });
        board.UpdateStatistic("s", 700, () => { }, _ => { });
        LeaderboardPage? top = null, own = null;
        var reread = new LocalLeaderboard();
        reread.LoginWithCustomId("a", false, _ => { }, _ => { });
        reread.GetLeaderboard("s", 0, 20, p => top = p, _ => { });
        reread.GetLeaderboardAroundPlayer("s", 1, p => own = p, _ => { });
        bed.Host.Step(1);

        Assert.Equal([("", 0, 700), ("Ann", 1, 500)], top!.Entries.Select(e => (e.DisplayName, e.Position, e.StatValue)));
        Assert.Equal(("Ann", 1, 500), own!.Entries.Select(e => (e.DisplayName, e.Position, e.StatValue)).Single());
    }

    private sealed class RefusingLeaderboard : ILeaderboardService
    {
        public bool IsClientLoggedIn => true;
        public string PlayerId => "p";
        public void LoginWithCustomId(string customId, bool createAccount, Action<LeaderboardLogin> onSuccess, Action<string> onError) => onSuccess(new LeaderboardLogin("p"));
        public void UpdateStatistic(string statistic, int value, Action onSuccess, Action<string> onError) => onError("offline");
        public void GetLeaderboard(string statistic, int startPosition, int maxResults, Action<LeaderboardPage> onSuccess, Action<string> onError) => onError("offline");
        public void GetLeaderboardAroundPlayer(string statistic, int maxResults, Action<LeaderboardPage> onSuccess, Action<string> onError) => onError("offline");
        public void UpdateDisplayName(string displayName, Action onSuccess, Action<string> onError) => onError("offline");
        public void ForgetAllCredentials()
        {
        }
    }
}
