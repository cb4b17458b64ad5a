namespace Vantor.KeldraARPG1.DevTools;

/// <summary>How the bot runs: with the prologue or not, how many completed acts end the run, and when it counts as stuck.</summary>
public sealed record AutoPlayOptions
{
    /// <summary>Seconds of game time without a new task, quest or map after which the run fails.</summary>
    public const float DefaultStuckSeconds = 600f;

    public bool PlayPrologue { get; init; }

    /// <summary>Above 0, the run ends with success when this many acts are completed.</summary>
    public int StopAfterActs { get; init; }

    public float StuckSeconds { get; init; } = DefaultStuckSeconds;

    /// <summary>Writes the play log as an HTML page into the bot's data folder when the run ends.</summary>
    public bool WriteReport { get; init; }
}
