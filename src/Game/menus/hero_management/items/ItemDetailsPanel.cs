/*
 * Fills a details view for one consumable: its name, icon and description, then a price or the use
 * and drop buttons, depending on Mode. SetCurrentItem reads Mode while it draws, and
 * SetCurrentMode redraws nothing, so the mode has to be set first. The shared widgets are reset
 * before the mode's branch turns on what it needs, which lets one panel be refilled for item after
 * item. ShowConsumable handles the bag, and ShowPrice serves both market modes.
 */
using System.Globalization;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>The details of one consumable with the buttons of where it is shown: the bag, a merchant's stock or a sale.</summary>
public class ItemDetailsPanel : CardDetailsPanel<GameCardItem>
{
    public enum ItemDetailsModes
    {
        GameConsumables = 0,
        MarketPurchase = 1,
        MarketSell = 2,
    }

    public ItemDetailsModes Mode;
    public GameObject? Body;
    public Text? txtHeaderTitle;
    public Text? txtItemName;
    public Text? txtItemDesc;
    public Text? txtItemCategory;
    public Text? txtGoldCost;
    public Text? txtItemRequirements;
    public Text? txtItemDisabled;
    public Image? imgItemIcon;
    public Image? imgItemIconHolder;
    public Image? imgGoldIcon;
    public GameObject? pnlItemRequirements;

    public void SetCurrentMode(ItemDetailsModes mode) => Mode = mode;

    /// <summary>Shows the card by mode; with none the panel's body hides.</summary>
    public void SetCurrentItem(GameCardItem? item, int itemIdx)
    {
        Item = item;
        ItemIdx = itemIdx;
        try
        {
            // Without a Body the whole game object is switched instead. A null item stops here,
            // with Item already null and the old texts still in the hidden widgets.
            SetActive(Body ?? gameObject, item != null);
            if (item == null)
                return;
            SetText(txtItemName, item.Name);
            if (imgItemIcon != null)
            {
                // A card without an icon hides the holder along with the image, so no empty frame
                // is left.
                var icon = LevelPrefabs.GetItemIcon(item);
                imgItemIcon.sprite = icon;
                SetActive(imgItemIcon, icon != null);
                SetActive(imgItemIconHolder, icon != null);
            }
            // Only some branches turn these two on, so a full bag note or a teleport notice from
            // the previous item would stay without this reset.
            SetActive(pnlItemRequirements, false);
            SetActive(txtItemDisabled, false);
            SetText(txtHeaderTitle, KUIRes.GetString("itemDetailsTitle"));
            SetText(txtItemCategory, KRes.GetString("itemCategoryConsumable"));
            SetText(txtItemDesc, item.Description);
            // Comes before the switch because the branches only add buttons; a purchase with a
            // full bag adds none.
            HideButtons();
            switch (Mode)
            {
                case ItemDetailsModes.GameConsumables:
                    ShowConsumable(item);
                    break;
                case ItemDetailsModes.MarketPurchase:
                    ShowPrice(item.GoldCost);
                    // With a full bag the notice takes the place of the purchase button while the
                    // price stays visible. When there is no hero the space check is skipped and
                    // the button is shown.
                    if (KDContext.Hero != null && !KDContext.Hero.HasInventorySpace())
                    {
                        SetText(txtItemRequirements, KUIRes.GetString("itemInventoryFull"));
                        SetActive(txtItemRequirements, true);
                        SetActive(pnlItemRequirements, true);
                    }
                    else
                    {
                        ShowButton(btnSingle, "itemPurchase");
                    }
                    break;
                case ItemDetailsModes.MarketSell:
                    ShowPrice(item.SellCost);
                    ShowButton(btnSingle, "itemSell");
                    break;
            }
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    /// <summary>Use, when the item may be used here and now, and always drop; a scroll home is held back in a side quest, a fight or a task that forbids it.</summary>
    private void ShowConsumable(GameCardItem item)
    {
        // An earlier market mode may have left the price showing.
        SetActive(imgGoldIcon, false);
        SetActive(txtGoldCost, false);
        string? disabled = null;
        if (item.ReturnToBase)
        {
            // The first match wins, so one reason is shown: in a side quest with enemies in range,
            // it is the side quest text. Items that do not return to base skip these checks.
            if (KDContext.IsPlayingSideQuest())
                disabled = "itemTeleportDisabled";
            else if (GameScene.Instance is { } map && map.AreEnemiesActiveInRange())
                disabled = "itemTeleportCombat";
            else if (KDContext.IsTeleportDisabled())
                disabled = "itemTeleportCannot";
        }
        if (disabled == null)
            ShowButton(btnDoubleLeft, "itemUse");
        else
            SetTextAndActive(txtItemDisabled, KRes.GetString(disabled));
        ShowButton(btnDoubleRight, "itemDrop");
    }

    private void ShowPrice(int gold)
    {
        SetActive(imgGoldIcon, true);
        // The format groups thousands and keeps a zero visible: 1250 becomes "1,250" where the
        // culture's separator is a comma, and 0 becomes "0".
        SetTextAndActive(txtGoldCost, gold.ToString("#,##0", GameText.Culture));
    }
}
