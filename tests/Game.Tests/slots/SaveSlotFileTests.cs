using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Quests;
using Vantor.KeldraARPG1.Domain.Status;

namespace KeldraSaga.Game.Tests.slots;

public sealed class SaveSlotFileTests : IDisposable
{
    private readonly SlotScope scope = new();

    public void Dispose() => scope.Dispose();

    // Every saved member holds something, so that nothing is left out of the file.
    private static SaveSlotStatus FillEverything()
    {
        SlotScope.NewConfirmedGame(KDConsts.GameDifficulties.HARDCORE);
        KDContext.BeginNewAct(Vantor.KeldraARPG1.Engine.QuestsHelper.GetActInfo(1));
        var slot = KDContext.Slot!;
        slot.IsGameCompletedAct4 = true;
        slot.PlayerGold = 1234;
        slot.PlayerIthrals = 56;
        slot.ReturnFromSideQuestId = "Q1_02S";
        slot.SaveCheckpointId = 3;
        slot.CurrentPrimaryQuest = new QuestStatus { QuestId = slot.ActiveQuest!.QuestId };
        slot.CompletedActs!.Add(new CompletedActStatus(new ActStatus { ActNumber = 1, EnemiesKilled = 9, TotalPlayTimeTicks = 99 }));
        slot.CompletedQuests!.Add(new CompletedQuestStatus(new QuestStatus { QuestId = "Q1_01P" }));
        slot.ReplayCompletedQuests!.Add(new CompletedQuestStatus(new QuestStatus { QuestId = "Q1_03P" }));
        slot.ReplayGameDifficulty = KDConsts.GameDifficulties.NIGHTMARE;
        slot.Affixes!.Add(new EquipmentAffix { Type = KDConsts.EquipmentAffixesTypes.lifeV, Level = 2, Value = 15 });
        slot.Merchants!.Add(new MerchantStatus { LocationId = "A1BASE", QuestId = "Q1_01P", CharLevel = 4 });
        slot.Merchants[0].Items!.Add(new GameCardItem(KDConsts.ItemCardTypes.PotionHP02));
        slot.Merchants[0].Equipments!.Add(new GameCardEquipment(KDConsts.EquipCardTypes.Sword01, KDConsts.EquipRarities.B_Uncommon));
        slot.Teleport = new TeleportStatus { LocationId = "A1O1", QuestId = "Q1_01P", TaskId = 1, UseCustomPosition = true, PosX = 1.5f };
        slot.HiredAllies!.Add(new HiredAllyStatus
        {
            AllyType = KDConsts.AllyTypes.wizard1, HireGoldCost = 100, HireIthralsCost = 1, HireCharLevel = 3,
            HireLocationId = "A1BASE", HireQuestId = "Q1_01P",
        });
        slot.VideoRewards!.Add(new VideoRewardStatus { QuestId = "Q1_01P", LocationId = "A1BASE", BonusGold = 50 });
        slot.SavedGameStatus = new SaveGameStatus { HeroPosX = 2f, HeroPosY = 3f };
        slot.Stats!.WatchedQuestCompletedAds = 2;
        slot.Stats.AddPurchasedIap("ithrals_pack_1");
        slot.AppliedOrderIds!.Add("order-1");
        Assert.True(KDContext.SaveCurrentSlot(KDConsts.SlotSaveTypes.GameCheckpoint, 0).Wait());
        return slot;
    }

    [Fact]
    public void ASlotWrittenByTheGameReadsBackEqualInEverySavedMember()
    {
        var written = FillEverything();
        var before = SavedForm(written);

        KDContext.LoadSavedSlot(KDContext.Slots.GetSlotById(written.SlotId)!);

        var read = KDContext.Slot!;
        Assert.NotSame(written, read);
        Assert.True(JToken.DeepEquals(before, SavedForm(read)), "the slot read back differs from the one written");
        Assert.Same(read.Equipments!.Single(e => e.EquipmentType == KDConsts.EquipCardTypes.Bow01),
            read.Hero!.EquipmentSlots.Get(KDConsts.EquipSlots.WeaponPrimary));
        Assert.NotNull(read.ActiveTask!.Info);
    }

    // The ally's gear is never taken from the file: its table equips it again (with fresh affix ids).
    private static JObject SavedForm(SaveSlotStatus slot)
    {
        var saved = JObject.Parse(ObjectHelper<SaveSlotStatus>.JSonSerialize(slot));
        ((JObject)saved["al"]!).Remove("eqsss");
        return saved;
    }

    [Fact]
    public void TheFilesUseTheShortKeys()
    {
        var slot = FillEverything();
        var file = JObject.Parse(File.ReadAllText(scope.SlotFilePath(slot.SlotId!)));
        string[] slotKeys =
        [
            "tsk", "gdd", "sd", "sgms", "tfss", "sst", "ppgfd", "ppffa", "qldd", "qawl", "scid", "cass", "cqqs", "cccqq",
            "catt", "ccaq", "ccat", "hs", "al", "es", "eit", "egg", "mtt", "tts", "hals", "vlsa", "ggs", "dts", "rqss", "rqdd", "aoid",
        ];
        Assert.Equal(slotKeys.Order(), file.Properties().Select(p => p.Name).Order());
        Assert.Equal(["clvl", "i", "lid", "me", "mi", "qid"], ((JObject)file["mtt"]![0]!).Properties().Select(p => p.Name).Order());
        Assert.Equal(["alt", "has", "hcs", "hlv", "pld", "qid"], ((JObject)file["hals"]![0]!).Properties().Select(p => p.Name).Order());
        Assert.Equal(["va", "vg", "vld", "vqd"], ((JObject)file["vlsa"]![0]!).Properties().Select(p => p.Name).Order());
        Assert.Equal(["ar", "gr", "piap", "qr", "stda"], ((JObject)file["dts"]!).Properties().Select(p => p.Name).Order());
        Assert.Equal("GameCheckpoint", (string?)file["sst"]);

        var entry = (JObject)JObject.Parse(File.ReadAllText(scope.IndexPath))["sgxss"]![0]!;
        Assert.Equal(new[] { "sshh", "ssdf", "ssfn", "ssid", "ssll", "ssqa", "ssst", "sstptt", "st" }.Order(),
            entry.Properties().Select(p => p.Name).Order());
        Assert.Equal("kvss_" + slot.SlotId + ".kdss", (string?)entry["ssfn"]);
    }

    [Theory]
    [InlineData("GameCheckpoint")]
    [InlineData("gamecheckpoint")]
    public void TheSaveTypeIsReadByNameInAnyCase(string name)
    {
        var slot = ObjectHelper<SaveSlotStatus>.JSonDeserialize("{\"sst\":\"" + name + "\"}", false)!;
        Assert.Equal(KDConsts.SlotSaveTypes.GameCheckpoint, slot.SaveType);
    }

    [Fact]
    public void MissingListsLoadEmptyAndAnActiveQuestWithoutATaskStartsAtItsFirst()
    {
        var slot = ObjectHelper<SaveSlotStatus>.JSonDeserialize("{\"hs\":{},\"ccaq\":{\"qid\":\"Q1_01P\"}}", false)!;
        slot.InitAfterLoad();
        Assert.All(new object?[] { slot.Equipments, slot.Items, slot.Affixes, slot.Merchants, slot.HiredAllies, slot.VideoRewards,
            slot.Stats, slot.CompletedActs, slot.CompletedQuests, slot.ReplayCompletedQuests }, Assert.NotNull);
        Assert.Equal(slot.ActiveQuest!.Info!.Tasks[0].Id, slot.ActiveTask!.TaskId);
        Assert.NotNull(slot.ActiveTask.Info);
    }

    [Fact]
    public void LoadingASlotInTheMiddleOfAQuestWritesNoErrorLine()
    {
        var written = FillEverything();
        using var errors = new common.LogCapture();

        Assert.True(KDContext.LoadSavedSlot(KDContext.Slots.GetSlotById(written.SlotId)!));

        Assert.Empty(errors.Of(Keldra.Engine.Core.LogType.Error));
    }

    [Fact]
    public void ATruncatedSlotFailsToLoadAndLeavesNoSlot()
    {
        SlotScope.NewConfirmedGame();
        var entry = KDContext.Slots.GetSlotById(KDContext.Slot!.SlotId)!;
        var path = scope.SlotFilePath(entry.SlotId!);
        var text = File.ReadAllText(path);
        File.WriteAllText(path, text[..(text.Length / 2)]);

        Assert.False(KDContext.LoadSavedSlot(entry));
        Assert.Null(KDContext.Slot);
    }

    [Fact]
    public void ASlotWhoseFileIsGoneFailsToLoad()
    {
        SlotScope.NewConfirmedGame();
        var entry = KDContext.Slots.GetSlotById(KDContext.Slot!.SlotId)!;
        File.Delete(scope.SlotFilePath(entry.SlotId!));

        Assert.False(KDContext.LoadSavedSlot(entry));
        Assert.Null(KDContext.Slot);
    }

    [Fact]
    public void AWornCardMissingFromTheOwnedCardsStaysOnTheHero()
    {
        SlotScope.NewConfirmedGame();
        var slot = KDContext.Slot!;
        slot.Equipments!.RemoveAll(e => e.EquipmentCategory == KDConsts.EquipCategories.Boots);
        KDContext.SaveCurrentSlot(KDConsts.SlotSaveTypes.GameShop, 0).Wait();

        KDContext.LoadSavedSlot(KDContext.Slots.GetSlotById(slot.SlotId)!);

        Assert.Equal(KDConsts.EquipCardTypes.BootsPoor1, KDContext.Hero!.EquipmentSlots.Get(KDConsts.EquipSlots.Boots)!.EquipmentType);
    }

    [Theory]
    [InlineData(100, "PotionHP02")]
    [InlineData(60, "PotionHP01")]
    [InlineData(0, "PotionHP01")]
    public void ThePotionButtonPicksTheBestFit(int missing, string expected)
    {
        // 25 %, 50 % and 75 % of a 200-point hero: 50, 100 and 150 points.
        var hero = new Vantor.KeldraARPG1.Domain.Chars.Hero();
        int max = hero.GetMaxHealthPoints();
        var slot = new SaveSlotStatus
        {
            Items =
            [
                Potion(KDConsts.ItemCardTypes.PotionHP03, 75f), Potion(KDConsts.ItemCardTypes.PotionHP02, 50f),
                Potion(KDConsts.ItemCardTypes.PotionHP01, 25f), Potion(KDConsts.ItemCardTypes.PotionMP01, 0f),
            ],
        };
        hero.HPCurrent = max - missing * max / 200;

        Assert.Equal(expected, slot.GetPotionToUse(hero, true)!.ItemType.ToString());
        Assert.Null(slot.GetPotionToUse(hero, false));
        Assert.Equal(3, slot.GetPotionsCount(true));
    }

    private static GameCardItem Potion(KDConsts.ItemCardTypes type, float pct) =>
        new(GameCardItemHelper.GetItemDefinition(type) with { IncreaseLifePointsPct = pct, IncreaseMagicPointsPct = 0f });

    [Fact]
    public void TheReplayMembersTakeOverWhileActsAreReplayed()
    {
        var slot = new SaveSlotStatus { GameDifficulty = 1, ReplayGameDifficulty = 2 };
        Assert.Same(slot.CompletedQuests, slot.GetCompletedQuests());
        slot.IsReplayActs = true;
        Assert.Equal(2, slot.GetDifficultyLevel());
        Assert.Same(slot.ReplayCompletedQuests, slot.GetCompletedQuests());
    }

    [Fact]
    public void APackBoughtTwiceIsOneEntryOfTwo()
    {
        var slot = new SaveSlotStatus();
        slot.Stats!.AddPurchasedIap("p1");
        slot.Stats.AddPurchasedIap("p1");
        Assert.Equal(2, Assert.Single(slot.Stats.PurchasedIap!).Quantity);
        Assert.Equal(2, slot.GetStatsPurchasedIAPs());
    }

    [Fact]
    public void ACopyOfASlotUnderAnotherSlotsNameIsRefusedAndTheOriginalStaysAsItWas()
    {
        SlotScope.NewConfirmedGame();
        var original = KDContext.Slot!.SlotId!;
        var copy = Guid.NewGuid().ToString("D");
        File.Copy(scope.SlotFilePath(original), scope.SlotFilePath(copy));
        var before = File.ReadAllText(scope.SlotFilePath(original));

        using var log = new common.LogCapture();
        Assert.Null(Vantor.KeldraARPG1.Domain.GameSlots.Load().GetSlotById(copy));
        Assert.False(KDContext.LoadSavedSlot(new SaveSlotInfo { SlotId = copy, FileName = "kvss_" + copy + ".kdss" }));

        Assert.Null(KDContext.Slot);
        Assert.Contains(log.Of(Keldra.Engine.Core.LogType.Error), l => l.Contains("is a copy of another slot", StringComparison.Ordinal));
        Assert.Equal(before, File.ReadAllText(scope.SlotFilePath(original)));
        Assert.True(KDContext.LoadSavedSlot(KDContext.Slots.GetSlotById(original)!));
        Assert.Equal(original, KDContext.Slot!.SlotId);
    }

    [Theory]
    [InlineData("\"sd\":\"not-a-guid\"")]
    [InlineData("\"sd\":\"\"")]
    [InlineData("\"sd\":\"{0}\\n\"")]
    [InlineData("\"sd\":null")]
    [InlineData("\"sdx\":1")]
    public void ASlotWithADamagedIdIsRefusedAtLoadWithAClearLine(string damaged)
    {
        SlotScope.NewConfirmedGame();
        var id = KDContext.Slot!.SlotId!;
        var entry = KDContext.Slots.GetSlotById(id)!;
        var path = scope.SlotFilePath(id);
        File.WriteAllText(path, File.ReadAllText(path).Replace("\"sd\":\"" + id + "\"", string.Format(damaged, id)));

        using var log = new common.LogCapture();
        Assert.False(KDContext.LoadSavedSlot(entry));

        Assert.Null(KDContext.Slot);
        var line = Assert.Single(log.Of(Keldra.Engine.Core.LogType.Error));
        Assert.StartsWith("Error loading saved game \"kvss_" + id + ".kdss\": ", line);
        Assert.Contains("has a damaged slot id", line);
    }

    [Theory]
    [InlineData("\"ppgfd\":{0}", "-250", "slot gold")]
    [InlineData("\"ppffa\":{0}", "-3", "slot Ithrals")]
    [InlineData("\"gdd\":{0}", "9", "slot difficulty")]
    [InlineData("\"cxp\":{0}", "-10", "slot hero experience")]
    [InlineData("\"chl\":{0}", "1000", "slot hero level")]
    public void ASlotValueOutsideItsRangeIsBroughtBackWithALogLine(string member, string value, string what)
    {
        SlotScope.NewConfirmedGame();
        var id = KDContext.Slot!.SlotId!;
        var path = scope.SlotFilePath(id);
        var file = JObject.Parse(File.ReadAllText(path));
        var key = member[1..member.IndexOf('"', 1)];
        var holder = key is "cxp" or "chl" ? (JObject)file["hs"]! : file;
        holder[key] = JToken.Parse(value);
        File.WriteAllText(path, file.ToString(Formatting.None));

        using var log = new common.LogCapture();
        Assert.True(KDContext.LoadSavedSlot(KDContext.Slots.GetSlotById(id)!));

        var slot = KDContext.Slot!;
        Assert.True(slot.PlayerGold >= 0 && slot.PlayerIthrals >= 0 && slot.GameDifficulty is >= 0 and <= 3);
        Assert.True(slot.Hero!.CurrentXP >= 0 && slot.Hero.CharLevel <= 100);
        Assert.Contains(log.Of(Keldra.Engine.Core.LogType.Log), l => l.StartsWith("Out of range on loading: " + what + " " + value + ", ", StringComparison.Ordinal));
    }
}
