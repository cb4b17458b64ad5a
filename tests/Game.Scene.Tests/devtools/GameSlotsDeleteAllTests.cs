/*
 * Checks that DeleteAll clears the slot index both in memory and on disk, together with the slot
 * files. Two confirmed games provide the files to delete, and a text file in a settings folder
 * stands for data that must survive.
 */
using KeldraSaga.Game.Tests.slots;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain;

namespace KeldraSaga.Game.Tests.devtools;

public sealed class GameSlotsDeleteAllTests : IDisposable
{
    private readonly SlotScope scope = new();

    public void Dispose() => scope.Dispose();

    [Fact]
    public void Delete_all_empties_the_index_and_removes_every_slot_file_of_the_folder_only()
    {
        SlotScope.NewConfirmedGame();
        // The id is read before the next game is made, because that one replaces KDContext.Slot.
        string first = KDContext.Slot!.SlotId!;
        SlotScope.NewConfirmedGame();
        string second = KDContext.Slot!.SlotId!;
        string beside = scope.Data.PathOf("settings", "keep.txt");
        Directory.CreateDirectory(Path.GetDirectoryName(beside)!);
        File.WriteAllText(beside, "player's");
        Assert.True(File.Exists(scope.SlotFilePath(first)) && File.Exists(scope.SlotFilePath(second)));

        KDContext.Slots.DeleteAll();

        Assert.Empty(KDContext.Slots.SavedSlotsInfos);
        Assert.False(File.Exists(scope.SlotFilePath(first)));
        Assert.False(File.Exists(scope.SlotFilePath(second)));
        // Loading the index afresh shows that its emptied state was saved too.
        Assert.Empty(GameSlots.Load().SavedSlotsInfos);
        Assert.True(File.Exists(beside));
    }
}
