using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Online;
using Vantor.KeldraARPG1.Online.Desktop;
using Object = Keldra.Engine.Core.Object;

namespace KeldraSaga.Game.Tests.menus.main_menu;

/// <summary>What the menu does with the remote configuration and its review prompt.</summary>
public sealed class MainMenuOnlineTests : IDisposable
{
    private readonly MenuTestBed bed = new();

    public void Dispose() => bed.Dispose();

    private void RemoteVersion(int version)
    {
        Directory.CreateDirectory(Path.Combine(bed.DataRoot, LocalRemoteConfigService.FolderName));
        File.WriteAllText(bed.PathOf(LocalRemoteConfigService.FolderName, LocalRemoteConfigService.FileName),
            "{\"JSON_DATA\":{\"KSG_VERSION_NUMBER_ANDROID\":" + version + "}}");
    }

    [Fact]
    public void ANewerVersionIsOfferedOnceAndRecordedBeforeThePlayerAnswers()
    {
        RemoteVersion(GameVersion.Number + 1);
        var menu = bed.OpenMenu();

        var notice = menu.newVersionDlg!;
        Assert.True(notice.IsOpen);
        Assert.Equal(KRes.GetString("mainNewVersionAvailable"), notice.txtBody!.text);
        Assert.Equal(GameVersion.Number + 1, GameSettings.Load().NewVersionMessageNumber);

        bed.Click(notice.btnConfirm!);
        Assert.Equal([KDContext.GetAppStoreUrl()], bed.Host.OpenedLinks);
        Assert.Null(menu.newVersionDlg);

        var again = bed.OpenMenu();
        Assert.Null(again.newVersionDlg);
    }

    [Theory]
    [InlineData(GameVersion.Number)]
    [InlineData(0)]
    public void TheSameOrNoVersionOffersNothing(int version)
    {
        RemoteVersion(version);
        var menu = bed.OpenMenu();

        Assert.Null(menu.newVersionDlg);
        Assert.Equal(version, RemoteConfigValues.KsgVersionNumberAndroid);
        Assert.Equal(0, KDContext.Settings.NewVersionMessageNumber);
    }

    [Fact]
    public void WhileTheReviewPromptIsOpenNoNoticeShowsAndTheVersionWaitsForTheNextStart()
    {
        new GameSettings { IsTutorialPlayed = true, ReviewRunCounter = 9 }.Save();
        var menu = bed.OpenMenu();
        Assert.True(menu.reviewDlg!.IsOpen);
        Assert.True(menu.isReviewDialogOpen);

        RemoteVersion(GameVersion.Number + 5);
        menu.ApplyRemoteConfig(new RemoteConfigResponse(ConfigOrigin.Remote));
        OnlineServices.RemoteConfig!.FetchConfigs();

        Assert.Null(menu.newVersionDlg);
        Assert.Equal(0, KDContext.Settings.NewVersionMessageNumber);
        Assert.Equal(GameVersion.Number + 5, RemoteConfigValues.KsgVersionNumberAndroid);
    }

    [Fact]
    public void ADestroyedMenuKeepsTheVersionButShowsNoNotice()
    {
        var menu = bed.OpenMenu();
        RemoteVersion(GameVersion.Number + 2);
        OnlineServices.RemoteConfig!.FetchConfigs();
        Assert.NotNull(menu.newVersionDlg);

        bed.Click(menu.newVersionDlg!.btnCancel!);
        KDContext.Settings.NewVersionMessageNumber = 0;
        Object.Destroy(menu.gameObject);
        bed.Host.Step();
        menu.ApplyRemoteConfig(new RemoteConfigResponse(ConfigOrigin.Remote));

        Assert.Null(menu.newVersionDlg);
        Assert.Equal(GameVersion.Number + 2, RemoteConfigValues.KsgVersionNumberAndroid);
    }

    [Theory]
    [InlineData(8, false)]
    [InlineData(9, true)]
    [InlineData(19, true)]
    public void EveryTenthStartAfterThePrologueAsksForARating(int counterBefore, bool asked)
    {
        new GameSettings { IsTutorialPlayed = true, ReviewRunCounter = counterBefore }.Save();
        var menu = bed.OpenMenu();

        Assert.Equal(asked, menu.reviewDlg!.IsOpen);
        Assert.Equal(counterBefore + 1, GameSettings.Load().ReviewRunCounter);
    }

    [Fact]
    public void BeforeThePrologueNoRatingIsAskedAndNothingIsCounted()
    {
        new GameSettings { ReviewRunCounter = 9 }.Save();
        var menu = bed.OpenMenu();

        Assert.False(menu.reviewDlg!.IsOpen);
        Assert.Equal(9, GameSettings.Load().ReviewRunCounter);
    }

    [Theory]
    [InlineData("ButtonYes", 1, true)]
    [InlineData("ButtonNo", -1, false)]
    [InlineData("ButtonCancel", 0, false)]
    public void TheRatingAnswerIsKeptAndOnlyYesOpensTheGamesPage(string button, int answer, bool opened)
    {
        new GameSettings { IsTutorialPlayed = true, ReviewRunCounter = 9 }.Save();
        var menu = bed.OpenMenu();
        bed.Click(menu.reviewDlg!.GetComponentsInChildren<Keldra.Engine.UI.Button>().Single(b => b.name == button));

        Assert.Equal(answer, GameSettings.Load().ReviewAnswer);
        Assert.Equal(opened, bed.Host.OpenedLinks.Count == 1);
        Assert.False(menu.isReviewDialogOpen);
    }
}
