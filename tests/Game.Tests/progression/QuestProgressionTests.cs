using KeldraSaga.Game.Tests.slots;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Quests;
using Vantor.KeldraARPG1.Domain.Status;
using Vantor.KeldraARPG1.Engine;

namespace KeldraSaga.Game.Tests.progression;

public sealed class QuestProgressionTests : IDisposable
{
    private readonly SlotScope scope = new();

    public void Dispose() => scope.Dispose();

    // The type in the slot's index entry once the saves asked for so far are written.
    private static KDConsts.SlotSaveTypes SavedType(SaveSlotStatus slot)
    {
        KDContext.FlushSaves();
        return KDContext.Slots.GetSlotById(slot.SlotId)!.SaveType;
    }

    [Fact]
    public void TheFirstQuestOfActOnePlaysThroughAndReadsBackAfterEachSave()
    {
        KDContext.CreateNewGameSlot(false);
        Assert.False(File.Exists(scope.IndexPath));
        var hero = KDContext.CreateNewHero();
        KDContext.InitNewHeroClass(hero, true, false, false);
        KDContext.TutorialCompleted(hero, KDConsts.GameDifficulties.NORMAL);
        var slot = KDContext.Slot!;
        Assert.Equal(KDConsts.SlotSaveTypes.ActCompleted, SavedType(slot));
        Assert.Equal(4, slot.Equipments!.Count);
        Assert.Equal(KDConsts.AllyTypes.default_knight, slot.Ally!.AllyType);

        var act = QuestsHelper.GetActInfo(1);
        KDContext.BeginNewAct(act);
        var questId = act.PrimaryQuestIds[0];
        var info = slot.ActiveQuest!.Info!;
        Assert.Equal(info.Tasks[0].TaskLocationId, slot.LocationId);

        foreach (var task in info.Tasks.Where(t => !t.IsFinal))
        {
            Assert.Equal(task.Id, slot.ActiveTask!.TaskId);
            var result = KDContext.ActiveTaskCompleted();
            Assert.False(result.IsPrimaryQuestCompleted || result.IsSideQuestCompleted || result.IsActCompleted);
            Assert.Equal(0, result.RewardGold);
            Assert.Equal(KDConsts.SlotSaveTypes.TaskCompleted, SavedType(slot));
            AssertReadsBack(slot);
            slot = KDContext.Slot!;
        }

        var reward = QuestsHelper.GetQuestReward(slot.Hero!.CharLevel, slot.ActiveQuest!.Info!);
        int gold = slot.PlayerGold;
        var final = KDContext.ActiveTaskCompleted();

        Assert.True(final.IsPrimaryQuestCompleted);
        Assert.False(final.IsActCompleted || final.IsGameCompleted || final.IsSideQuestCompleted);
        Assert.Equal(questId, final.CompletedQuestId);
        Assert.Equal(reward.Gold, final.RewardGold);
        Assert.Equal(gold + final.RewardGold, slot.PlayerGold);
        Assert.Equal(info.NextQuestId, slot.ActiveQuest!.QuestId);
        Assert.True(KDContext.IsQuestCompleted(questId));
        Assert.Equal(KDConsts.SlotSaveTypes.PrimaryQuestCompleted, SavedType(slot));
        AssertReadsBack(slot);
    }

    private static void AssertReadsBack(SaveSlotStatus slot)
    {
        string written = ObjectHelper<SaveSlotStatus>.JSonSerialize(slot);
        var hero = Newtonsoft.Json.Linq.JObject.Parse(written);
        KDContext.ReloadSlots();
        KDContext.LoadSavedSlot(KDContext.Slots.GetSlotById(slot.SlotId)!);
        var read = Newtonsoft.Json.Linq.JObject.Parse(ObjectHelper<SaveSlotStatus>.JSonSerialize(KDContext.Slot!));
        ((Newtonsoft.Json.Linq.JObject)hero["al"]!).Remove("eqsss");
        ((Newtonsoft.Json.Linq.JObject)read["al"]!).Remove("eqsss");
        Assert.True(Newtonsoft.Json.Linq.JToken.DeepEquals(hero, read));
        Assert.NotNull(KDContext.Slot!.ActiveTask!.Info);
    }

    [Fact]
    public void ResumingAfterASideQuestDoesNotSkipTasksRedoneAfterARestart()
    {
        SlotScope.NewConfirmedGame();
        KDContext.BeginNewAct(QuestsHelper.GetActInfo(1));
        var slot = KDContext.Slot!;
        var tasks = slot.ActiveQuest!.Info!.Tasks;
        while (!slot.ActiveTask!.Info!.IsFinal && slot.ActiveTask.TaskId < 3)
            KDContext.ActiveTaskCompleted();
        KDContext.RestartPrimaryQuest();
        int restartedAt = slot.ActiveTask!.TaskId;
        Assert.Equal(KDConsts.SlotSaveTypes.QuestRestarted, SavedType(slot));

        var side = new QuestInfo { Id = "Q1_02S" };
        var sideInfo = QuestsHelper.GetQuestInfo("Q1_02S");
        KDContext.BeginSideQuest(sideInfo, sideInfo.Tasks[0]);
        Assert.Throws<InvalidOperationException>(() => KDContext.BeginSideQuest(side, sideInfo.Tasks[0]));
        KDContext.AbandonSideQuest(true);

        Assert.Equal(restartedAt, slot.ActiveTask!.TaskId);
        Assert.Equal(tasks.Find(t => t.Id == restartedAt), slot.ActiveTask.Info);
        Assert.Equal(sideInfo.Tasks[0].TaskLocationId, slot.LocationId);
        Assert.Equal(KDConsts.SlotSaveTypes.SideQuestAbandoned, SavedType(slot));
    }

    [Fact]
    public void PlayTimeIsCountedOncePerSpanAndNeverForASpanOfTenDaysOrOneGoingBack()
    {
        SlotScope.NewConfirmedGame();
        var slot = KDContext.Slot!;
        var entry = KDContext.Slots.GetSlotById(slot.SlotId)!;

        slot.LoadTime = DateTime.Now - TimeSpan.FromHours(1);
        KDContext.UpdateActPlayTime();
        KDContext.SaveCurrentSlot(KDConsts.SlotSaveTypes.GameShop, 0).Wait();
        Assert.InRange(slot.ActiveAct!.TotalPlayTimeTicks, TimeSpan.FromHours(1).Ticks, TimeSpan.FromHours(1.01).Ticks);
        Assert.InRange(entry.TotalPlayTimeTicks, TimeSpan.FromHours(1).Ticks, TimeSpan.FromHours(1.01).Ticks);

        long act = slot.ActiveAct.TotalPlayTimeTicks;
        long total = entry.TotalPlayTimeTicks;
        slot.LoadTime = DateTime.Now - TimeSpan.FromDays(10);
        KDContext.SaveCurrentSlot(KDConsts.SlotSaveTypes.GameShop, 0).Wait();
        slot.LoadTime = DateTime.Now + TimeSpan.FromHours(2);
        KDContext.SaveCurrentSlot(KDConsts.SlotSaveTypes.GameShop, 0).Wait();
        Assert.Equal(act, slot.ActiveAct.TotalPlayTimeTicks);
        Assert.Equal(total, entry.TotalPlayTimeTicks);

        KDContext.SaveCurrentSlot(KDConsts.SlotSaveTypes.GameShop, 777).Wait();
        Assert.Equal(777, entry.TotalPlayTimeTicks);
    }

    [Fact]
    public void AFailedSaveIsReportedAndRequestsNoNotice()
    {
        SlotScope.NewConfirmedGame();
        var slot = KDContext.Slot!;
        KDContext.RequestShowProgressSaved = false;
        var slotFile = scope.SlotFilePath(slot.SlotId!);
        File.Delete(slotFile);
        Directory.CreateDirectory(slotFile);

        Assert.False(KDContext.SaveCurrentSlot(KDConsts.SlotSaveTypes.GameCheckpoint, 0).Wait());
        Assert.False(KDContext.RequestShowProgressSaved);
        Assert.Equal(KDConsts.SlotSaveTypes.ActCompleted, SavedType(slot));
    }

    [Fact]
    public void ASlotWithoutAnIndexEntryGetsOneAtItsNextSave()
    {
        SlotScope.NewConfirmedGame();
        var id = KDContext.Slot!.SlotId;
        KDContext.Slots.SavedSlotsInfos.Clear();

        Assert.True(KDContext.SaveCurrentSlot(KDConsts.SlotSaveTypes.GameShop, 0).Wait());
        KDContext.ReloadSlots();

        Assert.Equal(KDConsts.SlotSaveTypes.GameShop, KDContext.Slots.GetSlotById(id)!.SaveType);
    }

    [Fact]
    public void APrologueSlotIsIndexedAtOnceAndShowsTheChosenDifficultyAfterConfirmation()
    {
        KDContext.CreateNewGameSlot(true);
        KDContext.FlushSaves();
        var id = KDContext.Slot!.SlotId!;
        Assert.Equal(KDConsts.SlotSaveTypes.NewSlot, KDContext.Slots.GetSlotById(id)!.SaveType);
        Assert.True(File.Exists(scope.SlotFilePath(id)));
        Assert.True(KDContext.IsTutorial);

        KDContext.TutorialCompleted(KDContext.CreateNewHero(), KDConsts.GameDifficulties.NIGHTMARE);
        KDContext.FlushSaves();

        var entry = Assert.Single(KDContext.Slots.SavedSlotsInfos);
        Assert.Equal(KDConsts.GameDifficulties.NIGHTMARE, entry.GameDifficulty);
        Assert.Equal(KDConsts.SlotSaveTypes.ActCompleted, entry.SaveType);
    }
}
