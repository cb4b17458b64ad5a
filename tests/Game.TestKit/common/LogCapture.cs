using Keldra.Engine.Core;

namespace KeldraSaga.Game.Tests.common;

/// <summary>Collects the engine's log lines of one test's own flow (not those of work other tests left running).</summary>
public sealed class LogCapture : IDisposable
{
    private readonly IDisposable installed;

    public List<(LogType Type, string Text)> Lines { get; } = [];

    public LogCapture() => installed = Debug.SinkInThisFlow((type, text) =>
    {
        lock (Lines)
            Lines.Add((type, text));
        CaughtFailureWatch.Note(type, text);
    });

    public IEnumerable<string> Of(LogType type) => Lines.Where(l => l.Type == type).Select(l => l.Text);

    public void Dispose() => installed.Dispose();
}
