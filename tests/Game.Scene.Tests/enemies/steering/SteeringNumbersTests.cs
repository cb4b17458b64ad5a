/*
 * Pins the numbers behind pursuing, falling back, fleeing, wandering, following and charging. The
 * first tests call pure functions with tables of inputs; the later ones spawn creatures in an
 * AIFixture, initialise a behaviour on one and call it by hand, with no game loop in between.
 * Where a behaviour asks its agent to move, the fixture's agent records the requests or refuses
 * them.
 */
using System.Numerics;
using KeldraSaga.Game.Tests.enemies.controllers;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Actions;
using Vantor.KeldraARPG1.Controllers.Enemies;

namespace KeldraSaga.Game.Tests.enemies.steering;

/// <summary>The distances, times and chances the steering behaviours run on.</summary>
public sealed class SteeringNumbersTests
{
    /// <summary>
    /// The middle rows fit excess / 3.75: 2 gives 0.5333, 1.5 gives 0.4 and 1.125 gives 0.3, which
    /// is also the floor for less, even below zero. At 2.5 the factor is already 1 and not 0.667,
    /// so the change to full speed is a jump.
    /// </summary>
    [Theory]
    [InlineData(4f, 1f)]
    [InlineData(2.5f, 1f)]
    [InlineData(2f, 0.5333f)]
    [InlineData(1.5f, 0.4f)]
    [InlineData(1.125f, 0.3f)]
    [InlineData(0.5f, 0.3f)]
    [InlineData(-1f, 0.3f)]
    public void A_pursuer_slows_over_the_last_stretch_of_its_path_beyond_its_stop_distance(float excess, float factor)
    {
        const float stop = 2f;
        Assert.Equal(factor, AIPursue.RampFactor(stop + excess, stop), 3);
    }

    /// <summary>
    /// The window is the end minus the retreat. With a cooldown of 1 it is 0.6 at aggressiveness 1,
    /// 0.4 at 2 and nothing at 7, where the end stops at the cooldown.
    /// </summary>
    [Theory]
    [InlineData(1f, 1, 1f, 1.6f)]
    [InlineData(2f, 1, 2f, 2.5f)]
    [InlineData(2f, 3, 2f, 2f)]
    [InlineData(1f, 2, 1f, 1.4f)]
    [InlineData(1f, 7, 1f, 1f)]
    public void A_fallback_retreats_for_the_cooldown_then_leaves_a_window_by_aggressiveness(float cooldown, int aggressive, float min, float max)
    {
        var (retreat, end) = AIFallback.Times(cooldown, aggressive);
        Assert.Equal(min, retreat, 4);
        Assert.Equal(max, end, 4);
    }

    /// <summary>
    /// Settings outside 1 to 3 give -1, not an error.
    /// </summary>
    [Theory]
    [InlineData(0, -1)]
    [InlineData(1, 30)]
    [InlineData(2, 60)]
    [InlineData(3, 85)]
    [InlineData(4, -1)]
    public void The_fallback_chance_follows_the_records_setting(int chances, int pct) => Assert.Equal(pct, AIFallback.Chance(chances));

    /// <summary>
    /// The bound at 60 percent is inclusive: 60.5 gives -1 and 60 gives 35. Setting 0 gives -1
    /// however low the health is.
    /// </summary>
    [Theory]
    [InlineData(3, 100f, -1)]
    [InlineData(3, 60.5f, -1)]
    [InlineData(3, 60f, 35)]
    [InlineData(3, 40f, 50)]
    [InlineData(3, 30f, 65)]
    [InlineData(3, 20f, 75)]
    [InlineData(1, 10f, 20)]
    [InlineData(0, 10f, -1)]
    public void The_flee_chance_grows_as_health_falls(int chances, float healthPct, int pct) => Assert.Equal(pct, AIFlee.Chance(chances, healthPct));

    [Fact]
    public void A_wander_point_lies_at_the_wander_distance_towards_a_point_within_a_unit_of_the_start()
    {
        using var bed = new AIFixture();
        var c = bed.Spawn(new Vector3(3f, 0f, -2f));
        c.Stats!.WanderDistance = 10f;
        var start = c.transform.position;
        for (int seed = 0; seed < 20; seed++)
        {
            // Each pass has its own seeded generator, released at the end of the pass, so a
            // failing seed can be repeated alone.
            using var draws = KDGameContext.UseGeneratorInThisFlow(new Random(seed));
            var wander = new AIWander();
            wander.Init(c, c.Stats);
            Assert.InRange(wander.WaitTime, 1f, 7.99f);
            var point = wander.GetNextPosition();
            // The distance is drawn between 1 and the agent's radius (0.4), so the raw point stays within a unit
            // of the start and is always carried out to the wander distance.
            Assert.Equal(10f, Vector3.Distance(point, c.transform.position), 3);
            Assert.True(Vector3.Distance(start, start + (point - start) / 10f) <= 1.0001f);
        }
    }

    [Fact]
    public void A_follower_that_arrived_moves_again_only_beyond_a_unit_past_the_arrival_distance()
    {
        using var bed = new AIFixture();
        var c = bed.Spawn(Vector3.Zero);
        var leader = bed.Spawn(new Vector3(0f, 0f, 1f));
        var follow = new AIFollow();
        follow.Init(c, c.Stats!, leader);
        float arrival = follow.ArrivedThreshold;
        // The sum is 1.83. The follower starts at the origin, so the leader's z is the distance
        // between them.
        Assert.Equal(0.4f + 0.4f + 1.03f, arrival, 4);
        var agent = AIFixture.AgentOf(c);

        follow.Update();
        Assert.True(follow.HasReachedTarget);
        int requests = agent.Requests;
        // At 2.73 the leader is past the arrival distance but within the extra unit, so no new
        // path is requested. At 2.93, beyond 2.83, the follower sets off again.
        leader.transform.position = new Vector3(0f, 0f, arrival + 0.9f);
        follow.Update();
        Assert.True(follow.HasReachedTarget);
        Assert.Equal(requests, agent.Requests);
        leader.transform.position = new Vector3(0f, 0f, arrival + 1.1f);
        follow.Update();
        Assert.False(follow.HasReachedTarget);
        Assert.Equal(leader.transform.position, agent.destination);
    }

    [Fact]
    public void A_charge_to_a_refused_point_ends_at_once()
    {
        using var bed = new AIFixture();
        var c = bed.Spawn(Vector3.Zero);
        // The agent turns down the destination, so the charge could never arrive; it must count as
        // finished after one update instead of hanging.
        AIFixture.AgentOf(c).AcceptsDestinations = false;
        var charge = new AICharge();
        charge.Init(c, c.Stats!, new Vector3(0f, 0f, 10f));
        charge.Update();
        Assert.True(charge.HasReachedTarget);
        Assert.Equal(AICharge.ChargeSpeed, c.agent!.speed);
    }
}
