using System.Globalization;
using Keldra.Engine.Core;

namespace Keldra.Engine.Platform;

/// <summary>Runs the game without a window or sound: frames of a fixed length, as fast as the machine allows.</summary>
public sealed class HeadlessHost : IHost
{
    /// <summary>Game time covered by the first and last parts of the frame-time report, in seconds.</summary>
    private const float ReportedStretch = 10f;

    private const int LoadingFrames = 2;

    public int Run(HostOptions options)
    {
        if (!string.IsNullOrWhiteSpace(options.DataDir))
            DataFolder.SetOverride(options.DataDir);
        float delta = options.FixedFrameDelta > 0f ? options.FixedFrameDelta : 1f / 60f;
        // Without a window there is nobody to look at a browser.
        LinkOpener.Override ??= url => Debug.Log($"Link not opened in headless run: {url}");
        FrameTimeSummary? times = options.PrintFrameTimes ? new FrameTimeSummary(Math.Max(options.Frames, 1024)) : null;
        for (int frame = 0; options.Frames <= 0 || frame < options.Frames; frame++)
        {
            long start = System.Diagnostics.Stopwatch.GetTimestamp();
            EngineLoop.Tick(delta);
            times?.Add(System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            if (Application.isQuitRequested)
                break;
        }
        if (times is not null)
            Report(times, delta);
        // Reaching the frame limit ends the game the ordinary way, so quitting handlers still run.
        Application.Quit();
        return Application.exitCode;
    }

    private static void Report(FrameTimeSummary times, float delta)
    {
        // The first frame builds the start scene and the second runs its first Start steps (navigation meshes are
        // built there); the frames of play come after them.
        FrameTimeSummary play = times.Slice(LoadingFrames, times.Count - LoadingFrames);
        int stretch = (int)MathF.Round(ReportedStretch / delta);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"frame times, loading (first {LoadingFrames} frames): {times.Slice(0, LoadingFrames).Mean * LoadingFrames:F1} ms"));
        Console.WriteLine($"frame times, play: {play}");
        Console.WriteLine($"frame times, first {ReportedStretch:F0} s of play: {play.Slice(0, stretch)}");
        Console.WriteLine($"frame times, last {ReportedStretch:F0} s of play: {play.Slice(play.Count - stretch, stretch)}");
    }
}
