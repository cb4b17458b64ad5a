using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Object = Keldra.Engine.Core.Object;

namespace Keldra.Engine.Tests.Platform;

public class HostTests
{
    private sealed class QuitAtFrame : Behaviour
    {
        public int Frame { get; set; }

        protected override void Update()
        {
            if (Time.frameCount == Frame)
                Application.Quit(3);
        }
    }

    [Fact]
    public void HeadlessHostRunsTheAskedFramesOnItsFixedClock()
    {
        using var host = new TestHost();
        bool quitting = false;
        Application.quitting += () => quitting = true;
        int exit = new HeadlessHost().Run(new HostOptions { Headless = true, Frames = 120, FixedFrameDelta = 0.05f });
        Assert.Equal(0, exit);
        Assert.Equal(120, Time.frameCount);
        Assert.Equal(6f, Time.time, 3);
        Assert.True(quitting);
    }

    [Fact]
    public void QuitEndsTheHeadlessRunWithItsExitCode()
    {
        using var host = new TestHost();
        new GameObject("q").AddComponent<QuitAtFrame>().Frame = 10;
        int exit = new HeadlessHost().Run(new HostOptions { Headless = true });
        Assert.Equal(3, exit);
        Assert.Equal(11, Time.frameCount);
    }

    [Fact]
    public void HooksRunAtTheirStageInOrderAndResetEmptiesTheEngine()
    {
        using var host = new TestHost();
        var log = new List<string>();
        Action late = () => log.Add("late");
        Action early = () => log.Add("early");
        Action physics = () => log.Add("physics");
        EngineLoop.AddHook(EngineStage.AfterLateUpdate, 10, late);
        EngineLoop.AddHook(EngineStage.AfterLateUpdate, -10, early);
        EngineLoop.AddHook(EngineStage.FixedStep, 0, physics);
        try
        {
            host.Step(1, 0.02f);
            Assert.Equal(new[] { "physics", "early", "late" }, log);
        }
        finally
        {
            EngineLoop.RemoveHook(EngineStage.AfterLateUpdate, late);
            EngineLoop.RemoveHook(EngineStage.AfterLateUpdate, early);
            EngineLoop.RemoveHook(EngineStage.FixedStep, physics);
        }

        var survivor = new GameObject("kept");
        Object.DontDestroyOnLoad(survivor);
        Time.timeScale = 0f;
        EngineLoop.Reset();
        Assert.True(survivor == null);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(0, Time.frameCount);
        Assert.Equal(1, SceneManager.sceneCount);
    }
}
