using Keldra.Engine.Platform;
using Vantor.KeldraARPG1.Common.Storage;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Common.Slots;

/// <summary>
/// Writes the saved games off the frame. A save hands over its files already serialised; a worker writes
/// them one save after another in the order asked, each file through the storage's temporary file, and
/// stops a save at its first failed file, so no two writes of one file ever overlap and the index never
/// runs ahead of its slot file. A file naming files of earlier saves (an index listing slots whose saves
/// were still queued when it was made) is written only when those were. The outcomes are handed back on the main thread in the same order: at the
/// start of the next frame, or when someone waits. Whatever reads or writes the save folder directly
/// flushes first; the process waits for the last write before it ends.
/// </summary>
public static class SlotWriter
{
    private static readonly object Gate = new();
    private static readonly Queue<SlotSave> Written = new();
    private static Task tail = Task.CompletedTask;
    private static bool isHooked;
    private static int pending;

    /// <summary>A save was handed over whose outcome has not come back yet. Main thread only.</summary>
    public static bool IsPending => pending > 0;

    internal static SlotSave Enqueue(IReadOnlyList<SlotSaveFile> files, Action<SlotSave> whenDone)
    {
        HookOnce();
        var save = new SlotSave(files, whenDone);
        pending++;
        lock (Gate)
            tail = tail.ContinueWith(_ => Write(save), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        return save;
    }

    /// <summary>Waits for every save handed over and hands their outcomes back. Main thread only.</summary>
    public static void Flush()
    {
        Task last;
        lock (Gate)
            last = tail;
        last.Wait();
        HandBack();
    }

    internal static void WaitFor(SlotSave save)
    {
        save.WaitWritten();
        HandBack();
    }

    /// <summary>Hands back, in order, the outcomes of the saves written so far. Main thread only.</summary>
    public static void HandBack()
    {
        while (true)
        {
            SlotSave save;
            lock (Gate)
            {
                if (Written.Count == 0)
                    return;
                save = Written.Dequeue();
            }
            pending--;
            save.Complete();
        }
    }

    private static void Write(SlotSave save)
    {
        SlotSaveFile? failed = null;
        string? failure = null;
        foreach (var file in save.Files)
        {
            if (file.Names.FirstOrDefault(named => !named.IsWritten) is { } missing)
            {
                failed = file;
                failure = "it would name the slot file " + LogHelper.Quote(Path.GetFileName(missing.Path)) + ", which an earlier save failed to write";
                break;
            }
            try
            {
                StorageEngine.ReplaceFile(file.Path, file.Text);
                file.IsWritten = true;
            }
            catch (Exception ex)
            {
                failed = file;
                failure = ex.Message;
                break;
            }
        }
        save.RecordOutcome(failed, failure);
        lock (Gate)
            Written.Enqueue(save);
        save.MarkWritten();
    }

    private static void HookOnce()
    {
        if (isHooked)
            return;
        isHooked = true;
        EngineLoop.AddHook(EngineStage.BeforeFrame, int.MinValue, HandBack);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => WaitForTheLastWrite();
    }

    private static void WaitForTheLastWrite()
    {
        Task last;
        lock (Gate)
            last = tail;
        last.Wait(TimeSpan.FromSeconds(10));
    }
}
