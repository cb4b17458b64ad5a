using System.Globalization;

namespace Keldra.Engine.Rendering;

/// <summary>
/// Smoothed frame times in milliseconds: the update (input, physics, behaviours, routines up to the render stage),
/// the drawing (render stage and presenting the picture) and the whole frame including the wait for the frame cap.
/// </summary>
public sealed class FrameTimes
{
    /// <summary>Weight of the newest frame in the running average.</summary>
    public const double Smoothing = 0.1;

    private bool _any;

    public double updateMs { get; private set; }
    public double drawMs { get; private set; }
    public double frameMs { get; private set; }

    public double framesPerSecond => frameMs > 0 ? 1000.0 / frameMs : 0;

    public void Record(double update, double draw, double frame)
    {
        if (!_any)
        {
            (updateMs, drawMs, frameMs, _any) = (update, draw, frame, true);
            return;
        }
        updateMs += (update - updateMs) * Smoothing;
        drawMs += (draw - drawMs) * Smoothing;
        frameMs += (frame - frameMs) * Smoothing;
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"update {updateMs:F2} ms   draw {drawMs:F2} ms   frame {frameMs:F2} ms ({framesPerSecond:F0} fps)");
}
