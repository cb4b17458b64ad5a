using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using KeldraSaga.Game.Tests.common;
using Newtonsoft.Json.Linq;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Online;

namespace KeldraSaga.Game.Tests.slots;

public sealed class SavingOffTheFrameTests : IDisposable
{
    private readonly SlotScope scope = new();
    private readonly TestHost host = new();

    public SavingOffTheFrameTests() => SlotScope.NewConfirmedGame();

    public void Dispose()
    {
        host.Dispose();
        scope.Dispose();
    }

    // The writes take real time while headless frames take almost none: frames run with a short real pause between them.
    private bool FramesUntil(Func<bool> condition)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(20))
                return false;
            host.Step();
            Thread.Sleep(1);
        }
        return true;
    }

    private JObject SlotFile() => JObject.Parse(File.ReadAllText(scope.SlotFilePath(KDContext.Slot!.SlotId!)));

    [Fact]
    public void TheOutcomeArrivesOnTheMainThreadInALaterFrameAndOnlyThenIsProgressReportedSaved()
    {
        KDContext.RequestShowProgressSaved = false;
        var entry = KDContext.Slots.GetSlotById(KDContext.Slot!.SlotId)!;
        int mainThread = Environment.CurrentManagedThreadId;
        var heard = new List<(bool Succeeded, int Thread, bool Notice)>();

        var save = KDContext.SaveGameCheckpoint("A1O1", 4).OnCompleted(ok => heard.Add((ok, Environment.CurrentManagedThreadId, KDContext.RequestShowProgressSaved)));

        Assert.False(save.IsCompleted);
        Assert.False(KDContext.RequestShowProgressSaved);
        Assert.Equal(KDConsts.SlotSaveTypes.ActCompleted, entry.SaveType);
        Assert.True(FramesUntil(() => save.IsCompleted));

        Assert.Equal([(true, mainThread, true)], heard);
        Assert.True(save.Succeeded);
        Assert.Equal(KDConsts.SlotSaveTypes.GameCheckpoint, entry.SaveType);
        Assert.Equal(4, (int)SlotFile()["scid"]!);
    }

    [Fact]
    public void ASlotFileThatCannotBeWrittenLeavesTheIndexUnwrittenAndReportsAFailure()
    {
        KDContext.RequestShowProgressSaved = false;
        var slotFile = scope.SlotFilePath(KDContext.Slot!.SlotId!);
        var index = File.ReadAllText(scope.IndexPath);
        File.Delete(slotFile);
        Directory.CreateDirectory(slotFile);
        using var log = new LogCapture();

        var save = KDContext.SaveGameCheckpoint("A1O1", 2);
        Assert.True(FramesUntil(() => save.IsCompleted));

        Assert.False(save.Succeeded);
        Assert.False(KDContext.RequestShowProgressSaved);
        Assert.Equal(index, File.ReadAllText(scope.IndexPath));
        Assert.Contains(log.Of(LogType.Error), l => l.StartsWith("--> Error saving slot: ", StringComparison.Ordinal));
    }

    [Fact]
    public void SavesHandedOverBeforeAnyIsWrittenLandInOrderAndANewSlotGetsOneEntry()
    {
        KDContext.CreateNewGameSlot(false);
        var hero = KDContext.CreateNewHero();
        KDContext.InitNewHeroClass(hero, false, false, true);
        KDContext.TutorialCompleted(hero, KDConsts.GameDifficulties.NORMAL);
        var saves = Enumerable.Range(1, 25).Select(i => KDContext.SaveGameCheckpoint("A1O" + (1 + i % 2), i)).ToList();

        Assert.True(FramesUntil(() => saves.TrueForAll(s => s.IsCompleted)));

        Assert.True(saves.TrueForAll(s => s.Succeeded));
        Assert.Equal(25, (int)SlotFile()["scid"]!);
        Assert.Equal(2, KDContext.Slots.SavedSlotsInfos.Count);
        var indexFile = JObject.Parse(File.ReadAllText(scope.IndexPath));
        Assert.Equal(2, ((JArray)indexFile["sgxss"]!).Count);
        Assert.Equal("A1O2", KDContext.Slots.GetSlotById(KDContext.Slot!.SlotId)!.LocationId);
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(scope.IndexPath)!, "*.tmp"));
    }

    [Fact]
    public void ALoadRightAfterASaveReadsWhatWasSaved()
    {
        var id = KDContext.Slot!.SlotId;
        KDContext.Slot.PlayerGold = 4321;
        KDContext.SaveGameCheckpoint("A1O2", 7);

        Assert.True(KDContext.LoadSavedSlot(KDContext.Slots.GetSlotById(id)!));

        Assert.Equal((4321, "A1O2", 7), (KDContext.Slot!.PlayerGold, KDContext.Slot.LocationId, KDContext.Slot.SaveCheckpointId));
        Assert.Equal(KDConsts.SlotSaveTypes.GameCheckpoint, KDContext.Slots.GetSlotById(id)!.SaveType);
    }

    [Fact]
    public void AStoreCreditIsOnStorageBeforeItIsReportedCredited()
    {
        int gold = KDContext.Slot!.PlayerGold;

        Assert.Equal(PackCreditResult.Credited, IAPHelper.ApplyConsumableProduct(KDConsts.StoreProducts.GoldIthralsPackStd1));

        Assert.Equal(gold + KDConsts.StoreProductsAttrs.GoldIthralsPackStd1Gold, (int)SlotFile()["ppgfd"]!);
        var slotFile = scope.SlotFilePath(KDContext.Slot.SlotId!);
        File.Delete(slotFile);
        Directory.CreateDirectory(slotFile);
        Assert.Equal(PackCreditResult.SaveFailed, IAPHelper.ApplyConsumableProduct(KDConsts.StoreProducts.GoldIthralsPackStd1));
    }

    [Fact]
    public void TheCountedPlayTimeNeitherDoublesNorGetsLostOverSavesStillBeingWritten()
    {
        var slot = KDContext.Slot!;
        var entry = KDContext.Slots.GetSlotById(slot.SlotId)!;
        KDContext.BeginNewAct(Vantor.KeldraARPG1.Engine.QuestsHelper.GetActInfo(1));
        KDContext.FlushSaves();
        long total = entry.TotalPlayTimeTicks;
        long act = slot.ActiveAct!.TotalPlayTimeTicks;
        var start = DateTime.Now - TimeSpan.FromHours(3);
        slot.LoadTime = start;

        KDContext.SaveGameCheckpoint("A1O1", 1);
        KDContext.SaveGameCheckpoint("A1O1", 2);
        KDContext.FlushSaves();

        var counted = DateTime.Now - start;
        Assert.InRange(entry.TotalPlayTimeTicks - total, TimeSpan.FromHours(3).Ticks, counted.Ticks);
        Assert.InRange(slot.ActiveAct.TotalPlayTimeTicks - act, TimeSpan.FromHours(3).Ticks, counted.Ticks);
    }
}
