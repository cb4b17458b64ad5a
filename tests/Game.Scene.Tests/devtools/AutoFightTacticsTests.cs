/*
 * Checks how the bot's hero picks a target, rests, dodges and counters when a fire demon boss
 * stands near him on a real opened map. Each test first calls OpenWithBot, which installs the bot,
 * opens the map and fills the shared hero field; Place then sets foes at distances measured in the
 * hero's own melee reach, so it can't be called earlier. The tests force enemy states by hand, let
 * CheckForEnemies or the running host make the bot decide, and read the outcome from the hero's
 * state and from AutoPlay.Log. Dispose takes the bot out again, because AutoPlay is static and
 * would outlive the test.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using KeldraSaga.Game.Tests.maps.story;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.DevTools;
using Vantor.KeldraARPG1.Domain.Cards;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;

namespace KeldraSaga.Game.Tests.devtools;

/// <summary>The bot's hero against a boss and its summoned helpers: whom he strikes first, and how he keeps out of the boss's charged hit.</summary>
public sealed class AutoFightTacticsTests : IDisposable
{
    private readonly StoryMapBed bed = new();
    /// <summary>
    /// Null until OpenWithBot has run; Place and the tests read it without a check.
    /// </summary>
    private AutoModeHeroController hero = null!;

    public void Dispose()
    {
        // The bot goes before the bed, so it is no longer installed while the map under it is torn
        // down.
        AutoPlay.Uninstall();
        bed.Dispose();
    }

    private void OpenWithBot()
    {
        // Installed before the map opens, since the map's MapAutoPlay component is looked up right
        // after opening.
        AutoPlay.Install(new AutoPlayOptions());
        bed.WithoutQuest(Loc.A1BASE, withAlly: false);
        bed.Open();
        // Input and the bot's controller both have to be there before the hero is taken from the
        // map; the wait gives them up to 10 seconds.
        Assert.True(bed.Host.RunUntil(() => bed.Map.IsInputEnabled && bed.Map.GetComponent<MapAutoPlay>()!.amController != null, 10f), "the map never let the bot play");
        hero = bed.Map.GetComponent<MapAutoPlay>()!.amController!;
        hero.ResumeAgent();
        hero.canAction = true;
        hero.canRoll = true;
        // With no spells the hero can only strike, run or roll, so a cast can't stand in for the
        // behaviour under test. The stomp case puts its one spell back afterwards.
        hero.Hero!.Spells = [];
    }

    /// <summary>
    /// Spawns a foe around the hero, turned by an angle in radians from his facing, with its near
    /// edge at reachFactor times his melee distance. A turn of 0 and a factor of 0.4 put it
    /// straight ahead, well within a blow; 0.5 radians is about 29 degrees aside, and a factor of
    /// 3.5 is far out of reach.
    /// </summary>
    private EnemyController Place(KDConsts.EnemiesTypes type, KDConsts.EnemiesGrades grade, float turn, float reachFactor,
        KDConsts.EnemiesVariants variant = KDConsts.EnemiesVariants.warrior)
    {
        var holder = new GameObject(type.ToString());
        holder.transform.SetParent(bed.Map.transform, false);
        var foe = bed.Map.SpawnEnemy(type, variant, grade, null, holder);
        // The height is dropped before normalising, so a tilted hero still gives a level direction
        // of length one.
        var forward = Vector3.Normalize(Vector3.Transform(Vector3.UnitZ, hero.transform.rotation) with { Y = 0f });
        var side = Vector3.Transform(forward, Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn));
        // The foe's own radius is added, so a broad demon and a thin skeleton given the same
        // factor leave the same gap to their edges.
        foe.transform.position = hero.transform.position + side * (reachFactor * hero.GetMeleeAttackDistance() + foe.ColliderRadius);
        return foe;
    }

    /// <summary>
    /// Both foes stand in front of the hero and only the helper varies. At half his reach the
    /// skeleton comes first even while fleeing; fleeing at 1.6 reaches, or fighting as a warrior at
    /// 3.5, it is left for the demon, but an archer at 3.5 is still chosen because it can shoot
    /// from there.
    /// </summary>
    [Theory]
    [InlineData(AIStatuses.Attack, 0.5f, KDConsts.EnemiesVariants.warrior, "skeleton")]
    [InlineData(AIStatuses.Flee, 0.5f, KDConsts.EnemiesVariants.warrior, "skeleton")]
    [InlineData(AIStatuses.Flee, 1.6f, KDConsts.EnemiesVariants.warrior, "boss_fire_demon")]
    [InlineData(AIStatuses.Attack, 3.5f, KDConsts.EnemiesVariants.warrior, "boss_fire_demon")]
    [InlineData(AIStatuses.Attack, 3.5f, KDConsts.EnemiesVariants.archer, "skeleton")]
    public void A_summoned_skeleton_is_struck_before_the_fire_demon_when_it_fights_at_his_side_or_shoots_from_afar(AIStatuses skeletonDoes, float skeletonReach,
        KDConsts.EnemiesVariants variant, string struck)
    {
        OpenWithBot();
        var demon = Place(KDConsts.EnemiesTypes.boss_fire_demon, KDConsts.EnemiesGrades.boss, 0f, 0.4f);
        var skeleton = Place(KDConsts.EnemiesTypes.skeleton, KDConsts.EnemiesGrades.normal, 0.5f, skeletonReach, variant);
        // The evoker id is what marks the skeleton as the demon's summoned helper.
        skeleton.Char!.EvokerCharId = demon.Char!.CharId;
        skeleton.aiStatus = skeletonDoes;
        // Positions were just written by hand; syncing hands them to the physics before the hero
        // looks for foes.
        Physics.SyncTransforms();

        Assert.True(hero.CheckForEnemies());

        Assert.Equal(struck, hero.currentTarget?.GetComponent<EnemyController>()?.CacheKey);
    }

    /// <summary>
    /// Either value being low is enough to rest: half health with full magic does it, and so does
    /// full health with 60 % magic. At 95 % and 90 % the hero goes on without a rest.
    /// </summary>
    [Theory]
    [InlineData(50, 100, true)]
    [InlineData(100, 60, true)]
    [InlineData(95, 90, false)]
    public void Before_a_sleeping_boss_the_hero_rests_until_health_and_magic_are_back_and_a_roused_boss_breaks_it_off(int healthPct, int magicPct, bool rests)
    {
        OpenWithBot();
        var demon = Place(KDConsts.EnemiesTypes.boss_fire_demon, KDConsts.EnemiesGrades.boss, 0f, 10f);
        // Paused and idle is the sleeping boss; ten reaches away, it is also too far to be struck.
        demon.IsPaused = true;
        demon.aiStatus = AIStatuses.Idle;
        Physics.SyncTransforms();
        var record = hero.Hero!;
        // Multiplying before dividing keeps the loss from whole-number division below one point.
        record.HPCurrent = record.GetMaxHealthPoints() * healthPct / 100;
        record.MPCurrent = record.GetMaxMagicPoints() * magicPct / 100;

        // A look or two of the bot at its fast clock, before the health and magic come back by themselves.
        bed.Host.StepSeconds(0.1f);

        Assert.Equal(rests, hero.Rest.IsResting);
        // The steps below need a rest in progress, so the case that never rests ends here.
        if (!rests)
            return;
        record.HPCurrent = record.GetMaxHealthPoints();
        record.MPCurrent = record.GetMaxMagicPoints();
        Assert.True(bed.Host.RunUntil(() => !hero.Rest.IsResting, 2f), "the rest went on at full health and magic");
        Assert.Contains(AutoPlay.Log.Lines, l => l.StartsWith("REST Walk on at health 100 %", StringComparison.Ordinal));

        // A second rest is started so that the boss's waking, and not full health, can be seen to
        // end it.
        record.HPCurrent = record.GetMaxHealthPoints() / 2;
        Assert.True(bed.Host.RunUntil(() => hero.Rest.IsResting, 2f), "the hero walked on at half health");
        // Only the status changes; IsPaused stays set, so the status alone has to count as roused.
        demon.aiStatus = AIStatuses.Pursue;
        Assert.True(bed.Host.RunUntil(() => !hero.Rest.IsResting, 2f), "the hero rested on with the boss roused");
    }

    /// <summary>
    /// Times a real swing: the demon starts 2.5 reaches off, closes in by itself, and the test
    /// waits past the moment its blow would land before comparing health.
    /// </summary>
    [Fact]
    public void The_hero_steps_out_of_the_fire_demons_swing_so_that_it_misses_and_the_fight_runs_at_the_slower_clock()
    {
        OpenWithBot();
        var demon = Place(KDConsts.EnemiesTypes.boss_fire_demon, KDConsts.EnemiesGrades.boss, 0f, 2.5f);
        // Without spells the demon has only its swing, so any harm in this test would come from
        // that.
        demon.Enemy!.Spells.Clear();
        Physics.SyncTransforms();
        // The slower clock has to be running before the swing is timed.
        Assert.True(bed.Host.RunUntil(() => Time.timeScale == AutoFightTactics.BossFightTimeScale, 3f), "the boss fight kept the bot's fast clock");
        int health = hero.Char!.HPCurrent;

        // Attack status together with canAction off shows a swing under way, not merely a demon
        // ready to attack.
        Assert.True(bed.Host.RunUntil(() => demon.aiStatus == AIStatuses.Attack && !demon.canAction, 10f), "the demon never swung");
        // The blow falls a fixed fraction into the swing's wanted length, counted from the moment
        // the swing was seen.
        float landsAt = Time.time + CharBaseController.BlowFraction * demon.AttackLengths(demon.attackOption, false).Wanted;
        bed.Host.RunUntil(() => Time.time > landsAt + 0.1f, 3f);

        // Health may rise by itself meanwhile, so the check is for no loss rather than for an
        // equal value.
        Assert.True(hero.Char.HPCurrent >= health, "the demon's swing struck the hero");
        Assert.Contains("DODGE boss_fire_demon swing run", AutoPlay.Log.Lines);
    }

    /// <summary>
    /// The cases are, in order, a hero free to act who runs, one who can't act and rolls, and one
    /// with a stomp ready and a crowd to use it on.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void When_the_fire_demon_winds_up_its_charged_hit_the_hero_runs_rolls_or_stomps_it_out_beside_a_helper(bool heroCanAct, bool stompReady)
    {
        OpenWithBot();
        if (stompReady)
            hero.Hero!.Spells = [new GameCardSpell(KDConsts.SpellCardTypes.Stomp, 1)];
        // Full magic, so the cost can't be what keeps the hero from stomping.
        hero.Hero!.MPCurrent = hero.Hero.GetMaxMagicPoints();
        var demon = Place(KDConsts.EnemiesTypes.boss_fire_demon, KDConsts.EnemiesGrades.boss, 0f, 0.4f);
        // The stomp is kept for a crowd: a summoned skeleton stands beside the demon.
        if (stompReady)
            Place(KDConsts.EnemiesTypes.skeleton, KDConsts.EnemiesGrades.normal, -0.6f, 0.5f);
        Physics.SyncTransforms();
        var chargedHit = demon.Enemy!.Spells.Find(s => s.SpellType == KDConsts.SpellCardTypes.EnemyStdChargedHit)!;
        // What the demon's spell check does when it picks the charged hit.
        demon.CastSpell(chargedHit, demon.Enemy.Spells.IndexOf(chargedHit) + 1);
        // Stamped by hand along with the Spell status, so the demon looks in mid wind-up when
        // AutoWindUp reads it on the next step.
        chargedHit.AILastCastTime = Time.time;
        demon.aiStatus = AIStatuses.Spell;
        var blow = AutoWindUp.Of(demon);
        Assert.NotNull(blow);
        Assert.Equal(4f, blow.Value.Reach);
        // Set only after the wind-up is in place, and before the single look for foes that has to
        // choose the answer.
        hero.canAction = heroCanAct;
        float before = Vector3.Distance(hero.transform.position, demon.transform.position);

        Assert.True(hero.CheckForEnemies());

        if (stompReady)
        {
            Assert.Contains("DODGE boss_fire_demon stomp", AutoPlay.Log.Lines);
            int health = hero.Char!.HPCurrent;
            Assert.True(bed.Host.RunUntil(() => demon.IsStunned, 1f), "the stomp did not stun the demon");
            // Runs past the landing time, so the health check covers the moment the charged hit
            // would have struck.
            bed.Host.RunUntil(() => Time.time > blow.Value.LandsAt + 0.2f, 2f);
            Assert.True(hero.Char.HPCurrent >= health, "the stunned demon's charged hit still landed");
            return;
        }
        // Rolling is the answer only when he can't act; a hero free to act runs instead.
        Assert.Equal(!heroCanAct, hero.isRolling);
        Assert.True(hero.Tactics.IsEscaping);
        if (heroCanAct)
        {
            // Reach is measured to the hero's edge, so his radius is added: with a reach of 4 and
            // a radius of 0.5 the destination would have to lie more than 4.5 from the demon.
            Assert.True(Vector3.Distance(hero.destination!.Value, demon.transform.position) > blow.Value.Reach + hero.ColliderRadius);
            bed.Host.RunUntil(() => !hero.Tactics.IsEscaping, 2f);
            Assert.True(Vector3.Distance(hero.transform.position, demon.transform.position) > before + 1f, "the hero did not run from the blow");
        }
        else
        {
            var facing = Vector3.Transform(Vector3.UnitZ, hero.transform.rotation) with { Y = 0f };
            var away = (hero.transform.position - demon.transform.position) with { Y = 0f };
            // A dot product above 0.7 allows about 45 degrees either side of straight away from
            // the demon.
            Assert.True(Vector3.Dot(Vector3.Normalize(facing), Vector3.Normalize(away)) > 0.7f, "the hero rolled towards the demon or aside");
        }
    }
}
