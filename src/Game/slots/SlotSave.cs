namespace Vantor.KeldraARPG1.Common.Slots;

/// <summary>
/// One save of the slot being played, as its caller sees it. The files are written off the frame; the
/// outcome arrives on the main thread at the start of a later frame, or at once when the caller waits for
/// it. <see cref="Succeeded"/> is true only when the slot file and the index were both written.
/// </summary>
public sealed class SlotSave
{
    private readonly ManualResetEventSlim written = new(false);
    private readonly Action<SlotSave>? whenDone;
    private List<Action<bool>>? callbacks;

    internal SlotSave(IReadOnlyList<SlotSaveFile> files, Action<SlotSave>? whenDone)
    {
        Files = files;
        this.whenDone = whenDone;
    }

    /// <summary>A save that could not even start (no slot, no valid id): already completed, failed.</summary>
    internal static SlotSave Refused()
    {
        var save = new SlotSave([], null);
        save.written.Set();
        save.IsCompleted = true;
        return save;
    }

    internal IReadOnlyList<SlotSaveFile> Files { get; }

    /// <summary>The first file that could not be written and why; set by the writer.</summary>
    internal SlotSaveFile? FailedFile { get; private set; }

    internal string? Failure { get; private set; }

    /// <summary>The outcome has been handed back: the index entry and the slot's clocks show it.</summary>
    public bool IsCompleted { get; private set; }

    /// <summary>Both files were written; false until <see cref="IsCompleted"/>.</summary>
    public bool Succeeded { get; private set; }

    /// <summary>Holds the frame until the files are written and the outcome handed back; the outcome. Main thread only.</summary>
    public bool Wait()
    {
        if (!IsCompleted)
            SlotWriter.WaitFor(this);
        return Succeeded;
    }

    /// <summary>Calls back with the outcome on the main thread, at once when it is known already.</summary>
    public SlotSave OnCompleted(Action<bool> callback)
    {
        if (IsCompleted)
            callback(Succeeded);
        else
            (callbacks ??= []).Add(callback);
        return this;
    }

    /// <summary>The writer's outcome; set before the save is queued for handing back.</summary>
    internal void RecordOutcome(SlotSaveFile? failedFile, string? failure)
    {
        FailedFile = failedFile;
        Failure = failure;
    }

    /// <summary>The save is queued for handing back: a waiter may now hand it back.</summary>
    internal void MarkWritten() => written.Set();

    internal void WaitWritten() => written.Wait();

    internal void Complete()
    {
        Succeeded = FailedFile == null && Files.Count > 0;
        whenDone?.Invoke(this);
        IsCompleted = true;
        var waiting = callbacks;
        callbacks = null;
        foreach (var callback in waiting ?? [])
            callback(Succeeded);
    }
}
