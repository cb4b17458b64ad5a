using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Panels;
using Vantor.KeldraARPG1.Scenes;
using W = Vantor.KeldraARPG1.Templates.HeroManagementWidgets;

namespace Vantor.KeldraARPG1.Templates;

/// <summary>
/// The pieces the shops and the ally hire are built from: the scene's canvas with Back, the gold and Ithral
/// counters with their store buttons, tab pairs, the category bar and its button template ("Menus/Shops/CategoryButton").
/// </summary>
public static class ShopWidgets
{
    public const string CategoryButtonPath = "Menus/Shops/CategoryButton";
    public const float Top = 130f;
    public const float PanelsY = 230f;
    public const float PanelsHeight = 740f;

    public static void Register()
    {
        W.Register();
        EquipmentTabBuilder.Register();
        CategoryPictures.Register();
        Resources.Register(CategoryButtonPath, () => CategoryButton(null, "CategoryButton").gameObject);
    }

    /// <summary>The scene's root, inactive until its fields are set, with its canvas, counters and Back.</summary>
    public static (GameObject Root, Transform Canvas) Scene<T>(string sceneName, out T scene) where T : ShopBaseScene
    {
        MenuWidgets.Camera();
        var root = new GameObject(sceneName);
        root.SetActive(false);
        var canvas = UIBuilder.Canvas("CanvasShop", MenuLook.MenuCanvasOrder);
        canvas.transform.SetParent(root.transform, false);
        var c = canvas.transform;
        MenuWidgets.Glow(c, new Vector2(0.5f, 0.6f), 1400f);
        scene = root.AddComponent<T>();
        scene.playerGoldIthralsPanel = Currency(c);
        scene.btnBack = W.KeyButton(c, "btnBack", "menuBack", MenuLook.SecondaryButton, 60f, 990f, 260f, 70f, 28);
        return (root, c);
    }

    /// <summary>The scene's name in gold at the top left, where the shops without tabs have them.</summary>
    public static void Title(Transform c, string key) =>
        W.Keyed(c, "Title", key, 40, 60f, 36f, 800f, 74f, TextAnchor.MiddleLeft, MenuLook.Gold).fontStyle = FontStyle.Bold;

    /// <summary>The category bar under the top row, filled from the category button template when the scene starts.</summary>
    public static void Categories(Transform c, ShopBaseScene shop, float width)
    {
        shop.CategoriesGrid = CategoryBar(c, 60f, Top, width);
        shop.CategoryButtonPrefab = Resources.Load<GameObject>(CategoryButtonPath);
    }

    /// <summary>The list of pieces and, beside it, the chosen piece's details, the two left columns of a shop.</summary>
    public static (EquipmentListPanel List, EquipmentDetailsPanel Details) Pieces(Transform parent, string listTitleKey) =>
        (EquipmentList(parent, listTitleKey, 60f, PanelsY, 560f, PanelsHeight),
            EquipmentDetails(parent, "PanelDetails", "shopPieceTitle", 640f, PanelsY, 600f, PanelsHeight));

    /// <summary>The help button beside Back.</summary>
    public static Button HelpButton(Transform c) =>
        W.KeyButton(c, "btnHelp", "shopHelp", MenuLook.SecondaryButton, 340f, 990f, 260f, 70f, 28);

    /// <summary>Wakes the scene with every field set and gives Back the first focus.</summary>
    public static void Finish(GameObject root, ShopBaseScene scene)
    {
        root.SetActive(true);
        MenuNavigator.Add(root).firstChoice = scene.btnBack;
    }

    private static PlayerGoldIthralsPanel Currency(Transform c)
    {
        var well = UIBuilder.Rect(c, "Currency");
        MenuWidgets.AtTopLeft(well, 1260f, 36f, 600f, 74f);
        var panel = well.gameObject.AddComponent<PlayerGoldIthralsPanel>();
        (panel.playerGoldPanel, panel.txtGold, panel.btnIAPGold) = Amount(well, "Gold", "heroGold", 0f, true, MenuLook.Gold);
        (panel.playerIthralsPanel, panel.txtIthrals, panel.btnIAPIthrals) = Amount(well, "Ithrals", "heroIthrals", 305f, true, Ithral);
        (panel.playerGoldPanelNoIAP, panel.txtGoldNoIAP, _) = Amount(well, "GoldNoIAP", "heroGold", 0f, false, MenuLook.Gold);
        (panel.playerIthralsPanelNoIAP, panel.txtIthralsNoIAP, _) = Amount(well, "IthralsNoIAP", "heroIthrals", 305f, false, Ithral);
        return panel;
    }

    public static readonly Color Ithral = new(0.55f, 0.8f, 1f);

    private static (GameObject, Text, Button?) Amount(Transform parent, string name, string key, float x, bool withStore, Color colour)
    {
        var part = UIBuilder.Panel(parent, name, W.Well);
        MenuWidgets.AtTopLeft(part, x, 0f, 295f, 74f);
        var t = part.transform;
        W.Keyed(t, "Caption", key, 22, 14f, 0f, 90f, 74f);
        var value = W.Text(t, "Value", 28, 100f, 0f, withStore ? 120f : 180f, 74f, TextAnchor.MiddleRight, colour);
        Button? store = null;
        if (withStore)
            store = W.KeyButton(t, "ButtonStore", "hudStorePlus", MenuLook.PrimaryButton, 232f, 11f, 52f, 52f, 30);
        else
            part.gameObject.SetActive(false);
        return (part.gameObject, value, store);
    }

    /// <summary>The row of a shop's two tabs along the top.</summary>
    public static RectTransform TabRow(Transform c) => MenuWidgets.AtTopLeft(MenuWidgets.Row(c, "Tabs", 10f), 60f, 36f, 570f, 74f);

    /// <summary>A tab's normal button and, in the same place, its chosen look.</summary>
    public static (Button, GameObject) Tab(Transform tabs, string name, string key)
    {
        var cell = MenuWidgets.Sized(UIBuilder.Rect(tabs, name + "Cell"), 280f, 74f);
        var button = UIBuilder.Stretch(MenuWidgets.Button(cell, name, key, MenuLook.SecondaryButton, 28));
        var chosen = W.SelectedLook(cell, name + "Selected", key, 28);
        UIBuilder.Stretch(chosen.GetComponent<RectTransform>()!);
        chosen.SetActive(false);
        return (button, chosen);
    }

    /// <summary>The bar the category buttons are placed in, one cell each.</summary>
    public static GridLayoutGroup CategoryBar(Transform c, float x, float y, float width)
    {
        var bar = UIBuilder.Rect(c, "CategoriesGrid");
        MenuWidgets.AtTopLeft(bar, x, y, width, 70f);
        var grid = bar.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(124f, 70f);
        grid.spacing = new Vector2(8f, 0f);
        return grid;
    }

    public static CategorySelectableIconPanel CategoryButton(Transform? parent, string name)
    {
        var frame = parent == null ? MenuWidgets.RootPanel(name, MenuLook.SecondaryButton) : UIBuilder.Panel(parent, name, MenuLook.SecondaryButton);
        ((RectTransform)frame.transform).sizeDelta = new Vector2(124f, 70f);
        var t = frame.transform;
        var panel = frame.gameObject.AddComponent<CategorySelectableIconPanel>();
        panel.button = frame.gameObject.AddComponent<Button>();
        panel.button.targetGraphic = frame;
        panel.button.colors = MenuLook.ButtonTints;
        var selected = UIBuilder.Stretch(UIBuilder.Panel(t, "imgHolderSelected", MenuLook.Gold));
        selected.raycastTarget = false;
        UIBuilder.Stretch(UIBuilder.Panel(selected.transform, "Face", MenuLook.RowSelected), 3f).raycastTarget = false;
        panel.imgHolderSelected = selected;
        panel.imgCategoryOff = CategoryPicture(t, "imgCategoryOff", CategoryPictures.OffTint);
        panel.imgCategoryOn = CategoryPicture(t, "imgCategoryOn", Color.white);
        panel.txtCaption = MenuWidgets.Label(t, "txtCaption", 20, TextAnchor.MiddleCenter);
        panel.txtCaption.rectTransform.SetPlacement(Vector2.Zero, Vector2.One, new Vector2(CategoryPictureSize / 2f, 0f), new Vector2(-CategoryPictureSize - 8f, -8f));
        panel.txtCaption.horizontalOverflow = HorizontalWrapMode.Wrap;
        // A word too long for the caption's width shrinks it rather than breaking across lines.
        panel.txtCaption.resizeTextForBestFit = true;
        panel.txtCaption.resizeTextMinSize = 12;
        panel.txtCaption.resizeTextMaxSize = 20;
        return panel;
    }

    private const float CategoryPictureSize = 50f;

    /// <summary>The category's picture at the button's left, under the caption's right-hand part.</summary>
    private static Image CategoryPicture(Transform parent, string name, Color tint)
    {
        var picture = UIBuilder.Rect(parent, name).gameObject.AddComponent<Image>();
        picture.raycastTarget = false;
        picture.preserveAspect = true;
        picture.color = tint;
        picture.rectTransform.SetPlacement(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(CategoryPictureSize / 2f + 6f, 0f), new Vector2(CategoryPictureSize));
        picture.gameObject.SetActive(false);
        return picture;
    }

    /// <summary>A framed list of equipment rows placed from the canvas's top-left.</summary>
    public static EquipmentListPanel EquipmentList(Transform parent, string titleKey, float x, float y, float width, float height)
    {
        var frame = W.Panel(parent, "PanelList", titleKey, x, y, width, height);
        var scroll = UIBuilder.ScrollList(frame, "ItemsScroll", 8f);
        scroll.GetComponent<Image>()!.color = new Color(0f, 0f, 0f, 0f);
        scroll.rectTransform.SetPlacement(Vector2.Zero, Vector2.One, new Vector2(0f, -MenuLook.HeaderHeight / 2f - 22f), new Vector2(-20f, -MenuLook.HeaderHeight - 60f));
        var list = frame.gameObject.AddComponent<EquipmentListPanel>();
        list.txtTitle = W.Text(frame, "txtTitle", 22, 20f, MenuLook.HeaderHeight + 6f, width - 40f, 30f, TextAnchor.MiddleCenter, MenuLook.Muted);
        list.GridItems = scroll.content;
        list.ItemIconPrefab = Resources.Load<GameObject>(EquipmentTabBuilder.RowPath);
        return list;
    }

    public static EquipmentDetailsPanel EquipmentDetails(Transform parent, string name, string titleKey, float x, float y, float width, float height)
    {
        var frame = W.Panel(parent, name, titleKey, x, y, width, height);
        return EquipmentTabBuilder.Details(frame, width, height);
    }
}
