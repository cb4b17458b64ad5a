/*
 * Exercises a character controller on an idle goblin with no map around it: regeneration, stun and
 * freeze, the hit flash, blood colours, the text anchor, equality and the ground blob. Health and
 * spell effects live in the record, fixture.Enemy, while buffers, animators and the blinker belong
 * to the controller, so tests set up one and often read back both. Timed behaviour advances only
 * through fixture.Host. xUnit creates the class anew for each case, which gives each its own
 * goblin; the blob cases build theirs inside the method because the radius varies.
 */
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Domain.Cards;

namespace KeldraSaga.Game.Tests.characters;

public sealed class CharBaseControllerTests : IDisposable
{
    private readonly CharacterFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// The buffer grows by rate times frame time, and whole points leave it only when it is above
    /// 1. From 2.0, 1.2 x 0.25 makes 2.3: 2 points applied, 0.3 kept. From 0.5, 2 x 0.25 makes
    /// exactly 1.0, which is not above 1, so nothing is applied.
    /// </summary>
    [Theory]
    // start buffer, points a second, frame time: whole points applied, buffer kept
    [InlineData(2.0f, 1.2f, 0.25f, 2, 0.3f)]
    [InlineData(0.5f, 2f, 0.25f, 0, 1.0f)]
    [InlineData(0.75f, 2f, 0.25f, 1, 0.25f)]
    [InlineData(0f, 0f, 0.25f, 0, 0f)]
    public void Regeneration_applies_whole_points_once_the_buffer_is_above_one(float start, float perSecond, float dt, int gained, float kept)
    {
        var c = fixture.Controller;
        // Low enough that the cap at HPMax does not cut the gain.
        fixture.Enemy.HPCurrent = 10;
        c.hpRegenPerSecond = perSecond;
        c.hpRegenBuffer = start;

        fixture.Host.Step(1, dt);

        Assert.Equal(10 + gained, fixture.Enemy.HPCurrent);
        Assert.Equal(kept, c.hpRegenBuffer, 4);
    }

    [Fact]
    public void A_character_at_full_health_keeps_regenerating_into_the_cap()
    {
        var c = fixture.Controller;
        int max = fixture.Enemy.HPMax;
        fixture.Enemy.HPCurrent = max;
        c.hpRegenPerSecond = 6f;
        c.hpRegenBuffer = 0f;

        // 6 x 0.25 puts 1.5 in the buffer. The whole point is spent although health cannot rise,
        // which leaves 0.5; a buffer that waited at full health would still hold 1.5.
        fixture.Host.Step(1, 0.25f);

        Assert.Equal(max, fixture.Enemy.HPCurrent);
        Assert.Equal(0.5f, c.hpRegenBuffer, 4);
    }

    private static GameCardSpellEffect Effect(GameCardSpell.EffectTypes type) => new() { EffectType = type };

    /// <summary>Steps of adding (+) and removing (-) stun (S) and freeze (F), each followed by the check, and what the animators hold after it.</summary>
    [Theory]
    [InlineData("+S", true, 1f, true, true)]
    [InlineData("+F", true, 0f, false, false)]
    [InlineData("+S +F", true, 1f, true, false)]
    [InlineData("+F +S", true, 0f, false, false)]
    [InlineData("+F +S -F", true, 0f, false, false)]
    [InlineData("+F +S -F -S", false, 1f, false, false)]
    [InlineData("+S -S", false, 1f, false, false)]
    [InlineData("+S +S", true, 1f, true, false)]
    public void Stun_and_freeze_change_the_animators_only_when_their_combined_state_changes(string steps, bool isStunned, float speed,
        bool stunnedBool, bool triggerAtLastStep)
    {
        var c = fixture.Controller;
        var record = fixture.Enemy;
        // Keeps the effect object added for each letter, since removal is given that same object.
        // A second "+S" replaces the entry, though both effects stay on the record.
        var held = new Dictionary<char, GameCardSpellEffect>();
        bool lastFired = false;
        foreach (var step in steps.Split(' '))
        {
            var type = step[1] == 'S' ? GameCardSpell.EffectTypes.Stun : GameCardSpell.EffectTypes.Freeze;
            if (step[0] == '+')
                record.AddSpellEffect(held[step[1]] = Effect(type));
            else
                record.RemoveSpellEffect(held[step[1]]);
            // Clearing the trigger before each check makes lastFired tell of this step alone, not
            // of one fired earlier.
            c.mainAnimator!.ResetTrigger("SpecialStateTrigger");
            c.CheckStunned();
            lastFired = c.mainAnimator.IsTriggerSet("SpecialStateTrigger");
        }

        // Stun and freeze count as one combined state, and the effect that begins it decides the
        // look. After "+F +S -F" the character is still held by the stun, so nothing is updated:
        // speed stays 0 and the Stunned flag stays false. Only "-S" ends the state and brings
        // speed back to 1.
        Assert.Equal(isStunned, c.IsStunned);
        Assert.All(c.animators, a => Assert.Equal(speed, a.speed));
        Assert.Equal(stunnedBool, c.mainAnimator!.GetBool("Stunned"));
        Assert.Equal(stunnedBool, c.mainAnimator.GetBool("HasSpecialState"));
        Assert.Equal(triggerAtLastStep, lastFired);
    }

    [Fact]
    public void A_hit_that_is_not_a_kill_flashes_from_five_and_a_second_hit_restarts_the_flash()
    {
        var c = fixture.Controller;
        c.RemoveHealthPoints(1, null, false);
        fixture.Host.Step(6);
        // The factor is copied before the second hit, which sets it back to its start.
        float faded = c.blinker!.currFactor;
        c.RemoveHealthPoints(1, null, false);

        Assert.True(faded is > 1f and < BlinkerEffect.StartFactor);
        Assert.Equal(BlinkerEffect.StartFactor, c.blinker.currFactor);
        Assert.True(c.hasLostHP);
        // The 0.3 s run from the second hit, by which time the flash has ended and the factor
        // rests at 1.
        fixture.Host.StepSeconds(0.3f);
        Assert.False(c.blinker.isBlinking);
        Assert.Equal(1f, c.blinker.currFactor);
    }

    [Fact]
    public void A_killing_blow_does_not_flash_and_a_hit_on_the_dead_only_flashes()
    {
        var c = fixture.Controller;
        // Taking exactly the current health counts as a kill.
        c.RemoveHealthPoints(fixture.Enemy.HPCurrent, null, false);
        Assert.True(c.IsDead);
        Assert.False(c.blinker!.isBlinking);

        c.RemoveHealthPoints(5, null, false);
        Assert.True(c.blinker.isBlinking);
    }

    [Fact]
    public void The_splat_is_the_blood_colour_times_its_factor_alpha_included()
    {
        var c = fixture.Controller;
        var blood = c.BloodColor;
        Assert.True(blood.a > 0f);
        Assert.Equal(blood * KDConsts.BloodColors.SplatFactor, c.BloodSplatColor);
        // Multiplying a colour scales its alpha as well: 180/255 is about 0.706, and times 0.22
        // gives about 0.155.
        Assert.Equal(180f / 255f * 0.22f, KDConsts.BloodColors.RedDefault.a * KDConsts.BloodColors.SplatFactor, 5);
    }

    [Fact]
    public void The_floating_text_anchor_sits_just_above_the_head()
    {
        var anchor = fixture.Controller.floatingTextAnchor!;
        // Measured from the character's own position, so the result does not depend on where it
        // stands.
        Assert.Equal(1.9f, anchor.position.Y - fixture.Controller.transform.position.Y, 4);
        Assert.NotNull(fixture.Controller.floatingTextFollow!.targetRenderer);
    }

    [Fact]
    public void Characters_are_equal_when_their_records_are()
    {
        var c = fixture.Controller;
        // The twin is never initialised and shares only the record, so it can be found in the list
        // below by equality alone, not as the same object.
        var other = new GameObject("Twin").AddComponent<Vantor.KeldraARPG1.Controllers.Enemies.EnemyController>();
        other.Char = fixture.Enemy;
        Assert.True(c.Equals(other));
        Assert.Contains(other, new List<CharBaseController> { c });
    }
}

/// <summary>
/// Sizes the ground blob for several collider radii. The rows agree with 1.25 x radius x size
/// factor, cut at 2: radius 0.4 gives 0.5, 0.8 at half size gives 0.5, and 2 would give 2.5 but
/// ends at 2.
/// </summary>
public sealed class CharacterBlobTests
{
    [Theory]
    [InlineData(2f, 1f, 2f)]
    [InlineData(0.4f, 1f, 0.5f)]
    [InlineData(0.8f, 0.5f, 0.5f)]
    public void The_blob_is_sized_by_the_collider_radius_and_at_most_twice_its_template(float radius, float sizeFactor, float scale)
    {
        using var fixture = new CharacterFixture(radius);
        // The templates have to be registered before InitCharacterBlob, which builds the blob from
        // one.
        CombatTemplates.Register();
        var c = fixture.Controller;
        c.InitCharacterBlob(0.1f, 0.08f, 0.2f, sizeFactor);
        var blob = c.gameObject.FindByName(CharBaseController.BlobName)!.transform;
        Assert.Equal(scale, blob.localScale.X, 4);
        // The second argument comes back as the blob's height above its parent.
        Assert.Equal(0.08f, blob.localPosition.Y, 4);
    }
}
