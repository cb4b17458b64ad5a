namespace Vantor.KeldraARPG1.Online.Leaderboards;

/// <summary>A login to the leaderboard: the leaderboard's own id of the player.</summary>
public sealed record LeaderboardLogin(string PlayerId);
