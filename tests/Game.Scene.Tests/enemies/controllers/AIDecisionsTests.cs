/*
 * Puts EnemyController's choices to the test one at a time, by calling CalculateBestTarget,
 * CheckCastSpell and NextAttackOption directly instead of stepping the state machine. The goblins
 * come from AIFixture, and a generator installed for the current flow makes the draws known. It
 * must be in place before the call that draws, and its using ends it with the test.
 */
using System.Numerics;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Controllers.Enemies;

namespace KeldraSaga.Game.Tests.enemies.controllers;

/// <summary>The weighted target choice, the spell chances and the attack options.</summary>
public sealed class AIDecisionsTests : IDisposable
{
    private readonly AIFixture bed = new();

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// A draw of 0.2 gives 54, inside the first weight of 60; 0.5 gives 135, which falls to the
    /// second; 1.0 gives 270, which lies below no running total and so falls back to the first in
    /// the list.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0)]
    [InlineData(0.2, 0)]
    [InlineData(0.5, 1)]
    [InlineData(1.0, 0)]
    public void The_current_target_weighs_150_more_and_a_draw_past_every_weight_takes_the_first(double at, int chosen)
    {
        var c = bed.Spawn(Vector3.Zero);
        var first = bed.Spawn(new Vector3(0f, 0f, 2f));
        var second = bed.Spawn(new Vector3(0f, 0f, -2f));
        c.attackTarget = second;
        // Weights: first 50 + 10 (distance 2 x 5) = 60; second 60 + 150 = 210; total 270, the draw 0..270.
        using var draws = KDGameContext.UseGeneratorInThisFlow(new ScriptedRandom(at));
        var best = c.CalculateBestTarget([first, second], false)!;
        Assert.Same(chosen == 0 ? first : second, best.Controller);
        Assert.Equal(chosen == 0 ? 60 : 210, best.ChancesValue);
    }

    [Fact]
    public void A_seeded_choice_prefers_the_current_target_and_never_picks_one_out_of_play()
    {
        var c = bed.Spawn(Vector3.Zero);
        var first = bed.Spawn(new Vector3(0f, 0f, 2f));
        var second = bed.Spawn(new Vector3(0f, 0f, -2f));
        var dead = bed.Spawn(new Vector3(2f, 0f, 0f));
        dead.Char!.Status = KDConsts.CharStatuses.Dead;
        c.attackTarget = second;
        using var draws = KDGameContext.UseGeneratorInThisFlow(new Random(7));
        var counts = new Dictionary<CharBaseController, int> { [first] = 0, [second] = 0, [dead] = 0 };
        // The dead character is listed first on purpose: it is the one a draw past every weight
        // falls back to, hence a small bound below and not zero.
        for (int i = 0; i < 2000; i++)
            counts[c.CalculateBestTarget([dead, first, second], false)!.Controller!]++;
        // With weights 60 and 210 the current target should win about 210 / 270 of 2000 draws,
        // some 1556.
        Assert.InRange(counts[second], 1400, 1700);
        Assert.True(counts[dead] < 10, "a character out of play was chosen more than by the draw past every weight");
    }

    /// <summary>
    /// The comparison is strict: the lowest draw, 1, is not below a chance of 1, and the highest
    /// still fails a chance of 100.
    /// </summary>
    [Theory]
    [InlineData(1, 0.0, false)]
    [InlineData(1, 1.0, false)]
    [InlineData(100, 0.0, true)]
    [InlineData(100, 1.0, false)]
    [InlineData(99, 0.98, true)]
    [InlineData(0, 0.0, false)]
    public void A_spell_is_cast_only_when_the_draw_of_1_to_100_is_below_its_chance(int castPct, double at, bool cast)
    {
        var c = bed.Spawn(Vector3.Zero);
        c.Activate(AIStatuses.Pursue, bed.Spawn(new Vector3(0f, 0f, 5f)));
        var spell = AIStateMachineTests.SelfSpell(castPct);
        c.Enemy!.Spells.Add(spell);
        // Setting the timer to its interval makes the spell check due at once.
        c.checkSpellTime = c.checkSpellInterval;
        using var draws = KDGameContext.UseGeneratorInThisFlow(new ScriptedRandom(at));
        Assert.Equal(cast, c.CheckCastSpell());
        // A cast takes 10 off the spell's own chance, so 100 becomes 90; a refused cast leaves it
        // alone.
        Assert.Equal(cast ? castPct - 10 : castPct, spell.EnemySpellStats!.CastPct);
        Assert.Equal(cast ? AIStatuses.Spell : AIStatuses.Pursue, c.aiStatus);
    }

    [Fact]
    public void A_spell_cast_exactly_its_cooldown_ago_is_still_cooling_down()
    {
        var c = bed.Spawn(Vector3.Zero);
        var spell = AIStateMachineTests.SelfSpell(100);
        c.Enemy!.Spells.Add(spell);
        // Six seconds pass first so that the last cast, 5 seconds of cooldown ago, falls at a
        // positive time of about 1.
        bed.Host.StepSeconds(6f);
        spell.AILastCastTime = Keldra.Engine.Core.Time.time - spell.CooldownTime;
        c.checkSpellTime = c.checkSpellInterval;
        using var draws = KDGameContext.UseGeneratorInThisFlow(new ScriptedRandom(0));
        Assert.False(c.CheckCastSpell());
    }

    /// <summary>
    /// The option wraps at the count: with 4 options, 3 is followed by 0, and a single option stays
    /// at 0.
    /// </summary>
    [Theory]
    [InlineData(4, new[] { 1, 2, 3, 0, 1 })]
    [InlineData(2, new[] { 1, 0, 1 })]
    [InlineData(1, new[] { 0, 0 })]
    public void The_attack_options_are_used_in_turn(int options, int[] sequence)
    {
        int option = 0;
        foreach (int next in sequence)
        {
            option = EnemyController.NextAttackOption(option, options);
            Assert.Equal(next, option);
        }
    }
}
