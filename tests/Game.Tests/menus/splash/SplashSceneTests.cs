using Keldra.Engine.Core;
using Keldra.Engine.Input;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Scenes;
using Object = Keldra.Engine.Core.Object;

namespace KeldraSaga.Game.Tests.menus.splash;

public sealed class SplashSceneTests : IDisposable
{
    private readonly MenuTestBed bed = new();

    public void Dispose() => bed.Dispose();

    [Fact]
    public void TheMenuTakesOverOnlyAfterTheLogoHasStoodAndFadedAndStartsItsOwnFade()
    {
        TwoSlotFixture.Write();
        SceneManager.LoadScene(SplashScene.SceneName);
        bed.Host.Step();
        var splash = MenuTestBed.Find<SplashScene>()!;
        float start = Time.time;
        var logo = splash.logoImage!;

        bed.Host.StepSeconds(2.4f);
        Assert.Null(MenuTestBed.Find<MainMenuScene>());
        Assert.Equal(1f, logo.GetComponent<CanvasGroup>()?.alpha ?? 1f);
        bed.Host.StepSeconds(0.4f);
        Assert.InRange(logo.GetComponent<CanvasGroup>()!.alpha, 0.2f, 0.6f);

        Assert.True(bed.Host.RunUntil(() => MenuTestBed.Find<MainMenuScene>() != null, 2f));
        float shown = Time.time - start;
        Assert.InRange(shown, 3.1f, 3.2f);
        var menu = MenuTestBed.Find<MainMenuScene>()!;
        Assert.Null(MenuTestBed.Find<SplashScene>());
        Assert.True(menu.fadeOutImg!.gameObject.activeSelf);
        Assert.True(bed.Host.RunUntil(() => menu.fadeCompleted, 1f));
        Assert.Equal(TwoSlotFixture.NewerHero, menu.selectedSlot!.Hero!.Name);
    }

    [Fact]
    public void TheBackKeyOnTheSplashDoesNothing()
    {
        SceneManager.LoadScene(SplashScene.SceneName);
        bed.Host.Step();
        bed.Tap(KeyCode.Escape);
        bed.Tap(KeyCode.Escape);

        Assert.NotNull(MenuTestBed.Find<SplashScene>());
        Assert.Empty(Object.FindObjectsOfType<ConfirmDialog>());
        Assert.Empty(KDContext.ScenesStack);
        Assert.False(Application.isQuitRequested);
    }

    [Fact]
    public void TheSplashPlaysTheMenuMusicThatTheMenuThenKeeps()
    {
        SceneManager.LoadScene(SplashScene.SceneName);
        bed.Host.Step(2);
        var music = Vantor.KeldraARPG1.Engine.MusicManager.Instance!;
        Assert.Equal(KDConsts.Musics.MainMenu, music.PlayingMusic);

        Assert.True(bed.Host.RunUntil(() => MenuTestBed.Find<MainMenuScene>() != null, 4f));
        bed.Host.Step(2);
        Assert.Equal(KDConsts.Musics.MainMenu, music.PlayingMusic);
    }
}
