namespace Vantor.KeldraARPG1.Online.Leaderboards;

/// <summary>The games service and the leaderboard the act-5 panels use; tests stand their own in and reset them.</summary>
public static class Leaderboards
{
    public static IGamesService Games { get; set; } = new LocalGamesService();

    public static ILeaderboardService Service { get; set; } = new LocalLeaderboard();

    /// <summary>The games service was activated in this process.</summary>
    public static bool IsGamesServiceActivated { get; set; }

    public static void Reset()
    {
        Games = new LocalGamesService();
        Service = new LocalLeaderboard();
    }
}
