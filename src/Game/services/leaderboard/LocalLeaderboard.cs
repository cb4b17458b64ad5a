using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Common.Storage;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Online.Leaderboards;

/// <summary>
/// The leaderboard of this computer: every player who logged in here and each one's best value of every
/// statistic, kept in the data folder ("leaderboard/scores.json"). A score is written within the call that
/// sends it; one that cannot be written is kept and written with the next request, so it is never lost. Replies
/// come on a later turn of the main thread, as an online service's would.
/// </summary>
public sealed class LocalLeaderboard : ILeaderboardService
{
    public const string FolderName = "leaderboard";
    public const string FileName = "scores.json";

    private readonly List<LocalLeaderboardScore> unwritten = [];
    private LocalLeaderboardFile? file;

    public bool IsClientLoggedIn => PlayerId.Length > 0;

    public string PlayerId { get; private set; } = "";

    /// <summary>Scores sent but not yet written.</summary>
    public int UnwrittenCount => unwritten.Count;

    public void LoginWithCustomId(string customId, bool createAccount, Action<LeaderboardLogin> onSuccess, Action<string> onError)
    {
        var data = Load();
        var player = data.Players.Find(p => p.CustomId == customId);
        if (player == null && createAccount && customId.Length > 0)
        {
            player = new LocalLeaderboardPlayer { Id = Guid.NewGuid().ToString("N"), CustomId = customId };
            data.Players.Add(player);
            TrySave();
        }
        if (player == null)
        {
            Reply(() => onError("no account for this player"));
            return;
        }
        PlayerId = player.Id;
        Reply(() => onSuccess(new LeaderboardLogin(player.Id)));
    }

    public void UpdateStatistic(string statistic, int value, Action onSuccess, Action<string> onError)
    {
        if (!IsClientLoggedIn)
        {
            Reply(() => onError("not logged in"));
            return;
        }
        unwritten.Add(new LocalLeaderboardScore { Statistic = statistic, PlayerId = PlayerId, Value = value });
        string? failure = WriteUnwritten();
        if (failure == null)
            Reply(onSuccess);
        else
            Reply(() => onError(failure));
    }

    public void GetLeaderboard(string statistic, int startPosition, int maxResults, Action<LeaderboardPage> onSuccess, Action<string> onError)
    {
        WriteUnwritten();
        var page = new LeaderboardPage(statistic, Ranked(statistic).Skip(Math.Max(0, startPosition)).Take(maxResults).Select(e => e.Entry).ToList());
        Reply(() => onSuccess(page));
    }

    public void GetLeaderboardAroundPlayer(string statistic, int maxResults, Action<LeaderboardPage> onSuccess, Action<string> onError)
    {
        if (!IsClientLoggedIn)
        {
            Reply(() => onError("not logged in"));
            return;
        }
        WriteUnwritten();
        var ranked = Ranked(statistic);
        var own = ranked.FindIndex(e => e.PlayerId == PlayerId);
        var entries = own < 0
            ? [new LeaderboardEntry(NameOf(PlayerId), ranked.Count, 0)]
            : ranked.Skip(own).Take(maxResults).Select(e => e.Entry).ToList();
        var page = new LeaderboardPage(statistic, entries);
        Reply(() => onSuccess(page));
    }

    public void UpdateDisplayName(string displayName, Action onSuccess, Action<string> onError)
    {
        var player = Load().Players.Find(p => p.Id == PlayerId);
        if (player == null)
        {
            Reply(() => onError("not logged in"));
            return;
        }
        player.DisplayName = displayName;
        string? failure = TrySave();
        if (failure == null)
            Reply(onSuccess);
        else
            Reply(() => onError(failure));
    }

    public void ForgetAllCredentials() => PlayerId = "";

    private List<(string PlayerId, LeaderboardEntry Entry)> Ranked(string statistic) => Load().Scores
        .Where(s => s.Statistic == statistic)
        .OrderByDescending(s => s.Value)
        .ThenBy(s => s.PlayerId, StringComparer.Ordinal)
        .Select((s, i) => (s.PlayerId, new LeaderboardEntry(NameOf(s.PlayerId), i, s.Value)))
        .ToList();

    private string NameOf(string playerId) => Load().Players.Find(p => p.Id == playerId)?.DisplayName ?? "";

    /// <summary>Folds the unwritten scores in (a player keeps the best) and writes the file; the failure's text, or none.</summary>
    private string? WriteUnwritten()
    {
        if (unwritten.Count == 0)
            return null;
        var data = Load();
        foreach (var score in unwritten)
        {
            var kept = data.Scores.Find(s => s.Statistic == score.Statistic && s.PlayerId == score.PlayerId);
            if (kept == null)
                data.Scores.Add(score);
            else
                kept.Value = Math.Max(kept.Value, score.Value);
        }
        string? failure = TrySave();
        if (failure == null)
            unwritten.Clear();
        else
            file = null;
        return failure;
    }

    private LocalLeaderboardFile Load()
    {
        if (file != null)
            return file;
        try
        {
            file = StorageEngine.FileExists(FolderName, FileName)
                ? ObjectHelper<LocalLeaderboardFile>.JSonDeserialize(StorageEngine.ReadFile(FolderName, FileName)) ?? new LocalLeaderboardFile()
                : new LocalLeaderboardFile();
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex, "The local leaderboard could not be read; it starts empty", false);
            file = new LocalLeaderboardFile();
        }
        file.Players.RemoveAll(p => p == null);
        file.Scores.RemoveAll(s => s == null);
        return file;
    }

    private string? TrySave()
    {
        try
        {
            StorageEngine.WriteFile(FolderName, FileName, ObjectHelper<LocalLeaderboardFile>.JSonSerialize(Load()));
            return null;
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex, "The local leaderboard could not be written", false);
            return ex.Message;
        }
    }

    private static void Reply(Action reply)
    {
        if (SynchronizationContext.Current is { } main)
            main.Post(_ => reply(), null);
        else
            reply();
    }
}
