using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Common.Slots;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Domain;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Scenes;

namespace KeldraSaga.Game.Tests.menus.main_menu;

/// <summary>The main menu's backups window over this computer's folder of slot backups, driven by the pointer as a player would.</summary>
public sealed class CloudSavesDialogTests : IDisposable
{
    private readonly MenuTestBed bed = new();
    private readonly MainMenuScene menu;
    private readonly CloudSavesDialog dialog;

    public CloudSavesDialogTests()
    {
        TwoSlotFixture.Write();
        menu = bed.OpenMenu();
        bed.Click(menu.btnCloudSavesWithSlots!);
        dialog = menu.cloudSavesDlg!;
    }

    public void Dispose() => bed.Dispose();

    private string[] Rows() => dialog.savesButtons.Select(r => r.txtTitle!.text).ToArray();

    private string[] MenuHeroes() => menu.savedSlotsList!.Rows.Select(r => r.txtHeroName!.text).ToArray();

    private void BackUp()
    {
        bed.Click(dialog.btnBackupAll!);
        Assert.Equal([TwoSlotFixture.NewerHero, TwoSlotFixture.OlderHero], Rows().Order());
    }

    private void Close()
    {
        bed.Click(dialog.btnClose!);
        Assert.False(dialog.IsOpen);
    }

    [Fact]
    public void TheWindowOpensOnTheDefaultFolderWithoutBackupsAndABackupListsEveryHeroWithItsFacts()
    {
        Assert.True(dialog.IsOpen);
        Assert.Equal(Path.Combine(bed.DataRoot, SlotBackupFolder.DefaultFolderName), dialog.Backups.Folder);
        Assert.Empty(dialog.savesButtons);
        Assert.True(dialog.txtSavesStatus!.gameObject.activeSelf);
        Assert.Equal(KRes.GetString("cloudNoSaves"), dialog.txtSavesStatus.text);

        BackUp();

        Assert.False(dialog.txtSavesStatus.gameObject.activeSelf);
        Assert.Equal(KRes.GetString("cloudBackupComplete"), dialog.txtStatus!.text);
        var dara = dialog.savesButtons.Single(r => r.txtTitle!.text == TwoSlotFixture.NewerHero);
        Assert.Equal(KRes.GetString("actcompletePlayTime") + ": 11H 40m", dara.txtPlayTime!.text);
        Assert.False(string.IsNullOrWhiteSpace(dara.txtSaveTime!.text));
        Assert.Equal(2, Directory.GetFiles(dialog.Backups.Folder, "*" + SlotBackupFolder.Extension).Length);
    }

    [Fact]
    public void ASlotWhoseFileIsGoneIsSkippedAndTheStatusSaysSo()
    {
        var lost = KDContext.Slots.SavedSlotsInfos.Single(e => e.Hero!.Name == TwoSlotFixture.OlderHero);
        File.Delete(bed.PathOf("svs", lost.FileName!));

        bed.Click(dialog.btnBackupAll!);

        Assert.Equal([TwoSlotFixture.NewerHero], Rows());
        Assert.StartsWith(KRes.GetString("cloudBackupComplete"), dialog.txtStatus!.text);
        Assert.Contains(TwoSlotFixture.OlderHero, dialog.txtStatus.text);
        Assert.Contains("not backed up", dialog.txtStatus.text);
    }

    [Fact]
    public void ADeletedHeroIsRestoredAsANewSlotAndTheMenuListsItAgainWhenTheWindowCloses()
    {
        BackUp();
        Close();
        bed.Click(menu.savedSlotsList!.Rows.Single(r => r.txtHeroName!.text == TwoSlotFixture.OlderHero).gameObject);
        bed.Click(menu.btnDeleteSlot!);
        bed.Click(menu.deleteSlotDlg!.btnConfirm!);
        Assert.Equal([TwoSlotFixture.NewerHero], MenuHeroes());

        bed.Click(menu.btnCloudSavesWithSlots!);
        bed.Click(dialog.savesButtons.Single(r => r.txtTitle!.text == TwoSlotFixture.OlderHero).btnRestore!);

        Assert.Null(dialog.overwriteConfirmDlg);
        Assert.Equal(KRes.GetString("cloudRestoreSuccess"), dialog.txtStatus!.text);
        Assert.Equal([TwoSlotFixture.NewerHero], MenuHeroes());
        Close();
        Assert.Equal([TwoSlotFixture.NewerHero, TwoSlotFixture.OlderHero], MenuHeroes().Order());
        Assert.Contains(GameSlots.Load().SavedSlotsInfos, e => e.Hero!.Name == TwoSlotFixture.OlderHero);
        Assert.Null(KDContext.Slot);
    }

    [Fact]
    public void WithEveryHeroDeletedTheBackupsButtonOfTheEmptyMenuRestoresOneAndTheMenuTurnsBackToTheSlots()
    {
        BackUp();
        Close();
        foreach (var hero in new[] { TwoSlotFixture.NewerHero, TwoSlotFixture.OlderHero })
        {
            bed.Click(menu.savedSlotsList!.Rows.Single(r => r.txtHeroName!.text == hero).gameObject);
            bed.Click(menu.btnDeleteSlot!);
            bed.Click(menu.deleteSlotDlg!.btnConfirm!);
        }
        var empty = bed.OpenMenu();
        Assert.False(empty.btnCloudSavesWithSlots!.gameObject.activeSelf);
        Assert.True(empty.btnCloudSavesNoSlots!.gameObject.activeInHierarchy);
        Assert.Same(empty.PanelButtonsCenter!.transform, empty.btnCloudSavesNoSlots.transform.parent);

        bed.Click(empty.btnCloudSavesNoSlots);
        var window = empty.cloudSavesDlg!;
        bed.Click(window.savesButtons.Single(r => r.txtTitle!.text == TwoSlotFixture.OlderHero).btnRestore!);
        bed.Click(window.btnClose!);

        Assert.Equal([TwoSlotFixture.OlderHero], empty.savedSlotsList!.Rows.Select(r => r.txtHeroName!.text));
        Assert.True(empty.btnCloudSavesWithSlots.gameObject.activeInHierarchy);
        Assert.False(empty.btnCloudSavesNoSlots.gameObject.activeSelf);
        Assert.Same(empty.PanelButtonsRight!.transform, empty.btnCloudSavesWithSlots.transform.parent);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RestoringAHeroStillSavedAsksFirstAndOnlyYesOverwritesIt(bool yes)
    {
        BackUp();
        var entry = KDContext.Slots.SavedSlotsInfos.Single(e => e.Hero!.Name == TwoSlotFixture.NewerHero);
        string file = bed.PathOf("svs", entry.FileName!);
        File.WriteAllText(file, File.ReadAllText(file).Replace(TwoSlotFixture.NewerHero, "Renamed"));
        string before = File.ReadAllText(file);

        bed.Click(dialog.savesButtons.Single(r => r.txtTitle!.text == TwoSlotFixture.NewerHero).btnRestore!);
        var question = dialog.overwriteConfirmDlg!;
        Assert.True(question.IsOpen);
        Assert.Equal(KRes.GetString("cloudConfirmOverwrite"), question.txtBody!.text);
        bed.Click(yes ? question.btnConfirm! : question.btnCancel!);

        Assert.Null(dialog.overwriteConfirmDlg);
        Assert.Null(dialog.currentItemToRestore);
        Assert.Equal(yes, File.ReadAllText(file) != before);
        Assert.Equal(yes, File.ReadAllText(file).Contains(TwoSlotFixture.NewerHero));
        Assert.Equal(2, GameSlots.Load().SavedSlotsInfos.Count);
        Assert.Equal(yes, dialog.shouldReloadSlots);
    }

    [Fact]
    public void ABackupThatIsNoSlotOfThisGameIsRefusedAndNothingLocalChanges()
    {
        Directory.CreateDirectory(dialog.Backups.Folder);
        string stranger = Guid.NewGuid().ToString();
        File.WriteAllText(Path.Combine(dialog.Backups.Folder, stranger + SlotBackupFolder.Extension), "{ \"itemId\": \"" + stranger + "\" }");
        bed.Click(dialog.btnUseFolder!);
        Assert.Equal([SlotBackupFolder.NoName], Rows());

        bed.Click(dialog.savesButtons[0].btnRestore!);

        Assert.Equal(KRes.GetString("cloudCorrupt") + " [True,False,NULL]", dialog.txtStatus!.text);
        Assert.False(dialog.shouldReloadSlots);
        Assert.Equal(2, GameSlots.Load().SavedSlotsInfos.Count);
    }

    [Theory]
    [InlineData("no slot", "True,False,NULL")]
    [InlineData("no hero", "True,True,False")]
    [InlineData("id not a GUID", "True,True,True")]
    [InlineData("id not the file name", "True,True,True")]
    public void ABackupThatIsNotAWholeSlotOfItsOwnIsRefusedAndTheLocalHeroStays(string fault, string presence)
    {
        BackUp();
        var entry = KDContext.Slots.SavedSlotsInfos.Single(e => e.Hero!.Name == TwoSlotFixture.NewerHero);
        string slotFile = bed.PathOf("svs", entry.FileName!);
        string localBefore = File.ReadAllText(slotFile);
        string backupFile = Path.Combine(dialog.Backups.Folder, entry.SlotId + SlotBackupFolder.Extension);
        var payload = ObjectHelper<CloudSaveSlotInfo>.JSonDeserialize(File.ReadAllText(backupFile))!;
        string fileId = entry.SlotId!;
        switch (fault)
        {
            case "no slot":
                payload.Slot = null;
                break;
            case "no hero":
                payload.Slot!.Hero = null;
                break;
            case "id not a GUID":
                fileId = payload.ItemId = payload.Slot!.SlotId = "not-a-guid";
                break;
            case "id not the file name":
                fileId = Guid.NewGuid().ToString();
                break;
        }
        File.WriteAllText(Path.Combine(dialog.Backups.Folder, fileId + SlotBackupFolder.Extension),
            ObjectHelper<CloudSaveSlotInfo>.JSonSerialize(payload));
        bed.Click(dialog.btnUseFolder!);

        bed.Click(dialog.savesButtons.Single(r => r.SaveItem!.ItemId == fileId).btnRestore!);
        if (dialog.overwriteConfirmDlg is { } question)
            bed.Click(question.btnConfirm!);

        Assert.Equal(KRes.GetString("cloudCorrupt") + " [" + presence + "]", dialog.txtStatus!.text);
        Assert.False(dialog.shouldReloadSlots);
        Assert.Equal(localBefore, File.ReadAllText(slotFile));
        Assert.Equal([TwoSlotFixture.NewerHero, TwoSlotFixture.OlderHero], GameSlots.Load().SavedSlotsInfos.Select(e => e.Hero!.Name).Order());
    }

    [Fact]
    public void DeleteAsksAndRemovesOnlyThatBackup()
    {
        BackUp();
        bed.Click(dialog.savesButtons.Single(r => r.txtTitle!.text == TwoSlotFixture.OlderHero).btnDelete!);
        var question = dialog.deleteConfirmDlg!;
        Assert.Equal(KRes.GetString("cloudConfirmDelete"), question.txtBody!.text);
        bed.Click(question.btnCancel!);
        Assert.Equal(2, dialog.savesButtons.Count);

        bed.Click(dialog.savesButtons.Single(r => r.txtTitle!.text == TwoSlotFixture.OlderHero).btnDelete!);
        bed.Click(dialog.deleteConfirmDlg!.btnConfirm!);

        Assert.Null(dialog.deleteConfirmDlg);
        Assert.Equal([TwoSlotFixture.NewerHero], Rows());
        Assert.Equal(2, GameSlots.Load().SavedSlotsInfos.Count);
    }

    [Fact]
    public void AnotherFolderTypedInIsListedAndTakesTheNextBackup()
    {
        BackUp();
        string chosen = Path.Combine(bed.DataRoot, "elsewhere");
        dialog.txtFolder!.text = chosen;
        bed.Click(dialog.btnUseFolder!);

        Assert.Equal(chosen, dialog.Backups.Folder);
        Assert.Empty(dialog.savesButtons);
        Assert.Equal(chosen, dialog.txtFolder.text);
        BackUp();
        Assert.Equal(2, Directory.GetFiles(chosen).Length);
    }
}
