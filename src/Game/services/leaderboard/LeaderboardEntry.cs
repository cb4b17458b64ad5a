namespace Vantor.KeldraARPG1.Online.Leaderboards;

/// <summary>One line of a leaderboard: the player's display name (may be empty), the 0-based rank and the value.</summary>
public sealed record LeaderboardEntry(string DisplayName, int Position, int StatValue);
