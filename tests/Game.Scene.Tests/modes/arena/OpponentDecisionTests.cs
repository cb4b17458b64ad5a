/*
 * Checks the opponent's choices by calling its decision and block steps by hand, so time passes in
 * the frames a test passes in. A test places the opponent with GapOf, may start a hero punch with
 * HeroPunches, calls Decide, then reads the requests and the walk vector. The choices draw on a
 * shared generator, seeded before each test. Tests that measure a share call ForgetDecisions
 * before each sample, because a timer left running would hold back the next roll.
 */
using System.Numerics;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Modes.Arena;
using static Vantor.KeldraARPG1.Common.KDConsts.Fighting;

namespace KeldraSaga.Game.Tests.modes.arena;

/// <summary>
/// The opponent's decisions, one step at a time on a seeded generator: when it blocks and for how long, when it
/// punches, and how it walks when far. Both bodies are 0.4 wide, so the gap is the distance less 0.8.
/// </summary>
public sealed class OpponentDecisionTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly FighterPair pair = new(gap: 1f);

    public OpponentDecisionTests()
    {
        // The seed is set again for each test, since xUnit builds a new instance per test; the
        // sampled shares then do not depend on which test ran before.
        KDGameContext.Seed(21);
        pair.Opponent.ForgetDecisions();
    }

    public void Dispose() => pair.Dispose();

    private ProbeOpponent Opponent => pair.Opponent;

    /// <summary>
    /// The opponent stands on the +X side of the hero, so a negative X in its walk vector is an
    /// approach. A gap of 0.1 puts it 0.9 from the hero.
    /// </summary>
    private void GapOf(float gap) => Opponent.transform.position = new Vector3(pair.Hero.transform.position.X + 0.8f + gap, 0f, 0f);

    private void HeroPunches(AttackTypes type)
    {
        pair.Hero.IsAttacking = true;
        pair.Hero.AttackType = type;
        // The fresh id is what makes this a new punch to the opponent; under an unchanged id no
        // second block roll is made.
        pair.Hero.AttackId = Guid.NewGuid().ToString();
    }

    [Theory]
    [InlineData(AttackTypes.PunchL, 0.15f)]
    [InlineData(AttackTypes.PunchH, 0.3f)]
    [InlineData(AttackTypes.PunchX, 0.5f)]
    public void A_close_opponent_sure_to_block_holds_the_block_for_the_punchs_time_standing_still(AttackTypes type, float blockTime)
    {
        (Opponent.BlockLowPct, Opponent.BlockMedPct, Opponent.BlockHighPct) = (100, 100, 100);
        GapOf(0.1f);
        HeroPunches(type);
        // A walk is set beforehand so that the zero vector checked below can come only from the
        // decision to block.
        Opponent.movementVec = Vector3.UnitX;

        Opponent.Decide(Frame);
        Assert.True(Opponent.RequestsBlock);
        Assert.False(Opponent.RequestsAttack);
        Assert.Equal(Vector3.Zero, Opponent.movementVec);

        int frames = 0;
        // Block runs once before the flag is first read. The cap of 100 frames, about 1.67
        // seconds, ends the loop if the block never drops, and the time check then fails.
        do
        {
            Opponent.Block(Frame);
            frames++;
        }
        while (Opponent.IsBlockingH && frames < 100);
        // A light punch should give about 9 frames, 9 / 60 = 0.15 seconds; one frame either way is
        // allowed for the step that ends the block.
        Assert.Equal(blockTime, frames * Frame, Frame + 0.001f);
    }

    [Fact]
    public void Each_hero_punch_gets_one_block_roll_and_its_own_percentage()
    {
        (Opponent.BlockLowPct, Opponent.BlockMedPct, Opponent.BlockHighPct) = (-1, 100, -1);
        GapOf(0.1f);
        HeroPunches(AttackTypes.PunchL);
        Opponent.Decide(Frame);
        Assert.False(Opponent.RequestsBlock);

        // At 100 a new roll would be sure to block, so a request that stays false shows that this
        // punch's one roll is already spent.
        Opponent.BlockLowPct = 100;
        Opponent.Decide(Frame);
        Assert.False(Opponent.RequestsBlock, "the same punch was rolled for a second time");

        HeroPunches(AttackTypes.PunchH);
        Opponent.Decide(Frame);
        Assert.True(Opponent.RequestsBlock);
    }

    [Fact]
    public void A_punch_thrown_while_the_opponent_is_far_gets_no_block()
    {
        (Opponent.BlockLowPct, Opponent.BlockMedPct, Opponent.BlockHighPct) = (100, 100, 100);
        GapOf(2f);
        HeroPunches(AttackTypes.PunchX);
        for (int i = 0; i < 30; i++)
            Opponent.Decide(Frame);
        Assert.False(Opponent.RequestsBlock);
    }

    [Fact]
    public void While_blocking_the_opponent_neither_rolls_an_attack_nor_counts_its_timer_down()
    {
        (Opponent.BlockLowPct, Opponent.BlockMedPct, Opponent.BlockHighPct) = (100, 100, 100);
        GapOf(0.1f);
        HeroPunches(AttackTypes.PunchX);
        Opponent.Decide(Frame);
        Opponent.Block(Frame);
        float timer = Opponent.AttackCheckTime;
        // With the Block call above this makes 11 frames, about 0.18 seconds, well inside the 0.5
        // seconds of this block, so the opponent is still blocking at the checks.
        for (int i = 0; i < 10; i++)
        {
            Opponent.Decide(Frame);
            Opponent.Block(Frame);
        }
        Assert.True(Opponent.IsBlockingH);
        Assert.False(Opponent.RequestsAttack);
        Assert.Equal(timer, Opponent.AttackCheckTime);
    }

    [Fact]
    public void Close_it_punches_on_six_rolls_in_ten_every_three_tenths_of_a_second_with_the_three_kinds_alike()
    {
        GapOf(0.1f);
        int rolls = 3000, attacks = 0;
        for (int i = 0; i < rolls; i++)
        {
            // Clearing the attack timer makes the next Decide roll at once; otherwise most of the
            // 3000 passes would only count down.
            Opponent.ForgetDecisions();
            Opponent.Decide(Frame);
            if (Opponent.RequestsAttack)
                attacks++;
            Assert.Equal(FightingEnemyController.DefaultAttackCheckTime, Opponent.AttackCheckTime, 0.0001f);
        }
        Assert.InRange(attacks / (float)rolls, 0.57f, 0.63f);

        Opponent.ForgetDecisions();
        Opponent.Decide(Frame);
        float next = Opponent.AttackCheckTime;
        // A step shorter than the interval only takes its own length off the timer and brings no
        // new roll.
        Opponent.Decide(0.1f);
        Assert.Equal(next - 0.1f, Opponent.AttackCheckTime, 0.0001f);
    }

    [Fact]
    public void Far_it_approaches_seven_times_in_ten_retreats_or_stands_otherwise_and_keeps_walking_half_a_second()
    {
        GapOf(3f);
        int decisions = 4000, approach = 0, retreat = 0, stand = 0;
        for (int i = 0; i < decisions; i++)
        {
            Opponent.ForgetDecisions();
            Opponent.Decide(Frame);
            float x = Opponent.movementVec.X;
            if (x < 0f)
                approach++;
            else if (x > 0f)
                retreat++;
            else
                stand++;
        }
        // The three ranges centre on 0.70, 0.225 and 0.075: what is left after the approaches
        // splits about three to one between retreating and standing.
        Assert.InRange(approach / (float)decisions, 0.67f, 0.73f);
        Assert.InRange(retreat / (float)decisions, 0.2f, 0.25f);
        Assert.InRange(stand / (float)decisions, 0.055f, 0.095f);

        Opponent.ForgetDecisions();
        Opponent.movementVec = -Vector3.UnitX;
        Opponent.Decide(Frame);
        var decided = Opponent.movementVec;
        // With the deciding frame this is 26 frames, about 0.43 seconds, so the half second has
        // not run out and the walk must not be drawn again.
        for (int i = 0; i < 25; i++)
        {
            Opponent.Decide(Frame);
            Assert.Equal(decided, Opponent.movementVec);
        }
    }

    [Fact]
    public void An_approach_stops_the_moment_the_gap_closes_under_three_tenths()
    {
        GapOf(3f);
        Opponent.movementVec = -Vector3.UnitX;
        Opponent.Decide(Frame);
        // The first Decide may have chosen a retreat or a stand, so the approach is put back; its
        // walk timer is still running, which leaves the closed gap as the reason to stop.
        Opponent.movementVec = -Vector3.UnitX;
        GapOf(0.25f);
        Opponent.Decide(Frame);
        Assert.Equal(Vector3.Zero, Opponent.movementVec);
    }

    [Fact]
    public void Between_three_and_six_tenths_it_is_close_in_about_three_frames_of_ten()
    {
        GapOf(0.45f);
        int frames = 3000, close = 0;
        for (int i = 0; i < frames; i++)
        {
            Opponent.ForgetDecisions();
            // Set after ForgetDecisions, which zeroes it. With the walk timer running no new walk
            // is drawn, so a zero vector means the frame was judged close.
            Opponent.movementCheckTime = 10f;
            Opponent.movementVec = -Vector3.UnitX;
            Opponent.Decide(Frame);
            if (Opponent.movementVec == Vector3.Zero)
                close++;
        }
        Assert.InRange(close / (float)frames, 0.27f, 0.33f);
    }
}
