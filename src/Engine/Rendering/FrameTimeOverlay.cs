using System.Diagnostics;
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Input;

namespace Keldra.Engine.Rendering;

/// <summary>
/// The frame-time read-out in the top-left corner, switched on and off with F3. The window host marks the frame's
/// start and when the picture was presented; the render stage marks where the update ended. With the
/// environment variable <see cref="StatisticsVariable"/> set (to the number of warm-up frames to leave out, or
/// empty for <see cref="DefaultWarmUpFrames"/>) every frame is also kept and summed up when the window closes,
/// with how long after the process started the first frame was shown.
/// </summary>
internal sealed class FrameTimeOverlay
{
    /// <summary>Drawn after the 3D pass (0) and the interface (100).</summary>
    public const int RenderOrder = 1000;

    public const string StatisticsVariable = "KELDRA_FRAME_STATS";
    public const int DefaultWarmUpFrames = 30;

    private const int FontSize = 18;
    private const float Margin = 8f;

    private readonly FrameTimes _times = new();
    private readonly FrameStatistics? _statistics = StatisticsFromEnvironment();
    private long _frameStart = -1, _renderStart, _presented;
    private double _firstShownMs = -1;

    public bool visible { get; private set; }

    public void BeginFrame()
    {
        long now = Stopwatch.GetTimestamp();
        if (_frameStart >= 0)
        {
            _times.Record(Ms(_frameStart, _renderStart), Ms(_renderStart, _presented), Ms(_frameStart, now));
            _statistics?.Record(Ms(_frameStart, _renderStart), Ms(_renderStart, _presented), WorldRenderer.lastFrameDrawCalls);
        }
        _frameStart = now;
        _renderStart = now;
        _presented = now;
    }

    public void MarkRenderStart() => _renderStart = Stopwatch.GetTimestamp();

    public void MarkPresented()
    {
        _presented = Stopwatch.GetTimestamp();
        if (_firstShownMs < 0 && _statistics is not null)
            _firstShownMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
    }

    public void Draw()
    {
        if (VirtualInput.GetKeyDown(KeyCode.F3))
            visible = !visible;
        if (!visible)
            return;
        string text = _times.ToString();
        float width = Graphics2D.MeasureText(text, FontSize) + 2 * Margin, height = FontSize + 2 * Margin;
        Graphics2D.DrawRect(new Rect(0, Screen.height - height, width, height), new Color(0f, 0f, 0f, 0.6f));
        Graphics2D.DrawText(text, new Vector2(Margin, Screen.height - Margin), FontSize, Color.white);
    }

    /// <summary>The kept frames' summary on the standard output, when they were asked for.</summary>
    public void Report()
    {
        if (_statistics is null)
            return;
        Console.WriteLine("Frame statistics: " + _statistics);
        Console.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"First frame shown {_firstShownMs:F0} ms after the start"));
    }

    private static FrameStatistics? StatisticsFromEnvironment()
    {
        string? value = Environment.GetEnvironmentVariable(StatisticsVariable);
        if (value is null)
            return null;
        return new FrameStatistics(int.TryParse(value, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int warmUp) ? warmUp : DefaultWarmUpFrames);
    }

    private static double Ms(long from, long to) => Math.Max(0, to - from) * 1000.0 / Stopwatch.Frequency;
}
