using Keldra.Engine.Core;
using Keldra.Engine.Platform;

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
    private static FrameTimeOverlay? _overlay;

    public int Run(HostOptions options)
    {
        if (!DisplayCheck.HasDisplay())
        {
            Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
            return NoWindowExitCode;
        }
        if (NativeWindow.Open(Title, DefaultWidth, DefaultHeight) is { } problem)
        {
            Console.Error.WriteLine(problem);
            return NoWindowExitCode;
        }
        try
        {
            Open();
            return Loop(options);
        }
        finally
        {
            _overlay?.Report();
            _overlay = null;
            NativeWindow.Close();
        }
    }

    private static void Open()
    {
        _overlay = new FrameTimeOverlay();
        if (_hooked)
            return;
        _hooked = true;
        EngineLoop.AddHook(EngineStage.Render, int.MinValue, static () => _overlay?.MarkRenderStart());
        EngineLoop.AddHook(EngineStage.Render, FrameTimeOverlay.RenderOrder, static () => _overlay?.Draw());
    }

    private static int Loop(HostOptions options)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        double previous = clock.Elapsed.TotalSeconds;
        float delta = 1f / DefaultFrameRate;
        int frame = 0;
        while (true)
        {
            Screen.SetResolution(NativeWindow.Width, NativeWindow.Height);
            _overlay!.BeginFrame();
            NativeWindow.BeginFrame();
            EngineLoop.Tick(delta);
            frame++;
            bool last = (options.Frames > 0 && frame >= options.Frames) || Application.isQuitRequested
                || (NativeWindow.CloseRequested && Application.ConfirmCloseRequest());
            string? screenshotProblem = last && !string.IsNullOrEmpty(options.ScreenshotPath) ? ScreenCapture.SavePng(options.ScreenshotPath) : null;
            NativeWindow.EndFrame();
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
            NativeWindow.Wait(remaining);
    }
}
