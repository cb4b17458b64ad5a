using System.Numerics;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Game.Scenes;
using Xunit.Abstractions;

namespace KeldraSaga.Game.Tests.scene;

/// <summary>
/// The map's update with a crowd of enemies wandering out of the hero's way: once every walk, clip and path has
/// been met, the AI, navigation, animation, physics and the HUD's layout allocate nothing a frame. What is left is
/// the odd hit among the crowd and the hired knight (a blood splat's routine), far below a frame's budget. A crowd
/// fighting the hero takes pooled shots, explosions, effects and damage numbers, and its summoned creatures take their
/// figures from the map's stock; what it still makes (the summoned creatures' records and components, the pool growing
/// past its stock, the combat results of each blow and shot) is held under a ceiling.
/// </summary>
public sealed class MapUpdateAllocationTests(ITestOutputHelper output) : IDisposable
{
    private const int Frames = 300;

    /// <summary>
    /// The fighting crowd's bytes a frame may not reach. It measures about 3.9 KB since the enemies' bodies are
    /// fitted to their figures, against about 3 KB before: more of the crowd reaches the hero, so more summonings
    /// (about 1.75 KB of each frame's bytes are the new creatures' records and components) and more blood splats
    /// past the pool's stock land in each frame.
    /// </summary>
    public const int FightingFrameCeiling = 4500;

    private const int FightingFrames = 600;
    private readonly MapTestBed bed = new();

    public void Dispose()
    {
        SceneManager.UnregisterScene(DevFlatMapScene.SceneName);
        bed.Dispose();
    }

    [Fact]
    public void AWanderingCrowdAllocatesNextToNothingAFrame()
    {
        DevFlatMap.Register();
        SceneManager.LoadScene(DevFlatMapScene.SceneName);
        bed.Host.Step(2);
        GameScene.Instance!.heroController!.transform.position = new Vector3(0f, 0f, 120f);
        var crowd = DevCrowd.Spawn(GameScene.Instance!, 60);
        foreach (var enemy in crowd)
            enemy.Activate(AIStatuses.Wander);
        bed.Host.Step(900);
        Assert.True(crowd.Count(c => c.aiStatus == AIStatuses.Wander) >= 50, string.Join(", ", crowd.Select(c => c.aiStatus)));

        long before = GC.GetAllocatedBytesForCurrentThread();
        bed.Host.Step(Frames);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        output.WriteLine($"{allocated} bytes over {Frames} frames");
        Assert.True(allocated / Frames < 100, $"{allocated / Frames} bytes allocated a frame");
    }

    [Fact]
    public void ACrowdFightingTheHeroStaysUnderItsAllocationCeiling()
    {
        DevFlatMap.Register();
        SceneManager.LoadScene(DevFlatMapScene.SceneName);
        bed.Host.Step(2);
        var crowd = DevCrowd.Spawn(GameScene.Instance!, 60);
        var hero = GameScene.Instance!.heroController!.Char!;
        foreach (var enemy in crowd)
            enemy.Activate(AIStatuses.Pursue);
        // Topped up outside the measured steps so that the hero never dies and the crowd strikes throughout.
        for (int i = 0; i < 120; i++)
        {
            hero.HPCurrent = int.MaxValue / 2;
            bed.Host.Step();
        }
        Assert.Contains(crowd, c => c.aiStatus is AIStatuses.Attack or AIStatuses.Fallback);

        long allocated = 0;
        for (int i = 0; i < FightingFrames; i++)
        {
            hero.HPCurrent = int.MaxValue / 2;
            long before = GC.GetAllocatedBytesForCurrentThread();
            bed.Host.Step();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        output.WriteLine($"fighting: {allocated} bytes over {FightingFrames} frames");
        Assert.True(hero.HPCurrent < int.MaxValue / 2 || crowd.Any(c => c.aiStatus == AIStatuses.Attack), "nobody fought");
        Assert.True(allocated / FightingFrames < FightingFrameCeiling, $"{allocated / FightingFrames} bytes allocated a frame");
    }
}
