using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Common.Storage;

/// <summary>
/// Writes device records off the frame. A save hands over the file's path and its text, both made on the main
/// thread; a worker writes them one after another in the order asked, each through the storage's temporary file,
/// so no two writes of one file overlap and the last one asked is the one kept. Whatever reads a record waits for
/// the writes asked before; the process waits for the last write before it ends.
/// </summary>
public static class RecordFileWriter
{
    private static readonly object Gate = new();
    private static Task<bool> tail = Task.FromResult(true);
    private static bool isHooked;

    /// <summary>Where the writes run; the thread pool unless a test holds them back.</summary>
    internal static TaskScheduler Scheduler { get; set; } = TaskScheduler.Default;

    /// <summary>Queues the write; the task tells whether the file was written (a failure is logged with the prefix).</summary>
    public static Task<bool> Enqueue(string path, string text, string errorPrefix)
    {
        HookOnce();
        lock (Gate)
            return tail = tail.ContinueWith(_ => Write(path, text, errorPrefix), CancellationToken.None, TaskContinuationOptions.None, Scheduler);
    }

    /// <summary>Waits for every write asked so far.</summary>
    public static void Flush()
    {
        Task last;
        lock (Gate)
            last = tail;
        last.Wait();
    }

    private static bool Write(string path, string text, string errorPrefix)
    {
        try
        {
            StorageEngine.ReplaceFile(path, text);
            return true;
        }
        catch (Exception ex)
        {
            LogHelper.LogDebugError(errorPrefix + path + ": " + ex.Message);
            return false;
        }
    }

    private static void HookOnce()
    {
        if (isHooked)
            return;
        isHooked = true;
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            Task last;
            lock (Gate)
                last = tail;
            last.Wait(TimeSpan.FromSeconds(10));
        };
    }
}
