/*
 * Drives lasting spell effects on a live map and checks when they tick, end, refuse a twin and
 * leave their target's record. Effect describes an over-time effect, and Attach gives it to a body
 * through a new SpellEffectController; stuns go through the map's StunTarget instead. The tests
 * then step the bed's host and read two places that must agree: the controller, which compares
 * equal to null once destroyed, and the SpellEffects list on the character record.
 */
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Domain.Cards;
using Object = Keldra.Engine.Core.Object;
using EffectTypes = Vantor.KeldraARPG1.Domain.Cards.GameCardSpell.EffectTypes;

namespace KeldraSaga.Game.Tests.characters.hero;

/// <summary>Lasting effects on a dummy of the flat map: one per type, ticks, the absorb pool, and what goes with the body.</summary>
public sealed class SpellEffectControllerTests : IDisposable
{
    private readonly HeroFightBed bed = new();

    public void Dispose() => bed.Dispose();

    private static GameCardSpellEffect Effect(EffectTypes type, float length, float value = 10f, bool reset = false) => new()
    {
        EffectType = type,
        Length = GameCardSpell.SpellLengths.OverTime,
        LengthTime = length,
        Value = value,
        ResetTimeIfExists = reset,
    };

    /// <summary>
    /// The controller handed back may already be marked isRemoved, which happens during Initialize
    /// when the target carries an effect of the same type.
    /// </summary>
    private static SpellEffectController Attach(EnemyController target, GameCardSpellEffect effect)
    {
        var controller = SpellEffectController.Generate(target.gameObject);
        controller.Initialize(target, effect, null);
        return controller;
    }

    [Theory]
    [InlineData(3.5f, 3)]
    [InlineData(0.9f, 0)]
    [InlineData(2.05f, 2)]
    public void Damage_over_time_ticks_once_each_whole_second_of_its_length(float length, int ticks)
    {
        var dummy = bed.Dummy(new System.Numerics.Vector3(0f, 0f, 5f));
        int health = dummy.Char!.HPCurrent;
        var effect = Attach(dummy, Effect(EffectTypes.DamagePerSecond, length, 2f));
        int drops = 0;
        // Runs as the stop condition, so it sees health between frames. It remembers the lowest
        // health so far and counts each fall below it; a length of 3.5 gives falls at 1, 2 and 3
        // seconds, and 0.9 ends before the first.
        bool Counted()
        {
            if (dummy.Char.HPCurrent < health)
            {
                health = dummy.Char.HPCurrent;
                drops++;
            }
            return effect == null;
        }
        Assert.True(bed.Host.RunUntil(Counted, length + 1f), "the effect never ended");
        Assert.Equal(ticks, drops);
        Assert.Empty(dummy.Char.SpellEffects);
    }

    [Fact]
    public void A_lasting_effect_copied_on_the_map_builds_no_serialiser_contract_of_its_own()
    {
        var dummy = bed.Dummy(new System.Numerics.Vector3(0f, 0f, 5f));
        // Read after the dummy is spawned, so that contracts built by spawning do not count
        // against the effect.
        int warmed = JsonContracts.Created;
        var effect = Effect(EffectTypes.DefenseFactor, 5f);
        effect.TargetEffects.Add(new GameCardSpellParticle { EffectName = "FrostShield" });
        Attach(dummy, effect);
        Assert.Equal(warmed, JsonContracts.Created);
        Assert.Single(dummy.Char!.SpellEffects);
    }

    [Fact]
    public void An_absorb_shield_ends_in_the_frame_after_its_pool_is_spent_though_its_time_is_not_over()
    {
        var dummy = bed.Dummy(new System.Numerics.Vector3(0f, 0f, 5f));
        var shield = Attach(dummy, Effect(EffectTypes.AbsorbDamage, 60f, 100f));
        bed.Host.Step();
        // Held in a local because the controller is gone by the time the list is searched for it.
        var copy = shield.Effect!;
        Assert.Equal(100f, copy.CurrentDurationValue);
        copy.CurrentDurationValue = 0f;
        bed.Host.Step(2);
        Assert.True(shield == null);
        Assert.DoesNotContain(copy, dummy.Char!.SpellEffects);
    }

    /// <summary>
    /// Both newcomers ask for no reset, so the flag on the effect already running decides: the slow
    /// keeps its second of elapsed time, the defence effect goes back to 0.
    /// </summary>
    [Fact]
    public void A_second_effect_of_a_type_is_dropped_and_restarts_the_first_only_when_that_one_asks_to()
    {
        var dummy = bed.Dummy(new System.Numerics.Vector3(0f, 0f, 5f));
        var slow = Attach(dummy, Effect(EffectTypes.SpeedFactor, 3f));
        var restarting = Attach(dummy, Effect(EffectTypes.DefenseFactor, 3f, reset: true));
        bed.Host.StepSeconds(1f);
        var second = Attach(dummy, Effect(EffectTypes.SpeedFactor, 3f));
        var again = Attach(dummy, Effect(EffectTypes.DefenseFactor, 3f));
        Assert.True(second.isRemoved && again.isRemoved);
        Assert.Equal(2, dummy.Char!.SpellEffects.Count);
        Assert.True(slow.Effect!.CurrentEffectTime > 0.9f);
        Assert.Equal(0f, restarting.Effect!.CurrentEffectTime);
        // Brings the slow to about 3.2 seconds, past its 3, while the restarted effect stands at
        // about 2.2 and must still live.
        bed.Host.StepSeconds(2.2f);
        Assert.True(slow == null, "the first slow outlived its own time");
        Assert.True(restarting != null, "the restarted effect ended on its first time");
    }

    [Fact]
    public void A_hit_stun_stuns_until_its_time_is_up_and_a_second_stun_refreshes_nothing()
    {
        var dummy = bed.Dummy(new System.Numerics.Vector3(0f, 0f, 5f));
        dummy.SpawnProperties = null;
        dummy.Activate(AIStatuses.Idle);
        bed.Map.StunTarget(dummy, 1f);
        bed.Host.Step();
        Assert.True(dummy.IsStunned);
        bed.Host.StepSeconds(0.6f);
        bed.Map.StunTarget(dummy, 1f);
        // About 1.1 seconds after the first stun. Had the second one refreshed it, the dummy would
        // stay stunned until about 1.6.
        bed.Host.StepSeconds(0.5f);
        Assert.False(dummy.IsStunned);
        Assert.Empty(dummy.Char!.SpellEffects);
    }

    [Fact]
    public void When_the_hero_object_goes_its_stun_and_freeze_leave_the_saved_record_with_it()
    {
        var hero = bed.Hero;
        // Taken before the object is destroyed, since the record outlives it. The 30 second
        // lengths rule out that the effects simply ran out.
        var record = hero.Char!;
        bed.Map.StunTarget(hero, 30f);
        SpellEffectController.Generate(hero.gameObject).Initialize(hero, Effect(EffectTypes.Freeze, 30f), null);
        bed.Host.Step();
        Assert.True(record.IsStunned() && record.IsFrozen());
        Object.Destroy(hero.gameObject);
        bed.Host.Step();
        Assert.False(record.IsStunned(), "the stun stayed on the record of a hero whose object is gone");
        Assert.False(record.IsFrozen());
        Assert.Empty(record.SpellEffects);
    }
}
