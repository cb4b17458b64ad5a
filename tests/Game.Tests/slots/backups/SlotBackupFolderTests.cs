using KeldraSaga.Game.Tests.menus;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Common.Slots;
using Vantor.KeldraARPG1.Domain;
using Vantor.KeldraARPG1.Online;

namespace KeldraSaga.Game.Tests.slots.backups;

public sealed class SlotBackupFolderTests : IDisposable
{
    private readonly MenuTestBed bed = new();
    private readonly SlotBackupFolder backups;

    public SlotBackupFolderTests()
    {
        backups = new SlotBackupFolder(Path.Combine(bed.DataRoot, "chosen"));
        foreach (var (name, hour) in new[] { ("Ten", 10), ("Twelve", 12), ("Eleven", 11) })
        {
            KDContext.CreateNewGameSlot(false);
            var hero = KDContext.CreateNewHero();
            hero.Name = name;
            KDContext.InitNewHeroClass(hero, false, false, true);
            KDContext.TutorialCompleted(hero, KDConsts.GameDifficulties.NORMAL);
            KDContext.Slot!.LocationId = KDConsts.QuestLocations.A1BASE;
            KDContext.SaveCurrentSlot(KDConsts.SlotSaveTypes.TaskCompleted, TimeSpan.FromHours(hour).Ticks).Wait();
            KDContext.Slots.SavedSlotsInfos.Single(e => e.Hero!.Name == name).SaveTime = new DateTime(2026, 3, 1, hour, 0, 0);
        }
        KDContext.Slots.Save();
        KDContext.FlushSaves();
        KDContext.Slot = null;
    }

    public void Dispose() => bed.Dispose();

    private string IdOf(string name) => KDContext.Slots.SavedSlotsInfos.Single(e => e.Hero!.Name == name).SlotId!;

    private string Name(string id) => KDContext.Slots.SavedSlotsInfos.Single(e => e.SlotId == id).Hero!.Name;

    [Fact]
    public void ABackupWritesEverySlotNewestSaveFirst()
    {
        var messages = new List<string>();
        var written = backups.Backup(KDContext.Slots, messages, DateTime.Now);

        Assert.Equal(["Twelve", "Eleven", "Ten"], written.Select(Name));
        Assert.Empty(messages);
        Assert.Equal(["Eleven", "Ten", "Twelve"], backups.List().Select(i => i.Title).Order());
    }

    [Fact]
    public void AMissingOrUnreadableSlotIsSkippedWithAMessageAndTheOthersAreBackedUp()
    {
        var missing = KDContext.Slots.SavedSlotsInfos.Single(e => e.Hero!.Name == "Eleven");
        File.Delete(bed.PathOf("svs", missing.FileName!));
        var broken = KDContext.Slots.SavedSlotsInfos.Single(e => e.Hero!.Name == "Ten");
        File.WriteAllText(bed.PathOf("svs", broken.FileName!), "{ not json");
        var messages = new List<string>();

        var written = backups.Backup(KDContext.Slots, messages, DateTime.Now);

        Assert.Equal(["Twelve"], written.Select(Name));
        Assert.Equal(2, messages.Count);
        Assert.Contains(messages, m => m.Contains("Eleven"));
        Assert.Contains(messages, m => m.Contains("Ten"));
    }

    [Fact]
    public void TheBackupPlayedLongerWins()
    {
        backups.Backup(KDContext.Slots, [], DateTime.Now);
        KDContext.Slots.SavedSlotsInfos.Single(e => e.Hero!.Name == "Twelve").TotalPlayTimeTicks = TimeSpan.FromHours(1).Ticks;
        var messages = new List<string>();

        var written = backups.Backup(KDContext.Slots, messages, DateTime.Now);

        Assert.DoesNotContain(IdOf("Twelve"), written);
        Assert.Equal(TimeSpan.FromHours(12), backups.List().Single(i => i.Title == "Twelve").TotalTimePlayed);
    }

    [Fact]
    public void ARestoreAddsANewSlotOverwritesWhenAskedOrRefusesACorruptPayload()
    {
        backups.Backup(KDContext.Slots, [], DateTime.Now);
        string twelve = IdOf("Twelve"), eleven = IdOf("Eleven"), ten = IdOf("Ten");
        KDContext.Slots.DeleteSlotById(twelve);
        var corrupt = Path.Combine(backups.Folder, ten + SlotBackupFolder.Extension);
        File.WriteAllText(corrupt, File.ReadAllText(corrupt).Replace(KDConsts.QuestLocations.A1BASE, "NOWHERE", StringComparison.Ordinal));
        File.Copy(Path.Combine(backups.Folder, eleven + SlotBackupFolder.Extension), Path.Combine(backups.Folder, "not-a-guid" + SlotBackupFolder.Extension));

        bool?[] outcomes =
        [
            backups.Restore(KDContext.Slots, twelve, false),
            backups.Restore(KDContext.Slots, eleven, true),
            backups.Restore(KDContext.Slots, ten, true),
        ];

        Assert.Equal("True,False,NULL", string.Join(",", outcomes.Select(o => o?.ToString() ?? "NULL")));
        Assert.Null(backups.Restore(KDContext.Slots, "not-a-guid", true));
        Assert.Null(backups.Restore(KDContext.Slots, eleven, false));
        Assert.NotNull(KDContext.Slots.GetSlotById(twelve));
        Assert.Equal(3, KDContext.Slots.SavedSlotsInfos.Count);
        var reloaded = GameSlots.Load();
        Assert.Equal("Twelve", reloaded.GetSlotById(twelve)!.Hero!.Name);
    }

    [SmallDiskFact]
    public void ABackupThatRunsOutOfSpaceKeepsThePreviousBackupWhole()
    {
        using var disk = SmallDisk.Mount("1024");
        var onDisk = new SlotBackupFolder(disk.Folder);
        onDisk.Backup(KDContext.Slots, [], DateTime.Now);
        var twelve = KDContext.Slots.SavedSlotsInfos.Single(e => e.Hero!.Name == "Twelve");
        string kept = Path.Combine(disk.Folder, twelve.SlotId + SlotBackupFolder.Extension);
        string before = File.ReadAllText(kept);
        string slotFile = bed.PathOf("svs", twelve.FileName!);
        File.WriteAllText(slotFile, File.ReadAllText(slotFile).Replace("\"Twelve\"", "\"Twelve " + new string('e', 64 * 1024) + "\"", StringComparison.Ordinal));
        twelve.TotalPlayTimeTicks += TimeSpan.FromHours(1).Ticks;
        disk.Fill();

        Assert.ThrowsAny<IOException>(() => onDisk.Backup(KDContext.Slots, [], DateTime.Now));

        Assert.Equal(before, File.ReadAllText(kept));
        Assert.Contains("Twelve", onDisk.List().Select(i => i.Title));
    }

    [Fact]
    public void ADeletedBackupLeavesTheList()
    {
        backups.Backup(KDContext.Slots, [], DateTime.Now);
        backups.Delete(IdOf("Eleven"));
        Assert.Equal(["Ten", "Twelve"], backups.List().Select(i => i.Title).Order());
    }

    [Theory]
    [InlineData("../escape")]
    [InlineData("sub/name")]
    [InlineData("")]
    public void AsSavedGamesANameThatIsNotAPlainFileNameIsRefusedAndNothingIsWritten(string name)
    {
        var games = new BackupFolderSavedGames(backups);
        var answers = new List<GamesServiceStatus>();

        games.OpenWithLongestPlaytime(name, SavedGameDataSource.ReadNetworkOnly, (status, _) => answers.Add(status));
        games.CommitUpdate(new SavedGameMetadata(name, "x", DateTime.Now, TimeSpan.Zero), TimeSpan.FromHours(1), "x", [1, 2], (status, _) => answers.Add(status));

        Assert.Equal([GamesServiceStatus.InternalError, GamesServiceStatus.InternalError], answers);
        Assert.False(Directory.Exists(backups.Folder) && Directory.EnumerateFileSystemEntries(backups.Folder).Any());
        Assert.False(File.Exists(Path.Combine(bed.DataRoot, "escape" + SlotBackupFolder.Extension)));
    }

    [Fact]
    public void AsSavedGamesACommitPlayedShorterThanTheKeptBackupLeavesItAndAnswersWithTheKeptOne()
    {
        backups.Backup(KDContext.Slots, [], DateTime.Now);
        var games = new BackupFolderSavedGames(backups);
        string twelve = IdOf("Twelve");
        string before = File.ReadAllText(Path.Combine(backups.Folder, twelve + SlotBackupFolder.Extension));
        SavedGameMetadata? opened = null, kept = null;

        games.OpenWithLongestPlaytime(twelve, SavedGameDataSource.ReadNetworkOnly, (_, game) => opened = game);
        games.CommitUpdate(opened!, TimeSpan.FromHours(1), "Twelve", [(byte)'{', (byte)'}'], (_, game) => kept = game);

        Assert.Equal((twelve, "Twelve", TimeSpan.FromHours(12)), (opened!.Name, opened.Description, opened.TotalTimePlayed));
        Assert.Equal(TimeSpan.FromHours(12), kept!.TotalTimePlayed);
        Assert.Equal(before, File.ReadAllText(Path.Combine(backups.Folder, twelve + SlotBackupFolder.Extension)));
    }

    [Fact]
    public void ASlotSavedBetweenActsWithoutAPlaceIsRestored()
    {
        var entry = KDContext.Slots.SavedSlotsInfos.Single(e => e.Hero!.Name == "Ten");
        KDContext.LoadSavedSlot(entry);
        KDContext.Slot!.ActiveQuest = null;
        KDContext.Slot.LocationId = null;
        Assert.True(KDContext.SaveCurrentSlot(KDConsts.SlotSaveTypes.ActCompleted, 0).Wait());
        KDContext.Slot = null;
        backups.Backup(KDContext.Slots, [], DateTime.Now);
        KDContext.Slots.DeleteSlotById(entry.SlotId);

        Assert.True(backups.Restore(KDContext.Slots, entry.SlotId!, false));

        var restored = GameSlots.Load().GetSlotById(entry.SlotId)!;
        Assert.Equal(("Ten", null, KDConsts.SlotSaveTypes.ActCompleted), (restored.Hero!.Name, restored.LocationId, restored.SaveType));
    }
}
