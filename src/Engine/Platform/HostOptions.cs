namespace Keldra.Engine.Platform;

/// <summary>How the executable was asked to run.</summary>
public sealed class HostOptions
{
    public bool Headless { get; set; }

    /// <summary>Quit after this many frames; 0 runs until the game quits.</summary>
    public int Frames { get; set; }

    public string? ScreenshotPath { get; set; }
    public string? DataDir { get; set; }
    public string? SceneName { get; set; }
    public int? Seed { get; set; }

    /// <summary>Print how long the frames took when the run ends (headless).</summary>
    public bool PrintFrameTimes { get; set; }

    /// <summary>The frame length of the headless clock, in seconds.</summary>
    public float FixedFrameDelta { get; set; } = 1f / 60f;
}
