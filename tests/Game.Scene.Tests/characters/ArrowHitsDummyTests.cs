/*
 * Fires arrows by hand in a loaded scene and watches what they do to an enemy, to the hero's
 * weapon sounds and to the ground. Each test begins with OpenFlatMap, whose GameScene supplies the
 * hero as shooter and the effect pool; Dummy and Shoot then place the target and the projectile
 * directly. Time moves only when bed.Host is stepped, so outcomes are awaited with RunUntil, which
 * takes a condition and a limit in seconds. Sound settings and the scene registration are reached
 * through static members, not through the test instance.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using KeldraSaga.Game.Tests.scene;
using Keldra.Engine.Audio;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Content;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Controllers.Weapon;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Engine.Handlers;

namespace KeldraSaga.Game.Tests.characters;

/// <summary>
/// On the flat development map the hero shoots arrows at a dummy enemy standing 6 units ahead: the first hit
/// takes health, bursts blood on the body and lays a splat on the ground; the killing arrow hands the death to
/// the map scene, and the body dissolves and is removed.
/// </summary>
public sealed class ArrowHitsDummyTests : IDisposable
{
    private static readonly ProjectileStats Arrow = new() { ProjectileType = "ProjectileArrowStd", ProjectileSpeed = 1.5f, ProjectileLifetime = 2.5f };

    private readonly MapTestBed bed = new();

    public void Dispose()
    {
        // The registration was made through a static call, so it is undone by name here, while the
        // host still exists, instead of staying for later tests.
        SceneManager.UnregisterScene(DevFlatMapScene.SceneName);
        bed.Dispose();
    }

    private GameScene OpenFlatMap()
    {
        DevFlatMap.Register();
        SceneManager.LoadScene(DevFlatMapScene.SceneName);
        // Two frames pass before Instance is read, because callers use its heroController and Pool
        // at once and need both to be set.
        bed.Host.Step(2);
        return GameScene.Instance!;
    }

    private static EnemyController Dummy(GameScene map, Vector3 at)
    {
        var holder = new GameObject("Dummy");
        holder.transform.SetParent(map.transform, false);
        holder.transform.position = at;
        var body = holder.AddComponent<CapsuleCollider>();
        body.radius = 0.4f;
        body.height = 1.8f;
        // Half the height as centre puts the capsule's foot at the holder's origin: it spans 0 to
        // 1.8, so an arrow aimed 1 unit up by Shoot meets its middle.
        body.center = new Vector3(0f, 0.9f, 0f);
        // The holder already carries its collider and position when it is handed over, so the
        // enemy is set up on a finished body.
        return map.SpawnEnemy(KDConsts.EnemiesTypes.goblin, KDConsts.EnemiesVariants.warrior, KDConsts.EnemiesGrades.normal, null, holder);
    }

    private static ProjectileController Shoot(CharBaseController shooter, GameObject target, int volley)
    {
        // Both ends are raised by the same 1 unit, so the flight is level on flat ground. Shooter
        // and target must not share a position, since normalising a zero vector gives NaN.
        var from = shooter.transform.position + new Vector3(0f, 1f, 0f);
        var to = target.transform.position + new Vector3(0f, 1f, 0f);
        var arrow = LevelPrefabs.CreateInstance("Projectiles/ArrowProjectile", null)!;
        arrow.transform.SetPositionAndRotation(from, QuaternionEx.LookRotation(Vector3.Normalize(to - from), Vector3.UnitY));
        var projectile = arrow.GetComponent<ProjectileController>()!;
        // The volley number becomes the attack id that the target remembers; two arrows with the
        // same number count as one attack.
        projectile.Initialize(shooter, target, Arrow, from, null, volley, 1f, false, null);
        return projectile;
    }

    /// <summary>
    /// Sums over the keys that begin with the prefix, so numbered variants such as BloodEffect1 and
    /// BloodEffect2 count together. Destroyed copies and those lying inactive in the pool are left
    /// out.
    /// </summary>
    private static int ActiveCopies(Dictionary<string, List<GameObject>> pool, string prefix) =>
        pool.Where(p => p.Key.StartsWith(prefix, StringComparison.Ordinal)).Sum(p => p.Value.Count(c => c != null && c.activeInHierarchy));

    [Fact]
    public void An_arrow_draws_blood_and_a_splat_and_the_killing_arrow_dissolves_the_dummy()
    {
        var map = OpenFlatMap();
        var hero = map.heroController!;
        var dummy = Dummy(map, hero.transform.position + new Vector3(0f, 0f, 6f));
        hero.transform.rotation = Quaternion.Identity;
        var pool = map.Pool!;
        int full = dummy.Char!.HPCurrent;

        // Up to ten shots are allowed, as one may end without taking health. Ids run 100, 101 and
        // so on, and the variable leaves the loop holding the id of the shot that did the damage.
        int volley = AttackIds.None;
        for (int shot = 0; shot < 10 && dummy.Char.HPCurrent == full; shot++)
        {
            volley = 100 + shot;
            var hitting = Shoot(hero, dummy.gameObject, volley);
            // The local is never reassigned, so this turns true only when the engine reports the
            // arrow as destroyed.
            Assert.True(bed.Host.RunUntil(() => hitting == null, 3f), "the arrow never ended");
        }

        Assert.True(dummy.Char.HPCurrent < full, "no arrow took health");
        Assert.True(ActiveCopies(pool.bloodEffects, "BloodEffect") >= 1, "no blood burst on the body");
        Assert.True(ActiveCopies(pool.bloodSplats, "BloodSplat") >= 1, "no splat on the ground");
        Assert.Equal(volley, dummy.AttackedByProjectileAttackId);

        int afterFirst = dummy.Char.HPCurrent;
        // The dummy has already recorded this id, so the arrow still ends on its hit but health
        // must stay at afterFirst.
        var sameVolley = Shoot(hero, dummy.gameObject, volley);
        Assert.True(bed.Host.RunUntil(() => sameVolley == null, 3f), "the second arrow of the volley was not destroyed on its hit");
        Assert.Equal(afterFirst, dummy.Char.HPCurrent);

        // With 1 health left, the next arrow that takes health kills. Ids from 200 cannot match
        // one used above, which would make the hit count for nothing.
        dummy.Char.HPCurrent = 1;
        for (int shot = 0; shot < 10 && dummy.IsPlaying; shot++)
        {
            var arrow = Shoot(hero, dummy.gameObject, 200 + shot);
            Assert.True(bed.Host.RunUntil(() => arrow == null, 3f), "the arrow never ended");
        }

        Assert.True(dummy.IsDead, "the dummy survived ten arrows at 1 health");
        Assert.Equal(AIStatuses.None, dummy.aiStatus);
        // The pattern also accepts a dissolver that is still null, so the wait covers the time
        // between death and the start of the effect.
        Assert.True(bed.Host.RunUntil(() => dummy.dissolver is { isDissolving: true }, 5f), "the body never started to dissolve");
        Assert.True(bed.Host.RunUntil(() => dummy == null, 3f), "the dissolved body was not removed");
    }

    [Fact]
    public void A_weapon_whose_middle_option_has_no_sound_shifts_the_later_clips_down()
    {
        var map = OpenFlatMap();
        KDContext.Settings.IsSoundOn = true;
        var hero = map.heroController!;
        hero.animations!.SfxTypes = new() { ["Attack1"] = "Med1", ["Attack2"] = "NA", ["Attack3"] = "Med3" };
        var sounds = hero.sounds!;
        sounds.InitWeaponEffects(hero);
        var med1 = Resources.Load<AudioClip>(WeaponSounds.Folder + "Med1")!;
        var med3 = Resources.Load<AudioClip>(WeaponSounds.Folder + "Med3")!;

        // "NA" adds no entry, so the list holds two clips for three options, and an index no
        // longer matches its attack number: index 1 plays Med3.
        Assert.Equal([med1, med3], sounds.weaponClips);
        sounds.PlayAttackSfx(1, false);
        Assert.Same(med3, sounds.weapon!.clip);
        // Index 2 lies past the end of the two clips and gives the first one again.
        sounds.PlayAttackSfx(2, false);
        Assert.Same(med1, sounds.weapon.clip);
        Assert.True(sounds.weapon.isPlaying);

        KDContext.Settings.IsSoundOn = false;
        // The clip from the call before must be silenced first, or isPlaying could be true without
        // PlayAttackSfx having started anything.
        sounds.weapon.Stop();
        sounds.PlayAttackSfx(0, false);
        Assert.False(sounds.weapon.isPlaying);
    }

    [Fact]
    public void An_arrow_that_misses_everything_stays_a_second_where_it_struck_the_ground()
    {
        var map = OpenFlatMap();
        var hero = map.heroController!;
        var from = hero.transform.position + new Vector3(0f, 1f, 0f);
        var arrow = LevelPrefabs.CreateInstance("Projectiles/ArrowProjectile", null)!;
        // The direction drops 1 unit for each 2 forward, so from 1 unit up the arrow meets flat
        // ground about 2 units ahead.
        arrow.transform.SetPositionAndRotation(from, QuaternionEx.LookRotation(Vector3.Normalize(new Vector3(0f, -1f, 2f)), Vector3.UnitY));
        var projectile = arrow.GetComponent<ProjectileController>()!;
        projectile.Initialize(hero, null, Arrow, from, null, 300, 1f, false, null);

        Assert.True(bed.Host.RunUntil(() => projectile.isExploded, 2f), "the arrow never struck the ground");
        // The two checks bracket the stay: still present 0.8 s after the strike, gone by 1.3 s.
        bed.Host.StepSeconds(0.8f);
        Assert.True(projectile != null, "the arrow left before its second");
        Assert.True(bed.Host.RunUntil(() => projectile == null, 0.5f), "the arrow stayed beyond its second");
    }
}
