using Keldra.Engine.Core;
using KeldraSaga.Game.Tests.common;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Domain.Status;

namespace KeldraSaga.Game.Tests.slots;

public sealed class SlotIndexTests : IDisposable
{
    private readonly SlotScope scope = new();

    public void Dispose() => scope.Dispose();

    // An entry named by a one-letter hexadecimal name, with a slot file of its own.
    private SaveSlotInfo Entry(string name, int hour)
    {
        var id = "0000000" + name + "-0000-0000-0000-000000000000";
        var hero = new Hero { Name = name };
        Directory.CreateDirectory(Path.GetDirectoryName(scope.SlotFilePath(id))!);
        File.WriteAllText(scope.SlotFilePath(id), ObjectHelper<SaveSlotStatus>.JSonSerialize(new SaveSlotStatus { SlotId = id, Hero = hero }));
        return new SaveSlotInfo { SlotId = id, Hero = hero, FileName = "kvss_" + id + ".kdss", SaveTime = new DateTime(2024, 5, 1, hour, 0, 0) };
    }

    [Fact]
    public void EntriesLoadNewestFirstAndEqualTimesKeepTheirOrder()
    {
        var index = new GameSlots();
        index.SavedSlotsInfos.AddRange([Entry("a", 10), Entry("b", 12), Entry("c", 11), Entry("d", 11)]);
        index.SavedSlotsInfos.Add(new SaveSlotInfo { SlotId = "no-hero" });
        Assert.True(index.Save());

        var loaded = GameSlots.Load();

        Assert.Equal(["b", "c", "d", "a"], loaded.SavedSlotsInfos.Select(e => e.Hero!.Name));
    }

    [Fact]
    public void ACorruptIndexIsRebuiltFromTheSlotFiles()
    {
        SlotScope.NewConfirmedGame();
        var first = KDContext.Slot!.SlotId;
        SlotScope.NewConfirmedGame(KDConsts.GameDifficulties.HARDCORE);
        var second = KDContext.Slot!.SlotId;
        File.WriteAllText(scope.IndexPath, "{\"sgxss\":[{\"ssid\":");

        using var log = new LogCapture();
        var rebuilt = GameSlots.Load();

        Assert.Contains(log.Of(LogType.Error), l => l.StartsWith("Error loading slots: "));
        Assert.Equal(new[] { first, second }.Order(), rebuilt.SavedSlotsInfos.Select(e => e.SlotId).Order());
        var hardcore = rebuilt.GetSlotById(second)!;
        Assert.Equal(KDConsts.GameDifficulties.HARDCORE, hardcore.GameDifficulty);
        Assert.Equal(KDConsts.SlotSaveTypes.ActCompleted, hardcore.SaveType);
        Assert.Equal("kvss_" + second + ".kdss", hardcore.FileName);
        Assert.Equal(2, GameSlots.Load().SavedSlotsInfos.Count);

        KDContext.LoadSavedSlot(hardcore);
        Assert.Equal(second, KDContext.Slot!.SlotId);
    }

    [Fact]
    public void AnEntryWrittenBeforeItsSlotFileIsRefreshedFromTheFileAtTheNextLoad()
    {
        SlotScope.NewConfirmedGame();
        var slot = KDContext.Slot!;
        string olderIndex = File.ReadAllText(scope.IndexPath);
        slot.Hero!.CharLevel = 17;
        slot.LocationId = KDConsts.QuestLocations.A2BASE;
        Assert.True(KDContext.SaveCurrentSlot(KDConsts.SlotSaveTypes.TaskCompleted, 0).Wait());
        // The game stopped after the slot file was moved into place and before the index was.
        File.WriteAllText(scope.IndexPath, olderIndex);
        File.SetLastWriteTimeUtc(scope.SlotFilePath(slot.SlotId!), File.GetLastWriteTimeUtc(scope.IndexPath).AddSeconds(2));

        var loaded = GameSlots.Load().GetSlotById(slot.SlotId)!;

        Assert.Equal((17, KDConsts.QuestLocations.A2BASE, KDConsts.SlotSaveTypes.TaskCompleted), (loaded.Hero!.CharLevel, loaded.LocationId, loaded.SaveType));
        Assert.Equal(17, GameSlots.Load().GetSlotById(slot.SlotId)!.Hero!.CharLevel);
    }

    [Theory]
    [InlineData("../x")]
    [InlineData("..\\x")]
    [InlineData("not-a-guid")]
    public void ASlotIdThatIsNotAGuidNeverBecomesAFileName(string badId)
    {
        SlotScope.NewConfirmedGame();
        var outside = Path.Combine(scope.Data.Root, "x");
        File.WriteAllText(outside, "keep");
        var entry = new SaveSlotInfo { SlotId = badId, Hero = new Hero(), FileName = "kvss_" + badId + ".kdss" };
        KDContext.Slots.SavedSlotsInfos.Add(entry);

        using var log = new LogCapture();
        Assert.False(KDContext.LoadSavedSlot(entry));
        KDContext.DeleteGameSlot(badId);
        KDContext.CreateNewGameSlot(false);
        KDContext.Slot!.SlotId = badId;
        Assert.False(KDContext.SaveCurrentSlot(KDConsts.SlotSaveTypes.GameShop, 0).Wait());

        Assert.Equal("keep", File.ReadAllText(outside));
        Assert.Null(KDContext.Slots.GetSlotById(badId));
        Assert.NotEmpty(log.Of(LogType.Error));
    }

    [Fact]
    public void DeletingRemovesEntryAndFileAndAMissingIdStillRewritesTheIndex()
    {
        SlotScope.NewConfirmedGame();
        var id = KDContext.Slot!.SlotId!;
        File.Delete(scope.IndexPath);
        KDContext.DeleteGameSlot("00000000-0000-0000-0000-000000000000");
        Assert.True(File.Exists(scope.IndexPath));

        KDContext.DeleteGameSlot(id);
        KDContext.ReloadSlots();

        Assert.Empty(KDContext.Slots.SavedSlotsInfos);
        Assert.False(File.Exists(scope.SlotFilePath(id)));
    }

    [Fact]
    public void ACloudPayloadReadsBackToAnEqualSlot()
    {
        SlotScope.NewConfirmedGame();
        var sent = new CloudSaveSlotInfo { ItemId = KDContext.Slot!.SlotId, TotalPlayTimeTicks = 42, Slot = KDContext.Slot };
        var bytes = System.Text.Encoding.UTF8.GetBytes(ObjectHelper<CloudSaveSlotInfo>.JSonSerialize(sent));

        var back = ObjectHelper<CloudSaveSlotInfo>.JSonDeserialize(System.Text.Encoding.UTF8.GetString(bytes), false)!;

        Assert.Equal(ObjectHelper<SaveSlotStatus>.JSonSerialize(sent.Slot), ObjectHelper<SaveSlotStatus>.JSonSerialize(back.Slot!));
        Assert.Equal(42, back.TotalPlayTimeTicks);
    }

    [Fact]
    public void AnIndexThatParsesButLacksASlotGetsItBackWithALineAndLosesEntriesWhoseFileIsGone()
    {
        SlotScope.NewConfirmedGame();
        var unnamed = KDContext.Slot!.SlotId!;
        SlotScope.NewConfirmedGame();
        var gone = KDContext.Slot!.SlotId!;
        SlotScope.NewConfirmedGame();
        var kept = KDContext.Slot!.SlotId!;
        KDContext.Slots.SavedSlotsInfos.RemoveAll(e => e.SlotId == unnamed);
        Assert.True(KDContext.Slots.Save());
        File.Delete(scope.SlotFilePath(gone));

        using var log = new LogCapture();
        var loaded = GameSlots.Load();

        Assert.Equal(new[] { unnamed, kept }.Order(), loaded.SavedSlotsInfos.Select(e => e.SlotId).Order());
        Assert.Contains(log.Of(LogType.Log), l => l == "Slot file \"kvss_" + unnamed + ".kdss\" was not in the slot list; added");
        Assert.Contains(log.Of(LogType.Log), l => l == "Slot list entry \"" + gone + "\" dropped: its file is gone");
        Assert.Equal(new[] { unnamed, kept }.Order(), GameSlots.Load().SavedSlotsInfos.Select(e => e.SlotId).Order());
        Assert.True(KDContext.LoadSavedSlot(loaded.GetSlotById(unnamed)!));
    }

    [Fact]
    public void AnEntryNamingAnotherSlotsFileIsDroppedAndTheFileListedUnderItsOwnId()
    {
        SlotScope.NewConfirmedGame();
        var id = KDContext.Slot!.SlotId!;
        var other = Guid.NewGuid().ToString("D");
        var text = File.ReadAllText(scope.IndexPath).Replace("\"ssid\":\"" + id + "\"", "\"ssid\":\"" + other + "\"");
        File.WriteAllText(scope.IndexPath, text);

        var entry = Assert.Single(GameSlots.Load().SavedSlotsInfos);

        Assert.Equal((id, "kvss_" + id + ".kdss"), (entry.SlotId, entry.FileName));
    }

    [Fact]
    public void ANullInAHerosSpellListNeitherBreaksTheSlotListNorTheLoad()
    {
        SlotScope.NewConfirmedGame();
        var id = KDContext.Slot!.SlotId!;
        foreach (var path in new[] { scope.IndexPath, scope.SlotFilePath(id) })
            File.WriteAllText(path, File.ReadAllText(path).Replace("\"spls\":[", "\"spls\":[null,"));

        var loaded = GameSlots.Load();
        var entry = Assert.Single(loaded.SavedSlotsInfos);
        entry.Init();

        Assert.DoesNotContain(null, entry.Hero!.Spells);
        Assert.True(KDContext.LoadSavedSlot(entry));
        Assert.DoesNotContain(null, KDContext.Hero!.Spells);
    }

    [Fact]
    public void ASaveWhoseIndexCannotBeWrittenIsAFailureAndTheSlotIsListedAgainAfterARestart()
    {
        KDContext.CreateNewGameSlot(false);
        var hero = KDContext.CreateNewHero();
        KDContext.InitNewHeroClass(hero, true, false, false);
        var id = KDContext.Slot!.SlotId!;
        Directory.CreateDirectory(scope.IndexPath);

        using (var log = new LogCapture())
        {
            KDContext.TutorialCompleted(hero, KDConsts.GameDifficulties.NORMAL);
            Assert.False(KDContext.SaveCurrentSlot(KDConsts.SlotSaveTypes.GameShop, 0).Wait());
            Assert.Contains(log.Of(LogType.Error), l => l.StartsWith("Error saving slots: ", StringComparison.Ordinal));
        }

        Assert.False(KDContext.RequestShowProgressSaved);
        Assert.Null(KDContext.Slots.GetSlotById(id));
        Assert.True(KDContext.Slot!.IsNewSlot);
        Assert.True(File.Exists(scope.SlotFilePath(id)));

        Directory.Delete(scope.IndexPath);
        Assert.Equal(id, Assert.Single(GameSlots.Load().SavedSlotsInfos).SlotId);
    }
}
