namespace Keldra.Engine.Core;

/// <summary>The engine clock. Scaled time drives gameplay; unscaled time ignores <see cref="timeScale"/>.</summary>
public static class Time
{
    public const float DefaultFixedDeltaTime = 0.02f;
    public const float DefaultMaximumDeltaTime = 0.3333333f;

    private static float _timeScale = 1f;
    private static float _frameDeltaTime;

    internal static double TimeAsDouble { get; private set; }
    internal static double FixedTimeAsDouble { get; private set; }
    internal static double UnscaledTimeAsDouble { get; private set; }
    internal static double RealtimeAsDouble { get; private set; }

    /// <summary>Game time as the current stage sees it (the fixed clock inside a fixed step).</summary>
    internal static double CurrentTimeAsDouble => inFixedTimeStep ? FixedTimeAsDouble : TimeAsDouble;

    /// <summary>True while the engine runs a frame; waits begun outside a frame end in the next one.</summary>
    internal static bool InFrame { get; set; }

    /// <summary>Seconds of game time in this frame; inside a fixed step it is <see cref="fixedDeltaTime"/>.</summary>
    public static float deltaTime => inFixedTimeStep ? fixedDeltaTime : _frameDeltaTime;
    public static float unscaledDeltaTime { get; private set; }
    public static float smoothDeltaTime { get; private set; }
    public static float time => inFixedTimeStep ? (float)FixedTimeAsDouble : (float)TimeAsDouble;
    public static float unscaledTime => (float)UnscaledTimeAsDouble;
    public static float fixedTime => (float)FixedTimeAsDouble;
    public static float realtimeSinceStartup => (float)RealtimeAsDouble;
    public static int frameCount { get; private set; }
    public static bool inFixedTimeStep { get; internal set; }
    public static float fixedDeltaTime { get; set; } = DefaultFixedDeltaTime;
    public static float fixedUnscaledDeltaTime => _timeScale > 0f ? fixedDeltaTime / _timeScale : fixedDeltaTime;
    public static float maximumDeltaTime { get; set; } = DefaultMaximumDeltaTime;

    /// <summary>0 pauses game time, 1 is normal speed, larger values fast-forward.</summary>
    public static float timeScale
    {
        get => _timeScale;
        set => _timeScale = value > 0f && float.IsFinite(value) ? value : 0f;
    }

    /// <summary>Advances the frame clock; the frame's game time is clamped to <see cref="maximumDeltaTime"/>.</summary>
    internal static void BeginFrame(float unscaledDelta)
    {
        if (!float.IsFinite(unscaledDelta) || unscaledDelta < 0f)
            unscaledDelta = 0f;
        unscaledDeltaTime = unscaledDelta;
        UnscaledTimeAsDouble += unscaledDelta;
        RealtimeAsDouble += unscaledDelta;
        _frameDeltaTime = MathF.Min(unscaledDelta, maximumDeltaTime) * _timeScale;
        TimeAsDouble += _frameDeltaTime;
        smoothDeltaTime = frameCount == 0 ? _frameDeltaTime : smoothDeltaTime + (_frameDeltaTime - smoothDeltaTime) * 0.2f;
    }

    internal static void AdvanceFixedStep() => FixedTimeAsDouble += fixedDeltaTime;

    /// <summary>Moves the fixed clock up to the last whole step before the frame's time, skipping the steps between.</summary>
    internal static void LetFixedStepsGo()
    {
        double lag = TimeAsDouble - FixedTimeAsDouble;
        FixedTimeAsDouble += Math.Floor(lag / fixedDeltaTime + 1e-7) * fixedDeltaTime;
    }

    internal static void EndFrame() => frameCount++;

    internal static void Reset()
    {
        _timeScale = 1f;
        _frameDeltaTime = 0f;
        unscaledDeltaTime = 0f;
        smoothDeltaTime = 0f;
        TimeAsDouble = 0;
        FixedTimeAsDouble = 0;
        UnscaledTimeAsDouble = 0;
        RealtimeAsDouble = 0;
        frameCount = 0;
        inFixedTimeStep = false;
        InFrame = false;
        fixedDeltaTime = DefaultFixedDeltaTime;
        maximumDeltaTime = DefaultMaximumDeltaTime;
    }
}
