/*
 * Checks when a zombie spawned lying down gets up and when it joins the fight, by stepping a test
 * host's clock and reading IsOnFloor, the animator's lying flag and aiStatus. A test spawns
 * zombies through the Zombie helper, wakes them with Activate and then lets time run. The random
 * generator is swapped just around Activate, so the tests rely on the delay being drawn inside
 * that call. Map resources are registered in the constructor, before a zombie is generated.
 */
using Keldra.Engine.Core;
using Keldra.Engine.Navigation;
using Keldra.Engine.Platform;
using KeldraSaga.Game.Tests.enemies.controllers;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Game.Scenes;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace KeldraSaga.Game.Tests.enemies.kinds;

public sealed class ZombieRiseTests : IDisposable
{
    private readonly TestHost host = new();

    public ZombieRiseTests() => MapResources.Register();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The lying state travels in Bool1 of the spawn properties, and the cast relies on Generate
    /// building the controller named by its third argument.
    /// </summary>
    private static ZombieController Zombie(bool lying)
    {
        var holder = new GameObject("Zombie");
        holder.AddComponent<NavMeshAgent>();
        var enemy = new Enemy(EnemiesTypes.zombie, EnemiesVariants.regular, EnemiesGrades.normal, 3);
        return (ZombieController)EnemyController.Generate(holder, enemy, nameof(ZombieController), new EnemySpawnProperties { Bool1 = lying });
    }

    /// <summary>Woken at the draw's place of 0..2499 ms, a lying zombie gets up then and fights 1.8 s later.</summary>
    [Theory]
    [InlineData(0.0, 0f)]
    [InlineData(0.5, 1.249f)]
    [InlineData(1.0, 2.499f)]
    public void LyingZombieGetsUpAfterItsOwnDelayAndJoinsTheFightWhenItStands(double draw, float delay)
    {
        var zombie = Zombie(lying: true);
        host.Step();
        Assert.True(zombie.IsOnFloor);
        Assert.True(zombie.mainAnimator!.GetBool(ZombieController.IdleFloorParameter), "a lying zombie shows no lying idle");
        using (KDGameContext.UseGeneratorInThisFlow(new ScriptedRandom(draw)))
            zombie.Activate(AIStatuses.Idle, null);

        float now = 0f;
        // Takes a time counted from activation, not a span, so calls must go forward. For a delay
        // of 1.249 s and a rise of 1.8 s the stops are 1.149, 1.349, 2.949 and 3.149 s.
        void Until(float t)
        {
            host.StepSeconds(t - now);
            now = t;
        }
        // With a delay of 0 the earlier stop would fall at -0.1 s, so there is nothing to check
        // before the rise.
        if (delay > 0.1f)
        {
            Until(delay - 0.1f);
            Assert.True(zombie.IsOnFloor, "got up before its delay");
        }
        Until(delay + 0.1f);
        Assert.False(zombie.IsOnFloor, "still lying after its delay");
        Assert.False(zombie.mainAnimator.GetBool(ZombieController.IdleFloorParameter));
        // On its feet but still rising: the Idle passed to Activate must be held back until the
        // raise time is over.
        Assert.Equal(AIStatuses.None, zombie.aiStatus);
        Until(delay + ZombieController.RAISE_TIME_SEC - 0.1f);
        Assert.Equal(AIStatuses.None, zombie.aiStatus);
        Until(delay + ZombieController.RAISE_TIME_SEC + 0.1f);
        Assert.Equal(AIStatuses.Idle, zombie.aiStatus);
    }

    [Fact]
    public void ZombiesWokenTogetherRiseOneByOne()
    {
        var crypt = new[] { Zombie(true), Zombie(true), Zombie(true) };
        // All three activations draw from one seeded sequence, which gives them different delays
        // yet the same ones on each run.
        using (KDGameContext.UseGeneratorInThisFlow(new System.Random(7)))
        {
            foreach (var zombie in crypt)
                zombie.Activate(AIStatuses.Idle, null);
        }
        var risen = new List<float>();
        // The limit of 2.6 s lies just past the longest delay of 2.499 s.
        for (float t = 0f; t < 2.6f && risen.Count < crypt.Length; t += 0.02f)
        {
            host.Step();
            // Yields t once per standing zombie and skips those already recorded: with one
            // recorded and two standing, one new t is added.
            risen.AddRange(crypt.Where(z => !z.IsOnFloor).Select(_ => t).Skip(risen.Count));
        }
        Assert.Equal(crypt.Length, crypt.Count(z => !z.IsOnFloor));
        Assert.True(risen.Distinct().Count() > 1, "the crypt rose all at once");
    }

    [Fact]
    public void LyingZombieActivatedWithNoStatusStaysDownAndAStandingOneFightsAtOnce()
    {
        var lying = Zombie(true);
        var standing = Zombie(false);
        lying.Activate(AIStatuses.None, null);
        standing.Activate(AIStatuses.Idle, null);
        // Five seconds outlast the longest delay plus the rise, 2.499 + 1.8 = 4.299 s, so a zombie
        // still lying was not merely late.
        host.StepSeconds(5f);

        Assert.True(lying.IsOnFloor);
        Assert.Equal(AIStatuses.None, lying.aiStatus);
        Assert.Equal(AIStatuses.Idle, standing.aiStatus);
    }
}
