using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Game.Scenes;
using Xunit.Abstractions;

namespace KeldraSaga.Game.Tests.scene;

/// <summary>
/// The map scene's update on its flat map with 60 enemies spawned (or 60, 120 and 240 fighting) on its placeholders, idle or fighting the hero, headless (no drawing):
/// milliseconds a frame after a warm-up. Printed, never asserted; the drawing is measured in the window tests.
/// The same run is made again on a fresh map until the runtime has compiled the code it runs: the first pass meets
/// the code for the first time (the runtime compiles it as it goes, which the published build does ahead of time),
/// the last pass measures the game's own work.
/// </summary>
public sealed class MapUpdateBenchmarkTests(ITestOutputHelper output) : IDisposable
{
    private const int WarmUp = 120;
    private const int SettledCompilations = 100;
    private const int MostPasses = 5;
    private const int Frames = 600;
    private readonly MapTestBed bed = new();

    public void Dispose()
    {
        SceneManager.UnregisterScene(DevFlatMapScene.SceneName);
        bed.Dispose();
    }

    [Fact]
    public void UpdateOfTheFlatMapWith60SpawnedCharacters() => MeasureSettled("spawned", 60, false);

    /// <summary>A crowd's cost should grow with its size, not faster: compare the three lines.</summary>
    [Theory]
    [InlineData(60)]
    [InlineData(120)]
    [InlineData(240)]
    public void UpdateOfTheFlatMapWithEnemiesFightingTheHero(int count) => MeasureSettled("fighting the hero", count, true);

    private void MeasureSettled(string what, int count, bool fighting)
    {
        output.WriteLine(Measure(what + " (first pass, code compiled as it is met)", count, fighting));
        string last;
        int pass = 1;
        long compiled;
        do
        {
            compiled = JitInfo.GetCompiledMethodCount();
            last = Measure($"{what} (pass {++pass})", count, fighting);
        }
        while (JitInfo.GetCompiledMethodCount() - compiled > SettledCompilations && pass < MostPasses);
        output.WriteLine(last);
    }

    private string Measure(string what, int count, bool fighting)
    {
        DevFlatMap.Register();
        SceneManager.LoadScene(DevFlatMapScene.SceneName);
        bed.Host.Step(2);
        var crowd = DevCrowd.Spawn(GameScene.Instance!, count);
        Assert.Equal(count, crowd.Count(c => c.isActiveAndEnabled));
        var hero = GameScene.Instance!.heroController!.Char!;
        if (fighting)
        {
            foreach (var enemy in crowd)
                enemy.Activate(AIStatuses.Pursue);
        }

        // The hero cannot die here (its first heal caps the health it is given at its maximum, so it is topped up every
        // frame, outside the measured step), so that the crowd keeps chasing and striking for the whole run.
        for (int i = 0; i < WarmUp; i++)
        {
            hero.HPCurrent = int.MaxValue / 2;
            bed.Host.Step();
        }
        if (fighting)
            Assert.Contains(crowd, c => c.aiStatus is AIStatuses.Attack or AIStatuses.Fallback);
        var times = new List<double>(Frames);
        var clock = new Stopwatch();
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        int collections = GC.CollectionCount(0);
        for (int i = 0; i < Frames; i++)
        {
            hero.HPCurrent = int.MaxValue / 2;
            clock.Restart();
            bed.Host.Step();
            times.Add(clock.Elapsed.TotalMilliseconds);
        }

        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        collections = GC.CollectionCount(0) - collections;
        int slowest = times.IndexOf(times.Max());
        times.Sort();
        string F(double ms) => ms.ToString("F3", CultureInfo.InvariantCulture);
        return $"flat map, {crowd.Count} characters {what}, {Keldra.Engine.Core.Object.FindObjectsOfType<EnemyController>().Length} controllers with the ally: "
            + $"update mean {F(times.Average())} ms, p99 {F(times[(int)(Frames * 0.99)])} ms, worst {F(times[^1])} ms (frame {slowest}) over {Frames} frames; "
            + $"{allocated / Frames} bytes allocated a frame, {collections} collections";
    }
}
