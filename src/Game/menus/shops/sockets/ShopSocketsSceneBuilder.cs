/*
 * Creates the gem shop's widgets and the gem icon template, and stores each widget in the field of
 * the scene or panel that uses it. Register must come before Build, because Gems looks the icon
 * template up by the path registered there. The right-hand column stacks the gem list over the
 * gem's details, and parts of the details panel overlap on purpose, relying on GemDetailsPanel to
 * show one of them at a time.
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
/// Builds "ShopSocketsScene": the Infuse and Extract tabs, the category bar, the pieces, the chosen piece's details,
/// and at the right the gems with the chosen gem's details; and the gem icon template ("Menus/Shops/GemIcon").
/// </summary>
public static class ShopSocketsSceneBuilder
{
    public const string GemIconPath = "Menus/Shops/GemIcon";
    /// <summary>
    /// Sizes both the icon template and the grid cell, so the two stay equal.
    /// </summary>
    private const float GemSize = 96f;

    public static void Register()
    {
        S.Register();
        Resources.Register(GemIconPath, () => GemIcon().gameObject);
        SceneManager.RegisterScene(GameScene.ShopSocketsSceneName, _ => Build());
    }

    public static void Build()
    {
        // The fields of shop are filled from here on. ShopSocketsScene.Awake adds listeners only
        // to tab buttons already assigned, so these have to be in place before it runs.
        var (root, c) = S.Scene<ShopSocketsScene>(GameScene.ShopSocketsSceneName, out var shop);
        var tabs = S.TabRow(c);
        (shop.btnTabInfuse, shop.btnTabInfuseSelected) = S.Tab(tabs, "btnTabInfuse", "socketsTabInfuse");
        (shop.btnTabExtract, shop.btnTabExtractSelected) = S.Tab(tabs, "btnTabExtract", "socketsTabExtract");
        S.Categories(c, shop, 1200f);
        (shop.equipmentListPanel, shop.equipmentDetailsPanel) = S.Pieces(c, "shopListTitle");
        shop.gemsListPanel = Gems(c, 1260f, S.PanelsY, 600f, 260f);
        // Starts 280 lower than the gem list, its height of 260 plus a gap of 20, and is 280
        // shorter than PanelsHeight, so it ends level with a panel of full height.
        shop.gemDetailsPanel = GemDetails(c, 1260f, S.PanelsY + 280f, 600f, S.PanelsHeight - 280f);
        shop.btnHelp = S.HelpButton(c);
        S.Finish(root, shop);
    }

    private static GemsListPanel Gems(Transform c, float x, float y, float width, float height)
    {
        var frame = W.Panel(c, "PanelGems", "socketsGemsTitle", x, y, width, height);
        var list = frame.gameObject.AddComponent<GemsListPanel>();
        var grid = UIBuilder.Rect(frame, "GridItems");
        // Leaves 24 above the grid and 16 below it. At width 600 the grid is 552 wide and takes
        // five gems: 5 * 96 + 4 * 14 = 536.
        MenuWidgets.AtTopLeft(grid, 24f, MenuLook.HeaderHeight + 24f, width - 48f, height - MenuLook.HeaderHeight - 40f);
        var layout = grid.gameObject.AddComponent<GridLayoutGroup>();
        layout.cellSize = new Vector2(GemSize, GemSize);
        layout.spacing = new Vector2(14f, 14f);
        list.GridItems = grid;
        list.ItemIconPrefab = Resources.Load<GameObject>(GemIconPath);
        return list;
    }

    private static GemDetailsPanel GemDetails(Transform c, float x, float y, float width, float height)
    {
        var frame = W.Panel(c, "PanelGemDetails", "socketsGemTitle", x, y, width, height);
        var details = frame.gameObject.AddComponent<GemDetailsPanel>();
        float top = MenuLook.HeaderHeight + 20f;
        // pnlNothingSelected and pnlDetails both fill the frame; GemDetailsPanel.SetCurrentItem
        // turns on one and turns off the other.
        var none = UIBuilder.Stretch(UIBuilder.Rect(frame, "pnlNothingSelected"));
        details.pnlNothingSelected = none.gameObject;
        details.txtInfoNoSelection = W.Text(none, "txtInfoNoSelection", 26, 40f, top + 40f, width - 80f, 160f, TextAnchor.MiddleCenter, MenuLook.Muted);
        var body = UIBuilder.Stretch(UIBuilder.Rect(frame, "pnlDetails"));
        details.pnlDetails = body.gameObject;
        var b = body.transform;
        details.txtLevel = W.Text(b, "txtLevel", 26, 30f, top, width - 60f, 44f, TextAnchor.MiddleLeft, MenuLook.Gold);
        details.txtEffect = W.Text(b, "txtEffect", 26, 30f, top + 50f, width - 60f, 80f, TextAnchor.UpperLeft, new Color(0.99f, 0.7f, 0.1f));
        (details.imgGoldIcon, details.txtGoldCost) = ShopIdentifySceneBuilder.Price(b, "Gold", top + 140f, width, MenuLook.Gold);
        (details.imgIthralIcon, details.txtIthralCost) = ShopIdentifySceneBuilder.Price(b, "Ithral", top + 140f, width - 260f, S.Ithral);
        // Lies over almost the same strip as btnSingle, which works because GemDetailsPanel hides
        // the button when it warns and hides the warning when it offers the button.
        details.txtInfuseWarning = W.Text(b, "txtInfuseWarning", 24, 30f, height - 110f, width - 60f, 80f, TextAnchor.MiddleCenter, new Color(0.98f, 0.15f, 0.15f));
        details.btnSingle = W.CodeButton(b, "btnSingle", MenuLook.PrimaryButton, 30f, height - 104f, width - 60f, 76f, 30);
        return details;
    }

    /// <summary>
    /// Builds the template that the gem list copies for its rows; GemSelectableIconPanel.Fill later
    /// sets the picture and level, so both are left blank here.
    /// </summary>
    public static GemSelectableIconPanel GemIcon()
    {
        var holder = MenuWidgets.RootPanel("GemIcon", MenuLook.Row);
        ((RectTransform)holder.transform).sizeDelta = new Vector2(GemSize);
        var t = holder.transform;
        var icon = holder.gameObject.AddComponent<GemSelectableIconPanel>();
        icon.button = holder.gameObject.AddComponent<Button>();
        // The holder's own background takes the button tints, while the pictures laid over it are
        // taken out of pointer hits so that they do not stand in its way.
        icon.button.targetGraphic = holder;
        icon.button.colors = MenuLook.ButtonTints;
        // The gold panel reaches 5 beyond the holder and the Inner panel is inset 4 within it, so
        // a gold border 4 wide remains around the icon: 106 outside, 98 inside.
        var selected = UIBuilder.Stretch(UIBuilder.Panel(t, "imgHolderSelected", MenuLook.Gold), -5f);
        selected.raycastTarget = false;
        UIBuilder.Stretch(UIBuilder.Panel(selected.transform, "Inner", MenuLook.Row), 4f).raycastTarget = false;
        icon.imgHolderSelected = selected;
        icon.imgItemIcon = UIBuilder.Stretch(UIBuilder.Rect(t, "imgItemIcon"), 12f).gameObject.AddComponent<Image>();
        icon.imgItemIcon.raycastTarget = false;
        var badge = UIBuilder.Panel(t, "InfoBg", new Color(0f, 0f, 0f, 0.75f));
        badge.raycastTarget = false;
        // 16 is half of 30 plus 1 and 14 is half of 26 plus 1, so a badge placed by its centre
        // sits 1 inside the corner on both sides.
        badge.rectTransform.SetPlacement(Vector2.One, Vector2.One, new Vector2(-16f, -14f), new Vector2(30f, 26f));
        icon.InfoBg = badge.gameObject;
        // Fill shows the badge only when this text is assigned; without it InfoBg stays hidden
        // even for a gem.
        icon.txtInfo = UIBuilder.Stretch(MenuWidgets.Label(badge.transform, "txtInfo", 20, TextAnchor.MiddleCenter, MenuLook.Gold));
        return icon;
    }
}
