using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Utilities;

namespace KeldraSaga.Game.Tests.common;

/// <summary>
/// Turns the game's caught-failure lines on for a test bed's life and fails the test when the bed is disposed if
/// any was logged in the test's own flow. The lines still reach the engine's sink, as they would without it.
/// </summary>
public sealed class CaughtFailureWatch : IDisposable
{
    private static readonly AsyncLocal<CaughtFailureWatch?> Current = new();

    private readonly List<string> failures = [];
    private readonly CaughtFailureWatch? outer;
    private readonly IDisposable installed;

    public CaughtFailureWatch()
    {
        LogHelper.ShowCaughtFailures = true;
        outer = Current.Value;
        Current.Value = this;
        installed = Debug.SinkInThisFlow((type, text) =>
        {
            Note(type, text);
            Debug.Sink(type, text);
        });
    }

    /// <summary>Counts a line against the watch of the calling flow; a sink of the test's own that takes the lines first hands them on here.</summary>
    public static void Note(LogType type, string text)
    {
        var watch = Current.Value;
        if (watch != null && type == LogType.Error && text.StartsWith(LogHelper.CaughtFailurePrefix, StringComparison.Ordinal))
            lock (watch.failures)
                watch.failures.Add(text);
    }

    /// <summary>Takes the failures logged so far off the calling flow's watch, for a test that provokes one on purpose.</summary>
    public static IReadOnlyList<string> TakeInThisFlow() => Current.Value?.Take() ?? [];

    private IReadOnlyList<string> Take()
    {
        lock (failures)
        {
            var taken = failures.ToList();
            failures.Clear();
            return taken;
        }
    }

    public void Dispose()
    {
        installed.Dispose();
        Current.Value = outer;
        if (outer == null)
            LogHelper.ShowCaughtFailures = false;
        var left = Take();
        if (left.Count > 0)
            throw new InvalidOperationException(left.Count + " failure(s) caught and survived during the test:\n" + string.Join("\n", left));
    }
}
