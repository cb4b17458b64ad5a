/*
 * Starts a headless game over a temporary data folder, waits until its event file records
 * session_start, then sends it SIGTERM. Exit code 0 and a session_end event together show that the
 * game closed its session before leaving.
 */
using System.Diagnostics;

namespace KeldraSaga.App.Tests;

/// <summary>A game ended from outside, as a logout or a shutdown ends it, quits the ordinary way.</summary>
public sealed class TerminationSignalTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "keldra-term-test-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // DirectoryNotFoundException is an IOException, so a folder that was never created passes
        // here too.
        try
        {
            Directory.Delete(folder, true);
        }
        catch (IOException)
        {
        }
    }

    [UnixFact]
    public void SigtermEndsTheGameThroughItsOrdinaryQuit()
    {
        var events = Path.Combine(folder, "analytics", "events.jsonl");
        var log = new System.Text.StringBuilder();
        using var game = AppProcess.Start(["--headless", "--frames", "100000000", "--data-dir", folder], log);
        var clock = Stopwatch.StartNew();
        // Existence is checked first because ReadAllText throws on a missing file.
        while (!File.Exists(events) || !File.ReadAllText(events).Contains("session_start", StringComparison.Ordinal))
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(30), "the game never started its session");
            Assert.False(game.HasExited, "the game ended by itself");
            Thread.Sleep(20);
        }
        Thread.Sleep(300);

        using (var kill = Process.Start("kill", ["-TERM", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            kill.WaitForExit();

        Assert.True(game.WaitForExit(20_000), "the game did not end");
        // A process that SIGTERM kills outright is reported as 143 (128 + 15), so 0 means the game
        // handled the signal.
        Assert.True(game.ExitCode == 0, "exit code " + game.ExitCode + ":\n" + log);
        Assert.Contains("session_end", File.ReadAllText(events), StringComparison.Ordinal);
    }
}
