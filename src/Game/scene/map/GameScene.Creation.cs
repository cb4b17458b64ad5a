using Assets.Scripts;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Game.Controllers.Player;
using Vantor.KeldraARPG1.Maps.Authoring;
using Vantor.KeldraARPG1.Panels;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Game.Scenes;

/// <summary>
/// Building the level, in a fixed order. What the map's own scene holds is used; what it lacks is made from the
/// templates, under the map's root. Each step that fails is logged and the next one goes on.
/// </summary>
public abstract partial class GameScene
{
    protected virtual void InitSceneObjects()
    {
        Time.timeScale = 1f;
        IsInputEnabled = true;
        Step(InitWindowManager);
        Step(InitCamera);
        Step(InitFloatingTexts);
        Step(InitSoundsMusicAndPool);
        Step(HidePlaceholderVisuals);
        Step(InitNavigation);
        Step(InitHero);
        Step(() => enemyInfoPanel = Found<GameEnemyInfoPanel>() ?? LevelPrefabs.CreateUIInstance<GameEnemyInfoPanel>(UIFolder, transform, 12, "CanvasEnemyInfo", false));
        Step(InitCharacterPanels);
        Step(InitAlly);
        Step(InitTeleport);
        Step(InitBoard);
        Step(InitCheckpoints);
        Step(InitBreakables);
        Step(() => activeTaskPanel = Hidden(Found<GameActiveTaskInfoPanel>()
            ?? LevelPrefabs.CreateUIInstance<GameActiveTaskInfoPanel>(UIFolder, transform, 15, "CanvasActiveTask", false)));
        Step(InitActionsPanel);
        Step(() => locationPanel = Hidden(Found<GameLocationPanel>()
            ?? LevelPrefabs.CreateUIInstance<GameLocationPanel>(UIFolder, transform, 500, "CanvasLocation", true)));
        Step(() => levelUpPanel = Hidden(Found<GameLevelUpPanel>() ?? LevelPrefabs.CreateInstance<GameLevelUpPanel>(UIFolder, "Canvas_LevelUp", transform)));
        Step(InitAutoReturnPanel);
        Step(() => pickupContainer = Shown(LevelPrefabs.CreateCanvas(UIFolder, "CanvasPickup", transform, 50)));
        Step(InitGameOverPanel);
        Step(InitQuestCompletedPanel);
        Step(InitMerchantAndRespec);
        Step(InitInventoryAndMercenary);
        Step(InitPauseAndSettings);
        Step(InitRewardVideo);
        Step(InitRewardFacebook);
        Step(InitLights);
        sceneHasFog = RenderSettings.fog;
        Step(InitLocations);
        Step(InitMercenaryQuest);
        Step(InitAct5Quest);
        InitMiniMap();
        InitQualitySettings();
        if (camera != null && heroController != null)
            camera.target = heroController.transform;
        Step(PrepareCutscenes);
        // The keyboard and the pad reach the buttons of the map's windows (its frame drawn over every panel).
        Step(() => MenuNavigator.Add(gameObject).windowsOnly = true);
        if (!IsActionsDisabledInScene)
            LevelPrefabs.PreLoadSpellsEffects();
    }

    /// <summary>The first component of the type below the map's root, inactive ones included.</summary>
    protected T? Found<T>() where T : Component => GetComponentInChildren<T>(true);

    /// <summary>The first active component of the type below the map's root.</summary>
    protected T? FoundActive<T>() where T : Component => GetComponentInChildren<T>(false);

    /// <summary>The window manager found anywhere in the map's scene, else one on the root.</summary>
    private void InitWindowManager()
    {
        uiWindowManager = gameObject.scene.GetRootGameObjects().Select(root => root.GetComponentInChildren<UIWindowManager>(true)).FirstOrDefault(found => found != null)
            ?? gameObject.AddComponent<UIWindowManager>();
    }

    /// <summary>Every camera of the map is switched off but the orbit camera's own (a map without one gets the template's), which keeps the hero in sight under the map's own sky (underground, its darkness).</summary>
    private void InitCamera()
    {
        foreach (var mapCamera in GetComponentsInChildren<Camera>(false))
            mapCamera.gameObject.SetActive(false);
        camera = FoundActive<SimpleRpgCamera>() ?? LevelPrefabs.CreateInstance<SimpleRpgCamera>(SceneTemplates.Folder, SceneTemplates.CameraTemplate, transform);
        if (camera == null)
            return;
        camera.gameObject.SetActive(true);
        if (camera.GetComponent<OcclusionFader>() == null)
            camera.gameObject.AddComponent<OcclusionFader>();
        if (camera.RenderingCamera is { } view)
        {
            view.gameObject.SetActive(true);
            if (Found<MapRenderSettings>() is { } looks)
                view.backgroundColor = looks.skyColor;
        }
        if (CameraXAngle != 0f)
            camera.originRotation.X = CameraXAngle;
        if (CameraYAngle != 0f)
            camera.originRotation.Y = CameraYAngle;
    }

    /// <summary>A map that holds one emitter uses it for character texts and toasts alike.</summary>
    private void InitFloatingTexts()
    {
        var found = FoundActive<FloatingTextEmitter>();
        FloatTextCharacter = found ?? LevelPrefabs.CreateInstance<FloatingTextEmitter>(SceneTemplates.Folder, SceneTemplates.CharacterTextsTemplate, transform);
        FloatTextToast = found ?? LevelPrefabs.CreateInstance<FloatingTextEmitter>(SceneTemplates.Folder, SceneTemplates.ToastsTemplate, transform);
    }

    private void InitSoundsMusicAndPool()
    {
        sounds = new SoundsController(gameObject);
        var musicObject = new GameObject(MusicObjectName);
        musicObject.transform.SetParent(transform.parent, false);
        music = musicObject.AddComponent<MusicController>();
        var poolObject = new GameObject(PoolObjectName);
        poolObject.transform.SetParent(transform, false);
        Pool = poolObject.AddComponent<PoolManager>();
        Pool.InitalizePool(IsActionsDisabledInScene);
    }

    /// <summary>Placeholders keep serving as positions: their figures are switched off, not removed.</summary>
    private void HidePlaceholderVisuals()
    {
        foreach (var marker in GetComponentsInChildren<CharPlaceholder>(true))
        {
            try
            {
                if (marker.Placeholder == null)
                    continue;
                foreach (var renderer in marker.Placeholder.GetComponentsInChildren<MeshRenderer>(true))
                    renderer.enabled = false;
            }
            catch (Exception ex)
            {
                // A marker without a figure needs nothing switched off.
                LogHelper.LogCaught(ex);
            }
        }
    }

    /// <summary>The hero from the map's "Hero" marker, or the hero the map already holds; at the origin, with an error, without either.</summary>
    private void InitHero()
    {
        var marker = gameObject.FindByName(HeroMarkerName)?.GetComponent<CharPlaceholder>();
        heroController = FoundActive<HeroController>();
        if (heroController == null)
        {
            var position = System.Numerics.Vector3.Zero;
            var rotation = System.Numerics.Quaternion.Identity;
            if (marker != null)
            {
                position = marker.transform.position;
                rotation = marker.transform.rotation;
                Destroy(marker.gameObject);
            }
            else
            {
                Debug.LogError("HeroPlaceholder is MISSING!");
            }
            heroController = LevelPrefabs.CreateHeroController(transform, position, rotation);
            if (heroController != null)
                heroController.gameObject.name = HeroMarkerName;
        }
        else if (marker != null)
        {
            Destroy(marker.gameObject);
        }
        heroController?.InitCharacterController(HeroAgentStepOffset, HeroAgentSlopeLimit);
        PrepareFightOf(heroController?.Char);
    }

    private void InitCharacterPanels()
    {
        var panels = GetComponentsInChildren<GameCharacterInfoPanel>(true);
        heroInfoPanel = Array.Find(panels, p => !p.IsAlly)
            ?? LevelPrefabs.CreateUIInstance<GameCharacterInfoPanel>(UIFolder, "GameHeroInfoPanel", transform, 10, "CanvasHeroInfo", false);
        allyInfoPanel = Array.Find(panels, p => p.IsAlly)
            ?? LevelPrefabs.CreateUIInstance<GameCharacterInfoPanel>(UIFolder, "GameAllyInfoPanel", transform, 10, "CanvasAllyInfo", false);
        if (allyInfoPanel != null)
            allyInfoPanel.gameObject.SetActive(IsAllyBarShown());
    }

    /// <summary>The ally bar shows while the slot has an ally, except in act-5 quests.</summary>
    private static bool IsAllyBarShown() => KDContext.IsAllyPlaying && !KDContext.IsPlayingAct5Quest();

    /// <summary>The ally from the map's "Ally" marker when the slot has one, outside the prologue; else the marker goes.</summary>
    private void InitAlly()
    {
        var marker = gameObject.FindByName(AllyMarkerName)?.GetComponent<CharPlaceholder>();
        if (marker == null)
        {
            Debug.LogError("Ally game object is MISSING!");
            return;
        }
        if (KDContext.IsAllyPlaying && !KDContext.IsTutorial)
        {
            KDContext.ResetAllyIfDead();
            CreateAlly(marker);
        }
        else
        {
            RemoveAllyPlaceholder(marker);
        }
    }

    private void InitTeleport()
    {
        gameTeleport = Found<GameTeleport>();
        if (gameTeleport != null)
            gameTeleport.TeleportEntered += GameTeleport_TeleportEntered;
    }

    private void InitBoard()
    {
        gameMercenaryBoard = Found<GameMercenaryBoard>();
        if (gameMercenaryBoard != null)
            gameMercenaryBoard.MercenaryBoardEntered += GameMercenaryBoard_MercenaryBoardEntered;
    }

    /// <summary>Checkpoints are numbered from 0 in scene order, inactive ones included, and switched on.</summary>
    private void InitCheckpoints()
    {
        saveCheckpoints = GetComponentsInChildren<SaveCheckpoint>(true);
        for (int i = 0; i < saveCheckpoints.Length; i++)
        {
            var checkpoint = saveCheckpoints[i];
            checkpoint.CheckpointId = i;
            checkpoint.CheckpointActivated += SaveCheckpoint_CheckpointActivated;
            checkpoint.ActivateCheckpoint();
        }
    }

    private void InitActionsPanel()
    {
        actionsPanel = FoundActive<GameActionsPanel>() ?? LevelPrefabs.CreateInstance<GameActionsPanel>(SceneTemplates.Folder, "CONTROLS", transform);
        if (actionsPanel == null)
            return;
        actionsPanel.OpenInventoryClicked += ActionsPanel_OpenInventoryClicked;
        actionsPanel.HeroManagementClicked += ActionsPanel_HeroManagementClicked;
        actionsPanel.QuickHpPotionClicked += ActionsPanel_QuickHpPotionClicked;
        actionsPanel.QuickMpPotionClicked += ActionsPanel_QuickMpPotionClicked;
        actionsPanel.PauseClicked += () => ActionsPanel_PauseClicked();
    }

    /// <summary>The countdown home exists only in mercenary and act-5 quests.</summary>
    private void InitAutoReturnPanel()
    {
        if (!KDContext.IsPlayingMercenaryQuest() && !KDContext.IsPlayingAct5Quest())
            return;
        autoReturnToBasePanel = Found<AutoReturnToBasePanel>()
            ?? LevelPrefabs.CreateUIInstance<AutoReturnToBasePanel>(UIFolder, transform, 510, "CanvasAutoReturnToBase", true);
        if (autoReturnToBasePanel == null)
            return;
        autoReturnToBasePanel.TimerExpired += AutoReturnToBasePanel_TimerExpired;
        autoReturnToBasePanel.gameObject.SetActive(false);
    }

    private void InitGameOverPanel()
    {
        gameOverPanel = Shown(Found<GameOverPanel>() ?? LevelPrefabs.CreateInstance<GameOverPanel>(UIFolder, "Canvas_GameOver", transform));
        if (gameOverPanel == null)
            return;
        gameOverPanel.ExitGameClicked += GameOverPanel_ExitGameClicked;
        gameOverPanel.ReloadLastSaveClicked += GameOverPanel_ReloadLastSaveClicked;
        gameOverPanel.AbandonQuestClicked += GameOverPanel_AbandonQuestClicked;
        gameOverPanel.RestartQuestClicked += GameOverPanel_RestartQuestClicked;
        gameOverPanel.ReviveHeroClicked += GameOverPanel_ReviveHeroClicked;
    }

    private void InitQuestCompletedPanel()
    {
        questCompletedPanel = Shown(Found<GameQuestCompleted>() ?? LevelPrefabs.CreateInstance<GameQuestCompleted>(UIFolder, "Canvas_QuestCompleted", transform));
        if (questCompletedPanel != null)
            questCompletedPanel.WindowClosed += result => QuestCompletedPanel_WindowClosed(result);
    }

    private void InitMerchantAndRespec()
    {
        merchantDlg = Shown(Found<GameMerchantWindow>() ?? LevelPrefabs.CreateInstance<GameMerchantWindow>(UIFolder, "Canvas_Merchant", transform));
        if (merchantDlg != null)
            merchantDlg.WindowClosed += MerchantDlg_WindowClosed;
        respecDlg = Shown(Found<GameRespecWindow>() ?? LevelPrefabs.CreateInstance<GameRespecWindow>(UIFolder, "Canvas_Respec", transform));
        if (respecDlg != null)
            respecDlg.WindowClosed += RespecDlg_WindowClosed;
    }

    private void InitInventoryAndMercenary()
    {
        inventoryDlg = Found<GameInventoryWindow>() ?? LevelPrefabs.CreateUIInstance<GameInventoryWindow>(UIFolder, transform, 700, "CanvasInventory", false);
        if (inventoryDlg != null)
            inventoryDlg.GameInventoryWindowClosed += InventoryWin_GameInventoryWindowClosed;
        mercenaryDlg = Found<GameMercenaryWindow>() ?? LevelPrefabs.CreateUIInstance<GameMercenaryWindow>(UIFolder, transform, 750, "CanvasMercenary", false);
        if (mercenaryDlg != null)
            mercenaryDlg.MercenaryBoardWindowClosed += MercenaryDlg_MercenaryBoardWindowClosed;
    }

    private void InitPauseAndSettings()
    {
        pauseDlg = Found<GamePauseWindow>() ?? LevelPrefabs.CreateUIInstance<GamePauseWindow>(UIFolder, transform, 999, "CanvasPause", false);
        if (pauseDlg != null)
            pauseDlg.GamePauseWindowClosed += PauseDlg_GamePauseWindowClosed;
        settingsDlg = Found<SettingsDialog>() ?? LevelPrefabs.CreateUIInstance<SettingsDialog>(UIFolder, transform, 800, "CanvasSettings", false);
        if (settingsDlg != null)
            settingsDlg.SettingsDialogClosed += SettingsDlg_SettingsDialogClosed;
    }

    /// <summary>"LIGHTS_REALTIME" with the five lights of the lights folder; the enemies' light takes the map's intensity.</summary>
    private void InitLights()
    {
        var holder = new GameObject(RealtimeLightsName);
        holder.transform.SetParent(transform, false);
        foreach (var name in SceneTemplates.RealtimeLights)
            LevelPrefabs.CreateInstance<Light>(SceneTemplates.LightsFolder, name, holder.transform);
        if (EnemiesLightIntensity > 0f && holder.transform.Find(SceneTemplates.EnemiesLight)?.GetComponent<Light>() is { } enemies)
            enemies.intensity = EnemiesLightIntensity;
        staticGlobalLight = holder.transform.Find(SceneTemplates.StaticGlobalLight)?.GetComponent<Light>();
        LeaveKindsToTheirLights(holder);
    }

    /// <summary>
    /// The place's own directional lights stop lighting the kinds of objects the map's lights serve (characters,
    /// enemies, breakables, pickables), so those are lit once and not twice.
    /// </summary>
    private static void LeaveKindsToTheirLights(GameObject holder)
    {
        int served = 0;
        foreach (var light in holder.GetComponentsInChildren<Light>(true))
        {
            if (light.cullingMask != ~0)
                served |= light.cullingMask;
        }
        foreach (var light in FindObjectsOfType<Light>(true))
        {
            if (light.type == LightType.Directional && !light.transform.IsChildOf(holder.transform))
                light.cullingMask &= ~served;
        }
    }

    /// <summary>The map's active exits in scene order; an exit to a place the quest has closed is switched off but kept in the list.</summary>
    private void InitLocations()
    {
        locations = [.. GetComponentsInChildren<GameLocation>(false)];
        foreach (var location in locations)
        {
            if (KDContext.IsLocationEnabled(location.LocationId))
                location.OnActivated += Location_OnActivated;
            else
                location.gameObject.SetActive(false);
        }
    }

    /// <summary>Binds every cut-scene actor to the hero, or to the ally; one left without a character switches its binding off.</summary>
    private void PrepareCutscenes()
    {
        foreach (var actor in GetComponentsInChildren<AttachCharacterActor>(true))
            actor.AttachCharacters(heroController, allyController);
    }

    private static T? Hidden<T>(T? panel) where T : Component
    {
        if (panel != null)
            panel.gameObject.SetActive(false);
        return panel;
    }

    private static T? Shown<T>(T? panel) where T : Component
    {
        if (panel != null)
            panel.gameObject.SetActive(true);
        return panel;
    }

    private static GameObject? Shown(Transform? holder)
    {
        if (holder == null)
            return null;
        holder.gameObject.SetActive(true);
        return holder.gameObject;
    }
}
