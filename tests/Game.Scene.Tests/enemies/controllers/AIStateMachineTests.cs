/*
 * Drives the AI's state machine through one transition per row. Each row sets up a controller with
 * a foe 5 units away, puts the trigger in place through the fake world, a timer or a field, and
 * lets exactly one host step run before the state is compared. The fake world answers what is
 * seen, near or in reach from lists that start empty, so a row fills just what its trigger needs.
 * Helpers below the test bring a controller into states that would otherwise take several steps. A
 * trigger that needs a second step to act would fail here.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Controllers.Actions;
using Vantor.KeldraARPG1.Controllers.Enemies;

namespace KeldraSaga.Game.Tests.enemies.controllers;

/// <summary>Every transition of the AI's state machine, each from a set-up state with a fake agent and a scripted world.</summary>
public sealed class AIStateMachineTests : IDisposable
{
    private readonly AIFixture bed = new();

    public void Dispose() => bed.Dispose();

    [Theory]
    [InlineData("inert in None", AIStatuses.None)]
    [InlineData("idle sees a foe", AIStatuses.Pursue)]
    [InlineData("idle sees nothing", AIStatuses.Idle)]
    [InlineData("wanderer hears a foe", AIStatuses.Pursue)]
    [InlineData("idle with both wake checks off", AIStatuses.Idle)]
    [InlineData("follower sees a foe", AIStatuses.Pursue)]
    [InlineData("follower hit", AIStatuses.Pursue)]
    [InlineData("follower reaches the last waypoint", AIStatuses.None)]
    [InlineData("hurt nearly to death", AIStatuses.Flee)]
    [InlineData("hurt at full health", AIStatuses.Pursue)]
    [InlineData("hurt ally", AIStatuses.Pursue)]
    [InlineData("flee ends with a pursuit", AIStatuses.Pursue)]
    [InlineData("flee ends without a pursuit", AIStatuses.Idle)]
    [InlineData("pursuer in reach", AIStatuses.Attack)]
    [InlineData("pursuer casts", AIStatuses.Spell)]
    [InlineData("pursuer charges", AIStatuses.Charging)]
    [InlineData("charge without a mesh point", AIStatuses.Pursue)]
    [InlineData("target dies", AIStatuses.Idle)]
    [InlineData("target dies of a wanderer", AIStatuses.Wander)]
    [InlineData("target of an ally dies", AIStatuses.Follow)]
    [InlineData("target vanishes", AIStatuses.Idle)]
    [InlineData("recalculation finds no one", AIStatuses.Idle)]
    [InlineData("attacker loses its target to the range", AIStatuses.Pursue)]
    [InlineData("attacker falls back", AIStatuses.Fallback)]
    [InlineData("fallback time over", AIStatuses.Pursue)]
    [InlineData("fallback strikes again", AIStatuses.Attack)]
    [InlineData("cast lock over", AIStatuses.Pursue)]
    [InlineData("charge point reached", AIStatuses.Pursue)]
    [InlineData("killed while fighting", AIStatuses.None)]
    [InlineData("stopped completely", AIStatuses.None)]
    public void A_state_and_its_trigger_lead_to_the_next_state(string row, AIStatuses expected)
    {
        var c = bed.Spawn(Vector3.Zero);
        var foe = bed.Spawn(new Vector3(0f, 0f, 5f));
        var world = bed.World;
        // One step before the set-up lets both controllers get through their first frame, so the
        // step under test starts from a settled state.
        bed.Host.Step();
        using var draws = KDGameContext.UseGeneratorInThisFlow(new ScriptedRandom(0.5));
        switch (row)
        {
            // Activate is not called, so the controller is still in None. The foe is both seen and
            // near, and the check at the end adds that the world was not even asked.
            case "inert in None":
                world.Seen.Add(foe);
                world.Near.Add(foe);
                break;
            case "idle sees a foe":
                c.Activate(AIStatuses.Idle);
                world.Seen.Add(foe);
                // Filling the timer up to its interval makes the check due in the coming step; the
                // other timer rows work the same way.
                c.checkSightTime = c.checkSightInterval;
                break;
            case "idle sees nothing":
                c.Activate(AIStatuses.Idle);
                // An old target is left in place although nothing is seen, to show that the sight
                // check clears it and does not merely fail to find one.
                c.attackTarget = foe;
                c.checkSightTime = c.checkSightInterval;
                break;
            case "wanderer hears a foe":
                // With sight switched off, only the distance check can wake the wanderer. Its
                // timer is checkTargetTime, measured against checkDistanceInterval.
                c.SpawnProperties!.WakeSightDisabled = true;
                c.Activate(AIStatuses.Wander);
                world.Near.Add(foe);
                c.checkTargetTime = c.checkDistanceInterval;
                break;
            // Both timers are due and the foe is in both lists, so nothing but the two flags keeps
            // the enemy idle.
            case "idle with both wake checks off":
                c.SpawnProperties = new EnemySpawnProperties { WakeSightDisabled = true, WakeDistanceDisabled = true };
                c.Activate(AIStatuses.Idle);
                world.Seen.Add(foe);
                world.Near.Add(foe);
                c.checkSightTime = c.checkSightInterval;
                c.checkTargetTime = c.checkDistanceInterval;
                break;
            case "follower sees a foe":
                // The variable now holds the ally, and the goblin spawned first stays in None. The
                // foe serves as the ally's leader too, so one character plays both parts.
                c = Ally(foe);
                world.Seen.Add(foe);
                c.checkSightTime = c.checkSightInterval;
                break;
            case "follower hit":
                c = Ally(foe);
                c.WakeUp(foe);
                break;
            // The waypoint lies half a unit away, near enough to count as reached at once. It is
            // the only one and so also the last, and the ally goes to None instead of following
            // on.
            case "follower reaches the last waypoint":
            {
                c = bed.Spawn<QuestAllyUnderTest>(Vector3.Zero);
                var waypoint = new GameObject("Waypoint");
                waypoint.transform.position = new Vector3(0.5f, 0f, 0f);
                c.SetTargetDestinations([waypoint], false);
                c.Activate(AIStatuses.Follow, foe);
                break;
            }
            // Fleeing takes both the low health and the mark that health was lost; the next row
            // sets the mark alone and stays in pursuit.
            case "hurt nearly to death":
                c.Activate(AIStatuses.Pursue, foe);
                c.Char!.HPCurrent = 1;
                c.hasLostHP = true;
                break;
            case "hurt at full health":
                c.Activate(AIStatuses.Pursue, foe);
                c.hasLostHP = true;
                break;
            // The same wound as for the goblin that flees, but IsAllyQuest is true here, so the
            // ally keeps pursuing.
            case "hurt ally":
                c = bed.Spawn<QuestAllyUnderTest>(Vector3.Zero);
                c.Activate(AIStatuses.Pursue, foe);
                c.Char!.HPCurrent = 1;
                c.hasLostHP = true;
                break;
            // The state held before the flight decides where it ends: a pursuer takes up its
            // pursuit again, while the idle enemy of the next row goes back to Idle.
            case "flee ends with a pursuit":
                c.Activate(AIStatuses.Pursue, foe);
                StartFleeOnTheSpot(c, foe);
                break;
            case "flee ends without a pursuit":
                c.Activate(AIStatuses.Idle);
                StartFleeOnTheSpot(c, foe);
                break;
            case "pursuer in reach":
                c.Activate(AIStatuses.Pursue, foe);
                world.InReach.Add(foe);
                break;
            case "pursuer casts":
                c.Activate(AIStatuses.Pursue, foe);
                // A chance of 100 passes with the middle draw of 0.5, and the spell is aimed at
                // the caster itself.
                c.Enemy!.Spells.Add(SelfSpell(100));
                c.checkSpellTime = c.checkSpellInterval;
                break;
            case "pursuer charges":
                c.Activate(AIStatuses.Pursue, foe);
                world.Near.Add(foe);
                c.BeginCharge(null, null, 0f);
                break;
            case "charge without a mesh point":
                c.Activate(AIStatuses.Pursue, foe);
                // Without a mesh the charge finds no point to run to, so the enemy stays in
                // Pursue.
                world.HasMesh = false;
                c.BeginCharge(null, null, 0f);
                break;
            case "target dies":
                c.Activate(AIStatuses.Pursue, foe);
                foe.Char!.Status = KDConsts.CharStatuses.Dead;
                break;
            // Activating Wander before Pursue gives the enemy a state to return to. The plain row
            // above has none and ends in Idle, and the ally below returns to Follow.
            case "target dies of a wanderer":
                c.Activate(AIStatuses.Wander);
                c.Activate(AIStatuses.Pursue, foe);
                foe.Char!.Status = KDConsts.CharStatuses.Dead;
                break;
            case "target of an ally dies":
                c = bed.Spawn<QuestAllyUnderTest>(Vector3.Zero);
                c.Activate(AIStatuses.Pursue, foe);
                foe.Char!.Status = KDConsts.CharStatuses.Dead;
                break;
            case "target vanishes":
                c.Activate(AIStatuses.Pursue, foe);
                // Destroying at once matters: the step must meet a target that no longer exists,
                // not one that is merely dead.
                Keldra.Engine.Core.Object.DestroyImmediate(foe.gameObject);
                break;
            // The timer is due while the world's lists are empty, so the new search has no
            // candidate and the old target is dropped as well.
            case "recalculation finds no one":
                c.Activate(AIStatuses.Pursue, foe);
                c.recalculateTargetTime = EnemyController.RECALCULATE_TARGET_TIME;
                break;
            case "attacker loses its target to the range":
                Attacking(c, foe);
                // Attacking has just put the foe within reach, so the list is cleared after it,
                // not before.
                world.InReach.Clear();
                break;
            case "attacker falls back":
                Attacking(c, foe);
                c.attackTime = 0f;
                c.checkFallback = true;
                break;
            case "fallback time over":
                Attacking(c, foe);
                // The longest fallback time, 0.01 seconds, runs out within the step, and the
                // cleared reach keeps a new strike from coming first. The next row turns both
                // round: 10 seconds left and the foe in reach lead to Attack.
                StartFallback(c, foe, 0f, 0.01f);
                world.InReach.Clear();
                break;
            case "fallback strikes again":
                Attacking(c, foe);
                StartFallback(c, foe, 0f, 10f);
                break;
            case "cast lock over":
                c.Activate(AIStatuses.Pursue, foe);
                // Only the state is entered and no cast is started, so no lock holds the enemy and
                // the step returns it to Pursue.
                c.BeginAttackOrSpellStatus(true);
                break;
            case "charge point reached":
                c.Activate(AIStatuses.Pursue, foe);
                c.charge = new AICharge();
                // The charge is aimed at the place where the enemy already stands, so it has
                // arrived before it runs.
                c.charge.Init(c, c.Stats!, c.transform.position);
                c.aiStatus = AIStatuses.Charging;
                break;
            case "killed while fighting":
                Attacking(c, foe);
                c.Kill();
                break;
            case "stopped completely":
                c.Activate(AIStatuses.Pursue, foe);
                c.StopCompletely();
                break;
            // A row name without a case throws, so a misspelt row cannot pass on an empty set-up.
            default:
                throw new ArgumentException(row);
        }

        bed.Host.Step();

        Assert.Equal(expected, c.aiStatus);
        // Some rows also check the target or the world's queries; for the others the state alone
        // is the result.
        switch (row)
        {
            case "idle sees a foe" or "wanderer hears a foe" or "follower sees a foe" or "follower hit":
                Assert.Same(foe, c.attackTarget);
                break;
            case "idle sees nothing" or "target dies" or "target vanishes" or "recalculation finds no one":
                Assert.Null(c.attackTarget);
                break;
            case "inert in None":
                Assert.Empty(world.RangeQueries);
                break;
        }
    }

    /// <summary>
    /// Brings the leader within 1 unit so that following needs no walk. It also empties the list of
    /// seen characters, so a caller must add its foe after this call.
    /// </summary>
    private EnemyController Ally(CharBaseController leader)
    {
        var ally = bed.Spawn<QuestAllyUnderTest>(Vector3.Zero);
        leader.transform.position = new Vector3(0f, 0f, 1f);
        ally.Activate(AIStatuses.Follow, leader);
        bed.World.Seen.Clear();
        return ally;
    }

    /// <summary>
    /// Enters the attack state without starting an attack and puts the foe within reach. The cast
    /// holds for controllers from AIFixture, which gives each one a FakeWorld.
    /// </summary>
    private static void Attacking(EnemyController c, EnemyController foe)
    {
        c.Activate(AIStatuses.Pursue, foe);
        c.BeginAttackOrSpellStatus(false);
        ((FakeWorld)c.World).InReach.Add(foe);
    }

    /// <summary>
    /// The goal is overwritten after Init with the enemy's own position, so the flight is over at
    /// the next step. Setting the state directly leaves what an earlier Activate stored, which
    /// decides where the flight ends.
    /// </summary>
    private static void StartFleeOnTheSpot(EnemyController c, EnemyController foe)
    {
        c.flee = new AIFlee();
        c.flee.Init(c, c.Stats!, foe);
        c.flee.targetPosition = c.transform.position;
        c.aiStatus = AIStatuses.Flee;
    }

    /// <summary>
    /// The times are set after Init, so that the row's values are the ones in force when the step
    /// runs.
    /// </summary>
    private static void StartFallback(EnemyController c, EnemyController foe, float min, float max)
    {
        c.fallback = new AIFallback();
        c.fallback.Init(c, c.Stats!, foe);
        c.fallback.FallbackMinTime = min;
        c.fallback.FallbackMaxTime = max;
        c.aiStatus = AIStatuses.Fallback;
    }

    /// <summary>
    /// Each call builds a new spell, which matters because a cast lowers CastPct on the spell
    /// itself. The cooldown is 5 seconds, a length the decision tests count on as well.
    /// </summary>
    internal static Vantor.KeldraARPG1.Domain.Cards.GameCardSpell SelfSpell(int castPct) => new()
    {
        AITarget = Vantor.KeldraARPG1.Domain.Cards.GameCardSpell.SpellTargets.Self,
        CooldownTime = 5f,
        EnemySpellStats = new Vantor.KeldraARPG1.Domain.Cards.EnemySpellStats(KDConsts.SpellCardTypes.Stomp, 5, "", 1f, 0f, "", "", 0f, 0f, "", "",
            5f, castPct, 10, 0f),
    };
}
