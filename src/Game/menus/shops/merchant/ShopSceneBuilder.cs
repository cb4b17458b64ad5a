/*
 * Creates the buy and sell shop's widgets in code and stores each in the field of ShopScene,
 * ItemListPanel or ItemDetailsPanel that holds it. Register must run first: it ties the scene name
 * to Build and the icon path to a factory, and ItemList looks that path up while the scene is
 * being built. Build lays the equipment panels and the item panels over the same area, each group
 * under its own container. Positions count from the top left of the parent, and the right-hand
 * panels and the buy-back button share the right edge at 1860.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Panels;
using Vantor.KeldraARPG1.Scenes;
using S = Vantor.KeldraARPG1.Templates.ShopWidgets;
using W = Vantor.KeldraARPG1.Templates.HeroManagementWidgets;

namespace Vantor.KeldraARPG1.Templates;

/// <summary>
/// Builds "ShopScene": the Buy and Sell tabs and the counters along the top, the category bar with the buy-back
/// button beneath, then either the stock or sale list with the piece's details and what the hero wears in its
/// slot, or the consumables' grid with their details.
/// </summary>
public static class ShopSceneBuilder
{
    public static void Register()
    {
        S.Register();
        // The factory makes an icon of 110, the same number as the cell size in ItemList; change
        // both together.
        Resources.Register(ItemIconPath, () => W.Icon(null, "ItemIcon", 110f).gameObject);
        SceneManager.RegisterScene(GameScene.ShopSceneName, _ => Build());
    }

    /// <summary>
    /// Register and ItemList both use this key, so the path stored and the path looked up cannot
    /// drift apart.
    /// </summary>
    public const string ItemIconPath = "Menus/Shops/ItemIcon";

    public static void Build()
    {
        var (root, c) = S.Scene<ShopScene>(GameScene.ShopSceneName, out var shop);
        var tabs = S.TabRow(c);
        (shop.btnTabBuy, shop.btnTabBuySelected) = S.Tab(tabs, "btnTabBuy", "shopTabBuy");
        (shop.btnTabSell, shop.btnTabSellSelected) = S.Tab(tabs, "btnTabSell", "shopTabSell");
        S.Categories(c, shop, 1320f);
        shop.BtnBuyBack = S.CategoryButton(c, "BtnBuyBack");
        MenuWidgets.AtTopLeft(shop.BtnBuyBack, 1660f, S.Top, 200f, 70f);
        // The "!" checks nothing at run time: a button without a caption object would throw here
        // and stop the build.
        shop.BtnBuyBack.txtCaption!.text = Engine.Language.KRes.GetString("equipsBuyBack");

        // This container and ItemPanels both stretch over the content area and their panels
        // overlap, so each group hangs under one object that can be switched as a whole.
        var equipment = UIBuilder.Rect(c, "EquipmentPanels");
        UIBuilder.Stretch(equipment);
        shop.equipmentPanels = equipment.gameObject;
        (shop.equipmentListPanel, shop.equipmentDetailsPanel) = S.Pieces(equipment, "shopListTitle");
        shop.equippedDetailsPanel = S.EquipmentDetails(equipment, "PanelEquipped", "shopHeroTitle", 1260f, S.PanelsY, 600f, S.PanelsHeight);

        var items = UIBuilder.Rect(c, "ItemPanels");
        UIBuilder.Stretch(items);
        shop.itemPanels = items.gameObject;
        // The list covers 60 to 1060 and the details 1080 to 1860, which leaves a gap of 20
        // between them.
        shop.itemsListPanel = ItemList(items, 60f, S.PanelsY, 1000f, S.PanelsHeight);
        shop.itemsDetailsPanel = ItemDetails(items, 1080f, S.PanelsY, 780f, S.PanelsHeight);
        S.Finish(root, shop);
    }

    /// <summary>The consumables' grid under a header and the free-space line.</summary>
    public static ItemListPanel ItemList(Transform parent, float x, float y, float width, float height)
    {
        var frame = W.Panel(parent, "PanelItems", "shopItemsTitle", x, y, width, height);
        var list = frame.gameObject.AddComponent<ItemListPanel>();
        list.txtTitle = W.Text(frame, "txtTitle", 24, 24f, MenuLook.HeaderHeight + 10f, width / 2f, 40f, TextAnchor.MiddleLeft, MenuLook.Muted);
        // Right-aligned so that it ends 24 short of the frame's edge; at width 1000 it covers 500
        // to 976, opposite the left-aligned title.
        list.txtAvailableSpace = W.Text(frame, "txtAvailableSpace", 24, width / 2f, MenuLook.HeaderHeight + 10f, width / 2f - 24f, 40f, TextAnchor.MiddleRight, MenuLook.Muted);
        var grid = UIBuilder.Rect(frame, "GridItems");
        // Starting 64 below the header and giving up 88 of the height leaves a margin of 24 at the
        // bottom.
        MenuWidgets.AtTopLeft(grid, 24f, MenuLook.HeaderHeight + 64f, width - 48f, height - MenuLook.HeaderHeight - 88f);
        var layout = grid.gameObject.AddComponent<GridLayoutGroup>();
        // At width 1000 the grid is 952 wide, room for seven cells: 7 * 110 + 6 * 16 = 866, while
        // an eighth would need 992.
        layout.cellSize = new Vector2(110f, 110f);
        layout.spacing = new Vector2(16f, 16f);
        list.GridItems = grid;
        list.ItemIconPrefab = Resources.Load<GameObject>(ItemIconPath);
        return list;
    }

    /// <summary>
    /// The icon, texts and price are placed down from the header, the requirements and buttons up
    /// from the bottom edge. The price line ends 450 below the header and the requirements start
    /// 200 above the bottom, so a height under HeaderHeight + 650 makes them overlap.
    /// </summary>
    public static ItemDetailsPanel ItemDetails(Transform parent, float x, float y, float width, float height)
    {
        var frame = W.Panel(parent, "PanelItemDetails", "itemDetailsTitle", x, y, width, height);
        var details = frame.gameObject.AddComponent<ItemDetailsPanel>();
        var body = UIBuilder.Stretch(UIBuilder.Rect(frame, "Body"));
        details.Body = body.gameObject;
        var b = body.transform;
        float top = MenuLook.HeaderHeight + 24f;
        var holder = UIBuilder.Panel(b, "imgItemIconHolder", MenuLook.Row);
        MenuWidgets.AtTopLeft(holder, 24f, top, 140f, 140f);
        details.imgItemIconHolder = holder;
        details.imgItemIcon = UIBuilder.Stretch(UIBuilder.Rect(holder.transform, "imgItemIcon"), 10f).gameObject.AddComponent<Image>();
        // 184 is the icon's left margin of 24, its width of 140 and a gap of 20; taking 208 off
        // the width keeps 24 free at the right.
        details.txtItemName = W.Text(b, "txtItemName", 30, 184f, top, width - 208f, 70f);
        details.txtItemName.fontStyle = FontStyle.Bold;
        details.txtItemCategory = W.Text(b, "txtItemCategory", 22, 184f, top + 74f, width - 208f, 40f, TextAnchor.MiddleLeft, MenuLook.Muted);
        details.txtItemDesc = W.Text(b, "txtItemDesc", 24, 24f, top + 170f, width - 48f, 200f, TextAnchor.UpperLeft);
        details.imgGoldIcon = UIBuilder.Rect(b, "imgGoldIcon").gameObject.AddComponent<Image>();
        details.imgGoldIcon.sprite = UISprites.Circle;
        details.imgGoldIcon.color = MenuLook.Gold;
        // The circle of 28 starts 6 lower than the text line of 40, so both are centred on top +
        // 406.
        MenuWidgets.AtTopLeft(details.imgGoldIcon, 24f, top + 392f, 28f, 28f);
        details.txtGoldCost = W.Text(b, "txtGoldCost", 28, 64f, top + 386f, width - 100f, 40f, TextAnchor.MiddleLeft, MenuLook.Gold);
        var need = UIBuilder.Panel(b, "pnlItemRequirements", new Color(0.3f, 0.1f, 0.1f, 0.6f));
        MenuWidgets.AtTopLeft(need, 24f, height - 200f, width - 48f, 84f);
        details.pnlItemRequirements = need.gameObject;
        details.txtItemRequirements = W.Text(need.transform, "txtItemRequirements", 22, 12f, 0f, width - 72f, 84f);
        // Takes the same rectangle as pnlItemRequirements, so the two are readable only one at a
        // time.
        details.txtItemDisabled = W.Text(b, "txtItemDisabled", 22, 24f, height - 200f, width - 48f, 84f, TextAnchor.MiddleLeft, new Color(0.98f, 0.15f, 0.15f));
        details.btnSingle = W.CodeButton(b, "btnSingle", MenuLook.PrimaryButton, 24f, height - 96f, width - 48f, 72f);
        // The pair shares the row of btnSingle, so either the one button or the two should be
        // visible. At width 780 each is 358 wide, covering 24 to 382 and 398 to 756, the same
        // outer edges as btnSingle.
        details.btnDoubleLeft = W.CodeButton(b, "btnDoubleLeft", MenuLook.PrimaryButton, 24f, height - 96f, (width - 64f) / 2f, 72f);
        details.btnDoubleRight = W.CodeButton(b, "btnDoubleRight", MenuLook.SecondaryButton, 40f + (width - 64f) / 2f, height - 96f, (width - 64f) / 2f, 72f);
        return details;
    }
}
