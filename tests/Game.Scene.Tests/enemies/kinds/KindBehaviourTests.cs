/*
 * Checks what single kinds of enemy and ally do differently from the common controller: towers
 * that aim, shields, lost spells, stopping places and the choice of animation clips. Spawn and
 * Ally build a real controller on a fresh holder through Generate, and each test then calls one
 * behaviour and looks at the objects under Visual or at the animator. The clip cache is shared by
 * all tests, so the constructor empties it before anything is spawned.
 */
using System.Numerics;
using Keldra.Engine.Animation;
using Keldra.Engine.Core;
using Keldra.Engine.Navigation;
using Keldra.Engine.Platform;
using KeldraSaga.Game.Tests.enemies.controllers;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine.Stats;
using Vantor.KeldraARPG1.Game.Scenes;
using static Vantor.KeldraARPG1.Common.KDConsts;
using Object = Keldra.Engine.Core.Object;

namespace KeldraSaga.Game.Tests.enemies.kinds;

public sealed class KindBehaviourTests : IDisposable
{
    private readonly TestHost host = new();

    public KindBehaviourTests()
    {
        MapResources.Register();
        // Clips kept from another test would otherwise be used again, and the clips registered by
        // the last test here would not be looked up.
        AnimationHelper.ClearCache();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The variant decides the fighting style and the grade the rank; tests change them only where
    /// the kind answers to them.
    /// </summary>
    private static EnemyController Spawn(EnemiesTypes type, EnemiesVariants variant = EnemiesVariants.warrior, EnemiesGrades grade = EnemiesGrades.normal)
    {
        var holder = new GameObject(type.ToString());
        holder.AddComponent<NavMeshAgent>();
        return EnemyController.Generate(holder, new Enemy(type, variant, grade, 5), EnemyStatsHelper.GetEnemyController(type), new EnemySpawnProperties());
    }

    private static AllyController Ally(AllyTypes type)
    {
        var holder = new GameObject(type.ToString());
        holder.AddComponent<NavMeshAgent>();
        return AllyController.Generate(holder, new Ally(type, 3), EnemyStatsHelper.GetAllyController(type));
    }

    [Fact]
    public void TheBowTowerTurnsOnlyItsPivotTowardTheTargetAndShowsItsRubbleWhenItFalls()
    {
        var tower = (TowerBowController)Spawn(EnemiesTypes.tower_bow);
        Assert.True(tower.IsStaticTower);
        Assert.NotNull(tower.pivot);
        Assert.False(tower.deathEffect!.activeSelf);
        var before = tower.transform.rotation;
        var target = new GameObject("Target").transform;
        // Five units to the side and three above the pivot, so that a pivot which also tilted
        // would be found out.
        target.position = tower.pivot!.transform.position + new Vector3(5f, 3f, 0f);

        tower.LookAt(target);

        Assert.Equal(before, tower.transform.rotation);
        // The pivot aims along its own -X. The dot product must be 1 against the level +X, so the
        // height is ignored; aiming straight at the target would give only about 0.86.
        var aim = Vector3.Transform(-Vector3.UnitX, tower.pivot.transform.rotation);
        Assert.Equal(1f, Vector3.Dot(aim, Vector3.UnitX), 3);

        tower.Kill();
        Assert.True(tower.deathEffect.activeSelf);
    }

    [Fact]
    public void ABowTowerWithoutAPivotNeverTurnsAndTheCrystalTowerIgnoresAimingAltogether()
    {
        var bow = (TowerBowController)Spawn(EnemiesTypes.tower_bow);
        Object.DestroyImmediate(bow.pivot!);
        // The field is cleared as well as the object destroyed, so LookAt meets a plain null.
        bow.pivot = null;
        var crystal = (TowerCrystalController)Spawn(EnemiesTypes.tower_crystal, EnemiesVariants.archer);
        var target = new GameObject("Target").transform;
        target.position = new Vector3(4f, 0f, 4f);
        var crystalBefore = crystal.transform.rotation;

        bow.LookAt(target);
        crystal.LookAt(target);

        // Without a pivot the tower must not turn its whole body instead; the holder was never
        // rotated, so it still has the identity rotation.
        Assert.Equal(Quaternion.Identity, bow.transform.rotation);
        Assert.Equal(crystalBefore, crystal.transform.rotation);
        Assert.True(crystal.IsStaticTower);
        Assert.NotNull(crystal.deathEffect);
    }

    [Fact]
    public void TheCultLeadersShieldFollowsHisInvincibilityAndTheFlagClearsWithoutAShield()
    {
        var leader = (BossCultleaderController)Spawn(EnemiesTypes.boss_cultleader, EnemiesVariants.warrior, EnemiesGrades.boss);
        var shield = leader.Visual.FindByName(BossCultleaderController.ShieldName)!;

        leader.SetInvincible(true);
        Assert.True(leader.Char!.IsInvincible);
        Assert.True(shield.activeSelf);

        // With the shield gone, switching invincibility off must still clear the flag and not fail
        // on the missing object.
        Object.DestroyImmediate(shield);
        leader.SetInvincible(false);
        Assert.False(leader.Char.IsInvincible);
    }

    /// <summary>
    /// A skeleton loses its spells only when it is both a warrior and of normal grade; the second
    /// and third rows each change one of the two.
    /// </summary>
    [Theory]
    [InlineData(EnemiesVariants.warrior, EnemiesGrades.normal, false)]
    [InlineData(EnemiesVariants.warrior, EnemiesGrades.leader, true)]
    [InlineData(EnemiesVariants.wizard, EnemiesGrades.normal, true)]
    public void OnlyPlainSkeletonWarriorsLoseTheirSpells(EnemiesVariants variant, EnemiesGrades grade, bool keepsSpells)
    {
        var enemy = new Enemy(EnemiesTypes.skeleton, variant, grade, 8);
        // Noted before Generate, because the set-up is what takes the spells away.
        bool hadSpells = enemy.Spells.Count > 0;
        var holder = new GameObject("Skeleton");
        holder.AddComponent<NavMeshAgent>();
        EnemyController.Generate(holder, enemy, nameof(SkeletonController), new EnemySpawnProperties());

        // An enemy built without spells can't be expected to have any afterwards, so a row that
        // keeps them asks only for what was there before.
        Assert.Equal(keepsSpells && hadSpells, enemy.Spells.Count > 0);
        if (!keepsSpells)
            Assert.Empty(enemy.Spells);
    }

    [Fact]
    public void TheDaughtersWeaponsShowWhenSheFightsAndHerShieldShowsWithoutASword()
    {
        var daughter = (AllyBarondaughterController)Ally(AllyTypes.baron_daughter);
        var shield = daughter.Visual.FindByName("shield")!;
        Assert.False(shield.activeSelf);
        // The sword is removed to show that the shield appears even when there is no sword to show
        // with it.
        Object.DestroyImmediate(daughter.Visual.FindByName("sword")!);

        daughter.EnableWeapons();

        Assert.True(shield.activeSelf);
        Assert.True(daughter.AreWeaponsShown);
    }

    [Fact]
    public void TheRoyalKnightAndTheHoodWarriorStoppingOnOneSpotEndFourAndThreeApart()
    {
        var knight = Ally(AllyTypes.royal_knight);
        var hood = Ally(AllyTypes.hood_warrior);
        // Both start on the very same point, so any distance between them afterwards comes from
        // StopCompletely.
        knight.transform.position = hood.transform.position = new Vector3(10f, 0f, 10f);

        knight.StopCompletely();
        hood.StopCompletely();

        var apart = knight.transform.position - hood.transform.position;
        // Only the difference is checked, 4 along X and 3 along Z, or 5 units in all. How the two
        // share it between them is left open.
        Assert.Equal(4f, apart.X, 4);
        Assert.Equal(0f, apart.Y, 4);
        Assert.Equal(3f, apart.Z, 4);
        Assert.Equal(AIStatuses.None, knight.aiStatus);
    }

    [Fact]
    public void AGoblinWarriorThrustsWithTheSpearAndSwingsAnyOtherWeaponAndItsKindLoadsItsClipsOnce()
    {
        var seen = new HashSet<string>();
        // The weapon is drawn at random on spawning, so seeds are tried until both sorts have come
        // up, with 30 as the limit.
        for (int seed = 0; seed < 30 && seen.Count < 2; seed++)
        {
            EnemyController goblin;
            // The seeded generator is in force only for the spawn, which is when the weapon is
            // drawn.
            using (KDGameContext.UseGeneratorInThisFlow(new System.Random(seed)))
                goblin = Spawn(EnemiesTypes.goblin);
            // Only the spear is known by its object name; every other weapon counts as a sword, as
            // it does for the clips.
            bool spear = goblin.Visual.FindByName("goblin_war_spear") != null;
            var clips = goblin.mainAnimator!.runtimeAnimatorController!.animationClips;
            var attack = clips.First(c => c.name == "Attack1");
            var expected = Resources.Load<AnimationClip>(KindClipFolders.PathOf("goblin", spear ? "Spear" : "Sword", "Attack1"));
            Assert.Same(expected, attack);
            seen.Add(spear ? "Spear" : "Sword");
        }
        // Guards the loop itself: had the seeds given only one sort of weapon, the other set of
        // clips would have gone unchecked.
        Assert.Equal(2, seen.Count);
        // The cache key is the kind, an underscore and the weapon folder; clips without a weapon
        // folder are kept under the kind and the bare underscore.
        Assert.Contains("goblin_", AnimationHelper.CachedClips.Keys);
        Assert.Contains("goblin_Spear", AnimationHelper.CachedClips.Keys);
    }

    [Fact]
    public void BorrowedClipsComeFromTheOtherKindsFolderAndWalkAsRunFillsTheRunSlot()
    {
        const string borrowed = AnimationHelper.Root + AnimationHelper.EnemiesFolder + "merc_golem/Idle";
        const string ownWalk = AnimationHelper.Root + AnimationHelper.EnemiesFolder + "dark_mage/Walk";
        var idle = new AnimationClip("Idle", 2f, true);
        var walk = new AnimationClip("Walk", 1f, true);
        // Registered before the spawn, because the clips are loaded while the animator is being
        // set up.
        Resources.Register(borrowed, () => idle);
        Resources.Register(ownWalk, () => walk);
        try
        {
            var golem = Spawn(EnemiesTypes.merc_golem3);
            var mage = Spawn(EnemiesTypes.dark_mage);

            Assert.Contains(idle, golem.mainAnimator!.runtimeAnimatorController!.animationClips);
            var over = (AnimatorOverrideController)mage.mainAnimator!.runtimeAnimatorController!;
            // This kind walks instead of running, so one and the same clip must fill both slots.
            Assert.Same(walk, over["Run"]);
            Assert.Same(walk, over["Walk"]);
        }
        finally
        {
            // The registered resources outlive the test, so they are taken out even when a check
            // fails; otherwise later tests would load these clips.
            Resources.Unregister(borrowed);
            Resources.Unregister(ownWalk);
        }
    }
}
