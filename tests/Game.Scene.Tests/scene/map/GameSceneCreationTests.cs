/*
 * Opens maps with different contents and checks what the scene makes, reuses, wires or removes
 * while it is created. Each test describes the map through the bed first and calls Open last,
 * since the scene decides from what it finds at that moment. The static GameScene.Instance,
 * RulesHooks and GameUIHelper point at the running map, and the last test checks that leaving it
 * clears them and restores the time scale.
 */
using System.Numerics;
using Assets.Scripts;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Keldra.Engine.UI;
using KeldraSaga.Game.Tests.common;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.Stats;
using Vantor.KeldraARPG1.Game.Controllers.Player;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Maps.Authoring;
using Vantor.KeldraARPG1.Templates;

namespace KeldraSaga.Game.Tests.scene.map;

public sealed class GameSceneCreationTests : IDisposable
{
    private readonly MapTestBed bed = new();

    /// <summary>
    /// Registered before any map opens, because the settings dialog is among the panels a map is
    /// expected to make.
    /// </summary>
    public GameSceneCreationTests() => SettingsDialogTemplate.Register();

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// Takes direct children only, in sibling order, inactive ones included, so a test can check
    /// the order of creation as well as the presence.
    /// </summary>
    private static string[] ChildNames(GameObject root) => [.. Enumerable.Range(0, root.transform.childCount).Select(i => root.transform.GetChild(i).name)];

    [Fact]
    public void AMapWithoutPanelsOrCameraMakesThemInOrderAndWiresTheCharacters()
    {
        // The bed gets markers, an exit, checkpoints and a minimap, but neither camera nor panels,
        // so those have to come from the scene. CheckpointB is inactive to show that it is
        // numbered all the same.
        bed.WithMarkers()
            .With(root => MapTestBed.Exit(root, "A1BASE", new Vector3(0f, 0f, 20f)))
            .With(root => MapTestBed.Child<SaveCheckpoint>(root, "CheckpointA"))
            .With(root => MapTestBed.Child<SaveCheckpoint>(root, "CheckpointB").gameObject.SetActive(false))
            .With(root => MapTestBed.Child<MinimapRenderer>(root, "Minimap"));
        var map = bed.Open();
        var root = map.gameObject;

        Assert.Same(map, GameScene.Instance);
        Assert.Equal(GameScene.GameStatuses.Normal, map.GameStatus);
        Assert.True(map.IsInputEnabled);
        // The first six names are what the bed placed; the rest were added by the scene, in this
        // order. The hero's name comes after PoolManager because he is a new object added at the
        // end, while the ally keeps the place of his marker.
        Assert.Equal(
            ["Ground", GameScene.AllyMarkerName, "A1BASE", "CheckpointA", "CheckpointB", "Minimap",
                "CAMERA", "FloatTextCharacter", "FloatTextToast", "PoolManager", GameScene.HeroMarkerName, "CanvasEnemyInfo", "CanvasHeroInfo",
                "CanvasAllyInfo", "CanvasActiveTask", "CONTROLS", "CanvasLocation", "Canvas_LevelUp", "CanvasPickup", "Canvas_GameOver",
                "Canvas_QuestCompleted", "Canvas_Merchant", "Canvas_Respec", "CanvasInventory", "CanvasMercenary", "CanvasPause", "CanvasSettings",
                GameScene.RealtimeLightsName, "CanvasFocus"],
            ChildNames(root));

        // The overlay panels sit in the safe area of a canvas of their sort order; the bars and the task box take the pointer, the banner does not.
        foreach (var (canvasName, order, raycast) in new[]
                 {
                     ("CanvasEnemyInfo", 12, true), ("CanvasHeroInfo", 10, true), ("CanvasAllyInfo", 10, true), ("CanvasActiveTask", 15, true),
                     ("CanvasLocation", 500, false), ("CanvasPickup", 50, true), ("CanvasInventory", 700, true), ("CanvasMercenary", 750, true),
                     ("CanvasPause", 999, true), ("CanvasSettings", 800, true),
                 })
        {
            var canvas = root.transform.Find(canvasName)!.GetComponent<Canvas>()!;
            // Compared inside Assert.True so that a failure names the canvas at fault.
            Assert.True(order == canvas.sortingOrder, canvasName);
            Assert.True(raycast == canvas.GetComponent<GraphicRaycaster>()!.enabled, canvasName);
        }
        Assert.NotNull(map.enemyInfoPanel);
        // The panel exists but stays hidden, as do the task, location and level-up panels below.
        Assert.False(map.enemyInfoPanel!.gameObject.activeSelf);
        Assert.False(map.activeTaskPanel!.gameObject.activeSelf);
        Assert.False(map.locationPanel!.gameObject.activeSelf);
        Assert.False(map.levelUpPanel!.gameObject.activeSelf);
        Assert.Null(map.autoReturnToBasePanel);
        Assert.Null(map.videoRewardPanel);
        // The game-over object is active even while its window is closed, so IsOpen and not the
        // active state tells whether it shows.
        Assert.True(map.gameOverPanel!.gameObject.activeInHierarchy);
        Assert.False(map.gameOverPanel.IsOpen);
        Assert.NotNull(map.questCompletedPanel);
        Assert.NotNull(map.merchantDlg);
        Assert.NotNull(map.respecDlg);
        Assert.NotNull(map.inventoryDlg);
        Assert.NotNull(map.mercenaryDlg);
        Assert.NotNull(map.pauseDlg);
        Assert.NotNull(map.settingsDlg);
        Assert.Equal("CanvasPickup", map.pickupContainer!.GetComponentInParent<Canvas>()!.name);
        Assert.NotNull(map.uiWindowManager);
        // With no emitter in the map, characters and toasts each get their own.
        Assert.NotSame(map.FloatTextCharacter, map.FloatTextToast);

        // The camera follows the hero made at the marker; the marker is gone.
        Assert.Same(map.heroController!.transform, map.camera!.target);
        Assert.True(map.camera.RenderingCamera!.isActiveAndEnabled);
        Assert.Equal(new Vector3(2f, 0f, 3f), map.heroController.transform.position);
        // The map works on the slot's own hero object and not on a copy, so what happens to him on
        // the map is also in the slot.
        Assert.Same(KDContext.Slot!.Hero, map.hero);
        Assert.Same(map.hero, map.heroController.Hero);
        // Inactive objects are searched too, so a second hero left hidden would fail here.
        Assert.Single(root.GetComponentsInChildren<HeroController>(true));
        Assert.Equal(GameScene.DefaultStepOffset, map.heroController.cc!.stepOffset);

        // The ally marker became the slot's ally, following the hero.
        Assert.Same(KDContext.Ally, map.allyController!.Ally);
        Assert.Equal(GameScene.AllyMarkerName, map.allyController.name);
        Assert.Same(map.heroController, map.allyController.followController);
        Assert.Equal(AIStatuses.Follow, map.allyController.aiStatus);
        Assert.True(map.allyInfoPanel!.gameObject.activeSelf);

        // Sounds on the root, music beside it, the pool below it.
        Assert.NotNull(map.sounds);
        Assert.Null(map.transform.parent);
        // The map has no parent, so music beside it is looked for among the roots of the active
        // scene.
        Assert.Contains(SceneManager.GetActiveScene().GetRootGameObjects(), r => r.name == GameScene.MusicObjectName && r.GetComponent<MusicController>() != null);
        Assert.Equal(PoolManager.ContainerName, map.Pool!.Container!.name);

        // Lights in their order, the static global one found; checkpoints numbered in scene order, inactive ones too.
        Assert.Equal(SceneTemplates.RealtimeLights, ChildNames(root.transform.Find(GameScene.RealtimeLightsName)!.gameObject));
        Assert.Equal(SceneTemplates.StaticGlobalLight, map.staticGlobalLight!.name);
        // Ids start at 0 and follow scene order: CheckpointA is 0 and the inactive CheckpointB is
        // 1.
        Assert.Equal([0, 1], map.saveCheckpoints.Select(c => c.CheckpointId));
        Assert.All(map.saveCheckpoints, c => Assert.True(c.IsCheckpointActive));
        Assert.Equal(["A1BASE"], map.locations.Select(l => l.LocationId));

        // The minimap follows the hero with the hero's, the ally's and the exit's icons; no other camera draws its layer.
        Assert.Same(map.heroController.gameObject, map.minimap!.displayConfigs[0].focusObject);
        Assert.Equal(GameScene.MinimapHeight, map.minimap.transform.position.Y);
        // A camera draws a layer only if that layer's bit is set in its mask, so a result of 0
        // means the map layer is left out.
        Assert.Equal(0, map.camera.RenderingCamera.cullingMask & (1 << KDContext.Layers.DMMap));
        Assert.Equal(GameScene.HeroIcon, map.heroController.GetComponent<MinimapIcon>()!.iconName);
        Assert.Equal(GameScene.AllyIcon, map.allyController.GetComponent<MinimapIcon>()!.iconName);
        Assert.Equal(GameScene.LocationIcon, map.locations[0].Exit!.GetComponent<MinimapIcon>()!.iconName);

        // The map is the combat rules' scene and the floating texts' owner while it runs.
        Assert.NotNull(RulesHooks.CombatScene);
        Assert.Same(map, GameUIHelper.MapTexts);
    }

    [Fact]
    public void TheMapCameraDrawsTheMapsOwnSkyAndKeepsTheHeroInSight()
    {
        var darkness = new Color(0.02f, 0.02f, 0.03f);
        bed.WithMarkers().With(root => MapTestBed.Child<MapRenderSettings>(root, "Looks").skyColor = darkness);
        var map = bed.Open();

        Assert.Equal(darkness, map.camera!.RenderingCamera!.backgroundColor);
        Assert.NotNull(map.camera.GetComponent<OcclusionFader>());
    }

    [Fact]
    public void AMapWithoutHeroAndAllyMarkersSaysSoAndPutsTheHeroAtTheOrigin()
    {
        // The capture has to start before Open, since both messages are logged while the map is
        // created.
        using var log = new LogCapture();
        var map = bed.Open();

        Assert.Contains("HeroPlaceholder is MISSING!", log.Of(LogType.Error));
        Assert.Contains("Ally game object is MISSING!", log.Of(LogType.Error));
        Assert.Equal(Vector3.Zero, map.heroController!.transform.position);
        // A missing ally marker leaves the map without an ally, whereas a missing hero marker
        // still gives a hero.
        Assert.Null(map.allyController);
    }

    [Fact]
    public void WhatTheMapAlreadyHoldsIsUsedAndOneFloatingTextEmitterServesBoth()
    {
        // Filled by the callback that builds the map, so it is read only after Open.
        SimpleRpgCamera? own = null;
        bed.WithMarkers().With(root =>
        {
            own = MapTestBed.Child<SimpleRpgCamera>(root, "OwnCamera");
            // The view below the map's own camera starts inactive and must be switched on, while
            // the stray camera starts active and must be switched off.
            MapTestBed.Child<Camera>(own.gameObject, "View").gameObject.SetActive(false);
            MapTestBed.Child<Camera>(root, "StrayCamera");
            MapTestBed.Child<FloatingTextEmitter>(root, "Texts");
        });
        var map = bed.Open();

        Assert.Same(own, map.camera);
        Assert.True(own!.RenderingCamera!.gameObject.activeSelf);
        Assert.False(map.transform.Find("StrayCamera")!.gameObject.activeSelf);
        // One emitter found in the map takes both roles, unlike the two separate ones made when
        // there is none.
        Assert.Same(map.FloatTextCharacter, map.FloatTextToast);
        Assert.Equal("Texts", map.FloatTextCharacter!.name);
        // No second camera object may be made beside the map's own.
        Assert.Null(map.transform.Find("CAMERA"));
    }

    [Fact]
    public void InThePrologueTheAllyMarkerIsRemovedEvenWithAnAllyInTheSlot()
    {
        // Set before Open, because the location decides during creation whether the ally marker is
        // used.
        KDContext.Slot!.LocationId = KDConsts.QuestLocations.A0BASE;
        bed.WithMarkers();
        var map = bed.Open();

        Assert.Null(map.allyController);
        // Find also returns inactive children, so null means the marker is gone and not just
        // hidden.
        Assert.Null(map.transform.Find(GameScene.AllyMarkerName));
        Assert.False(map.allyInfoPanel!.gameObject.activeSelf);
    }

    [Fact]
    public void LeavingTheMapClearsItAndPutsTimeBackToNormal()
    {
        SceneManager.RegisterScene("Elsewhere", _ => new GameObject("Elsewhere"));
        var map = bed.Open();
        // Stopped time, as in a pause, would carry over into the next scene if leaving did not
        // reset it to 1.
        Time.timeScale = 0f;

        SceneManager.LoadScene("Elsewhere");
        // Gives the scene change and the removal of the old map frames to happen in.
        bed.Host.Step(2);

        Assert.Null(GameScene.Instance);
        Assert.Equal(1f, Time.timeScale);
        Assert.Null(RulesHooks.CombatScene);
        Assert.Null(GameUIHelper.MapTexts);
        // The variable still holds a reference, but a destroyed engine object converts to false.
        Assert.False(map);
        // Scene registrations are static, so this one would otherwise remain for later tests.
        SceneManager.UnregisterScene("Elsewhere");
    }
}
