using Keldra.Engine.Core;
using Keldra.Engine.Input;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Status;
using Vantor.KeldraARPG1.Engine.UI;
using Vantor.KeldraARPG1.Items.Base;

namespace KeldraSaga.Game.Tests.ui_framework;

public sealed class NavigationTests : IDisposable
{
    private readonly SceneTestBed bed = new();

    public void Dispose() => bed.Dispose();

    [Fact]
    public void ForwardWithTheCurrentSceneKeptThenBackEmptiesTheStack()
    {
        var menu = bed.Open<MenuScene>();
        menu.NavigateTo(nameof(OtherScene), true);
        Assert.Equal([nameof(MenuScene)], KDContext.ScenesStack);

        Assert.True(bed.Host.RunUntil(() => !SceneFaderHelper.IsFading, 2f));
        var other = SceneTestBed.Current<OtherScene>()!;
        Assert.Null(SceneTestBed.Current<MenuScene>());

        other.NavigateBack();
        Assert.True(bed.Host.RunUntil(() => !SceneFaderHelper.IsFading, 2f));
        Assert.NotNull(SceneTestBed.Current<MenuScene>());
        Assert.Empty(KDContext.ScenesStack);
    }

    [Fact]
    public void TheNewSceneIsFullyVisibleOneSecondAfterTheRequest()
    {
        var menu = bed.Open<MenuScene>();
        float asked = Time.time;
        menu.NavigateTo(nameof(OtherScene), false);

        bed.Host.StepSeconds(0.5f);
        Assert.NotNull(SceneTestBed.Current<MenuScene>());
        Assert.True(bed.Host.RunUntil(() => !SceneFaderHelper.IsFading, 2f));

        Assert.Equal(1.0f, Time.time - asked, 0.05f);
        Assert.NotNull(SceneTestBed.Current<OtherScene>());
    }

    [Fact]
    public void ASecondTapWhileNavigatingIsIgnored()
    {
        var menu = bed.Open<MenuScene>();
        menu.NavigateTo(nameof(OtherScene), true);
        menu.NavigateTo(nameof(OtherScene), true);
        Assert.Single(KDContext.ScenesStack);
    }

    [Fact]
    public void ARequestDuringTheFadeInOfTheNewSceneIsRefusedAndLeavesTheSceneUsable()
    {
        var menu = bed.Open<MenuScene>();
        menu.NavigateTo(nameof(OtherScene), false);
        bed.Host.StepSeconds(0.75f);
        var other = SceneTestBed.Current<OtherScene>()!;
        Assert.True(SceneFaderHelper.IsFading);

        other.NavigateTo(nameof(MenuScene), true);

        Assert.Empty(KDContext.ScenesStack);
        Assert.False(other.IsInTransition);
        Assert.True(bed.Host.RunUntil(() => !SceneFaderHelper.IsFading, 1f));
        other.NavigateTo(nameof(MenuScene), true);
        Assert.Equal([nameof(OtherScene)], KDContext.ScenesStack);
        Assert.True(other.IsInTransition);
    }

    [Fact]
    public void ARefusedBackPutsTheNameBackOnTheStack()
    {
        var menu = bed.Open<MenuScene>();
        menu.NavigateTo(nameof(OtherScene), false);
        bed.Host.StepSeconds(0.75f);
        var other = SceneTestBed.Current<OtherScene>()!;
        KDContext.ScenesStack.Push(nameof(MenuScene));

        other.NavigateBack();

        Assert.Equal([nameof(MenuScene)], KDContext.ScenesStack);
        Assert.False(other.IsInTransition);
    }

    [Fact]
    public void BackWithAnEmptyStackDoesNothing()
    {
        var menu = bed.Open<MenuScene>();
        menu.NavigateBack();
        Assert.False(menu.IsInTransition);
        Assert.False(SceneFaderHelper.IsFading);
    }

    [Fact]
    public void NavigatingToASceneThatDoesNotExistLeavesTheSceneUsable()
    {
        var menu = bed.Open<MenuScene>();
        menu.NavigateTo("NoSuchScene", true);
        Assert.Empty(KDContext.ScenesStack);
        Assert.False(menu.IsInTransition);
        Assert.False(SceneFaderHelper.IsFading);
    }

    [Fact]
    public void TheGameSceneOpensThroughTheLoadingScene()
    {
        SceneManager.RegisterScene(BaseUIScene.LoadingGameScene, _ => new GameObject("Loading"));
        KDContext.Slot = new SaveSlotStatus { LocationId = "A1O1" };
        try
        {
            var menu = bed.Open<MenuScene>();
            menu.NavigateToGameScene(false);
            Assert.Equal("A1O1", KDContext.TmpGameScene);
            Assert.Empty(KDContext.ScenesStack);
            Assert.True(bed.Host.RunUntil(() => GameObject.Find("Loading") != null, 2f));
        }
        finally
        {
            KDContext.Slot = null;
        }
    }

    [Fact]
    public void RemovingASceneFromTheStackTakesItsFirstEntryFromTheBottom()
    {
        var menu = bed.Open<MenuScene>();
        KDContext.ScenesStack.AddRange(["MainMenuScene", "ActSelectionScene", "X", "ActSelectionScene"]);
        menu.RemoveScenesFromStack("ActSelectionScene");
        Assert.Equal(["MainMenuScene", "X", "ActSelectionScene"], KDContext.ScenesStack);
    }

    [Fact]
    public void TheBackKeyNavigatesBackButNotWhileATransitionRuns()
    {
        var menu = bed.Open<MenuScene>();
        menu.NavigateTo(nameof(OtherScene), true);
        bed.Host.StepSeconds(0.3f);
        bed.Host.Press(BaseUIScene.BackButton);
        bed.Host.Step();
        Assert.Equal([nameof(MenuScene)], KDContext.ScenesStack);

        Assert.True(bed.Host.RunUntil(() => !SceneFaderHelper.IsFading, 2f));
        bed.Host.Press(BaseUIScene.BackButton);
        bed.Host.Step();
        Assert.Empty(KDContext.ScenesStack);
        Assert.True(SceneTestBed.Current<OtherScene>()!.IsInTransition);
    }
}
