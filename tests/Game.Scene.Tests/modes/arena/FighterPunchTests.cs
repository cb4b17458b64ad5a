/*
 * Throws punches between the two fighters of a FighterPair, who stand close enough to hit without
 * walking. A test starts an attack directly, steps the host, then compares lock time, health,
 * flags and animator state. The pair gives both fighters 100 health and damage of 4, 8 and 12 for
 * the low, medium and high punch, and the expected numbers rest on these.
 */
using Keldra.Engine.Animation;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Modes.Arena;
using static Vantor.KeldraARPG1.Common.KDConsts.Fighting;

namespace KeldraSaga.Game.Tests.modes.arena;

/// <summary>Punches between two fighters: how long each locks its thrower, what a block does to it, and what a hit does to the one struck.</summary>
public sealed class FighterPunchTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly FighterPair pair = new();

    public void Dispose() => pair.Dispose();

    [Theory]
    [InlineData(AttackTypes.PunchL, 0.3f, 4)]
    [InlineData(AttackTypes.PunchH, 0.55f, 8)]
    [InlineData(AttackTypes.PunchX, 0.8f, 12)]
    public void A_punch_locks_for_its_time_and_its_fist_hurts_once_though_it_stays_in_the_body(AttackTypes type, float lockTime, int damage)
    {
        pair.Hero.AttackMelee(type);
        Assert.False(pair.Hero.CanAction);
        Assert.True(pair.Hero.IsAttacking);

        Assert.Equal(lockTime, pair.LockedFor(pair.Hero), 0.03f);
        Assert.False(pair.Hero.IsAttacking);
        // The fist stays inside the opponent while it is on, so a hit counted per frame would take
        // more than one punch's damage; PunchL must leave exactly 96.
        Assert.Equal(100 - damage, pair.Opponent.HPCurrent);
        Assert.All(pair.Hero.HitColliders, fist => Assert.False(fist.gameObject.activeSelf));
    }

    /// <summary>
    /// Compared with the unblocked times, the extra is 0.15 seconds for PunchL and PunchH (0.3 to
    /// 0.45, 0.55 to 0.7) and 0.2 for PunchX (0.8 to 1.0).
    /// </summary>
    [Theory]
    [InlineData(AttackTypes.PunchL, 0.45f)]
    [InlineData(AttackTypes.PunchH, 0.7f)]
    [InlineData(AttackTypes.PunchX, 1.0f)]
    public void A_blocked_punch_does_no_harm_and_holds_its_thrower_the_blocked_extra(AttackTypes type, float lockTime)
    {
        pair.Opponent.IsBlockingH = true;
        pair.Hero.AttackMelee(type);

        Assert.Equal(lockTime, pair.LockedFor(pair.Hero), 0.03f);
        Assert.Equal(100, pair.Opponent.HPCurrent);
        // The blocked mark must be gone once the lock ends, or it would carry over into the next
        // punch.
        Assert.False(pair.Hero.IsAttackBlocked);
    }

    [Fact]
    public void A_fighter_struck_during_its_own_punch_loses_health_without_a_reaction_and_its_punch_goes_on()
    {
        pair.Opponent.AttackMelee(AttackTypes.PunchX);
        pair.Host.Step();
        string punchId = pair.Opponent.AttackId;
        pair.Hero.AttackMelee(AttackTypes.PunchL);
        // Long enough for the light punch to land, yet well inside the 0.8 seconds of PunchX.
        pair.Host.StepSeconds(0.2f);

        Assert.Equal(96, pair.Opponent.HPCurrent);
        Assert.True(pair.Opponent.IsAttacking);
        // An unchanged id proves that the same punch is still running, not a new one.
        Assert.Equal(punchId, pair.Opponent.AttackId);
        Assert.True(State(pair.Opponent).IsName("PunchX"), "the opponent's punch was cut by a hit reaction");

        // Together with the 0.2 above this outlasts PunchX, so the opponent is free to react.
        pair.Host.StepSeconds(0.7f);
        pair.Hero.AttackMelee(AttackTypes.PunchH);
        pair.Host.StepSeconds(0.2f);
        // During a blend the reaction is still the next state, so either place counts.
        Assert.True(State(pair.Opponent).IsName("HitTopH") || Next(pair.Opponent).IsName("HitTopH"), "a free fighter shows the heavy hit");
    }

    [Fact]
    public void The_knock_out_comes_when_health_reaches_exactly_zero()
    {
        // Equal to the damage of PunchX, so health ends on 0 and not below it.
        pair.Opponent.HPCurrent = 12;
        pair.Hero.AttackMelee(AttackTypes.PunchX);
        pair.Host.StepSeconds(0.1f);

        Assert.Equal(0, pair.Opponent.HPCurrent);
        Assert.True(pair.Opponent.IsDead);
    }

    [Fact]
    public void A_hero_holding_block_starts_it_only_once_its_punch_has_ended_and_cannot_walk_while_blocking()
    {
        pair.Hero.Activate();
        // The block stretches the hero's lock from 0.3 to 0.45 seconds. The check at 0.4 therefore
        // falls within the extra, and the further 0.2 reaches past its end.
        pair.Opponent.IsBlockingH = true;
        pair.Hero.AttackMelee(AttackTypes.PunchL);
        VirtualInputScope.Hold(FightingHeroController.BlockControl, FightingHeroController.RightControl);
        try
        {
            float x = pair.Hero.transform.position.X;
            pair.Host.StepSeconds(0.4f);
            Assert.False(pair.Hero.IsBlockingH, "the block began inside the punch's lock and its blocked extra");
            Assert.True(pair.Host.RunUntil(() => pair.Hero.IsBlockingH, 0.2f));
            pair.Host.StepSeconds(0.3f);
            Assert.Equal(x, pair.Hero.transform.position.X, 0.001f);
        }
        finally
        {
            // Held controls are shared state that the pair's Dispose doesn't clear, so they are
            // let go even when an assertion fails.
            VirtualInputScope.ReleaseAll();
        }
    }

    private static AnimatorStateInfo State(FightingBaseController fighter) => fighter.Animators[0].GetCurrentAnimatorStateInfo(0);

    private static AnimatorStateInfo Next(FightingBaseController fighter) => fighter.Animators[0].GetNextAnimatorStateInfo(0);
}
