using System.Diagnostics;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Keldra.Engine.Rendering;
using Keldra.Engine.Tests.UI;
using Keldra.Engine.UI;
using Xunit.Abstractions;

namespace KeldraSaga.App.Tests.Benchmarks;

/// <summary>
/// What a large static interface costs to draw in the window, measured rather than timed (the figures go to the
/// test output). Each layout runs uncapped, first with its canvas shown, then hidden: the difference of the
/// whole frames (update, drawing and presenting) is what the interface costs; the render stage's own share is
/// printed beside it.
/// </summary>
public class StaticListDrawBenchmarkTests(ITestOutputHelper output)
{
    private const int WarmUpFrames = 30;
    private const int MeasuredFrames = 150;

    [WindowFact]
    public void A_static_list_of_1204_elements_is_drawn_and_its_cost_printed()
    {
        Measure("scroll list, a dozen rows in view", () => StaticListScene.BuildScrollList());
        Measure("grid, every row in view", () => StaticListScene.BuildGrid());
    }

    private void Measure(string layout, Func<Canvas> build)
    {
        using var host = new TestHost();
        Canvas? canvas = null;
        SceneManager.RegisterScene("StaticListBenchmark", _ =>
        {
            var cameraObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
            cameraObject.AddComponent<Camera>().backgroundColor = new Color(0.2f, 0.24f, 0.3f);
            canvas = build();
        });
        SceneManager.LoadScene("StaticListBenchmark");
        Application.targetFrameRate = 100000;

        var shown = new FrameSamples();
        var hidden = new FrameSamples();
        var render = new FrameSamples();
        int frame = 0;
        long frameStart = 0, renderStart = 0;
        Action beginFrame = () =>
        {
            long now = Stopwatch.GetTimestamp();
            int phase = frame - WarmUpFrames;
            if (phase > 0 && phase <= MeasuredFrames)
                shown.Add(frameStart, now);
            else if (phase > MeasuredFrames + WarmUpFrames && phase <= 2 * MeasuredFrames + WarmUpFrames)
                hidden.Add(frameStart, now);
            if (phase == MeasuredFrames && canvas is not null)
                canvas.enabled = false;
            if (phase == 2 * MeasuredFrames + WarmUpFrames)
                Application.Quit();
            frameStart = now;
            frame++;
        };
        Action beforeInterface = () => renderStart = Stopwatch.GetTimestamp();
        Action afterInterface = () =>
        {
            if (canvas is { enabled: true } && frame > WarmUpFrames)
                render.Add(renderStart, Stopwatch.GetTimestamp());
        };
        EngineLoop.AddHook(EngineStage.BeforeFrame, int.MinValue, beginFrame);
        EngineLoop.AddHook(EngineStage.Render, UISystem.RenderOrder - 1, beforeInterface);
        EngineLoop.AddHook(EngineStage.Render, UISystem.RenderOrder + 1, afterInterface);
        try
        {
            int exit = new WindowHost().Run(new HostOptions());
            Assert.Equal(0, exit);
        }
        finally
        {
            EngineLoop.RemoveHook(EngineStage.BeforeFrame, beginFrame);
            EngineLoop.RemoveHook(EngineStage.Render, beforeInterface);
            EngineLoop.RemoveHook(EngineStage.Render, afterInterface);
        }

        Assert.Equal(MeasuredFrames, shown.Count);
        Assert.Equal(MeasuredFrames, hidden.Count);
        output.WriteLine($"{StaticListScene.ElementCount} elements, {layout}:");
        output.WriteLine($"  whole frame with the canvas: {shown}");
        output.WriteLine($"  whole frame without it:      {hidden}");
        output.WriteLine($"  the canvas costs {shown.Mean - hidden.Mean:F3} ms a frame on average");
        output.WriteLine($"  interface render stage:      {render}");
    }
}
