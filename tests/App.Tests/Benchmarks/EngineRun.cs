using System.Globalization;
using System.Text.RegularExpressions;
using KeldraSaga.App.Benchmarks;

namespace KeldraSaga.App.Tests.Benchmarks;

/// <summary>A scene run in the executable's window with its frame statistics switched on, and what it printed.</summary>
internal static partial class EngineRun
{
    public sealed record Result(string Line, double UpdateMean, double UpdateWorst, double DrawMean, double DrawP99, double DrawWorst, double BothMean, double BothP99, double BothWorst, double DrawCalls, string InHands);

    /// <summary>Frames a run may take in all, waiting for the hero included (the wait itself ends after a time).</summary>
    private const int InHandsLimit = 20000;

    /// <summary>
    /// Runs <paramref name="frames"/> frames of the scene, the first <paramref name="warmUp"/> of them left out of
    /// the statistics. With <paramref name="inHands"/> (a story map) the frames are counted from when the map has
    /// given the hero to the player and its first second has passed, so a hub's intro card is not what is measured.
    /// </summary>
    public static Result Measure(string scene, int frames, int warmUp = 30, string? screenshot = null, bool inHands = false)
    {
        var args = new List<string> { "--scene", scene, "--frames", (inHands ? InHandsLimit : frames).ToString(CultureInfo.InvariantCulture) };
        if (screenshot is not null)
            args.AddRange(["--screenshot", screenshot]);
        var run = AppProcess.Run(args, info =>
        {
            info.Environment["KELDRA_FRAME_STATS"] = warmUp.ToString(CultureInfo.InvariantCulture);
            if (inHands)
                info.Environment[HeroInHandsRun.Variable] = frames.ToString(CultureInfo.InvariantCulture);
        }, timeoutSeconds: inHands ? 300 : 180);
        Assert.True(run.ExitCode == 0, $"{scene}: exit {run.ExitCode}: {run.Error}");
        var line = run.Output.Split('\n').FirstOrDefault(l => l.StartsWith("Frame statistics:", StringComparison.Ordinal));
        Assert.True(line is not null, $"{scene} printed no frame statistics: {run.Output}");
        var numbers = Numbers().Matches(line!).Select(m => double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture)).ToArray();
        double drawCalls = double.Parse(DrawCalls().Match(line!).Groups[1].Value, CultureInfo.InvariantCulture);
        // update mean p99 worst, draw mean p99 worst, update+draw mean p99 worst
        string inHandsLine = run.Output.Split('\n').FirstOrDefault(l => l.StartsWith("Hero ", StringComparison.Ordinal))?.Trim() ?? "";
        return new Result(line!.Trim(), numbers[0], numbers[2], numbers[3], numbers[4], numbers[5], numbers[6], numbers[7], numbers[8], drawCalls, inHandsLine);
    }

    [GeneratedRegex(@"(?:mean|p99|worst) ([0-9.]+)")]
    private static partial Regex Numbers();

    [GeneratedRegex(@"draw calls ([0-9.]+)")]
    private static partial Regex DrawCalls();
}
