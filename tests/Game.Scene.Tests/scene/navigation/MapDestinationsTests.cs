/*
 * Tests where a journey ends when its target may not exist. Openable registers stand-alone scenes
 * under given names, and MapDestinations.Resolve or an open map's NavigateToLocation then has to
 * choose among them. An unusable target falls back to the hub of the act, and to the main menu
 * when that hub cannot be opened either. Registered names are collected in a list so that Dispose
 * can take them out of the static SceneManager again.
 */
using Keldra.Engine.Core;
using KeldraSaga.Game.Tests.common;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Items.Base;

namespace KeldraSaga.Game.Tests.scene.navigation;

/// <summary>A location id from a saved slot or a teleport is checked against the place table before any map loads.</summary>
public sealed class MapDestinationsTests : IDisposable
{
    private readonly MapTestBed bed = new();
    private readonly List<string> scenes = [];

    public void Dispose()
    {
        bed.Dispose();
        foreach (var name in scenes)
            SceneManager.UnregisterScene(name);
    }

    private void Openable(params string[] names)
    {
        foreach (var name in names)
        {
            scenes.Add(name);
            SceneManager.RegisterScene(name, _ => new GameObject(name));
        }
    }

    [Theory]
    [InlineData("A1O1", 1, "A1O1")]
    [InlineData("NOWHERE", 1, "A1BASE")]
    [InlineData("a2base", 2, "A2BASE")]
    [InlineData("", 1, "A1BASE")]
    [InlineData(null, 2, "A2BASE")]
    [InlineData("NOWHERE", 5, null)]
    [InlineData("a5p1", 5, null)]
    public void AnOpenablePlaceIsTakenAndAnythingElseGoesToTheActsHubOrTheMainMenu(string? locationId, int act, string? expected)
    {
        // No hub for act 5 is registered, which is why the rows with act 5 expect null, the sign
        // for the main menu.
        Openable("A1O1", "A1BASE", "A2BASE");
        using var log = new LogCapture();

        Assert.Equal(expected, MapDestinations.Resolve(locationId, act));
        // The comparison is case sensitive: "a2base" differs from "A2BASE", so it counts as
        // refused and reaches A2BASE only as the hub of act 2. An accepted id must log no refusal,
        // and each replaced one exactly one.
        Assert.Equal(locationId == expected ? 0 : 1, log.Of(LogType.Error).Count(l => l.StartsWith("Map: refused to travel to", StringComparison.Ordinal)));
    }

    [Fact]
    public void LeavingForAnUnknownPlaceTakesThePlayerToTheHubThroughTheLoadingScene()
    {
        Openable("A1BASE", BaseUIScene.LoadingGameScene);
        var map = bed.Open();

        map.NavigateToLocation("SOMEWHERE_ELSE");

        Assert.Equal(GameScene.GameStatuses.Transition, map.GameStatus);
        // The context already names the hub here, before the loading scene has become active in
        // the wait below.
        Assert.Equal("A1BASE", KDContext.LocationId);
        Assert.Equal("A1BASE", KDContext.TmpGameScene);
        Assert.True(bed.Host.RunUntil(() => SceneManager.GetActiveScene().name == BaseUIScene.LoadingGameScene, 3f));
    }

    [Fact]
    public void WithoutAHubToGoToThePlayerLandsInTheMainMenuAndTheSlotKeepsItsPlace()
    {
        Openable(GameScene.MainMenuSceneName);
        // The slot's own place is also one that was not registered, so neither the requested
        // target nor the hub of act 5 can be opened.
        KDContext.Slot!.LocationId = "A5BASE";
        KDContext.Slot.ActiveAct!.ActNumber = 5;
        var map = bed.Open();

        map.NavigateToLocation("NOWHERE");

        Assert.Equal("A5BASE", KDContext.LocationId);
        Assert.True(bed.Host.RunUntil(() => SceneManager.GetActiveScene().name == GameScene.MainMenuSceneName, 3f));
    }
}
