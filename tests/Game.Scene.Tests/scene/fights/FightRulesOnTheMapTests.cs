/*
 * Checks the combat rules that GameScene applies on a flat map: rewards and drops, target
 * selection, delayed and bouncing effects, summons, clearing of enemy groups, the return scroll
 * and damage feedback. Most tests place dummies at chosen offsets, call one map method and read
 * its result or the changed characters; where an effect takes time, the host is stepped until it
 * lands. Two tests swap the static GameUIHelper.MapTexts for a recorder and must hand it back to
 * the map in a finally block. The bed provides the map and the hero and is disposed after the
 * test.
 */
using System.Numerics;
using Keldra.Engine.Core;
using KeldraSaga.Game.Tests.characters.hero;
using KeldraSaga.Game.Tests.ui_framework;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Quests;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.Handlers;
using Vantor.KeldraARPG1.Game.Scenes;
using static Vantor.KeldraARPG1.Domain.Cards.GameCardSpell;
using Object = Keldra.Engine.Core.Object;

namespace KeldraSaga.Game.Tests.scene.fights;

/// <summary>The map's side of kills, loot, spell targets, bounces, summons, clearing and the return scroll, on the flat map.</summary>
public sealed class FightRulesOnTheMapTests : IDisposable
{
    private readonly HeroFightBed bed = new();

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// An immediate on-cast damage effect on enemies. Distance is the radius for an area and the
    /// length for a line; the value matters just to tests that measure damage.
    /// </summary>
    private static GameCardSpellEffect Damage(SpellAreas area, float distance, float value = 1f) => new()
    {
        EffectTrigger = EffectTriggers.OnCast, Target = SpellTargets.Enemy, Area = area, EffectType = EffectTypes.DirectDamage,
        Value = value, Distance = distance, Length = SpellLengths.Immediate,
    };

    [Fact]
    public void A_kill_grants_its_experience_and_five_drops_fan_out_at_0_60_and_120_degrees_either_side_of_the_hero_s_facing()
    {
        var enemy = bed.Dummy(new Vector3(0f, 0f, 3f));
        long xp = bed.Hero.Hero!.CurrentXP;
        int level = bed.Hero.Hero.CharLevel;
        // Taking exactly the current health is enough to kill, and naming the hero as the source
        // is what credits him.
        enemy.RemoveHealthPoints(enemy.Char!.HPCurrent, bed.Hero, false);
        Assert.True(enemy.IsDead);
        // The exact sum holds as long as the hero stays on his level; after a level-up the
        // experience figure is not comparable, so the higher level is accepted instead.
        Assert.True(bed.Hero.Hero.CurrentXP == xp + enemy.Enemy!.XPPerKill || bed.Hero.Hero.CharLevel > level);

        // Draws come from a copy, so the shared DropFan keeps its offsets for later drops.
        var offsets = new List<int>(GameScene.DropFan);
        var drawn = Enumerable.Range(0, 5).Select(_ => GameScene.NextDropOffset(offsets)).Order().ToArray();
        Assert.Equal(new[] { -120, -60, 0, 60, 120 }, drawn);
        // A sixth draw, after the five offsets are used up, must still give a usable angle.
        Assert.InRange(GameScene.NextDropOffset(offsets), -120, 119);

        float facing = bed.Hero.transform.eulerAngles.Y;
        var spot = bed.Hero.transform.position;
        // The amount of 7 serves as a mark to find this pile among whatever the killed enemy
        // dropped.
        bed.Map.CreatePickableDropObject(KDConsts.ItemCardTypes.GoldCoins, 7, 0, KDConsts.DropItemsSource.MonsterKill, spot, facing + 60f, 2f, false);
        var coins = Object.FindObjectsOfType<PickableObject>().Single(p => p.GoldAmount == 7);
        // Forward is +Z, so the pile must lie 1.5 units out along the facing turned by 60 degrees:
        // for a facing of 0 that is 0.75 forward and about 1.3 to the side.
        var expected = spot + Vector3.Transform(Vector3.UnitZ, Keldra.Engine.Core.QuaternionEx.Euler(new Vector3(0f, facing + 60f, 0f))) * 1.5f;
        Assert.True(Vector3.Distance(expected, coins.transform.position) < 0.01f);
    }

    [Theory]
    [InlineData(KDConsts.ItemCardTypes.GoldCoins, true)]
    [InlineData(KDConsts.ItemCardTypes.PotionHP01, false)]
    [InlineData(KDConsts.ItemCardTypes.ScrollOfTeleportation, false)]
    public void A_dropped_gold_or_card_flies_to_the_hero_and_its_pick_up_adds_it_to_the_slot(KDConsts.ItemCardTypes type, bool isGold)
    {
        var slot = KDContext.Slot!;
        int gold = slot.PlayerGold, items = KDContext.Items!.Count;
        // Four units away is far enough that the drop has to fly before it can be touched.
        var spot = bed.Hero.transform.position + new Vector3(4f, 0f, 0f);
        bed.Map.CreatePickableDropObject(type, 25, 0, KDConsts.DropItemsSource.Treasure, spot, 0f, 1f, false);
        var pickable = Object.FindObjectsOfType<PickableObject>().Single(p => p.ItemType == type);
        Assert.NotNull(pickable.transform.Find(PickableObject.AutoPickupName));
        Assert.True(bed.Host.RunUntil(() => pickable.IsRemoved, 6f));
        Assert.True(pickable.isAutoPickupActivated);
        Assert.True(Vector3.Distance(spot, pickable.transform.position) > 1f, "the drop flew towards the hero before the touch took it");
        // The amount of 25 counts for gold alone: a potion or scroll leaves the gold as it was and
        // adds one card.
        Assert.Equal(isGold ? gold + 25 : gold, slot.PlayerGold);
        Assert.Equal(isGold ? items : items + 1, KDContext.Items.Count);
        Assert.True(pickable.IsRemoved);
    }

    [Fact]
    public void An_area_of_4_reaches_every_side_and_a_line_of_12_degrees_only_those_straight_ahead()
    {
        // The offsets sit close to the limits. For the area of 4, 3 and 3.2 are inside and 4.8 is
        // outside. For the line of 10, the dummy at (2.5, 8) is about 8.4 away but 17 degrees off,
        // so it fails by angle and not by range, while (0.3, 9) is 2 degrees off and passes.
        var near = bed.Dummy(new Vector3(0f, 0f, 3f));
        var behind = bed.Dummy(new Vector3(0f, 0f, -3.2f));
        var far = bed.Dummy(new Vector3(0f, 0f, 4.8f));
        var aside = bed.Dummy(new Vector3(2.5f, 0f, 8f));
        var ahead = bed.Dummy(new Vector3(0.3f, 0f, 9f));
        bed.Host.Step(2);
        var hero = bed.Hero;
        var area = bed.Map.GetSpellTargets(hero, Damage(SpellAreas.AoE, 4f), null, hero.transform.position, false, false);
        Assert.Contains(near, area);
        Assert.Contains(behind, area);
        Assert.DoesNotContain(far, area);
        var line = bed.Map.GetSpellTargets(hero, Damage(SpellAreas.Line, 10f), null, hero.transform.position, false, false);
        Assert.Contains(ahead, line);
        Assert.Contains(near, line);
        Assert.DoesNotContain(aside, line);
        Assert.DoesNotContain(behind, line);
    }

    [Fact]
    public void A_healing_area_with_nobody_near_heals_its_caster_and_a_plain_hit_effect_spares_the_character_struck()
    {
        var hero = bed.Hero;
        var heal = new GameCardSpellEffect { Target = SpellTargets.Ally, Area = SpellAreas.AoE, Distance = 4f, EffectType = EffectTypes.RestoreHP };
        // With no ally in reach the result is the caster and not an empty list, so a lone healer's
        // spell is not wasted.
        Assert.Equal([hero], bed.Map.GetSpellTargets(hero, heal, null, hero.transform.position, false, false));
        var struck = bed.Dummy(new Vector3(0f, 0f, 3f));
        var other = bed.Dummy(new Vector3(1f, 0f, 3f));
        bed.Host.Step(2);
        var hit = Damage(SpellAreas.AoE, 3f);
        // The last argument decides whether the character already struck is a target again. The
        // other dummy stands 1 unit from the impact, well within the radius of 3, and is hit in
        // both cases.
        Assert.Equal([other], bed.Map.GetSpellTargets(hero, hit, struck, struck.transform.position, true, false));
        Assert.Contains(struck, bed.Map.GetSpellTargets(hero, hit, struck, struck.transform.position, true, true));
    }

    [Fact]
    public void A_delayed_area_hit_keeps_its_own_targets_while_later_hits_land_elsewhere_before_it()
    {
        // The two stand 12 units apart and the areas have a radius of 2, so neither hit can reach
        // the other's dummy by distance.
        var early = bed.Dummy(new Vector3(-6f, 0f, 3f));
        var late = bed.Dummy(new Vector3(6f, 0f, 3f));
        bed.Host.Step(2);
        var spell = new GameCardSpell();
        var delayed = Damage(SpellAreas.AoE, 2f, 5f);
        // The factor takes effect with the 1f passed in the first call; the three calls after it
        // pass 0 there and land at once.
        delayed.TargetEffectsDelayFactor = 0.5f;
        int earlyHp = early.Char!.HPCurrent, lateHp = late.Char!.HPCurrent;
        bed.Map.ApplySpellEffects(bed.Hero, null, spell, [delayed], 1f, late.transform.position, true, true, false, false, 0f);
        // Several hits elsewhere come between the delayed call and its landing; if the calls
        // shared one target list, the late dummy would be lost from it.
        for (int i = 0; i < 3; i++)
            bed.Map.ApplySpellEffects(bed.Hero, null, spell, [Damage(SpellAreas.AoE, 2f, 5f)], 0f, early.transform.position, true, true, false, false, 0f);
        Assert.True(early.Char.HPCurrent < earlyHp);
        Assert.Equal(lateHp, late.Char.HPCurrent);
        Assert.True(bed.Host.RunUntil(() => late.Char.HPCurrent < lateHp, 2f), "the delayed hit reached the one in its own area");
    }

    [Fact]
    public void A_bounce_jumps_to_the_nearest_enemy_not_yet_hit_within_its_reach_and_stops_when_none_is_left()
    {
        // From the first dummy the second is 2 units away and the third about 4, so the nearest
        // wins. From the second the third is 3.5 away. The one at 12 stays out of reach
        // throughout.
        var first = bed.Dummy(new Vector3(0f, 0f, 3f));
        var second = bed.Dummy(new Vector3(-2f, 0f, 3f));
        var third = bed.Dummy(new Vector3(-2f, 0f, 6.5f));
        bed.Dummy(new Vector3(12f, 0f, 3f));
        bed.Host.Step(2);
        var effect = Damage(SpellAreas.Single, 0f, 100f);
        effect.Init();
        // Hits are remembered on the effect by CharId, so the caller has to record each target
        // before asking for the next, or the bounce could return to it.
        effect.AddHitTarget(first.Char!.CharId);
        Assert.Same(second, bed.Map.GetBounceTarget(bed.Hero, first, effect));
        effect.AddHitTarget(second.Char!.CharId);
        Assert.Same(third, bed.Map.GetBounceTarget(bed.Hero, second, effect));
        // A special value above 0 sets the reach: 3 is short of the 3.5 to the third dummy, so
        // there is no target. Set back to 0, the usual reach applies again.
        effect.SpecialEffectValue = 3f;
        Assert.Null(bed.Map.GetBounceTarget(bed.Hero, second, effect));
        effect.AddHitTarget(third.Char!.CharId);
        effect.SpecialEffectValue = 0f;
        Assert.Null(bed.Map.GetBounceTarget(bed.Hero, third, effect));
    }

    [Fact]
    public void A_cast_lightning_flies_to_its_target_then_bounces_on_to_two_more_each_time_weaker_and_leaves_the_fourth_alone()
    {
        // The gaps along the chain are about 3.2, 4 and 3.6 units. The last is shorter than the
        // bounce before it, so it is the target count of 3 that spares the fourth dummy and not
        // the distance.
        var chain = new[]
        {
            bed.Dummy(new Vector3(0f, 0f, 4f)), bed.Dummy(new Vector3(-3f, 0f, 5f)), bed.Dummy(new Vector3(-3f, 0f, 9f)), bed.Dummy(new Vector3(0f, 0f, 11f)),
        };
        bed.Host.Step(2);
        var cast = new GameCardSpell(KDConsts.SpellCardTypes.LightningStrike, 1).CloneForCasting();
        var bounce = cast.Effects.Single(e => e.SpecialEffect == KDConsts.SpellSpecialEffects.Bounce);
        Assert.Equal(3, bounce.TargetsCount);
        // A fixed value makes the texts exact: 12 for the first strike, then 11 and 8 as the
        // bounces weaken.
        bounce.Value = 12f;
        var texts = new FakeMapTexts();
        var struck = new List<(Transform Over, string Text, float At)>();
        GameUIHelper.MapTexts = texts;
        float start = Time.time;
        try
        {
            bed.Hero.CreateSpellProjectile(cast, Vector3.Zero, chain[0].gameObject, AIUtils.GetObjectCenterPosition(chain[0].gameObject), 0.05f, 0f, false);
            bed.Host.RunUntil(() =>
            {
                // Texts over others than the four dummies are ignored, and the list is emptied
                // after each look so that a text is noted once, with the time it appeared.
                foreach (var (text, _, over) in texts.CharacterTexts)
                {
                    if (chain.Any(d => d.floatingTextAnchor == over))
                        struck.Add((over, text, Time.time));
                }
                texts.CharacterTexts.Clear();
                // After the third hit the run goes on for 2 more seconds, so a wrong fourth bounce
                // would have time to show up in the list.
                return struck.Count >= 3 && Time.time > struck[2].At + 2f;
            }, 8f);
        }
        finally
        {
            // MapTexts is static; without this a failure in the flight would leave the recorder in
            // place for later tests.
            GameUIHelper.MapTexts = bed.Map;
        }

        Assert.Equal([chain[0].floatingTextAnchor, chain[1].floatingTextAnchor, chain[2].floatingTextAnchor], struck.Select(s => s.Over));
        Assert.Equal(["12", "11", "8"], struck.Select(s => s.Text));
        // The clone made for casting carries the hit record, so it is read from its effect after
        // the flight.
        Assert.Equal(3, bounce.HitTargetsCount());
        // The start offset of 0.1 second rules out a strike that lands in the moment it is cast;
        // the next check asks at least BounceEffectDelay between hits.
        Assert.True(struck[0].At > start + 0.1f, "the first strike flies before it lands");
        Assert.True(struck[1].At >= struck[0].At + GameScene.BounceEffectDelay && struck[2].At >= struck[1].At + GameScene.BounceEffectDelay,
            "each bounce flies from the last target to the next");
    }

    [Fact]
    public void A_three_skeleton_summon_appears_under_SUMMONS_and_a_second_one_kills_the_first()
    {
        var effect = new GameCardSpellEffect { EffectType = EffectTypes.Summon, SummonEnemyType = KDConsts.EnemiesTypes.skeleton, SummonCreaturesCount = 3 };
        var spell = new GameCardSpell { Effects = [effect] };
        bed.Map.SummonCreatures(bed.Hero, spell, effect);
        var groups = bed.Map.GetComponentsInChildren<EnemySummonsContainer>(false);
        var group = Assert.Single(groups);
        Assert.Equal(GameScene.SummonsName, group.name);
        Assert.Equal(3, group.Enemies.Count);
        Assert.All(group.Enemies, s => Assert.Equal(KDConsts.EnemiesTypes.skeleton, s.Enemy!.EnemyType));
        Assert.True(bed.Map.HasSummons(bed.Hero.Char!.CharId));
        bed.Host.StepSeconds(1f);
        // Copied before the second summon, so the check looks at the first three skeletons even if
        // the group's own list changes.
        var first = group.Enemies.ToList();
        bed.Map.SummonCreatures(bed.Hero, spell, effect);
        Assert.All(first, s => Assert.Equal(AIStatuses.None, s.aiStatus));
        // The first group's container is still there right after its skeletons are struck down, so
        // two are counted.
        Assert.Equal(2, bed.Map.GetComponentsInChildren<EnemySummonsContainer>(false).Length);
    }

    /// <summary>
    /// Columns are includeNotSpawned, includeSpawnedByCode and onlySpawnedByCode, then the groups
    /// that go. Without the last flag, summons and spawned trigger groups go in any case, and the
    /// first two flags add waiting groups and code groups: false, true takes code-spawned but
    /// leaves code-waiting. With the last flag just the code groups go, waiting ones included, even
    /// when includeNotSpawned is false.
    /// </summary>
    public static TheoryData<bool, bool, bool, string> RemovalCases => new()
    {
        { true, false, false, "summons trigger-waiting trigger-spawned" },
        { true, true, false, "summons trigger-waiting trigger-spawned code-waiting code-spawned" },
        { false, false, false, "summons trigger-spawned" },
        { false, true, false, "summons trigger-spawned code-spawned" },
        { false, false, true, "code-waiting code-spawned" },
        { true, true, true, "code-waiting code-spawned" },
    };

    [Theory]
    [MemberData(nameof(RemovalCases))]
    public void Removing_all_enemies_destroys_the_groups_of_its_flags(bool includeNotSpawned, bool includeSpawnedByCode, bool onlySpawnedByCode, string removed)
    {
        var groups = new Dictionary<string, EnemyRegionSpawner>
        {
            ["trigger-waiting"] = ScriptedRegion.Add(bed.Map, "A", false, KDConsts.EnemiesGrades.normal),
            ["trigger-spawned"] = ScriptedRegion.Add(bed.Map, "B", false, KDConsts.EnemiesGrades.normal),
            ["code-waiting"] = ScriptedRegion.Add(bed.Map, "C", true, KDConsts.EnemiesGrades.normal),
            ["code-spawned"] = ScriptedRegion.Add(bed.Map, "D", true, KDConsts.EnemiesGrades.normal),
        };
        // Setting the flag by hand makes a group count as spawned without creating enemies for it.
        groups["trigger-spawned"].IsSpawnCompleted = true;
        groups["code-spawned"].IsSpawnCompleted = true;
        var summons = new GameObject(GameScene.SummonsName);
        summons.transform.SetParent(bed.Map.transform, false);
        groups["summons"] = summons.AddComponent<EnemySummonsContainer>();
        bed.Map.RemoveAllEnemies(includeNotSpawned, includeSpawnedByCode, onlySpawnedByCode);
        bed.Host.Step();
        // A destroyed engine object compares equal to null although the dictionary still holds the
        // reference; the step before this lets the destruction take effect.
        var gone = groups.Where(g => g.Value == null).Select(g => g.Key).Order();
        Assert.Equal(removed.Split(' ').Order(), gone);
    }

    [Fact]
    public void Killing_all_code_spawned_enemies_grants_their_loot_and_leaves_trigger_groups_alive()
    {
        var scripted = ScriptedRegion.Add(bed.Map, "BOSS", true, KDConsts.EnemiesGrades.boss, new Vector3(0f, 0f, 6f));
        var triggered = ScriptedRegion.Add(bed.Map, "W", false, KDConsts.EnemiesGrades.normal, new Vector3(0f, 0f, -6f));
        // A null code names no single region and still spawns the scripted one; the trigger group
        // is spawned by its own call.
        bed.Map.SpawnRegionsByCode(null, false);
        triggered.SpawnEnemies(false);
        // Passing true limits the killing to groups spawned by code. They die as in a fight, so
        // loot appears, unlike with RemoveAllEnemies, which is checked for destroyed groups.
        bed.Map.KillAllEnemies(true);
        Assert.True(scripted.Enemies[0].IsDead);
        Assert.True(triggered.Enemies[0].IsPlaying);
        Assert.NotEmpty(Object.FindObjectsOfType<PickableObject>());
    }

    [Fact]
    public void The_return_scroll_is_refused_to_every_caller_during_a_task_without_teleports()
    {
        var slot = KDContext.Slot!;
        slot.ActiveQuest = new QuestStatus { QuestId = "Q4_01P", Info = QuestsHelper.GetQuestInfo("Q4_01P") };
        // The ban comes from the active task's TaskSpecial, so a task made by hand is enough to
        // trigger it.
        slot.ActiveTask = new QuestTaskStatus { Info = new QuestTaskInfo { TaskSpecial = KDConsts.TaskSpecials.TeleportDisabled } };
        var scroll = new GameCardItem(KDConsts.ItemCardTypes.ScrollOfTeleportation);
        KDContext.Items!.Add(scroll);
        // A refusal must come before anything is spent: the result is false, the scroll stays in
        // the bag and the map's status is unchanged.
        Assert.False(bed.Map.UseInventoryItem(scroll));
        Assert.Contains(scroll, KDContext.Items);
        Assert.Equal(GameScene.GameStatuses.Normal, bed.Map.GameStatus);
    }

    [Fact]
    public void A_blocked_blow_on_the_shielded_hero_still_floats_the_health_it_took_in_the_hero_s_red()
    {
        // HeroGraceSeconds are waited out before a blow is tried, since the test needs blows that
        // take health.
        bed.Host.StepSeconds(GameScene.HeroGraceSeconds);
        var hero = bed.Hero;
        hero.Hero!.EquipmentSlots.Set(KDConsts.EquipSlots.WeaponSecondary, new GameCardEquipment(KDConsts.EquipCardTypes.Shield03, KDConsts.EquipRarities.A_Common));
        // Without a block chance above 0 the loop below could not find a blocked blow, so this is
        // checked first.
        Assert.True(hero.Hero.GetBlockPct() > 0);
        var attacker = bed.Dummy(new Vector3(0f, 0f, 1.5f));
        var texts = new FakeMapTexts();
        GameUIHelper.MapTexts = texts;
        CombatHandlerResult? blocked = null;
        int lost = 0;
        try
        {
            // A fixed seed makes the rolls repeat from run to run; the limit of 300 blows keeps
            // the search finite if no block comes up.
            using var rolls = KDGameContext.UseGeneratorInThisFlow(new System.Random(7));
            for (int blow = 0; blow < 300 && blocked == null; blow++)
            {
                // Health is refilled and the texts are cleared before each blow, so the loss and
                // the single text both belong to the blow that ends the loop, and the hero does
                // not die on the way.
                hero.Char!.HPCurrent = hero.Char.GetMaxHealthPoints();
                texts.CharacterTexts.Clear();
                var result = bed.Map.HandleMeleeAttack(attacker, hero, 0f);
                // A block that takes no health would have no loss to compare, so the blow must be
                // both blocked and damaging.
                if (result is { IsBlocked: true, IsDamaged: true })
                {
                    blocked = result;
                    lost = hero.Char.GetMaxHealthPoints() - hero.Char.HPCurrent;
                }
            }
        }
        finally
        {
            GameUIHelper.MapTexts = bed.Map;
        }
        Assert.NotNull(blocked);
        var text = Assert.Single(texts.CharacterTexts);
        Assert.Equal(lost.ToString(System.Globalization.CultureInfo.InvariantCulture), text.Text);
        Assert.Equal(new Color(240f / 255f, 0f, 0f, 1f), text.Color);
        Assert.Same(hero.floatingTextAnchor, text.Follow);
    }

    /// <summary>
    /// A quarter of 10 is 2.5 and goes down to 2, a quarter of 14 is 3.5 and goes up to 4, as
    /// halves go to the even neighbour; a quarter of 1 rounds to 0, so nothing is sent back.
    /// </summary>
    [Theory]
    [InlineData(10, 2)]
    [InlineData(14, 4)]
    [InlineData(1, 0)]
    public void A_return_effect_of_a_quarter_sends_back_its_share_rounded_half_to_even(int damage, int returned)
    {
        var target = bed.Dummy(new Vector3(0f, 0f, 3f));
        // With 1000 health the attacker survives, and what is missing from 1000 is the returned
        // damage.
        var attacker = bed.Dummy(new Vector3(0f, 0f, 4f), health: 1000);
        target.Char!.SpellEffects = [new GameCardSpellEffect { EffectType = EffectTypes.ReturnMeleeDamage, Value = 0.25f }];
        bed.Map.ReturnMeleeDamage(target, attacker, damage);
        Assert.Equal(1000 - returned, attacker.Char!.HPCurrent);
    }
}
