namespace Vantor.KeldraARPG1.Online.Leaderboards;

/// <summary>A reply to a leaderboard request: the statistic it was asked for and its entries in rank order.</summary>
public sealed record LeaderboardPage(string Statistic, IReadOnlyList<LeaderboardEntry> Entries);
