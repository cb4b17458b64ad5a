/*
 * Fires arrows and takes timed effects from the live map's pool, lets them run out, then takes
 * them again and checks what the second use starts with. Launch runs the shooter's projectile
 * coroutine for one frame and returns the arrow in flight, so a test can compare two flights by
 * reference. Because a reused copy is the same object, anything needed from its first use has to
 * be read before the second launch. The bed holds the map, the hero and the clock that the tests
 * step by hand.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using KeldraSaga.Game.Tests.characters.hero;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Content;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Controllers.Weapon;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Game.Scenes;
using Object = Keldra.Engine.Core.Object;
using Vantor.KeldraARPG1.Engine.Handlers;

namespace KeldraSaga.Game.Tests.characters;

/// <summary>
/// Shots, their explosions and timed effects come from the map's pool and go back to it: a copy handed out
/// again is the same object, but carries nothing of its last use (owner, aim, hits, attack id, push, trail,
/// particles, timer).
/// </summary>
public sealed class ProjectilePoolTests : IDisposable
{
    /// <summary>
    /// Shared by the launches and by the look-up of the container prefab, whose scale a reused
    /// arrow must have again.
    /// </summary>
    private static readonly ProjectileStats Arrow = new() { ProjectileType = "ProjectileArrowStd", ProjectileSpeed = 1.5f, ProjectileLifetime = 2.5f };

    private readonly HeroFightBed bed = new();

    public void Dispose() => bed.Dispose();

    private ProjectileController Launch(CharBaseController shooter, GameObject? target, Vector3 aim)
    {
        var from = shooter.transform.position + Vector3.UnitY;
        // CreateProjectile is a coroutine, so the frame stepped after it lets the arrow appear
        // before the search. The search must find exactly one projectile, so end one flight before
        // launching the next.
        shooter.StartCoroutine(shooter.CreateProjectile(from, target, aim, 0f, Arrow, null, AttackIds.None, false));
        bed.Host.Step();
        return Assert.Single(Object.FindObjectsOfType<ProjectileController>());
    }

    [Fact]
    public void An_arrow_taken_again_after_a_hit_starts_a_fresh_flight_from_its_new_shooter()
    {
        var map = bed.Map;
        var hero = bed.Hero;
        var dummy = bed.Dummy(new Vector3(0f, 0f, 6f));
        int full = dummy.Char!.HPCurrent;
        var first = Launch(hero, dummy.gameObject, dummy.transform.position + Vector3.UnitY);
        // Saved as a number now, because after the second launch this same object carries the new
        // flight's id.
        int firstId = first.ProjectileAttackId;
        // The wait also ends on a destroyed arrow, which keeps the condition from reading its
        // gameObject. The next assertion then tells a destroyed arrow from one resting in the
        // pool.
        Assert.True(bed.Host.RunUntil(() => first == null || !first.gameObject.activeSelf, 3f), "the arrow never ended");
        Assert.True(first != null, "the pooled arrow was destroyed");
        Assert.Same(map.Pool!.Container, first.transform.parent);
        Assert.True(dummy.Char.HPCurrent < full, "the first flight missed the dummy");

        // The dummy now shoots, without a target, at a point 20 further along Z, so a target or
        // hit left from the hero's shot would show up in the null checks.
        var away = dummy.transform.position + new Vector3(0f, 1f, 20f);
        var second = Launch(dummy, null, away);

        Assert.Same(first, second);
        Assert.Same(dummy, second.attackerController);
        Assert.Null(second.target);
        Assert.Null(second.hitTarget);
        Assert.False(second.isExploding || second.isExploded);
        Assert.NotEqual(AttackIds.None, second.ProjectileAttackId);
        Assert.NotEqual(firstId, second.ProjectileAttackId);
        Assert.Same(map.transform, second.transform.parent);
        Assert.True(Vector3.Distance(second.transform.position, dummy.transform.position + Vector3.UnitY) < 1f, "the arrow did not start at its new shooter");
        Assert.True(second.currentLifeTime < 0.1f);
        // The first flight began at the hero, about 6.1 from the dummy (6 along the ground, 1 up),
        // so a trail point kept from it breaks the limit of 2. Inactive children are searched too.
        foreach (var trail in second.GetComponentsInChildren<TrailRenderer>(true))
        {
            for (int i = 0; i < trail.positionCount; i++)
                Assert.True(Vector3.Distance(trail.GetPosition(i), dummy.transform.position) < 2f, $"the trail kept {trail.GetPosition(i)} of the last flight");
        }
        bed.Host.StepSeconds(0.05f);
        Assert.True(second.rb!.velocity.Z > 0f, $"the arrow flies {second.rb.velocity}, not away from the hero");
        Assert.Equal(LevelPrefabs.GetProjectileContainerPrefab(Arrow)!.transform.localScale, second.transform.localScale);
        // Counts only particle systems hanging directly on the arrow: an old one left beside a new
        // one would make two.
        Assert.Single(second.GetComponentsInChildren<ParticleSystem>(true), s => s.transform.parent == second.transform);
    }

    [Fact]
    public void The_same_arrow_copy_strikes_home_on_every_flight()
    {
        var hero = bed.Hero;
        var dummy = bed.Dummy(new Vector3(0f, 0f, 6f));
        int full = dummy.Char!.HPCurrent;
        ProjectileController? copy = null;
        for (int flight = 0; flight < 4; flight++)
        {
            // Health goes back to full before the launch, so the drop checked below belongs to
            // this flight alone.
            dummy.Char.HPCurrent = full;
            var arrow = Launch(hero, dummy.gameObject, dummy.transform.position + Vector3.UnitY);
            if (copy != null)
                Assert.Same(copy, arrow);
            copy = arrow;
            Assert.True(bed.Host.RunUntil(() => !arrow.gameObject.activeSelf, 1f), $"flight {flight} did not end at the dummy");
            Assert.True(Vector3.Distance(arrow.transform.position, dummy.transform.position) < 2f, $"flight {flight} ended at {arrow.transform.position}");
            Assert.True(dummy.Char.HPCurrent < full, $"flight {flight} did not hurt the dummy");
            // A coroutine left on the resting copy could carry on into its next flight.
            Assert.Empty(arrow.PausableCoroutines);
        }
    }

    [Fact]
    public void A_timed_effect_goes_back_after_its_time_and_comes_out_again_cleared_with_its_time_counted_anew()
    {
        var pool = bed.Map.Pool!;
        var template = LevelPrefabs.GetSpellParticlePrefab("StaffIthralImpact")!;
        // Read from the prefab, so the waits below follow its own duration.
        float time = template.GetComponent<DestroyTimed>()!.DestroyTime;

        var effect = pool.TakeTimedEffect(template, new Vector3(1f, 0f, 1f), Quaternion.Identity, null);
        // Half way through, particles must be alive; otherwise the zero counts after the second
        // take would prove nothing.
        bed.Host.StepSeconds(time * 0.5f);
        Assert.Contains(effect.GetComponentsInChildren<ParticleSystem>(true), s => s.particleCount > 0);
        Assert.True(bed.Host.RunUntil(() => !effect.activeSelf, time), "the effect never went back");

        var again = pool.TakeTimedEffect(template, new Vector3(5f, 0f, 5f), Quaternion.Identity, null);
        Assert.Same(effect, again);
        Assert.Equal(new Vector3(5f, 0f, 5f), again.transform.position);
        Assert.All(again.GetComponentsInChildren<ParticleSystem>(true), s => Assert.Equal(0, s.particleCount));
        // Leaves a narrow window: the effect must still be active 0.1 s before its time and be
        // gone at most 0.2 s after it. Time carried over from the first use would end it too
        // early.
        bed.Host.StepSeconds(time - 0.1f);
        Assert.True(again.activeSelf, "the effect went back before its own time");
        Assert.True(bed.Host.RunUntil(() => !again.activeSelf, 0.3f), "the effect outlived its time");
    }
}
