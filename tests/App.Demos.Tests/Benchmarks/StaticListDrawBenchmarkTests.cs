using System.Diagnostics;
using System.Runtime.InteropServices;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Keldra.Engine.Rendering;
using Keldra.Engine.Tests.UI;
using Keldra.Engine.UI;
using Xunit.Abstractions;
using RL = Raylib_cs;

namespace KeldraSaga.App.Tests.Benchmarks;

/// <summary>
/// What a large static interface costs a frame in the window, measured rather than timed (the figures go to the
/// test output). The update is the interface's event and layout steps; the drawing is its render step, with the
/// graphics driver made to finish before and after it, so that the figure holds the drawing work the interface
/// causes (on a software renderer, mostly filling pixels) and none of the 3D pass's; the render step's own time,
/// before the driver finishes, is printed beside it.
/// </summary>
public partial class StaticListDrawBenchmarkTests(ITestOutputHelper output)
{
    private const int MeasuredFrames = 200;

    /// <summary>Frames are measured after this much running, once the runtime has compiled the frame's code fully.</summary>
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(1);

    [WindowFact]
    public void A_static_list_of_1204_elements_is_drawn_and_its_cost_printed()
    {
        Measure("scroll list, a dozen rows in view", () => StaticListScene.BuildScrollList());
        Measure("grid filling the screen, every row in view", () => StaticListScene.BuildGrid());
    }

    private void Measure(string layout, Func<Canvas> build)
    {
        using var host = new TestHost();
        SceneManager.RegisterScene("StaticListBenchmark", _ =>
        {
            var cameraObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
            cameraObject.AddComponent<Camera>().backgroundColor = new Color(0.2f, 0.24f, 0.3f);
            build();
        });
        SceneManager.LoadScene("StaticListBenchmark");
        Application.targetFrameRate = 100000;

        var update = new FrameSamples();
        var draw = new FrameSamples();
        var submit = new FrameSamples();
        var frame = new FrameSamples();
        int measured = 0;
        long frameStart = 0, stepStart = 0, updateTicks = 0;
        bool measuring = false;
        var clock = Stopwatch.StartNew();
        (EngineStage Stage, int Order, Action Action)[] hooks =
        [
            (EngineStage.BeforeFrame, int.MinValue, () =>
            {
                long now = Stopwatch.GetTimestamp();
                if (measuring)
                {
                    frame.Add(frameStart, now);
                    update.Add(updateTicks * 1000.0 / Stopwatch.Frequency);
                }
                if (clock.Elapsed > WarmUp)
                    measured++;
                measuring = measured is > 0 and <= MeasuredFrames;
                if (measured > MeasuredFrames)
                    Application.Quit();
                frameStart = now;
                updateTicks = 0;
            }),
            (EngineStage.BeforeFrame, UISystem.EventOrder - 1, () => stepStart = Stopwatch.GetTimestamp()),
            (EngineStage.BeforeFrame, UISystem.EventOrder + 1, () => updateTicks += Stopwatch.GetTimestamp() - stepStart),
            (EngineStage.AfterLateUpdate, UISystem.LayoutOrder - 1, () => stepStart = Stopwatch.GetTimestamp()),
            (EngineStage.AfterLateUpdate, UISystem.LayoutOrder + 1, () => updateTicks += Stopwatch.GetTimestamp() - stepStart),
            (EngineStage.Render, UISystem.RenderOrder - 1, () =>
            {
                Finish();
                stepStart = Stopwatch.GetTimestamp();
            }),
            (EngineStage.Render, UISystem.RenderOrder + 1, () =>
            {
                long submitted = Stopwatch.GetTimestamp();
                Finish();
                if (!measuring)
                    return;
                submit.Add(stepStart, submitted);
                draw.Add(stepStart, Stopwatch.GetTimestamp());
            }),
        ];
        foreach ((EngineStage stage, int order, Action action) in hooks)
            EngineLoop.AddHook(stage, order, action);
        try
        {
            Assert.Equal(0, new WindowHost().Run(new HostOptions()));
        }
        finally
        {
            foreach ((EngineStage stage, _, Action action) in hooks)
                EngineLoop.RemoveHook(stage, action);
        }

        Assert.Equal(MeasuredFrames, draw.Count);
        Assert.Equal(MeasuredFrames, update.Count);
        output.WriteLine($"{StaticListScene.ElementCount} elements, {layout}:");
        output.WriteLine($"  interface update per frame: {update}");
        output.WriteLine($"  interface drawing per frame: {draw}");
        output.WriteLine($"    of which the render step itself: {submit}");
        output.WriteLine($"  whole frame: {frame}");
    }

    /// <summary>Everything asked of the graphics driver so far is drawn.</summary>
    private static void Finish()
    {
        RL.Rlgl.DrawRenderBatchActive();
        glFinish();
    }

    [LibraryImport("libGL.so.1")]
    private static partial void glFinish();
}
