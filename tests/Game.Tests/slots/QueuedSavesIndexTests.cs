using Keldra.Engine.Core;
using KeldraSaga.Game.Tests.common;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain;

namespace KeldraSaga.Game.Tests.slots;

/// <summary>Saves handed to the writer within one frame, before any of them has come back.</summary>
public sealed class QueuedSavesIndexTests : IDisposable
{
    private readonly SlotScope scope = new();

    public void Dispose() => scope.Dispose();

    // A confirmed hero whose first save is handed over and left to the writer.
    private static string NewSlotSavedWithoutWaiting(string name)
    {
        KDContext.CreateNewGameSlot(false);
        var hero = KDContext.CreateNewHero();
        KDContext.InitNewHeroClass(hero, false, false, true);
        hero.Name = name;
        KDContext.TutorialCompleted(hero, KDConsts.GameDifficulties.NORMAL);
        return KDContext.Slot!.SlotId!;
    }

    private List<string?> IdsInTheIndexFile() =>
        ObjectHelper<GameSlots>.JSonDeserialize(File.ReadAllText(scope.IndexPath))!.SavedSlotsInfos.Select(e => e.SlotId).ToList();

    [Fact]
    public void SeveralNewSlotsSavedInOneFrameAreAllInTheIndexFileAndNoneIsAddedBackAtTheNextStart()
    {
        SlotScope.NewConfirmedGame();
        var earlier = KDContext.Slot!.SlotId!;
        var made = new[] { NewSlotSavedWithoutWaiting("Ama"), NewSlotSavedWithoutWaiting("Bel"), NewSlotSavedWithoutWaiting("Cor") };
        KDContext.FlushSaves();

        Assert.Equal(made.Prepend(earlier).Order(), IdsInTheIndexFile().Order());
        Assert.Equal(made.Prepend(earlier).Order(), KDContext.Slots.SavedSlotsInfos.Select(e => e.SlotId).Order());
        using var log = new LogCapture();
        Assert.Equal(4, GameSlots.Load().SavedSlotsInfos.Count);
        Assert.DoesNotContain(log.Lines, l => l.Text.Contains("was not in the slot list"));
    }

    [Fact]
    public void ASlotSavedTwiceInOneFrameBesideAnotherIsListedOnceWithItsLastSave()
    {
        var first = NewSlotSavedWithoutWaiting("Ama");
        var firstSlot = KDContext.Slot!;
        var second = NewSlotSavedWithoutWaiting("Bel");
        KDContext.Slot = firstSlot;
        firstSlot.Hero!.CharLevel = 9;
        KDContext.SaveCurrentSlot(KDConsts.SlotSaveTypes.GameShop, 0);
        KDContext.FlushSaves();

        var written = ObjectHelper<GameSlots>.JSonDeserialize(File.ReadAllText(scope.IndexPath))!;
        Assert.Equal(new[] { first, second }.Order(), written.SavedSlotsInfos.Select(e => e.SlotId).Order());
        var entry = written.GetSlotById(first)!;
        Assert.Equal((9, KDConsts.SlotSaveTypes.GameShop), (entry.Hero!.CharLevel, entry.SaveType));
    }

    [Fact]
    public void AnIndexQueuedBehindASlotFileThatFailedDoesNotListThatSlotAndTheSlotsOwnFileIsStillWritten()
    {
        SlotScope.NewConfirmedGame();
        var earlier = KDContext.Slot!.SlotId!;
        KDContext.CreateNewGameSlot(false);
        var doomed = KDContext.Slot!.SlotId!;
        Directory.CreateDirectory(scope.SlotFilePath(doomed));
        var hero = KDContext.CreateNewHero();
        KDContext.InitNewHeroClass(hero, true, false, false);
        KDContext.TutorialCompleted(hero, KDConsts.GameDifficulties.NORMAL);
        var behind = NewSlotSavedWithoutWaiting("Bel");

        using (var log = new LogCapture())
        {
            Assert.False(KDContext.SaveCurrentSlot(KDConsts.SlotSaveTypes.GameShop, 0).Wait());
            Assert.Contains(log.Of(LogType.Error), l => l.StartsWith("Error saving slots: ", StringComparison.Ordinal) && l.Contains(doomed));
        }

        Assert.Equal([earlier], IdsInTheIndexFile());
        Assert.True(File.Exists(scope.SlotFilePath(behind)));
        Assert.Null(KDContext.Slots.GetSlotById(doomed));
        Directory.Delete(scope.SlotFilePath(doomed));

        Assert.True(KDContext.SaveCurrentSlot(KDConsts.SlotSaveTypes.GameShop, 0).Wait());
        Assert.Equal(new[] { earlier, behind }.Order(), IdsInTheIndexFile().Order());
    }

    [Fact]
    public void DeletingASlotWhoseSaveIsStillBeingWrittenLeavesItOutOfTheList()
    {
        SlotScope.NewConfirmedGame();
        var kept = KDContext.Slot!.SlotId!;
        var deleted = NewSlotSavedWithoutWaiting("Ama");

        KDContext.Slots.DeleteSlotById(deleted);
        KDContext.FlushSaves();

        Assert.Equal([kept], IdsInTheIndexFile());
        Assert.Equal([kept], KDContext.Slots.SavedSlotsInfos.Select(e => e.SlotId));
        Assert.False(File.Exists(scope.SlotFilePath(deleted)));
    }
}
