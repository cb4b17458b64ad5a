/*
 * Checks the visible side of combat: weapon trails, blood bursts and splats, the dissolve, and
 * projectiles at set-up and at the end of their life. Tests that need the engine call bed.Open,
 * take an effect from map.Pool or a prefab from LevelPrefabs, initialise it and step bed.Host to
 * let its timers run. Pooled effects end by being deactivated and can be handed out again, so
 * their tests read activeSelf; projectiles are destroyed, so theirs compare with null. Rarity
 * colours and sweep rotations are static lookups that can be asked without a map.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using KeldraSaga.Game.Tests.common;
using KeldraSaga.Game.Tests.scene;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Controllers.Weapon;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.Handlers;

namespace KeldraSaga.Game.Tests.characters;

public sealed class CombatVisualsTests : IDisposable
{
    private readonly MapTestBed bed = new();

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// The value 9 matches none of the six rarities above it and gets the same pair as A_Common.
    /// </summary>
    [Theory]
    [InlineData(KDConsts.EquipRarities.A_Common, "#a4a4a4", "#ebebeb")]
    [InlineData(KDConsts.EquipRarities.B_Uncommon, "#F0F26C", "#f2f26b")]
    [InlineData(KDConsts.EquipRarities.C_Rare, "#24cd0f", "#69e95a")]
    [InlineData(KDConsts.EquipRarities.D_Heroic, "#0055e1", "#5190f7")]
    [InlineData(KDConsts.EquipRarities.E_Legendary, "#e31212", "#f45050")]
    [InlineData(KDConsts.EquipRarities.F_Unique, "#931de3", "#bb6bf0")]
    [InlineData((KDConsts.EquipRarities)9, "#a4a4a4", "#ebebeb")]
    public void A_plain_weapon_trail_takes_its_rarity_colours(KDConsts.EquipRarities rarity, string first, string second)
    {
        // The strings are compared as written, letter case included, so "#F0F26C" would not match
        // its lower-case form. The parsed colours are compared further down.
        Assert.Equal((first, second), WeaponTrail.RarityColors(rarity));
        bed.Open();
        var trail = LevelPrefabs.CreateInstance(CombatTemplates.TrailsFolder + "SmoothBlue", null)!.GetComponent<WeaponTrail>()!;
        // Any card type of this category will do; it has to be one-handed because the blade marker
        // is checked against OneHandedBladeZ.
        var sword = Enum.GetValues<KDConsts.EquipCardTypes>().Select(t => new GameCardEquipment(t, rarity))
            .First(e => e.AnimationCategory == "Sword1H");
        trail.Init(null, sword, true);
        ColorUtility.TryParseHtmlString(first, out var c1);
        ColorUtility.TryParseHtmlString(second, out var c2);
        // The two colours land in different places: the first on key 0 of the trail's gradient,
        // the second on key 1 of the smoke's.
        Assert.Equal(c1, trail.trail!.colorGradient.colorKeys[0].color);
        Assert.Equal(c2, trail.smoke!.colorGradient.colorKeys[1].color);
        Assert.Equal(WeaponTrail.OneHandedBladeZ, trail.transform.FindChildRecursive(WeaponTrail.BladeMarkerName)!.localPosition.Z);
    }

    /// <summary>
    /// The three numbers are the X, Y and Z parts of the returned vector. A trailing 2 is a code of
    /// its own: UD_L gives 250 on X, UD_L2 gives -105 with the same Y and Z.
    /// </summary>
    [Theory]
    [InlineData("LR_UD", 216f, 60f, 0f)]
    [InlineData("LR_UD2", 200f, 60f, 0f)]
    [InlineData("LR_DU2", 170f, 60f, -10f)]
    [InlineData("LR", 180f, 45f, 0f)]
    [InlineData("RL_UD", -35f, 135f, 0f)]
    [InlineData("UD_R", -45f, 160f, -45f)]
    [InlineData("UD_L", 250f, 60f, 0f)]
    [InlineData("UD_L2", -105f, 60f, 0f)]
    [InlineData("RL", 0f, 135f, 0f)]
    public void Each_sweep_code_turns_the_trail(string code, float x, float y, float z) =>
        Assert.Equal(new Vector3(x, y, z), WeaponTrail.SwingRotation(code));

    [Fact]
    public void A_blood_burst_whose_set_up_fails_still_goes_back_to_the_pool()
    {
        var map = bed.Open();
        var burst = map.Pool!.GetBloodEffect(CombatTemplates.HitFolder, "BloodEffect1")!;
        var effect = burst.GetComponent<BloodEffectParticle>()!;
        // Removing the particle list makes Initialize run into a NullReferenceException part way
        // through.
        effect.particles = null!;
        using var log = new LogCapture();

        effect.Initialize(map.heroController);

        // Initialize has to catch the exception itself, or the test would have ended on the call
        // above. Exactly one caught failure must be on record.
        Assert.Contains(nameof(NullReferenceException), Assert.Single(CaughtFailureWatch.TakeInThisFlow()));
        Assert.True(burst.activeSelf);
        // The return to the pool must be timed even when set-up fails; otherwise the copy would
        // stay active and never be free for another hit.
        bed.Host.StepSeconds(BloodEffectBase.DESTROY_TIME + 0.1f);
        Assert.False(burst.activeSelf, "a failed burst kept its pool slot");
    }

    [Fact]
    public void A_burst_takes_the_blood_colour_and_moves_out_to_the_body_surface()
    {
        var map = bed.Open();
        var hero = map.heroController!;
        var effect = map.Pool!.GetBloodEffect(CombatTemplates.HitFolder, "BloodEffect1")!.GetComponent<BloodEffectParticle>()!;
        effect.Initialize(hero);
        Assert.All(effect.particles, p => Assert.Equal(hero.BloodColor, p.startColor.min));
        // The offset is local, so it is measured from the effect's parent: collider radius times
        // the character's hit offset along Z.
        Assert.Equal(hero.ColliderRadius * hero.HitCenterOffset, effect.transform.localPosition.Z, 4);
    }

    [Fact]
    public void A_splat_fades_in_stays_fades_out_and_goes_back_to_the_pool()
    {
        var map = bed.Open();
        var splat = map.Pool!.GetBloodSplat(CombatTemplates.HitFolder, "BloodSplat3")!;
        var effect = splat.GetComponent<BloodSplatEffect>()!;
        // The alpha of 0.04 passed here is not the level shown; the splat fades to ALPHA_TARGET
        // whatever the tint's own alpha is.
        effect.Initialize(new Color(0.5f, 0.1f, 0.1f, 0.04f));

        bed.Host.StepSeconds(0.3f);
        Assert.Equal(BloodSplatEffect.ALPHA_TARGET, effect.Alpha, 3);
        Assert.Equal(0.5f, effect.material!.GetColor(MaterialParameters.TintColor).r, 4);
        // This makes 5.3 s since the start, with the splat still out; at 5.9 s it must be back.
        bed.Host.StepSeconds(5f);
        Assert.True(splat.activeSelf);
        bed.Host.StepSeconds(0.6f);
        Assert.False(splat.activeSelf);
    }

    [Fact]
    public void A_splat_shown_again_after_going_back_fades_and_returns_on_the_same_times()
    {
        var map = bed.Open();
        var splat = map.Pool!.GetBloodSplat(CombatTemplates.HitFolder, "BloodSplat5")!;
        var effect = splat.GetComponent<BloodSplatEffect>()!;
        for (int showing = 0; showing < 2; showing++)
        {
            // The pool must hand out the very same object, or the second round would prove nothing
            // about state left over from the first.
            if (showing > 0)
                Assert.Same(splat, map.Pool.GetBloodSplat(CombatTemplates.HitFolder, "BloodSplat5"));
            effect.Initialize(new Color(0.2f, 0.6f, 0.1f, 0.04f));
            // Checks fall at 0.1 s (part way in), 0.3 s (full), 4.9 s (still full), 5.2 s (part
            // way out) and 5.7 s (gone). A timer or alpha surviving from the first showing would
            // move one of them in the second.
            bed.Host.StepSeconds(0.1f);
            Assert.InRange(effect.Alpha, 0.05f, BloodSplatEffect.ALPHA_TARGET - 0.05f);
            bed.Host.StepSeconds(0.2f);
            Assert.Equal(BloodSplatEffect.ALPHA_TARGET, effect.Alpha, 3);
            bed.Host.StepSeconds(4.6f);
            Assert.Equal(BloodSplatEffect.ALPHA_TARGET, effect.Alpha, 3);
            bed.Host.StepSeconds(0.3f);
            Assert.InRange(effect.Alpha, 0.02f, BloodSplatEffect.ALPHA_TARGET - 0.05f);
            Assert.True(splat.activeSelf, $"showing {showing}: gone before its fade ended");
            bed.Host.StepSeconds(0.5f);
            Assert.False(splat.activeSelf, $"showing {showing}: still shown");
        }
    }

    [Fact]
    public void A_splat_shown_again_while_it_fades_in_keeps_the_return_of_its_first_showing()
    {
        var map = bed.Open();
        var splat = map.Pool!.GetBloodSplat(CombatTemplates.HitFolder, "BloodSplat4")!;
        var effect = splat.GetComponent<BloodSplatEffect>()!;
        effect.Initialize(new Color(0.5f, 0.1f, 0.1f, 0.04f));
        bed.Host.StepSeconds(1f);
        // One second in, the splat is at full alpha and its return is already pending. Starting it
        // again replaces the colour and the fade but not that return.
        effect.Initialize(new Color(0.1f, 0.1f, 0.5f, 0.04f));

        bed.Host.StepSeconds(0.3f);
        Assert.Equal(BloodSplatEffect.ALPHA_TARGET, effect.Alpha, 3);
        Assert.Equal(0.5f, effect.material!.GetColor(MaterialParameters.TintColor).b, 4);
        // Now 5.8 s have passed since the first call but only 4.8 s since the second. A splat
        // timed from the second call would still be showing, so its absence proves that the first
        // return was kept.
        bed.Host.StepSeconds(4.5f);
        Assert.False(splat.activeSelf, "the first showing's return was lost");
    }

    [Fact]
    public void A_dissolve_runs_from_whole_to_gone_in_one_second_and_a_tenth()
    {
        bed.Open();
        var body = new GameObject("Body");
        body.AddComponent<MeshRenderer>().sharedMaterial = new Material(Color.white);
        var dissolve = body.AddComponent<DissolveEffect>();
        dissolve.Dissolve();
        // The effect is still running at 0.5 s and over at 1.2 s, which leaves room for frame
        // steps around its end.
        bed.Host.StepSeconds(0.5f);
        Assert.True(dissolve.isDissolving);
        bed.Host.StepSeconds(0.7f);
        Assert.False(dissolve.isDissolving);
        // The end value is read from the renderer's material property, not from the shared
        // material assigned above.
        Assert.Equal(DissolveEffect.Gone, body.GetComponent<MeshRenderer>()!.material.GetFloat(MaterialParameters.DissolvePower));
    }

    [Fact]
    public void A_projectile_whose_set_up_throws_is_logged_and_removed()
    {
        var map = bed.Open();
        var arrow = LevelPrefabs.CreateInstance(CombatTemplates.ProjectilesFolder + "ArrowProjectile", null)!;
        var projectile = arrow.GetComponent<ProjectileController>()!;
        using var log = new LogCapture();

        // The stats argument is null, which makes the set-up throw. Initialize must catch that,
        // log it and have the projectile destroyed; the step after it gives the removal a frame to
        // take effect.
        projectile.Initialize(map.heroController!, null, null!, Vector3.Zero, null, 1, 1f, false, null);
        bed.Host.Step();

        Assert.True(projectile == null, "the broken projectile stayed");
        Assert.Contains(log.Of(LogType.Error), l => l.StartsWith("Error init projectile: ", StringComparison.Ordinal));
    }

    /// <summary>
    /// A lifetime of zero or below is replaced by DEFAULT_DURATION, and a damage factor of 0 is
    /// stored as 1; 0.5 and 2 are kept as given.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, ProjectileController.DEFAULT_DURATION, 1f)]
    [InlineData(-1f, 0.5f, ProjectileController.DEFAULT_DURATION, 0.5f)]
    [InlineData(2.5f, 2f, 2.5f, 2f)]
    public void A_shot_lives_its_lifetime_five_seconds_when_unset_and_a_damage_factor_of_zero_is_one(float lifetime, float factor, float duration, float stored)
    {
        var map = bed.Open();
        var projectile = LevelPrefabs.CreateInstance(CombatTemplates.ProjectilesFolder + "SpellProjectile", null)!.GetComponent<ProjectileController>()!;
        // High above the ground and with no target, so that the lifetime ends the shot and not an
        // impact.
        projectile.transform.position = new Vector3(0f, 20f, 0f);
        projectile.Initialize(map.heroController!, null, new ProjectileStats { ProjectileLifetime = lifetime }, Vector3.Zero, null, 2, factor, false, null);
        Assert.Equal(duration, projectile.duration);
        Assert.Equal(stored, projectile.DamageFactor);
        // Looks 0.1 s before and 0.1 s after the end: for a lifetime of 2.5 that is 2.4 s, not yet
        // exploded, and 2.6 s, exploded.
        bed.Host.StepSeconds(duration - 0.1f);
        Assert.False(projectile.isExploded);
        bed.Host.StepSeconds(0.2f);
        Assert.True(projectile.isExploded, "the projectile outlived its lifetime");
        // Exploding and vanishing are separate steps; the object may remain for up to
        // ARROW_DESTROY_DELAY after the first.
        Assert.True(bed.Host.RunUntil(() => projectile == null, ProjectileController.ARROW_DESTROY_DELAY + 0.1f));
    }
}
