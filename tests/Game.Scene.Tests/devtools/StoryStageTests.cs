using KeldraSaga.Game.Tests.slots;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.DevTools;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Game.Scenes;

namespace KeldraSaga.Game.Tests.devtools;

/// <summary>
/// The slot staged at a story task stands there as a player who played the story up to it would: the acts and quests
/// before it completed, the hero at the bottom of the monster levels of the place where the quest's fights begin (past
/// the hub town) with his points spent, his level's gear, potions and the knight, saved so that continuing opens the
/// task's map.
/// </summary>
public sealed class StoryStageTests : IDisposable
{
    private readonly SlotScope scope = new();

    public void Dispose() => scope.Dispose();

    [Theory]
    [InlineData("Q2_01P", 0, 1, "A2O1")]
    [InlineData("Q2_08P", 0, 1, "A2O3")]
    [InlineData("Q3_01P", 0, 2, "A3O1")]
    [InlineData("Q4_01P", 6, 3, "A4O1P1")]
    [InlineData("Q4_04P", 11, 3, "A4O4P1_1")]
    public void The_saved_slot_stands_at_the_task_with_the_story_before_it_played_and_a_hero_of_the_place(string questId, int taskId, int actsBefore, string fightsAt)
    {
        Assert.True(StoryStage.SaveSlotIfNone(questId + "/" + taskId));
        Assert.False(StoryStage.SaveSlotIfNone(questId + "/" + taskId));
        var saved = Assert.Single(KDContext.Slots.SavedSlotsInfos);
        Assert.Equal(KDConsts.SlotSaveTypes.TaskCompleted, saved.SaveType);
        Assert.True(KDContext.LoadSavedSlot(saved));
        var slot = KDContext.Slot!;

        Assert.Equal((questId, taskId), (slot.ActiveQuest?.QuestId, slot.ActiveTask?.TaskId));
        var task = QuestsHelper.GetQuestInfo(questId).Tasks.Single(t => t.Id == taskId);
        Assert.Equal(task.TaskLocationId, slot.LocationId);
        Assert.Equal(actsBefore, slot.CompletedActs!.Count);
        int act = QuestsHelper.GetQuestInfo(questId).ActNumber;
        Assert.Equal(act, slot.ActiveAct!.ActNumber);
        var before = Enumerable.Range(1, act - 1).SelectMany(a => QuestsHelper.GetActInfo(a).PrimaryQuestIds)
            .Concat(QuestsHelper.GetActInfo(act).PrimaryQuestIds.TakeWhile(q => q != questId));
        Assert.All(before, q => Assert.Contains(slot.CompletedQuests!, c => c.QuestId == q));
        Assert.DoesNotContain(slot.CompletedQuests!, c => c.QuestId == questId);

        var place = QuestsHelper.GetLocationById(fightsAt)!;
        var hero = slot.Hero!;
        Assert.Equal(place.MonsterMinAreaLevel, hero.CharLevel);
        Assert.Equal((0, 0), (hero.AvailableStatsPoints, hero.AvailableSpellPoints));
        Assert.Equal(hero.StartLevelRequiredXP, hero.CurrentXP);
        Assert.Equal(hero.CharLevel, hero.Spells.Sum(s => s.SpellLevel));
        Assert.True(hero.GetCurrentEquipment(KDConsts.EquipSlots.WeaponPrimary) is { MinHeroLevel: > 1 } weapon,
            "weapon " + hero.GetCurrentEquipment(KDConsts.EquipSlots.WeaponPrimary)?.EquipmentType);
        Assert.True(slot.GetPotionsCount(true) > 0, "no health potion");
        Assert.Equal((KDConsts.AllyTypes.default_knight, place.AllyLevel), (slot.Ally!.AllyType, slot.Ally.CharLevel));
        Assert.True(slot.PlayerGold > 0, "the quests before the task earned no gold");
    }
}
