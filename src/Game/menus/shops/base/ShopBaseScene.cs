using System.Globalization;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Panels;
using Vantor.KeldraARPG1.Utilities;
using Object = Keldra.Engine.Core.Object;

namespace Vantor.KeldraARPG1.Scenes;

/// <summary>
/// What the merchant's shops and the ally hire share: the gold and Ithral counters with their store buttons, the
/// offer of the store when currency runs short, the category bar and list sizing of the shops, and Back, which
/// destroys the scene, unloads it and hands the map back. Nothing is saved here.
/// </summary>
public abstract class ShopBaseScene : BaseUIScene
{
    public const string CoinSfx = GameScene.CoinSfx;

    public GridLayoutGroup? CategoriesGrid;
    public GameObject? CategoryButtonPrefab;
    public List<CategorySelectableIconPanel> categoriesButtons = [];
    public PlayerGoldIthralsPanel? playerGoldIthralsPanel;
    public KDConsts.EquipCategories selectedCategory;
    public Button? btnBack;
    public ConfirmDialog? confirmIapDlg;
    public ConfirmDialog? confirmDlg;

    private bool isClosing;

    /// <summary>The name the scene was loaded by, unloaded on Back.</summary>
    public abstract string SceneName { get; }

    public override float GetHighRatioScaler(string canvasName) => 0.65f;

    public override float GetLowRatioScaler(string canvasName) => Templates.MenuLook.NarrowScreenMatch;

    protected override void Awake()
    {
        base.Awake();
        playerGoldIthralsPanel ??= GetComponentInChildren<PlayerGoldIthralsPanel>(true);
        if (playerGoldIthralsPanel != null)
            playerGoldIthralsPanel.OpenIAPDialog += PlayerGoldIthralsPanel_OpenIAPDialog;
        if (btnBack != null)
            AddButtonOnClickListener(btnBack, ButtonBackClicked);
    }

    /// <summary>The map's location the scene trades at, or the given place when no map is running.</summary>
    protected static string LocationOr(string place) => GameScene.Instance?.SceneLocationId ?? place;

    public void UpdateCurrentGold(bool animateGold, bool animateIthrals)
        => playerGoldIthralsPanel?.UpdateCurrentGold(animateGold, animateIthrals);

    /// <summary>Both prices within the slot's gold and Ithrals.</summary>
    protected static bool CanAfford(int gold, int ithrals)
        => KDContext.Slot != null && KDContext.Slot.PlayerGold >= gold && KDContext.Slot.PlayerIthrals >= ithrals;

    /// <summary>Asks whether to open the store; the action that fell short is not repeated after it.</summary>
    protected void OfferStore(string shortageKey)
    {
        confirmIapDlg = CreateConfirmDialog(KRes.GetString("stdDialogTitle"), KRes.GetString(shortageKey), ConfirmDialogSizes.Medium);
        confirmIapDlg.ConfirmDialogClosed += ConfirmIapDlg_ConfirmDialogClosed;
        confirmIapDlg.Show();
    }

    /// <summary>A confirm dialog for the scene's priced action, kept in <see cref="confirmDlg"/>.</summary>
    protected void AskConfirmation(string body, ConfirmDialog.ConfirmDialogClosedDelegate answered)
    {
        confirmDlg = CreateConfirmDialog(KRes.GetString("stdDialogTitle"), body, ConfirmDialogSizes.Medium);
        confirmDlg.ConfirmDialogClosed += answered;
        confirmDlg.Show();
    }

    /// <summary>Destroys the action's confirm dialog, whatever it answered.</summary>
    protected void CloseConfirmation(ConfirmDialog? dialog)
    {
        DestroyDialog(dialog ?? confirmDlg);
        confirmDlg = null;
    }

    public void ConfirmIapDlg_ConfirmDialogClosed(ConfirmDialog dlg, bool result)
    {
        try
        {
            if (result)
                OpenIAPDialog(MarketplaceDlg_OnMarketplaceItemPurchased);
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
        DestroyDialog(confirmIapDlg ?? dlg);
        confirmIapDlg = null;
    }

    public void PlayerGoldIthralsPanel_OpenIAPDialog(bool isGold) => OpenIAPDialog(MarketplaceDlg_OnMarketplaceItemPurchased);

    public void MarketplaceDlg_OnMarketplaceItemPurchased()
    {
        try
        {
            ShowIAPTransactionCompletedMessage();
            UpdateCurrentGold(true, true);
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }

    protected void PlayCoins() => PlaySfx(CoinSfx);

    /// <summary>Whether a dialog of the scene still holds Back.</summary>
    protected bool IsDialogOpen() =>
        (confirmDlg != null && confirmDlg.IsOpen)
        || (confirmIapDlg != null && confirmIapDlg.gameObject.activeInHierarchy && confirmIapDlg.IsOpen);

    public override void ButtonBackClicked()
    {
        if (isClosing || IsDialogOpen())
            return;
        try
        {
            BeforeClose();
            isClosing = true;
            Destroy(gameObject);
            SceneManager.UnloadSceneAsync(SceneName);
            ReturnToMap(GameScene.Instance);
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }

    /// <summary>Work done before the scene goes, such as the ally hire's save.</summary>
    protected virtual void BeforeClose()
    {
    }

    protected virtual void ReturnToMap(GameScene? map) => map?.HandleShopClosed();

    /// <summary>Rebuilds the category bar, then picks the first category with entries (the first when none has any).</summary>
    protected void LoadCategories(bool withConsumables)
    {
        if (CategoriesGrid == null || CategoryButtonPrefab == null)
            return;
        UIHelper.DestroyChildren(CategoriesGrid.transform);
        if (KDContext.IsScreen43())
            CategoriesGrid.cellSize = new System.Numerics.Vector2(70f, 70f);
        categoriesButtons = [];
        int count = withConsumables ? 10 : 9;
        CategorySelectableIconPanel? first = null;
        for (int i = 0; i < count; i++)
        {
            bool consumables = i == 9;
            var category = consumables ? KDConsts.EquipCategories.Weapon : (KDConsts.EquipCategories)i;
            var button = Object.Instantiate(CategoryButtonPrefab).GetComponent<CategorySelectableIconPanel>()!;
            button.SetCurrentCategory(category, consumables);
            button.transform.SetParent(CategoriesGrid.transform, false);
            button.transform.localScale = System.Numerics.Vector3.One;
            button.OnCategoryButtonClicked += ItemIcon_OnCategoryButtonClicked;
            categoriesButtons.Add(button);
            button.IsGrayed = !CategoryHasItems(category, consumables);
            if (first == null && !button.IsGrayed)
                first = button;
        }
        first ??= categoriesButtons[0];
        ItemIcon_OnCategoryButtonClicked(first.EquipmentCategory, first.IsConsumableCategory);
    }

    protected abstract bool CategoryHasItems(KDConsts.EquipCategories category, bool isConsumableCategory);

    public abstract void ItemIcon_OnCategoryButtonClicked(KDConsts.EquipCategories category, bool isConsumableCategory);

    /// <summary>Exactly the button of this category and flag is selected; null selects none.</summary>
    protected void SelectCategoryButton(KDConsts.EquipCategories? category, bool isConsumableCategory)
    {
        foreach (var button in categoriesButtons)
            button.IsSelected = category == button.EquipmentCategory && isConsumableCategory == button.IsConsumableCategory;
    }

    protected void UpdateCategoriesGrayed()
    {
        try
        {
            foreach (var button in categoriesButtons)
                button.IsGrayed = !CategoryHasItems(button.EquipmentCategory, button.IsConsumableCategory);
        }
        catch (Exception ex)
        {
            // A stale bar is redrawn on the next filter.
            LogHelper.LogCaught(ex);
        }
    }

    protected static List<GameCardEquipment> InCategory(List<GameCardEquipment> full, KDConsts.EquipCategories category)
        => full.FindAll(e => e.EquipmentCategory == category);

    /// <summary>The designed cell of the equipment list, narrowed on 4:3 screens and widened on very wide ones.</summary>
    protected static void SizeEquipmentList(EquipmentListPanel? list)
    {
        if (list?.GridItems?.GetComponent<GridLayoutGroup>() is not { } grid)
            return;
        if (KDContext.IsScreen43())
        {
            grid.cellSize = new System.Numerics.Vector2(270f, 100f);
            grid.padding.left = grid.padding.right = 2;
        }
        else if (KDContext.IsScreenHighRatio())
        {
            grid.cellSize = new System.Numerics.Vector2(330f, 100f);
            grid.padding.left = grid.padding.right = 4;
        }
    }

    protected static string Amount(int value) => value.ToString("#,##0", GameText.Culture);
}
