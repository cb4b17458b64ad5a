using Keldra.Engine.Core;

namespace KeldraSaga.Game.Tests.common;

/// <summary>Collects the engine's log lines for one test.</summary>
public sealed class LogCapture : IDisposable
{
    public List<(LogType Type, string Text)> Lines { get; } = [];

    public LogCapture() => Debug.Sink = (type, text) => Lines.Add((type, text));

    public IEnumerable<string> Of(LogType type) => Lines.Where(l => l.Type == type).Select(l => l.Text);

    public void Dispose() => Debug.ResetSink();
}
