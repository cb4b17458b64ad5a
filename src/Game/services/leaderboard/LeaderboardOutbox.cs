using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Common.Storage;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Online.Leaderboards;

/// <summary>
/// The scores waiting for the leaderboard, written to the data folder ("leaderboard/outbox.json") the moment a
/// level ends, before its window can close; each leaves the outbox only once the leaderboard accepted it, so a
/// score whose sending failed or never started goes with the next sign-in. While the file cannot be written
/// (a read-only folder, a full disk) the outbox is held in memory for the rest of the run, after one error line.
/// </summary>
public static class LeaderboardOutbox
{
    public const string FileName = "outbox.json";

    private static string? heldPath;
    private static List<LocalLeaderboardScore> held = [];

    public static List<LocalLeaderboardScore> Waiting()
    {
        if (heldPath != null && heldPath == PathOfFile())
            return [.. held];
        try
        {
            if (!StorageEngine.FileExists(LocalLeaderboard.FolderName, FileName))
                return [];
            var list = ObjectHelper<List<LocalLeaderboardScore>>.JSonDeserialize(StorageEngine.ReadFile(LocalLeaderboard.FolderName, FileName)) ?? [];
            list.RemoveAll(s => s == null || string.IsNullOrEmpty(s.Statistic));
            return list;
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex, "The leaderboard's outbox could not be read", false);
            return [];
        }
    }

    public static void Add(string statistic, int value)
    {
        var list = Waiting();
        list.Add(new LocalLeaderboardScore { Statistic = statistic, Value = value });
        Write(list);
    }

    /// <summary>
    /// Sends every waiting score in turn; <paramref name="onDone"/> hears none for all sent, else the first refusal's
    /// report (the refused score and those after it stay waiting).
    /// </summary>
    public static void Send(ILeaderboardService service, Action<string?> onDone)
    {
        var list = Waiting();
        if (list.Count == 0)
        {
            onDone(null);
            return;
        }
        var first = list[0];
        service.UpdateStatistic(first.Statistic, first.Value, () =>
        {
            var now = Waiting();
            int at = now.FindIndex(s => s.Statistic == first.Statistic && s.Value == first.Value);
            if (at >= 0)
                now.RemoveAt(at);
            Write(now);
            Send(service, onDone);
        }, report => onDone(report));
    }

    private static void Write(List<LocalLeaderboardScore> list)
    {
        try
        {
            StorageEngine.WriteFile(LocalLeaderboard.FolderName, FileName, ObjectHelper<List<LocalLeaderboardScore>>.JSonSerialize(list));
            heldPath = null;
            held = [];
        }
        catch (Exception ex)
        {
            if (heldPath == null)
                LogHelper.LogException(ex, "The leaderboard's outbox could not be written; its scores are kept until the game ends", false);
            heldPath = PathOfFile();
            held = [.. list];
        }
    }

    private static string PathOfFile() => StorageEngine.BuildPath(LocalLeaderboard.FolderName, FileName);
}
