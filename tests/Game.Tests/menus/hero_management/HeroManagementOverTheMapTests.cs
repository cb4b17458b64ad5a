/*
 * Opens hero management over a running map with the C key and returns with Escape. The constructor
 * registers the scenes, installs scripted keys and loads the test map, and the test then follows
 * one map object through being switched off and on again. A timed routine on the map shows that
 * its time stands still in between.
 */
using Keldra.Engine.Core;
using Keldra.Engine.Input;
using KeldraSaga.Game.Tests.scene;
using KeldraSaga.Game.Tests.scene.pause;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Scenes;

namespace KeldraSaga.Game.Tests.menus.hero_management;

/// <summary>The authored test map, headless: the C key opens hero management over it and the Back key hands the map back where it was.</summary>
public sealed class HeroManagementOverTheMapTests : IDisposable
{
    private readonly MapTestBed bed = new(false);
    private readonly ScriptedKeys keys = new();
    private readonly GameScene map;

    public HeroManagementOverTheMapTests()
    {
        ServiceScenes.Register();
        VirtualInput.Source = keys;
        // The scenes are registered before the load, and two frames pass before the map's instance
        // is read.
        SceneManager.LoadScene(TestMapScene.SceneName);
        bed.Host.Step(2);
        map = GameScene.Instance!;
    }

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// The key is held for one frame and released for one, so the game sees a single press.
    /// </summary>
    private void Tap(KeyCode key)
    {
        keys.Keys.Add(key);
        bed.Host.Step();
        keys.Keys.Remove(key);
        bed.Host.Step();
    }

    private static HeroManagementScene? Management() => Keldra.Engine.Core.Object.FindObjectOfType<HeroManagementScene>();

    [Fact]
    public void TheCKeyOpensHeroManagementOverTheMapAndBackReactivatesTheMapWhereItWas()
    {
        bed.Host.StepSeconds(0.5f);
        var hero = map.heroController!;
        var at = hero.transform.position;
        // The routine needs two seconds of the map's own running time, so it reveals whether the
        // map was paused or kept going.
        var probe = RoutineProbe.StartOn(map.gameObject, 2f);

        Tap(KeyCode.C);
        Assert.True(bed.Host.RunUntil(() => Management() != null, 5f), "hero management did not open");
        Assert.False(map.gameObject.activeSelf);
        Assert.True(SceneManager.GetSceneByName(GameScene.HeroManagementSceneName).isLoaded);
        // Three seconds would have been enough for the routine, so its being unfinished proves
        // that it stood still with the inactive map.
        bed.Host.StepSeconds(3f);
        Assert.False(probe.RoutineDone);

        Tap(KeyCode.Escape);
        Assert.True(bed.Host.RunUntil(() => map.gameObject.activeSelf, 3f), "the map did not come back");
        // Enough time for the routine to finish now that the map runs again.
        bed.Host.StepSeconds(2.5f);

        Assert.Null(Management());
        Assert.False(SceneManager.GetSceneByName(GameScene.HeroManagementSceneName).isLoaded);
        // The same object must come back, not a newly loaded map.
        Assert.Same(map, GameScene.Instance);
        Assert.Equal(at, hero.transform.position);
        Assert.Equal(GameScene.GameStatuses.Normal, map.GameStatus);
        // The Escape press that closed hero management must not open the map's pause dialog as
        // well.
        Assert.False(map.pauseDlg?.IsOpen ?? false);
        Assert.True(probe.RoutineDone);
    }
}
