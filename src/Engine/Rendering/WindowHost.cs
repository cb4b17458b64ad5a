using Keldra.Engine.Core;
using Keldra.Engine.Input;
using Keldra.Engine.Platform;
using RL = Raylib_cs;

namespace Keldra.Engine.Rendering;

/// <summary>
/// Runs the frame loop in a resizable window with the real devices and real frame time, capped at
/// <see cref="Application.targetFrameRate"/> (60 when it is not set). Sound is opened when the machine has a
/// device; without one the game runs silently.
/// </summary>
public sealed class WindowHost : IHost
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const int DefaultFrameRate = 60;
    public const string Title = "Keldra Saga";

    /// <summary>Exit code when no window can be opened.</summary>
    public const int NoWindowExitCode = 1;

    /// <summary>Exit code when the frames ran but the screenshot could not be saved.</summary>
    public const int ScreenshotFailedExitCode = 3;

    private static bool _hooked;
    private static WorldRenderer? _world;
    private static FrameTimeOverlay? _overlay;

    public int Run(HostOptions options)
    {
        if (!DisplayCheck.HasDisplay())
        {
            Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
            return NoWindowExitCode;
        }

        RL.Raylib.SetTraceLogLevel(RL.TraceLogLevel.Warning);
        RL.Raylib.SetConfigFlags(RL.ConfigFlags.ResizableWindow | RL.ConfigFlags.Msaa4xHint);
        RL.Raylib.InitWindow(DefaultWidth, DefaultHeight, Title);
        if (!RL.Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("Keldra Saga could not open its window (the graphics driver refused an OpenGL 3.3 context).");
            return NoWindowExitCode;
        }
        // Escape is the game's back key, not a way out of the window.
        RL.Raylib.SetExitKey(RL.KeyboardKey.Null);
        bool audio = OpenAudio();
        try
        {
            Open();
            return Loop(options);
        }
        finally
        {
            Close();
            if (audio)
                RL.Raylib.CloseAudioDevice();
            RL.Raylib.CloseWindow();
        }
    }

    private static bool OpenAudio()
    {
        if (AudioDeviceCheck.MayHaveDevice())
        {
            RL.Raylib.InitAudioDevice();
            if (RL.Raylib.IsAudioDeviceReady())
                return true;
        }
        Debug.Log("No sound device: the game runs silently.");
        return false;
    }

    private static void Open()
    {
        VirtualInput.Source = new RaylibInputSource();
        GpuResources.Open();
        _world = new WorldRenderer();
        _overlay = new FrameTimeOverlay();
        if (_hooked)
            return;
        _hooked = true;
        EngineLoop.AddHook(EngineStage.Render, int.MinValue, static () => _overlay?.MarkRenderStart());
        EngineLoop.AddHook(EngineStage.Render, WorldRenderer.RenderOrder, static () => _world?.Draw());
        EngineLoop.AddHook(EngineStage.Render, FrameTimeOverlay.RenderOrder, static () => _overlay?.Draw());
    }

    private static void Close()
    {
        _world?.Unload();
        _world = null;
        _overlay = null;
        GpuResources.Close();
        VirtualInput.Source = NullInputSource.Instance;
    }

    private static int Loop(HostOptions options)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        double previous = clock.Elapsed.TotalSeconds;
        float delta = 1f / DefaultFrameRate;
        int frame = 0;
        while (true)
        {
            Screen.SetResolution(RL.Raylib.GetScreenWidth(), RL.Raylib.GetScreenHeight());
            _overlay!.BeginFrame();
            RL.Raylib.BeginDrawing();
            EngineLoop.Tick(delta);
            frame++;
            bool last = (options.Frames > 0 && frame >= options.Frames) || Application.isQuitRequested || RL.Raylib.WindowShouldClose();
            string? screenshotProblem = last && !string.IsNullOrEmpty(options.ScreenshotPath) ? ScreenCapture.SavePng(options.ScreenshotPath) : null;
            RL.Raylib.EndDrawing();
            _overlay.MarkPresented();
            if (screenshotProblem != null)
            {
                Console.Error.WriteLine("Screenshot not saved: " + screenshotProblem);
                return ScreenshotFailedExitCode;
            }
            if (last)
            {
                // Ending by the frame limit or the close button is an ordinary quit, so quitting handlers run.
                Application.Quit();
                return Application.exitCode;
            }

            WaitForFrameCap(clock, previous);
            double now = clock.Elapsed.TotalSeconds;
            delta = (float)(now - previous);
            previous = now;
        }
    }

    private static void WaitForFrameCap(System.Diagnostics.Stopwatch clock, double frameStart)
    {
        int rate = Application.targetFrameRate > 0 ? Application.targetFrameRate : DefaultFrameRate;
        double remaining = 1.0 / rate - (clock.Elapsed.TotalSeconds - frameStart);
        if (remaining > 0)
            RL.Raylib.WaitTime(remaining);
    }
}
