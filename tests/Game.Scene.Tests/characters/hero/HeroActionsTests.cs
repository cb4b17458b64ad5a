/*
 * Drives the hero on the flat map through scripted keys or direct calls and checks timing, toggles
 * and target choice. Tests begin with Ready, which lets the scene settle and turns the hero to
 * face +Z. Dummies and barrels are then placed in the hero's own frame, with At turning an angle
 * and a distance into an offset. Attacks and targeting read shared state such as canAction and
 * attackId, so the order of setting a lock, placing a target and stepping frames decides what a
 * test proves.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Input;
using Keldra.Engine.Physics;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Game.Controllers.Player;
using Object = Keldra.Engine.Core.Object;
using Vantor.KeldraARPG1.Engine.Handlers;

namespace KeldraSaga.Game.Tests.characters.hero;

/// <summary>The hero's actions on the flat map: one a frame, the blow's moment, toggles, and what its attacks aim at.</summary>
public sealed class HeroActionsTests : IDisposable
{
    private readonly HeroFightBed bed = new();

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// The rotation is reset after the wait, so whatever turned the hero while settling does not
    /// shift the angles the tests rely on.
    /// </summary>
    private HeroController Ready()
    {
        bed.Host.StepSeconds(0.3f);
        bed.Hero.transform.rotation = Quaternion.Identity;
        return bed.Hero;
    }

    /// <summary>
    /// The offset is in the hero's frame, so call Ready first. The box is centred half its height
    /// up, which stands it on the ground, and the layer marks it as a breakable for targeting.
    /// </summary>
    private GameObject Barrel(Vector3 offset)
    {
        var barrel = new GameObject("Barrel");
        barrel.transform.SetParent(bed.Map.transform, false);
        barrel.transform.position = bed.Hero.transform.TransformPoint(offset);
        var box = barrel.AddComponent<BoxCollider>();
        box.size = new Vector3(0.8f, 1f, 0.8f);
        box.center = new Vector3(0f, 0.5f, 0f);
        barrel.AddComponent<BreakableObject>();
        barrel.layer = KDContext.Layers.Breakable;
        return barrel;
    }

    /// <summary>
    /// Changing the slot alone does not re-arm the hero; InitEquipment does that from the slots,
    /// and a frame passes before the bow is used.
    /// </summary>
    private void GiveBow(HeroController hero)
    {
        hero.Hero!.EquipmentSlots.Set(KDConsts.EquipSlots.WeaponPrimary, new GameCardEquipment(KDConsts.EquipCardTypes.Bow01, KDConsts.EquipRarities.A_Common));
        hero.InitEquipment();
        bed.Host.Step();
    }

    /// <summary>
    /// Zero degrees is straight ahead and positive angles go right: At(50, 3.5) is about (2.68, 0,
    /// 2.25), and At(180, 10) is 10 behind.
    /// </summary>
    private static Vector3 At(float degreesRight, float distance)
    {
        float radians = degreesRight * MathF.PI / 180f;
        return new Vector3(MathF.Sin(radians) * distance, 0f, MathF.Cos(radians) * distance);
    }

    [Fact]
    public void A_hero_rearmed_while_its_map_is_switched_off_takes_his_animators_and_clips_back_and_fights_once_the_map_is_live()
    {
        using var log = new KeldraSaga.Game.Tests.common.LogCapture();
        var hero = Ready();
        // The weapon is changed while the map is inactive and no frame is stepped in between, so
        // the hero must recover his animators once the map is switched on again.
        bed.Map.gameObject.SetActive(false);
        hero.Hero!.EquipmentSlots.Set(KDConsts.EquipSlots.WeaponPrimary, new GameCardEquipment(KDConsts.EquipCardTypes.Bow01, KDConsts.EquipRarities.A_Common));
        hero.InitEquipment();
        bed.Map.gameObject.SetActive(true);

        bed.Keys.Keys.Add(KeyCode.J);
        Assert.True(bed.Host.RunUntil(() => hero.attackId != AttackIds.None, 1f), "J did not attack");
        bed.Keys.Keys.Remove(KeyCode.J);

        Assert.NotEmpty(hero.animators);
        Assert.True(hero.IsCurrentWeaponRanged);
        Assert.Contains("AttackRange1", hero.animations!.BaseLengths.Keys);
        Assert.DoesNotContain(log.Lines, l => l.Text.Contains("There is no animator"));
    }

    [Fact]
    public void Roll_and_attack_pressed_in_the_same_frame_roll_and_the_held_attack_follows_in_a_later_frame()
    {
        var hero = Ready();
        bed.Keys.Keys.Add(KeyCode.Space);
        bed.Keys.Keys.Add(KeyCode.J);
        bed.Host.Step();
        bed.Keys.Keys.Remove(KeyCode.Space);
        // The roll wins the shared frame but leaves canAction true, so J, still held, starts an
        // attack in the very next frame.
        Assert.True(hero.isRolling);
        Assert.Equal(AttackIds.None, hero.attackId);
        Assert.True(hero.canAction);
        bed.Host.Step();
        Assert.NotEqual(AttackIds.None, hero.attackId);
    }

    [Fact]
    public void A_swing_lands_at_four_tenths_of_its_length_and_releases_the_hero_at_nine_tenths()
    {
        var hero = Ready();
        hero.animations!.TargetLengths["Attack1"] = 0.8f;
        // Expected moments come from the wanted length, after the speed factor, not from the raw
        // 0.8. At a factor of one, the blow would fall at 0.32 s and the release at 0.72 s.
        float length = hero.AttackLengths(0, false).Wanted;
        var dummy = bed.Dummy(new Vector3(0f, 0f, 1.5f), health: 100000);
        int health = dummy.Char!.HPCurrent;
        hero.AttackMelee();
        // Taken before any frame is stepped, so the measured times count from the start of the
        // swing. The tolerance of 0.04 s allows for whole frames.
        float started = Time.time;
        Assert.False(hero.canAction);
        Assert.False(hero.canMove);
        Assert.True(bed.Host.RunUntil(() => dummy.Char.HPCurrent < health, 2f), "the blow never landed");
        Assert.Equal(CharBaseController.BlowFraction * length, Time.time - started, 0.04f);
        Assert.True(bed.Host.RunUntil(() => hero.canAction, 2f));
        Assert.Equal(CharBaseController.LockFraction * length, Time.time - started, 0.04f);
        Assert.True(hero.canMove);
        // The next attack would be the second of the chain; after a pause of 1.1 s the chain falls
        // back to its first.
        Assert.Equal(1, hero.attackOption);
        bed.Host.StepSeconds(1.1f);
        Assert.Equal(0, hero.attackOption);
    }

    [Fact]
    public void A_toggle_switches_off_its_group_and_flips_during_an_attack_lock_while_another_spell_waits()
    {
        var hero = Ready();
        var spells = hero.Hero!.Spells;
        var first = new GameCardSpell(KDConsts.SpellCardTypes.ExplodingArrows, 1) { IsToggle = true, ToggleGroup = "arrows", IsToggleActive = true, ButtonBinding = 7 };
        var second = new GameCardSpell(KDConsts.SpellCardTypes.ExplodingArrows, 1) { IsToggle = true, ToggleGroup = "arrows", ButtonBinding = 8 };
        spells.Add(first);
        spells.Add(second);
        var castable = hero.Hero.GetSpellsCastableInGame()[0];
        // Starts the attack lock under which the casts below run. Cast takes a button number,
        // hence the bindings 7 and 8.
        hero.AttackMelee();
        hero.Cast(8);
        Assert.True(second.IsToggleActive);
        Assert.False(first.IsToggleActive);
        hero.Cast(castable.ButtonBinding);
        // A cooldown still at zero shows that the ordinary spell was held back by the lock, unlike
        // the toggles.
        Assert.Equal(0f, castable.CurrentCooldown);
        hero.Cast(8);
        Assert.False(second.IsToggleActive);
        // Switching the second toggle off must not bring back the one it replaced.
        Assert.False(first.IsToggleActive);
    }

    [Fact]
    public void A_melee_hero_takes_an_enemy_fifty_degrees_to_its_right_within_its_reach()
    {
        var hero = Ready();
        var enemy = bed.Dummy(At(50f, 3.5f));
        Assert.Same(enemy.gameObject, hero.GetAutoTarget(false, false));
        // LastAngle is static and holds the angle left by the targeting call just made, so read it
        // before anything else aims.
        Assert.Equal(50f, Keldra.Engine.Core.Mathf.Abs(Vantor.KeldraARPG1.Controllers.Enemies.AIUtils.LastAngle), 1f);
    }

    [Fact]
    public void A_ranged_hero_with_nothing_in_front_takes_the_enemy_behind_it()
    {
        var hero = Ready();
        GiveBow(hero);
        var enemy = bed.Dummy(At(180f, 10f));
        Assert.Same(enemy.gameObject, hero.GetAutoTarget(true, false));
    }

    [Fact]
    public void A_barrel_behind_is_taken_when_nothing_is_in_front()
    {
        var hero = Ready();
        var barrel = Barrel(At(180f, 2.5f));
        Assert.Same(barrel, hero.GetAutoTarget(false, false));
    }

    [Fact]
    public void A_barrel_in_front_gives_way_to_an_enemy_behind_exactly_when_the_all_around_pass_ranks_the_enemy_first()
    {
        var hero = Ready();
        var barrel = Barrel(At(0f, 2.5f));
        var enemy = bed.Dummy(At(180f, 3.5f));
        // The all-around pass puts the lower layer number first, so the expectation follows the
        // layer constants: if Enemy is the lower, the enemy 3.5 behind beats the barrel 2.5 ahead.
        var expected = KDContext.Layers.Enemy < KDContext.Layers.Breakable ? enemy.gameObject : barrel;
        Assert.Same(expected, hero.GetAutoTarget(false, false));
    }

    [Fact]
    public void A_ranged_hero_whose_target_is_a_barrel_in_reach_swings_instead_of_shooting()
    {
        var hero = Ready();
        GiveBow(hero);
        Barrel(At(0f, 1.5f));
        hero.AttackRanged();
        Assert.NotEqual(AttackIds.None, hero.attackId);
        // Gives a shot time to appear, so that finding no projectile means the bow was not fired.
        bed.Host.StepSeconds(1f);
        Assert.Empty(Object.FindObjectsOfType<Vantor.KeldraARPG1.Controllers.Weapon.ProjectileController>());
    }

    [Fact]
    public void The_one_marker_moves_under_the_target_keeps_still_while_the_hero_is_locked_and_hides_when_a_dead_target_is_dropped()
    {
        var hero = Ready();
        var far = bed.Dummy(At(0f, 3.8f), radius: 1.2f);
        bed.Host.StepSeconds(0.3f);
        var targets = hero.targetController!;
        Assert.Same(far.gameObject, targets.CurrentTarget);
        var ring = targets.currentHighlight!;
        Assert.Equal(new Vector3(2f), ring.transform.localScale);

        // Sets the lock by hand: the nearer dummy must be ignored while it lasts and taken soon
        // after it ends.
        hero.canAction = false;
        var near = bed.Dummy(At(0f, 1.5f));
        bed.Host.StepSeconds(0.5f);
        Assert.Same(far.gameObject, targets.CurrentTarget);
        hero.canAction = true;
        bed.Host.StepSeconds(0.3f);
        Assert.Same(near.gameObject, targets.CurrentTarget);
        // The same marker object is moved and rescaled rather than replaced, from 2 for the radius
        // of 1.2 to 1.5 for the default 0.4.
        Assert.Same(ring, targets.currentHighlight);
        Assert.Same(near.transform, ring.transform.parent);
        Assert.Equal(new Vector3(1.5f), ring.transform.localScale);

        near.Char!.Status = KDConsts.CharStatuses.Dead;
        // The far dummy is still there to be chosen. With the lock on, the dead target is dropped
        // without a new one being taken, so the marker hides.
        hero.canAction = false;
        bed.Host.Step();
        Assert.Null(targets.CurrentTarget);
        Assert.False(ring.activeSelf);
    }

    /// <summary>
    /// The scale is 1.5 up to a radius of 0.7 and grows by the excess: 1.5 + (1.2 - 0.7) = 2.0.
    /// Targets that are not enemies get a fixed scale.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1.5f)]
    [InlineData(1.2f, 2.0f)]
    public void An_enemy_marker_grows_with_its_radius_beyond_seven_tenths(float radius, float expected)
    {
        Ready();
        var enemy = bed.Dummy(At(0f, 3f), radius: radius);
        Assert.Equal(expected, TargetController.HighlightScale(enemy.gameObject), 3);
        Assert.Equal(TargetController.OtherTargetScale, TargetController.HighlightScale(Barrel(At(90f, 3f))));
    }
}
