/*
 * Runs the closing scene through simulated time and checks when it may be left and where it leads.
 * The constructor registers an empty scene named Behind, puts it on the back stack and records the
 * name of each loaded scene, so a departure shows up in the opened list. Open sets a static flag
 * that decides whether the skip button is offered, then loads the scene.
 */
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Scenes;

namespace KeldraSaga.Game.Tests.menus.closing;

public sealed class FinalGameSceneTests : IDisposable
{
    private readonly MenuTestBed bed = new();
    private readonly List<string> opened = [];

    public FinalGameSceneTests()
    {
        SceneManager.RegisterScene("Behind", _ => new GameObject("Behind"));
        SceneManager.sceneLoaded += (scene, _) => opened.Add(scene.name);
        KDContext.ScenesStack.Push("Behind");
    }

    public void Dispose()
    {
        // The flag is static and would otherwise carry over into the next test.
        KDContext.TmpEnableCancelFinalScene = false;
        SceneManager.UnregisterScene("Behind");
        bed.Dispose();
    }

    private FinalGameScene Open(bool fromActSelection)
    {
        // Set before the scene opens, because the skip button already has its state when Open
        // returns.
        KDContext.TmpEnableCancelFinalScene = fromActSelection;
        return bed.Open<FinalGameScene>(FinalGameScene.SceneName);
    }

    [Fact]
    public void ReachedFromTheLastActsResultWithNothingBehindItTheClosingLeadsOnToTheActSelection()
    {
        // The constructor has pushed Behind, so the stack must be emptied to reach the case where
        // nothing lies behind the closing.
        KDContext.ScenesStack.Clear();
        // An empty object is enough here, since only the name of the loaded scene is checked. The
        // registration is static, hence the finally block.
        SceneManager.RegisterScene(ActSelectionScene.SceneName, _ => new GameObject(ActSelectionScene.SceneName));
        try
        {
            var scene = Open(false);
            bed.Host.StepSeconds(110f);
            Assert.True(scene.exitButton!.activeSelf);

            scene.ButtonExitClicked();
            bed.Host.StepSeconds(3f);

            Assert.Contains(ActSelectionScene.SceneName, opened);
        }
        finally
        {
            SceneManager.UnregisterScene(ActSelectionScene.SceneName);
        }
    }

    [Fact]
    public void AfterTheCompletedGameTheTextsComeAfterAHundredSecondsAndOnlyThenCanItBeLeft()
    {
        var scene = Open(false);
        Assert.False(scene.skipButton!.activeSelf);
        Assert.False(scene.txtFinal1!.gameObject.activeSelf);
        Assert.NotNull(scene.flythroughManager);

        // Part way through the flythrough both ways out are tried. The back key is consumed, yet
        // neither press may load a scene or bring the texts forward.
        bed.Host.StepSeconds(60f);
        scene.ButtonBackClicked();
        Assert.True(KDContext.IsEscKeyConsumed);
        scene.ButtonExitClicked();
        bed.Host.StepSeconds(2f);
        Assert.DoesNotContain("Behind", opened);
        Assert.False(scene.txtFinal1.gameObject.activeSelf);

        // 60, 2 and 46 seconds make 108 in all, which is past the flythrough's end.
        bed.Host.StepSeconds(46f);
        Assert.True(scene.flythoughCompleted);
        Assert.True(scene.txtFinal1.gameObject.activeSelf);
        Assert.True(scene.txtFinal2!.gameObject.activeSelf);
        Assert.True(scene.exitButton!.activeSelf);
        Assert.Equal(1f, scene.blackImage!.color.a);

        // Leaving is asked for twice in a row, and the comparison with a one-element list proves
        // that Behind is loaded only once.
        scene.ButtonExitClicked();
        scene.ButtonBackClicked();
        bed.Host.StepSeconds(3f);
        Assert.Equal(["Behind"], opened.Where(n => n == "Behind"));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void TheSkipLeavesAtOnceOnlyWhenWatchedFromTheActSelection(bool fromActSelection, bool leaves)
    {
        var scene = Open(fromActSelection);
        Assert.Equal(fromActSelection, scene.skipButton!.activeSelf);
        Assert.True(scene.fadingOut);

        // Without the flag there is no active button to click, so that case only lets three
        // seconds pass and shows that the scene does not leave by itself.
        if (scene.skipButton.activeSelf)
            bed.Click(scene.skipButton);
        bed.Host.StepSeconds(3f);

        Assert.Equal(leaves, opened.Contains("Behind"));
    }
}
