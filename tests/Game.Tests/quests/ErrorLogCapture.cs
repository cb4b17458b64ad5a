using Keldra.Engine.Core;

namespace KeldraSaga.Game.Tests.quests;

/// <summary>Collects the lines written to the engine's error log while it lives.</summary>
internal sealed class ErrorLogCapture : IDisposable
{
    private readonly List<string> lines = new();

    public ErrorLogCapture() => Debug.Sink = (type, text) =>
    {
        if (type == LogType.Error)
            lines.Add(text);
    };

    public IReadOnlyList<string> Lines => lines;

    public void Dispose() => Debug.ResetSink();
}
