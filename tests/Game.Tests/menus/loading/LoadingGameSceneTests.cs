using Keldra.Engine.Core;
using Keldra.Engine.Input;
using KeldraSaga.Game.Tests.common;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Scenes;
using Object = Keldra.Engine.Core.Object;

namespace KeldraSaga.Game.Tests.menus.loading;

public sealed class LoadingGameSceneTests : IDisposable
{
    /// <summary>A place of the world that this test alone gives a scene.</summary>
    private const string OpenablePlace = "A3F1";

    private readonly MenuTestBed bed = new();

    public void Dispose() => bed.Dispose();

    [Theory]
    [InlineData("NOWHERE")]
    [InlineData("a1base")]
    [InlineData("")]
    public void ANameThatIsNotAnOpenablePlaceIsRefusedWithAnAlertAndThePlayerReturnsToTheMainMenu(string target)
    {
        var menu = bed.OpenMenu();
        KDContext.TmpGameScene = target;
        using var log = new LogCapture();
        menu.NavigateTo(BaseUIScene.LoadingGameScene, true);
        Assert.True(bed.WaitForScene<LoadingGameScene>());
        bed.Host.StepSeconds(0.5f);

        var alert = Object.FindObjectsOfType<ConfirmDialog>().Single();
        Assert.Equal(KRes.GetString("loadingRefusedTitle"), alert.txtTitle!.text);
        Assert.Equal(UIHelper.FormatString(KRes.GetString("loadingRefusedText"), target), alert.txtBody!.text);
        Assert.Contains(log.Of(LogType.Error), l => l.StartsWith("Loading: refused to open '" + target + "'"));
        Assert.Single(SceneManager.GetActiveScene().GetRootGameObjects(), r => r.GetComponent<LoadingGameScene>() != null);

        bed.Tap(KeyCode.Return);
        bed.Tap(KeyCode.Return);

        Assert.True(bed.WaitForScene<MainMenuScene>());
        Assert.Empty(KDContext.ScenesStack);
        Assert.Null(KDContext.Slot);
    }

    [Fact]
    public void ContinuingAHeroSavedInAPlaceThisBuildCannotOpenComesBackToTheMenu()
    {
        TwoSlotFixture.Write("NOWHERE");
        var menu = bed.OpenMenu();
        bed.Click(menu.btnContinueAdventure!);
        Assert.True(bed.WaitForScene<LoadingGameScene>());
        Assert.Equal("NOWHERE", KDContext.TmpGameScene);
        bed.Host.StepSeconds(0.5f);

        bed.Click(Object.FindObjectsOfType<ConfirmDialog>().Single().btnConfirm!);

        Assert.True(bed.WaitForScene<MainMenuScene>());
        Assert.Equal(2, KDContext.Slots.SavedSlotsInfos.Count);
    }

    [Fact]
    public void AnOpenablePlaceLoadsBehindTheBarWhoseFirstValueIsTenPercent()
    {
        SceneManager.RegisterScene(OpenablePlace, _ => new GameObject("Map"));
        try
        {
            KDContext.TmpGameScene = OpenablePlace;
            var loading = bed.Open<LoadingGameScene>(BaseUIScene.LoadingGameScene);
            Assert.Equal("", loading.labelProgress!.text);

            Assert.True(bed.Host.RunUntil(() => loading.labelProgress.text != "", 1f));
            Assert.Equal("10%", loading.labelProgress.text);
            Assert.True(bed.Host.RunUntil(() => SceneManager.GetActiveScene().name == OpenablePlace, 1f));
            Assert.Null(MenuTestBed.Find<LoadingGameScene>());
        }
        finally
        {
            // The place has a layout of its own, which the stand-in must not hide from later tests.
            SceneManager.UnregisterScene(OpenablePlace);
        }
    }

    [Theory]
    [InlineData(0.95f + LoadingGameScene.ShownHead, "100%", 1f)]
    [InlineData(0.5f, "50%", 0.5f)]
    public void TheBarShowsTheShareAsAWholePercentLimitedToAFullBar(float share, string shown, float fill)
    {
        KDContext.TmpGameScene = "NOWHERE";
        var loading = bed.Open<LoadingGameScene>(BaseUIScene.LoadingGameScene);
        loading.UpdateFillBar(share);

        Assert.Equal(shown, loading.labelProgress!.text);
        Assert.Equal(fill, loading.barFill!.fillAmount, 3);
    }

    [Fact]
    public void TheBackKeyDoesNothingWhileLoading()
    {
        KDContext.ScenesStack.Push(MainMenuScene.SceneName);
        KDContext.TmpGameScene = "NOWHERE";
        bed.Open<LoadingGameScene>(BaseUIScene.LoadingGameScene);
        bed.Keys.Keys.Add(KeyCode.Escape);
        bed.Host.Step();
        bed.Keys.Keys.Remove(KeyCode.Escape);
        bed.Host.Step();

        Assert.Equal([MainMenuScene.SceneName], KDContext.ScenesStack);
        Assert.NotNull(MenuTestBed.Find<LoadingGameScene>());
    }
}
