namespace Vantor.KeldraARPG1.Online.Desktop;

/// <summary>
/// The stand-in rewarded video: a clip of fixed length that plays in real time (it keeps playing while
/// the game is paused) and ends once, either watched to its end or closed before it.
/// </summary>
public sealed class RewardedVideoPlayback
{
    private readonly Action<bool> ended;

    /// <param name="durationSeconds">Length of the clip.</param>
    /// <param name="ended">Called once: true when watched to the end, false when closed early.</param>
    public RewardedVideoPlayback(float durationSeconds, Action<bool> ended)
    {
        DurationSeconds = Math.Max(durationSeconds, 0.1f);
        this.ended = ended;
    }

    public float DurationSeconds { get; }

    public float ElapsedSeconds { get; private set; }

    public bool IsOver { get; private set; }

    public float RemainingSeconds => Math.Max(DurationSeconds - ElapsedSeconds, 0f);

    public float Progress => Math.Min(ElapsedSeconds / DurationSeconds, 1f);

    /// <summary>Plays on by the real time of a frame; reaching the end finishes the video.</summary>
    public void Advance(float unscaledSeconds)
    {
        if (IsOver || !(unscaledSeconds > 0f))
            return;
        ElapsedSeconds = Math.Min(ElapsedSeconds + unscaledSeconds, DurationSeconds);
        if (ElapsedSeconds >= DurationSeconds)
            End(true);
    }

    /// <summary>The player leaves the video before its end; after the end this does nothing.</summary>
    public void Close() => End(false);

    private void End(bool watchedToEnd)
    {
        if (IsOver)
            return;
        IsOver = true;
        ended(watchedToEnd);
    }
}
