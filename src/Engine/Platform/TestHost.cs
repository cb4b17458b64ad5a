using Keldra.Engine.Core;
using Random = Keldra.Engine.Core.Random;

namespace Keldra.Engine.Platform;

/// <summary>A fresh engine for one test, stepped by hand on a fixed clock; disposing it empties the engine again.</summary>
public sealed class TestHost : IDisposable
{
    public const float DefaultDelta = 1f / 60f;

    /// <summary>The engine's random numbers start from this seed in every test, so a test sees the same rolls each run.</summary>
    public const int RandomSeed = 1;

    private readonly SynchronizationContext? _previousContext;

    public TestHost()
    {
        EngineLoop.Reset();
        LinkOpener.Override = OpenedLinks.Add;
        Random.InitState(RandomSeed);
        _previousContext = MainThreadContext.Install();
    }

    /// <summary>Links the game asked to open; no browser starts during tests.</summary>
    public List<string> OpenedLinks { get; } = new();

    public void Step(int frames = 1, float dt = DefaultDelta)
    {
        for (int i = 0; i < frames; i++)
            EngineLoop.Tick(dt);
    }

    /// <summary>Runs whole frames until at least <paramref name="seconds"/> of unscaled time have passed.</summary>
    public void StepSeconds(float seconds, float dt = DefaultDelta)
    {
        int frames = (int)Math.Ceiling(seconds / dt - 1e-4);
        Step(Math.Max(frames, 0), dt);
    }

    /// <summary>Steps until the condition holds (checked before each frame); false if it still fails after <paramref name="maxSeconds"/>.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds, float dt = DefaultDelta)
    {
        double elapsed = 0;
        while (!condition())
        {
            if (elapsed >= maxSeconds - 1e-6)
                return false;
            EngineLoop.Tick(dt);
            elapsed += dt;
        }
        return true;
    }

    /// <summary>The player closes the window: the game is asked as the window host asks it, and quits when it lets the window close.</summary>
    public bool CloseWindow()
    {
        if (!Application.ConfirmCloseRequest())
            return false;
        Application.Quit();
        return true;
    }

    public void Dispose()
    {
        EngineLoop.Reset();
        Debug.ResetSink();
        LinkOpener.Override = null;
        SynchronizationContext.SetSynchronizationContext(_previousContext);
    }
}
