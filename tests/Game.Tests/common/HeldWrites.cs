using Vantor.KeldraARPG1.Common.Storage;

namespace KeldraSaga.Game.Tests.common;

/// <summary>Holds the record writes handed off the frame until the test lets them run, so it can see the frame wrote nothing.</summary>
public sealed class HeldWrites : TaskScheduler, IDisposable
{
    private readonly List<Task> held = [];

    public HeldWrites() => RecordFileWriter.Scheduler = this;

    public void RunAll()
    {
        while (true)
        {
            Task next;
            lock (held)
            {
                if (held.Count == 0)
                    return;
                next = held[0];
                held.RemoveAt(0);
            }
            TryExecuteTask(next);
        }
    }

    public void Dispose()
    {
        RecordFileWriter.Scheduler = Default;
        RunAll();
    }

    protected override void QueueTask(Task task)
    {
        lock (held)
            held.Add(task);
    }

    protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) => false;

    protected override IEnumerable<Task> GetScheduledTasks()
    {
        lock (held)
            return held.ToList();
    }
}
