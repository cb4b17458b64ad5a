using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Engine.Stats;
using Vantor.KeldraARPG1.Engine.UI;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Game.Scenes;

/// <summary>
/// The merchants', trainers' and recruiters' windows over the map and the service scenes they open: a fade to
/// black, the map switched off where it stands, the service scene loaded beside it; the scene's Back calls the
/// map's close handler, which saves where due, switches the map on again and reloads the hero. Also the bag and
/// the mercenary board, which open over the paused map without leaving it.
/// </summary>
public abstract partial class GameScene
{
    public const string ShopSceneName = "ShopScene";
    public const string ShopIdentifySceneName = "ShopIdentifyScene";
    public const string ShopSocketsSceneName = "ShopSocketsScene";
    public const string HeroManagementSceneName = "HeroManagementScene";
    public const string AllySelectionSceneName = "AllySelectionScene";
    public const float ShopFadeToBlack = 0.5f;
    public const float ManagementFadeToBlack = 0.3f;
    public const float ServiceFadeBack = 1.2f;
    public const string HeroInventoryUpdatedMessage = "HeroInventoryUpdated";
    public const string CharsInfoUpdatedMessage = "CharsInfoUpdated";

    public virtual void MerchantActivated(NpcMerchantController npc) => ShowNpcWindow(merchantDlg);

    public virtual void RespecNpcActivated(NpcRespecController npc) => ShowNpcWindow(respecDlg);

    public virtual void AlliesNpcActivated(NpcAlliesController npc)
    {
        try
        {
            alliesConfirmDlg = CreateConfirmDialog("", KRes.GetString("gameHireConfirm"), ConfirmDialogSizes.Small);
            alliesConfirmDlg.ConfirmDialogClosed += AlliesConfirmDlg_ConfirmDialogClosed;
            alliesConfirmDlg.Show();
            EnableUserIteraction(false, true, true);
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    /// <summary>Input comes back whatever the choice; the shop, identifying or sockets open behind a fade.</summary>
    public virtual void MerchantDlg_WindowClosed(GameMerchantWindow window, KDConsts.GameMerchantResults result)
    {
        EnableUserIteraction(true, true, true);
        if (result == KDConsts.GameMerchantResults.None)
            return;
        try
        {
            SceneFader.FadeCompletedDelegate atBlack = result switch
            {
                KDConsts.GameMerchantResults.Identify => ShopIdentifyFader_FadeInCompleted,
                KDConsts.GameMerchantResults.Sockets => ShopSocketsFader_FadeInCompleted,
                _ => ShopFader_FadeInCompleted,
            };
            FadeToService(atBlack, ShopFadeToBlack);
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    /// <summary>A respec choice (which the window let through only when the slot can pay it) opens hero management to do it.</summary>
    public virtual void RespecDlg_WindowClosed(GameRespecWindow window, KDConsts.GameRespecResults result)
    {
        EnableUserIteraction(true, true, true);
        if (result == KDConsts.GameRespecResults.None)
            return;
        try
        {
            KDContext.HeroManagementRespec = result;
            FadeToService(HmFader_FadeInCompleted, ManagementFadeToBlack);
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    public virtual void AlliesConfirmDlg_ConfirmDialogClosed(ConfirmDialog dlg, bool result)
    {
        EnableUserIteraction(true, true, true);
        try
        {
            if (result)
                FadeToService(AlliesFader_FadeInCompleted, ManagementFadeToBlack);
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
        finally
        {
            alliesConfirmDlg = null;
            DestroyDialog(dlg);
        }
    }

    /// <summary>Hero management from the button, with no respec to do.</summary>
    public virtual void ActionsPanel_HeroManagementClicked()
    {
        try
        {
            FadeToService(HmFader_FadeInCompleted, ManagementFadeToBlack);
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }

    public virtual void ShopFader_FadeInCompleted() => OpenServiceScene(ShopSceneName);

    public virtual void ShopIdentifyFader_FadeInCompleted() => OpenServiceScene(ShopIdentifySceneName);

    public virtual void ShopSocketsFader_FadeInCompleted() => OpenServiceScene(ShopSocketsSceneName);

    public virtual void HmFader_FadeInCompleted() => OpenServiceScene(HeroManagementSceneName);

    public virtual void AlliesFader_FadeInCompleted() => OpenServiceScene(AllySelectionSceneName);

    /// <summary>
    /// Back from a shop: the slot is saved here as a shop visit, and the hero stands at the merchant's marker. The
    /// map is on again before the hero is reloaded and the characters are placed, so that the hero's animators and
    /// the characters' places are found among its active objects.
    /// </summary>
    public virtual void HandleShopClosed()
    {
        try
        {
            KDContext.Slot!.LocationId = SceneLocationId;
            KDContext.SaveCurrentSlot(KDConsts.SlotSaveTypes.GameShop, 0);
            ReactivateMap();
            ReloadCurrentHero();
            SetCharactersPosition();
            DisplayGameSavedNotification();
            BroadcastMessage(HeroInventoryUpdatedMessage);
            BroadcastMessage(CharsInfoUpdatedMessage);
        }
        catch (Exception ex)
        {
            ReactivateMap();
            HandleException(ex);
        }
    }

    /// <summary>
    /// Back from hero management, the map on again before the hero is reloaded: a respec puts the hero at the
    /// trainer; hub towns and act-5 runs save, other maps keep the changes for the next save.
    /// </summary>
    public virtual void HandleHeroesManagementClosed()
    {
        try
        {
            ReactivateMap();
            ReloadCurrentHero();
            if (KDContext.HeroManagementRespec != KDConsts.GameRespecResults.None)
            {
                KDContext.HeroManagementRespec = KDConsts.GameRespecResults.None;
                SetRespecCharactersPosition();
            }
            if (IsBaseLocation())
                SaveGameCustomPosition();
            else if (KDContext.IsPlayingAct5Quest())
                SaveGameAct5();
            BroadcastMessage(CharsInfoUpdatedMessage);
        }
        catch (Exception ex)
        {
            ReactivateMap();
            HandleException(ex);
        }
    }

    /// <summary>Back from the ally hire, which saved before closing: a new ally takes the old one's place, both stand at the recruiter.</summary>
    public virtual void HandleAlliesSelectionClosed(bool isAllyChanged)
    {
        try
        {
            ReactivateMap();
            if (isAllyChanged)
                ReInitAlly();
            SetCharactersPosition();
            GetComponentInChildren<NpcAlliesController>(false)?.InitAllies();
            DisplayGameSavedNotification();
            BroadcastMessage(CharsInfoUpdatedMessage);
        }
        catch (Exception ex)
        {
            ReactivateMap();
            HandleException(ex);
        }
    }

    /// <summary>The hero's worn models and spells again, and the action buttons refreshed (off again on maps without fighting).</summary>
    public void ReloadCurrentHero()
    {
        try
        {
            heroController?.InitEquipment();
            heroController?.InitSpells();
            actionsPanel?.UpdateUI();
            if (IsActionsDisabledInScene)
                actionsPanel?.SetActionsEnabled(false);
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    public void ActivateWindowManager(bool active)
    {
        if (uiWindowManager != null && uiWindowManager.gameObject != gameObject)
            uiWindowManager.gameObject.SetActive(active);
    }

    /// <summary>The bag opens over the paused map with the slot's consumables.</summary>
    public virtual void ActionsPanel_OpenInventoryClicked()
    {
        if (inventoryDlg == null || GameStatus != GameStatuses.Normal || IsAnyMapWindowOpen())
            return;
        try
        {
            inventoryDlg.LoadItems();
            inventoryDlg.Show();
            SetGamePaused(true);
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    public virtual void InventoryWin_GameInventoryWindowClosed(GameInventoryWindow window) => SetGamePaused(false);

    /// <summary>The hero walked up to the board: its label hides and the open jobs show over the paused map.</summary>
    public virtual void GameMercenaryBoard_MercenaryBoardEntered(GameMercenaryBoard board)
    {
        try
        {
            board.SetTextVisible(false);
            mercenaryDlg?.Show();
            SetGamePaused(true);
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    public virtual void MercenaryDlg_MercenaryBoardWindowClosed(GameMercenaryWindow window)
    {
        try
        {
            SetGamePaused(false);
            gameMercenaryBoard?.SetTextVisible(true);
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    /// <summary>The job begins with the primary quest kept pending, and its map loads.</summary>
    public virtual void MercenaryQuestAccepted(MercenaryQuestInfo quest)
    {
        try
        {
            KDContext.BeginMercenaryQuest(quest);
            SetGamePaused(false);
            LeaveForSlotsPlace();
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }

    private void ShowNpcWindow(HudResultWindow? window)
    {
        try
        {
            if (window == null)
                return;
            window.Show();
            EnableUserIteraction(false, true, true);
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    /// <summary>A fader of its own for this opening, beside the map so that it still shows once the map is off.</summary>
    private void FadeToService(SceneFader.FadeCompletedDelegate atBlack, float toBlack)
    {
        var fader = FaderHelper.GetSimpleFader(null);
        fader.FadeInCompleted += atBlack;
        fader.gameObject.SetActive(true);
        fader.FadeIn(toBlack, ServiceFadeBack);
    }

    /// <summary>
    /// At full black: the map is switched off where it stands and the service scene loads beside it. A hero who died
    /// during the fade gets no service: the map stays on, so that its game-over window comes as it does elsewhere.
    /// </summary>
    private void OpenServiceScene(string sceneName)
    {
        if (GameStatus == GameStatuses.GameOver)
        {
            LogHelper.LogDebug("The hero died on the way to " + sceneName + "; the game over stands");
            return;
        }
        try
        {
            gameObject.SetActive(false);
            ActivateWindowManager(false);
            KDContext.HeroManagementMode = KDConsts.ManagementModes.Game;
            SceneManager.LoadScene(sceneName, LoadSceneMode.Additive);
        }
        catch (Exception ex)
        {
            gameObject.SetActive(true);
            HandleException(ex);
        }
    }

    private void ReactivateMap()
    {
        gameObject.SetActive(true);
        ActivateWindowManager(true);
    }
}
