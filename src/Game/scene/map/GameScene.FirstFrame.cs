using System.Collections;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Game.Controllers.Player;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Game.Scenes;

/// <summary>Before the first frame: the quest objects, the characters from the slot (the hero with his grace), the enemies, the interface, the minimap icons, the notice and the music.</summary>
public abstract partial class GameScene
{
    public const string LevelUpHelp = "HelpGame09LevelUp";
    public const float LevelUpHelpDelay = 0.4f;

    protected virtual void InitFirstFrame()
    {
        Step(InitQuestObjects);
        hero = KDContext.Slot?.Hero;
        heroController?.SetHero(hero);
        BeginHeroGrace();
        ally = KDContext.Ally;
        Step(ClearCarriedSpellEffects);
        InitEnemies();
        Step(InitCharactersSize);
        Step(InitFocusObjects);
        Step(InitUI);
        Step(CheckMercenaryAct5QuestComplete);
        Step(InitMercenaryBoard);
        Step(RestoreSavedStatus);
        InitMiniMapIcons();
        Step(ShowPendingSaveNotice);
        if (!string.IsNullOrEmpty(AutoGameMusicName))
            SetCurrentMusic(AutoGameMusicName, false);
        if (hero != null && (hero.AvailableStatsPoints > 0 || hero.AvailableSpellPoints > 0))
            CheckGameHelp(LevelUpHelpDelay, LevelUpHelp);
    }

    /// <summary>
    /// A stun, a freeze or any other timed effect belongs to the map it was cast on: the hero and the ally
    /// arrive without the effects they carried when the last map was left, so none outlives its map in the slot.
    /// </summary>
    protected void ClearCarriedSpellEffects()
    {
        hero?.SpellEffects.Clear();
        ally?.SpellEffects.Clear();
    }

    /// <summary>Every active region of the map generates its enemies; a failure ends the step.</summary>
    public void InitEnemies()
    {
        try
        {
            foreach (var region in GetComponentsInChildren<EnemyRegionSpawner>(false))
                region.GenerateEnemies();
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    /// <summary>Scales the hero's and allies' models and the other characters once, unless the factor is exactly 1.</summary>
    protected void InitCharactersSize()
    {
        float factor = ChractersScaleFactor;
        if (factor == 1f)
            return;
        foreach (var character in GetComponentsInChildren<CharBaseController>(false))
        {
            if (character is (HeroController or AllyController) && character.Visual != null)
                character.Visual.transform.localScale *= factor;
        }
        foreach (var npc in GetComponentsInChildren<NpcSimpleController>(false))
            npc.transform.localScale *= factor;
    }

    /// <summary>Every focus volume of the map, inactive ones included, reports to the map's own handling.</summary>
    protected void InitFocusObjects()
    {
        foreach (var focus in GetComponentsInChildren<GameFocusOnObject>(true))
            focus.OnActivated += found => GameFocusOnObject_OnActivated(found);
    }

    /// <summary>The bars showing the characters, the enemy bar hidden, the action buttons refreshed, and switched off on maps without fighting.</summary>
    protected void InitUI()
    {
        heroInfoPanel?.CharsInfoUpdated();
        allyInfoPanel?.CharsInfoUpdated();
        if (enemyInfoPanel != null)
            enemyInfoPanel.gameObject.SetActive(false);
        if (actionsPanel == null)
            return;
        actionsPanel.UpdateUI();
        if (IsActionsDisabledInScene)
            actionsPanel.SetActionsEnabled(false);
    }

    /// <summary>
    /// The game-saved notice of a save made before the map: shown now when the save has written its files, and
    /// otherwise as soon as its outcome comes back, which is a frame or two later. A failed save shows nothing.
    /// </summary>
    private void ShowPendingSaveNotice()
    {
        if (KDContext.RequestShowProgressSaved)
            DisplayGameSavedNotification();
        else if (KDContext.IsSavePending)
            StartPausableCoroutine(ShowSaveNoticeWhenWritten());
    }

    private IEnumerator ShowSaveNoticeWhenWritten()
    {
        while (KDContext.IsSavePending && !KDContext.RequestShowProgressSaved)
            yield return null;
        if (KDContext.RequestShowProgressSaved)
            DisplayGameSavedNotification();
    }
}
