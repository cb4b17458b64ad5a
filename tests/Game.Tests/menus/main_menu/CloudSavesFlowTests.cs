using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Common.Slots;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Domain;
using Vantor.KeldraARPG1.Domain.Status;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Online;
using Vantor.KeldraARPG1.Scenes;

namespace KeldraSaga.Game.Tests.menus.main_menu;

/// <summary>The backups window over a platform games service that signs in, lists, writes and reads as told.</summary>
public sealed class CloudSavesFlowTests : IDisposable
{
    private readonly MenuTestBed bed = new();
    private readonly bool wasInitialized = KDContext.IsGamesServiceInitialized;
    private readonly ScriptedCloud cloud;
    private readonly MainMenuScene menu;

    public CloudSavesFlowTests()
    {
        TwoSlotFixture.Write();
        KDContext.IsGamesServiceInitialized = false;
        cloud = new ScriptedCloud(new SlotBackupFolder(Path.Combine(bed.DataRoot, "cloud")));
        OnlineServices.Games = cloud;
        // The menu's start signs in to the platform too; refused there, the window signs in when it opens.
        cloud.SignInAnswer = GamesServiceStatus.Canceled;
        menu = bed.OpenMenu();
        cloud.SignInAnswer = GamesServiceStatus.Success;
    }

    public void Dispose()
    {
        KDContext.IsGamesServiceInitialized = wasInitialized;
        bed.Dispose();
    }

    private CloudSavesDialog Dialog => menu.cloudSavesDlg!;

    private CloudSavesDialog Open()
    {
        bed.Click(menu.btnCloudSavesWithSlots!);
        return Dialog;
    }

    private static bool Shown(Keldra.Engine.Core.Component? part) => part != null && part.gameObject.activeSelf;

    private void BackUp()
    {
        bed.Click(Dialog.btnBackupAll!);
        Assert.Equal(2, Dialog.savesButtons.Count);
    }

    [Fact]
    public void ARefusedSignInOffersTheButtonAgainAndOnceSignedInASecondOpeningListsAtOnceWithoutActivatingAgain()
    {
        cloud.SignInAnswer = GamesServiceStatus.Canceled;
        int activations = cloud.Activations;
        var dialog = Open();

        Assert.Equal(activations + 1, cloud.Activations);
        Assert.Equal(KRes.GetString("cloudSignFailed"), dialog.txtStatus!.text);
        Assert.Equal(KRes.GetString("cloudInfoSignedOut"), dialog.txtInfo!.text);
        Assert.True(Shown(dialog.btnSignIn));
        Assert.False(Shown(dialog.btnBackupAll) || Shown(dialog.btnSignOut) || dialog.pnlLoading!.activeSelf);

        cloud.SignInAnswer = GamesServiceStatus.Success;
        bed.Click(dialog.btnSignIn!);

        Assert.Equal(KRes.GetString("cloudInfoSignedIn"), dialog.txtInfo.text);
        Assert.Equal(KRes.GetString("cloudNoSaves"), dialog.txtSavesStatus!.text);
        Assert.True(Shown(dialog.btnBackupAll) && !Shown(dialog.btnSignIn) && !Shown(dialog.btnSignOut));
        Assert.True(KDContext.Settings.IsCloudSavesEnabled);
        BackUp();
        var closes = new List<bool>();
        dialog.CloudSavesDialogClosed += closes.Add;
        bed.Click(dialog.btnClose!);
        Assert.Equal([false], closes);

        dialog.Show(menu);

        Assert.Equal(2, dialog.savesButtons.Count);
        Assert.True(Shown(dialog.btnBackupAll));
        Assert.Equal(activations + 1, cloud.Activations);
    }

    [Fact]
    public void AListingTheServiceRefusesNamesTheStatusInPlaceOfTheListAndOffersTheSignInAgain()
    {
        cloud.Refusals["fetch"] = GamesServiceStatus.NetworkError;
        var dialog = Open();

        Assert.Equal(KRes.GetString("cloudLoadFailed") + " NetworkError", dialog.txtSavesStatus!.text);
        Assert.True(Shown(dialog.txtSavesStatus) && Shown(dialog.btnSignIn) && !Shown(dialog.btnBackupAll));
        Assert.False(KDContext.Settings.IsCloudSavesEnabled);
    }

    [Fact]
    public void ABackupWritesNewestFirstCountingDownSkipsAnEntryWithoutAHeroAndNamesANamelessHeroWithQuestionMarks()
    {
        KDContext.CreateNewGameSlot(false);
        var nameless = KDContext.CreateNewHero();
        KDContext.InitNewHeroClass(nameless, true, false, false);
        KDContext.TutorialCompleted(nameless, KDConsts.GameDifficulties.NORMAL);
        nameless.Name = "";
        KDContext.SaveCurrentSlot(KDConsts.SlotSaveTypes.TaskCompleted, TimeSpan.FromHours(1).Ticks).Wait();
        KDContext.Slot = null;
        var at = (string name, int hour) => KDContext.Slots.SavedSlotsInfos.Single(e => e.Hero!.Name == name).SaveTime = new DateTime(2026, 3, 1, hour, 0, 0);
        at(TwoSlotFixture.OlderHero, 10);
        at(TwoSlotFixture.NewerHero, 12);
        at("", 11);
        KDContext.Slots.SavedSlotsInfos.Add(new SaveSlotInfo { SlotId = Guid.NewGuid().ToString(), SaveTime = new DateTime(2026, 3, 1, 13, 0, 0) });
        var dialog = Open();
        var counted = new List<string>();
        cloud.OnCommit = () => counted.Add(dialog.txtLoading!.text);

        bed.Click(dialog.btnBackupAll!);

        Assert.Equal([TwoSlotFixture.NewerHero, SlotBackupFolder.NoName, TwoSlotFixture.OlderHero], cloud.Commits.Select(c => c.Description));
        Assert.Equal(new[] { 3, 2, 1 }.Select(n => string.Format(KRes.GetString("cloudSaving"), n)), counted);
        Assert.Equal(TimeSpan.FromHours(11) + TimeSpan.FromMinutes(40), cloud.Commits[0].Played);
        Assert.Equal(KRes.GetString("cloudBackupComplete"), dialog.txtStatus!.text);
        Assert.Equal(3, dialog.savesButtons.Count);
        Assert.False(dialog.pnlLoading!.activeSelf);
        Assert.Null(dialog.slotsToSave);
    }

    [Theory]
    [InlineData("open", "Error opening game for save. [NetworkError]")]
    [InlineData("commit", "Saving error. [NetworkError]")]
    public void ABackupTheServiceRefusesEndsWithTheStatusAndTheLocalSlotsAsTheyWere(string refused, string shown)
    {
        var dialog = Open();
        string index = File.ReadAllText(bed.PathOf("svs", "kvsfis"));
        cloud.Refusals[refused] = GamesServiceStatus.NetworkError;

        bed.Click(dialog.btnBackupAll!);

        Assert.Equal(shown, dialog.txtStatus!.text);
        Assert.True(cloud.Commits.Count <= 1);
        Assert.Null(dialog.slotsToSave);
        Assert.Null(dialog.currentItemToSave);
        Assert.False(dialog.pnlLoading!.activeSelf);
        Assert.Equal(index, File.ReadAllText(bed.PathOf("svs", "kvsfis")));
    }

    [Theory]
    [InlineData("open", "Error opening game. [NetworkError]")]
    [InlineData("read", "Error reading saved game. [NetworkError]")]
    [InlineData("not JSON", null)]
    public void ARestoreThatCannotBeOpenedReadOrParsedSaysWhyAndChangesNothingLocal(string fault, string? shown)
    {
        var dialog = Open();
        BackUp();
        var row = dialog.savesButtons.Single(r => r.txtTitle!.text == TwoSlotFixture.NewerHero);
        if (fault == "not JSON")
            File.WriteAllText(Path.Combine(bed.DataRoot, "cloud", row.SaveItem!.ItemId + SlotBackupFolder.Extension), "{ not json");
        else
            cloud.Refusals[fault] = GamesServiceStatus.NetworkError;

        bed.Click(row.btnRestore!);

        if (shown != null)
            Assert.Equal(shown, dialog.txtStatus!.text);
        else
            Assert.DoesNotContain(dialog.txtStatus!.text, new[] { "", KRes.GetString("cloudErrorMessage"), KRes.GetString("cloudCorrupt") });
        Assert.Null(dialog.overwriteConfirmDlg);
        Assert.False(dialog.shouldReloadSlots);
        Assert.False(dialog.pnlLoading!.activeSelf);
        Assert.Equal(2, GameSlots.Load().SavedSlotsInfos.Count);
    }

    [Fact]
    public void ADeleteTheServiceCannotOpenKeepsTheRowAndSaysWhy()
    {
        var dialog = Open();
        BackUp();
        cloud.Refusals["open"] = GamesServiceStatus.NotAuthenticated;

        bed.Click(dialog.savesButtons[0].btnDelete!);
        bed.Click(dialog.deleteConfirmDlg!.btnConfirm!);

        Assert.Equal("Delete error. [NotAuthenticated]", dialog.txtStatus!.text);
        Assert.Equal(2, dialog.savesButtons.Count);
        Assert.Null(dialog.currentItemToDelete);
        Assert.Null(dialog.deleteConfirmDlg);
    }
}
