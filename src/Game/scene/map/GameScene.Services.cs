using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Controls;

namespace Vantor.KeldraARPG1.Game.Scenes;

/// <summary>The merchants', trainers' and recruiters' windows over the map and the scenes they open; filled in with the map's service scenes.</summary>
public abstract partial class GameScene
{
    public virtual void HandleShopClosed()
    {
    }

    public virtual void HandleHeroesManagementClosed()
    {
    }

    public virtual void HandleAlliesSelectionClosed(bool isAllyChanged)
    {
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
            Utilities.LogHelper.LogException(ex);
        }
    }

    /// <summary>The bag opens over the paused map with the slot's consumables.</summary>
    public virtual void ActionsPanel_OpenInventoryClicked()
    {
        if (inventoryDlg == null || GameStatus != GameStatuses.Normal || IsAnyMapWindowOpen())
            return;
        inventoryDlg.LoadItems();
        inventoryDlg.Show();
        SetGamePaused(true);
    }

    public virtual void ActionsPanel_HeroManagementClicked()
    {
    }

    public virtual void MerchantDlg_WindowClosed(GameMerchantWindow window, KDConsts.GameMerchantResults result)
    {
    }

    public virtual void RespecDlg_WindowClosed(GameRespecWindow window, KDConsts.GameRespecResults result)
    {
    }

    public virtual void InventoryWin_GameInventoryWindowClosed(GameInventoryWindow window) => SetGamePaused(false);

    public virtual void MerchantActivated(NpcMerchantController npc)
    {
    }

    public virtual void RespecNpcActivated(NpcRespecController npc)
    {
    }

    public virtual void AlliesNpcActivated(NpcAlliesController npc)
    {
    }
}
