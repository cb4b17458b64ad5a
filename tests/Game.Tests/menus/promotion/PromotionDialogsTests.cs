using Keldra.Engine.UI;
using KeldraSaga.Game.Tests.services;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Domain;
using Vantor.KeldraARPG1.Online;
using Vantor.KeldraARPG1.Scenes;

namespace KeldraSaga.Game.Tests.menus.promotion;

public sealed class PromotionDialogsTests : IDisposable
{
    private static readonly PromotionCatalogue TwoGamesAndASequel = new(
        [new PromotedGame("menuMoreGames", "https://games.example/first", "FG"), new PromotedGame("menuMoreGames", "", "SG")],
        "https://games.example/sequel", "https://video.example/trailer");

    private readonly MenuTestBed bed = new();
    private readonly RecordingAnalytics analytics = new();

    public PromotionDialogsTests()
    {
        OnlineServices.Analytics = analytics;
        KDContext.IsAnalyticsInitialized = true;
    }

    public void Dispose()
    {
        KDContext.IsAnalyticsInitialized = false;
        bed.Dispose();
    }

    [Fact]
    public void TheDesktopBuildPromotesNothingAndShowsNeitherButton()
    {
        var menu = bed.OpenMenu();

        Assert.False(menu.btnMoreGames!.gameObject.activeSelf);
        Assert.False(menu.btnSequel!.gameObject.activeSelf);
        Assert.Null(menu.vantorGamesDlg);
        Assert.Null(menu.ksgReleaseDlg);
        Assert.True(string.IsNullOrEmpty(GameSettings.Load().IsSequelButtonShown));
    }

    [Fact]
    public void AGameButtonOpensItsPageWhenItHasOneAndAlwaysReportsTheGame()
    {
        PromotionCatalogue.Current = TwoGamesAndASequel;
        TwoSlotFixture.Write();
        var menu = bed.OpenMenu();
        bed.Click(menu.btnMoreGames!);
        var games = menu.vantorGamesDlg!.GridGames!.GetComponentsInChildren<Button>();
        Assert.Equal(2, games.Length);
        var slotsBefore = File.ReadAllText(bed.PathOf(GameSlots.PREF_FOLDER, GameSlots.PREF_NAME));

        bed.Click(games[0]);
        bed.Click(games[1]);

        Assert.Equal(["https://games.example/first"], bed.Host.OpenedLinks);
        var reported = analytics.Events.Where(e => e.Name == PromotionCatalogue.OtherGameEvent).Select(e => e.Parameters.Single()).ToList();
        Assert.Equal([AnalyticsParameter.Text("Game", "FG"), AnalyticsParameter.Text("Game", "SG")], reported);
        Assert.Equal(slotsBefore, File.ReadAllText(bed.PathOf(GameSlots.PREF_FOLDER, GameSlots.PREF_NAME)));
    }

    [Fact]
    public void TheSequelButtonDrawsAttentionOnlyOnTheFirstStartAndItsDialogOpensBothPages()
    {
        PromotionCatalogue.Current = TwoGamesAndASequel;
        var menu = bed.OpenMenu();
        Assert.True(menu.btnSequel!.gameObject.activeInHierarchy);
        Assert.Equal("Y", GameSettings.Load().IsSequelButtonShown);
        Assert.True(Keldra.Engine.Tweening.Tweens.IsTweening(menu.btnSequel.transform));

        var again = bed.OpenMenu();
        Assert.False(Keldra.Engine.Tweening.Tweens.IsTweening(again.btnSequel!.transform));

        bed.Click(again.btnSequel);
        Assert.True(again.ksgReleaseDlg!.IsOpen);
        bed.Click(again.ksgReleaseDlg.btnStorePage!);
        bed.Click(again.ksgReleaseDlg.btnTrailer!);
        bed.Click(again.ksgReleaseDlg.btnClose!);

        Assert.Equal(["https://games.example/sequel", "https://video.example/trailer"], bed.Host.OpenedLinks);
        Assert.Equal([PromotionCatalogue.SequelDialogShownEvent, PromotionCatalogue.SequelStorePageEvent, PromotionCatalogue.SequelTrailerEvent],
            analytics.Names.Where(n => n.StartsWith("Sequel", StringComparison.Ordinal)));
        Assert.False(again.ksgReleaseDlg.IsOpen);
    }
}
