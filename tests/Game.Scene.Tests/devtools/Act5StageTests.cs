/*
 * Checks the two ready-made saves of the developer tools, Act5Stage and Act4EndStage, by loading
 * them back as a player would. Each test has its stage save a slot, loads the only saved slot, and
 * compares the hero, gear, potions and quest progress with what the level should have given.
 * SlotScope surrounds each test, and a stage saves only when no slot exists yet, so the tests
 * depend on starting without one.
 */
using KeldraSaga.Game.Tests.slots;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.DevTools;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Game.Scenes;

namespace KeldraSaga.Game.Tests.devtools;

/// <summary>The saved act-5 hero is what a player who reached act 5 at level 30 would bring: points spent, spells learned, gear of his level, potions.</summary>
public sealed class Act5StageTests : IDisposable
{
    private readonly SlotScope scope = new();

    public void Dispose() => scope.Dispose();

    [Fact]
    public void The_saved_hero_has_spent_every_level_s_points_and_wears_and_carries_what_his_level_buys()
    {
        Assert.True(Act5Stage.SaveSlotIfNone());
        // The second call must refuse and add nothing; the Assert.Single below would fail on a
        // second slot.
        Assert.False(Act5Stage.SaveSlotIfNone());
        Assert.True(KDContext.LoadSavedSlot(Assert.Single(KDContext.Slots.SavedSlotsInfos)));
        var slot = KDContext.Slot!;
        var hero = slot.Hero!;

        Assert.Equal(Act5Stage.HeroLevel, hero.CharLevel);
        Assert.True(slot.IsGameCompletedAct4);
        Assert.Equal((0, 0), (hero.AvailableStatsPoints, hero.AvailableSpellPoints));
        const int warriorStart = KDConsts.HeroParams.Warrior.DefaultStr + KDConsts.HeroParams.Warrior.DefaultDex
            + KDConsts.HeroParams.Warrior.DefaultInt + KDConsts.HeroParams.Warrior.DefaultCon;
        // Level 1 starts with the class defaults and each later level adds one portion, so level N
        // has received N - 1 of them. With no points left over, the four stats must add up to
        // exactly this.
        Assert.Equal(warriorStart + (Act5Stage.HeroLevel - 1) * KDConsts.HeroParams.StatsPointsPerLevel,
            hero.Stats.UserStr + hero.Stats.UserDex + hero.Stats.UserInt + hero.Stats.UserCon);
        // Spell points come one per level, the first included, so here the sum equals the level
        // itself, not one less.
        Assert.Equal(Act5Stage.HeroLevel, hero.Spells.Sum(s => s.SpellLevel));

        KDConsts.EquipSlots[] kit =
        [
            KDConsts.EquipSlots.WeaponPrimary, KDConsts.EquipSlots.Body, KDConsts.EquipSlots.Lower, KDConsts.EquipSlots.Head,
            KDConsts.EquipSlots.Gloves, KDConsts.EquipSlots.Boots,
        ];
        // The pattern also fails on an empty slot, so this demands that each place is filled and
        // that the item needs at least level 11.
        Assert.All(kit, s => Assert.True(hero.GetCurrentEquipment(s) is { MinHeroLevel: > 10 }, s + ": " + hero.GetCurrentEquipment(s)?.EquipmentType));
        Assert.True(slot.GetPotionsCount(true) >= AutoPlayRules.PotionsWanted, "health potions " + slot.GetPotionsCount(true));
    }

    /// <summary>
    /// This save stops just short of the end: acts 1 to 3 are completed, act 4 is still open on its
    /// last task.
    /// </summary>
    [Fact]
    public void The_story_s_end_is_saved_at_act_four_s_last_task_after_the_primary_quests_of_every_act_with_a_hero_of_the_meadow_s_level()
    {
        Assert.True(Act4EndStage.SaveSlotIfNone());
        Assert.True(KDContext.LoadSavedSlot(Assert.Single(KDContext.Slots.SavedSlotsInfos)));
        var slot = KDContext.Slot!;
        var hero = slot.Hero!;

        Assert.Equal((Act4EndStage.QuestId, Act4EndStage.TaskName, Act4EndStage.Place), (KDContext.ActiveQuest?.QuestId, KDContext.ActiveTask?.Info?.TaskCode, slot.LocationId));
        Assert.False(slot.IsGameCompletedAct4);
        Assert.Equal([1, 2, 3], slot.CompletedActs!.Select(a => a.ActNumber));
        Assert.Contains(slot.CompletedQuests!, q => q.QuestId == "Q3_03P");
        // The expected level is read from the location's data, so the hero follows when the area's
        // monsters are rebalanced.
        Assert.Equal(QuestsHelper.GetLocationById(Act4EndStage.Place)!.MonsterMinAreaLevel, hero.CharLevel);
        Assert.Equal(0, hero.AvailableStatsPoints);
        // Unlike the act-5 hero, this one may keep spell points unspent, so they are counted along
        // with the learned levels.
        Assert.Equal(hero.CharLevel, hero.Spells.Sum(s => s.SpellLevel) + hero.AvailableSpellPoints);
        Assert.All(hero.Spells, s => Assert.True(s.SpellLevel > 0, s.SpellType + " never learned"));
        var weapon = hero.GetCurrentEquipment(KDConsts.EquipSlots.WeaponPrimary);
        Assert.True(weapon is { MinHeroLevel: > 30 }, weapon?.EquipmentType + " of level " + weapon?.MinHeroLevel);
        Assert.True(slot.GetPotionsCount(true) >= AutoPlayRules.PotionsWanted, "health potions " + slot.GetPotionsCount(true));
        // A slot without an ally yields null here and fails too.
        Assert.Equal(hero.CharLevel, slot.Ally?.CharLevel);
    }
}
