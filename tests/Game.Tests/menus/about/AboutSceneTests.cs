using Keldra.Engine.Core;
using Keldra.Engine.Input;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Scenes;

namespace KeldraSaga.Game.Tests.menus.about;

public sealed class AboutSceneTests : IDisposable
{
    private const string ItalianTable = "Lang/it/kres-it";

    private readonly MenuTestBed bed = new();

    public void Dispose()
    {
        Resources.Unregister(ItalianTable);
        bed.Dispose();
    }

    private AboutScene FromTheMenu()
    {
        var menu = bed.OpenMenu();
        bed.Click(menu.btnInfo!);
        Assert.True(bed.WaitForScene<AboutScene>());
        return MenuTestBed.Find<AboutScene>()!;
    }

    [Fact]
    public void TheCreditsAreTheGamesOwnTextAndTheBackKeyReturnsToTheMenu()
    {
        var about = FromTheMenu();
        Assert.Equal(KRes.GetString("infoCreditsText"), about.txtInfo!.text);
        Assert.StartsWith("Keldra Saga is a single-player", about.txtInfo.text);
        Assert.Equal([MainMenuScene.SceneName], KDContext.ScenesStack);

        bed.Tap(KeyCode.Escape);

        Assert.True(bed.WaitForScene<MainMenuScene>());
        Assert.Empty(KDContext.ScenesStack);
    }

    [Fact]
    public void EachLibraryButtonOpensItsProjectPageThroughTheLinkOpener()
    {
        var about = FromTheMenu();
        for (int i = 0; i < about.linkButtons.Length; i++)
            bed.Click(about.linkButtons[i]);

        Assert.Equal(AboutScene.Links.Select(l => l.Url), bed.Host.OpenedLinks);
        Assert.All(AboutScene.Links, l => Assert.StartsWith("https://", l.Url));
        Assert.NotNull(MenuTestBed.Find<AboutScene>());
    }

    [Fact]
    public void TheCreditsFollowTheLanguageChosenBeforeTheVisit()
    {
        Resources.Register<TextAsset>(ItalianTable, () => new TextAsset("infoCreditsText=Riconoscimenti"));
        var menu = bed.OpenMenu();
        bed.Click(menu.btnSettings!);
        bed.Click(menu.settingsDlg!.chkLanguageItalian!);
        bed.Click(menu.settingsDlg.btnClose!);
        bed.Click(menu.btnInfo!);

        Assert.True(bed.WaitForScene<AboutScene>());
        Assert.Equal(KDConsts.GameLanguages.IT, KDContext.CurrentCulture);
        Assert.Equal("Riconoscimenti", MenuTestBed.Find<AboutScene>()!.txtInfo!.text);
    }
}
