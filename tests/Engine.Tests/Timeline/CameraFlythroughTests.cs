using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Keldra.Engine.Timeline;

namespace Keldra.Engine.Tests.Timeline;

public class CameraFlythroughTests
{
    /// <summary>A closing-scene sized path: 100 s over five unevenly spaced points, one looking at a statue.</summary>
    private static FlythroughPath Tour() => new FlythroughPath()
        .Add(new FlythroughPoint(0f, new Vector3(0f, 5f, 0f)))
        .Add(new FlythroughPoint(20f, new Vector3(20f, 5f, 0f)))
        .Add(new FlythroughPoint(50f, new Vector3(40f, 8f, 30f), new Vector3(40f, 0f, 50f)))
        .Add(new FlythroughPoint(60f, new Vector3(30f, 6f, 40f)))
        .Add(new FlythroughPoint(100f, new Vector3(0f, 10f, 60f)));

    private static CameraFlythrough Camera(FlythroughPath path)
    {
        var flythrough = new GameObject("Main Camera").AddComponent<CameraFlythrough>();
        flythrough.path = path;
        return flythrough;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void PathPassesEachPointAtItsTime(int index)
    {
        var path = Tour();
        var point = path.points[index];
        Assert.True(Vector3.Distance(point.position, path.PositionAt(point.time)) < 1e-4f);
    }

    [Theory]
    [InlineData(20f)]
    [InlineData(50f)]
    [InlineData(60f)]
    public void SpeedDoesNotJumpAtAPoint(float time)
    {
        var path = Tour();
        const float h = 0.01f;
        var before = (path.PositionAt(time) - path.PositionAt(time - h)) / h;
        var after = (path.PositionAt(time + h) - path.PositionAt(time)) / h;
        Assert.True(Vector3.Distance(before, after) < 0.02f * MathF.Max(1f, after.Length()), $"{before} then {after}");
    }

    [Fact]
    public void CameraStartsAndStopsAtRest()
    {
        var path = Tour();
        Assert.True(Vector3.Distance(path.PositionAt(0f), path.PositionAt(0.05f)) < 0.01f);
        Assert.True(Vector3.Distance(path.PositionAt(100f), path.PositionAt(99.95f)) < 0.01f);
    }

    [Fact]
    public void LooksAheadAlongThePathAndAtTargetsWhereThePointsHaveThem()
    {
        using var host = new TestHost();
        var camera = Camera(Tour());
        camera.time = 2f;
        var forward = camera.transform.forward;
        Assert.True(forward.X > 0.95f, $"looks down the first stretch: {forward}");

        camera.time = 50f;
        var toStatue = Vector3.Normalize(new Vector3(40f, 0f, 50f) - camera.transform.position);
        Assert.True(Vector3.Dot(camera.transform.forward, toStatue) > 0.999f);

        camera.lookTarget = new GameObject("Tower").transform;
        camera.lookTarget.position = new Vector3(-50f, 0f, 0f);
        camera.time = 80f;
        var toTower = Vector3.Normalize(camera.lookTarget.position - camera.transform.position);
        Assert.True(Vector3.Dot(camera.transform.forward, toTower) > 0.999f);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    public void PlaysFromTheFirstFrameAndFinishesOnceAtTheEnd(int fps)
    {
        using var host = new TestHost();
        var camera = Camera(Tour());
        int finished = 0;
        camera.finished += _ => finished++;
        float dt = 1f / fps;

        host.Step(1, dt);
        Assert.True(camera.isPlaying);
        host.StepSeconds(50f - dt, dt);
        Assert.True(Vector3.Distance(new Vector3(40f, 8f, 30f), camera.transform.position) < 0.05f);
        Assert.Equal(0, finished);

        host.StepSeconds(51f, dt);
        Assert.Equal(1, finished);
        Assert.False(camera.isPlaying);
        Assert.Equal(100f, camera.time);
        Assert.Equal(new Vector3(0f, 10f, 60f), camera.transform.position);
    }

    [Fact]
    public void PausedGameHoldsTheFlightUnlessItRunsOnRealTime()
    {
        using var host = new TestHost();
        var camera = Camera(Tour());
        host.Step();
        Time.timeScale = 0f;
        host.StepSeconds(1f);
        Assert.True(camera.time < 0.05f);

        camera.timeUpdateMode = DirectorUpdateMode.UnscaledGameTime;
        host.StepSeconds(1f);
        Assert.InRange(camera.time, 0.95f, 1.1f);
    }

    [Fact]
    public void LoopingFlightStartsOverAndReportsEachLap()
    {
        using var host = new TestHost();
        var camera = Camera(new FlythroughPath()
            .Add(new FlythroughPoint(0f, Vector3.Zero))
            .Add(new FlythroughPoint(2f, new Vector3(10f, 0f, 0f))));
        camera.loop = true;
        int laps = 0;
        camera.finished += _ => laps++;
        host.StepSeconds(5f);
        Assert.Equal(2, laps);
        Assert.True(camera.isPlaying);
        Assert.InRange(camera.time, 0.9f, 1.1f);
    }

    [Fact]
    public void StoppedFlightWaitsAtTheFirstPoint()
    {
        using var host = new TestHost();
        var camera = Camera(Tour());
        camera.playOnStart = false;
        host.StepSeconds(3f);
        Assert.False(camera.isPlaying);
        Assert.Equal(0f, camera.time);
        camera.Play();
        host.StepSeconds(3f);
        camera.Stop();
        Assert.Equal(new Vector3(0f, 5f, 0f), camera.transform.position);
    }
}
