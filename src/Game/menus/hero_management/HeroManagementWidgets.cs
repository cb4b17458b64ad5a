/*
 * Builds the UI pieces shared by the hero management tabs on top of UIBuilder and MenuWidgets.
 * Register stores factories for the icon and the text line under resource paths; the other methods
 * are called directly by the builders and attach what they make to a given parent. Framed looks
 * are made of nested panels, the outer one giving the border colour and the inset one the face.
 * The placing helpers take x and y from the parent's top-left corner.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Panels;

namespace Vantor.KeldraARPG1.Templates;

/// <summary>The pieces the hero management tabs are built from, in the front end's look.</summary>
public static class HeroManagementWidgets
{
    /// <summary>
    /// Code that loads these templates must use the same paths that Register stores them under.
    /// </summary>
    public const string IconTemplatePath = "Menus/HeroManagement/ItemIcon";
    public const string TextLineTemplatePath = "Menus/HeroManagement/TextLine";

    /// <summary>How tall every tab stands under the tab bar.</summary>
    public const float TabHeight = 820f;

    /// <summary>
    /// Black at 35 percent opacity, so a well darkens whatever lies behind it and suits any
    /// background.
    /// </summary>
    public static readonly Color Well = new(0f, 0f, 0f, 0.35f);

    /// <summary>
    /// Call before anything loads the two templates; HeroManagementSceneBuilder.Register does so
    /// ahead of registering the scene.
    /// </summary>
    public static void Register()
    {
        // The null parent makes Icon build a free-standing root, as a template needs; 120 is its
        // side length.
        Resources.Register(IconTemplatePath, () => Icon(null, "ItemIcon", 120f).gameObject);
        Resources.Register(TextLineTemplatePath, () => TextLine(24));
    }

    /// <summary>A framed button whose caption the code sets, so no text key stands behind it.</summary>
    public static Button CaptionButton(Transform parent, string name, Color face, int fontSize = 26)
    {
        var frame = UIBuilder.Panel(parent, name, MenuLook.Gold);
        // The face is inset by 2 on each side, which leaves a thin gold border of the outer panel
        // visible.
        var inner = UIBuilder.Stretch(UIBuilder.Panel(frame.transform, "Face", face), 2f);
        // The face lets the pointer through to the frame, where the Button component sits.
        inner.raycastTarget = false;
        var button = frame.gameObject.AddComponent<Button>();
        // The tints act on the face, so the gold border keeps its colour on hover and press.
        button.targetGraphic = inner;
        button.colors = MenuLook.ButtonTints;
        var caption = UIBuilder.Stretch(MenuWidgets.Label(frame.transform, "Text", fontSize, TextAnchor.MiddleCenter), 6f);
        caption.fontStyle = FontStyle.Bold;
        return button;
    }

    /// <summary>A gold look of a button shown in its place while it is the chosen one.</summary>
    public static GameObject SelectedLook(Transform parent, string name, string key, int fontSize = 26)
    {
        // Carries no Button, so the tab already chosen offers nothing to click. The border is 3
        // wide against 2 on CaptionButton.
        var chosen = UIBuilder.Panel(parent, name, MenuLook.Gold);
        var face = UIBuilder.Stretch(UIBuilder.Panel(chosen.transform, "Face", MenuLook.RowSelected), 3f);
        face.raycastTarget = false;
        var caption = UIBuilder.Stretch(MenuWidgets.KeyedLabel(chosen.transform, "Text", key, fontSize, TextAnchor.MiddleCenter, MenuLook.Gold), 6f);
        caption.fontStyle = FontStyle.Bold;
        return chosen.gameObject;
    }

    /// <summary>A selectable card icon: holder, rarity frame, picture, level or count, grayed and broken marks.</summary>
    public static ItemSelectableIconPanel Icon(Transform? parent, string name, float size)
    {
        // Without a parent the holder becomes a root panel for the template; otherwise it is
        // created under the parent. The rest of the build is the same.
        var holder = parent == null ? MenuWidgets.RootPanel(name, MenuLook.Row) : UIBuilder.Panel(parent, name, MenuLook.Row);
        var t = holder.transform;
        ((RectTransform)t).sizeDelta = new Vector2(size);
        // Gives layout groups the icon's height, which matches the square size set on the rect.
        holder.gameObject.AddComponent<LayoutElement>().preferredHeight = size;
        var icon = holder.gameObject.AddComponent<ItemSelectableIconPanel>();
        icon.button = holder.gameObject.AddComponent<Button>();
        // Hover and press tint the holder itself; the overlays that switch off raycastTarget leave
        // the pointer to it.
        icon.button.targetGraphic = holder;
        icon.button.colors = MenuLook.ButtonTints;
        // The negative inset makes the selection frame reach 6 units beyond the holder on each
        // side: 132 wide around a 120 icon.
        icon.imgHolderSelected = Frame(t, "imgHolderSelected", MenuLook.Gold, -6f);
        icon.imgItemCategory = Mark(t, "imgItemCategory", size);
        icon.imgItemCategoryOn = Mark(t, "imgItemCategoryOn", size);
        // The picture is inset by 10 so that the rarity image, which fills the whole holder, stays
        // visible around it.
        icon.imgItemIcon = Picture(t, "imgItemIcon", 10f);
        icon.imgRarity = Picture(t, "imgRarity", 0f);
        icon.imgGrayed = UIBuilder.Stretch(UIBuilder.Panel(t, "imgGrayed", new Color(0f, 0f, 0f, 0.6f)), 2f);
        icon.imgGrayed.raycastTarget = false;
        icon.imgHolderEmpty = UIBuilder.Stretch(UIBuilder.Panel(t, "imgHolderEmpty", Well), 4f);
        icon.imgHolderEmpty.raycastTarget = false;
        icon.imgBroken = UIBuilder.Stretch(UIBuilder.Panel(t, "imgBroken", new Color(0.9f, 0.2f, 0.2f, 0.35f)), 4f);
        icon.imgBroken.raycastTarget = false;
        var info = UIBuilder.Panel(t, "panelInfo", new Color(0f, 0f, 0f, 0.75f));
        info.raycastTarget = false;
        // Sits in the top-right corner and scales with the icon. At size 120 the badge is 36 by
        // 31.2 with its centre 19.2 in from the right and 16.8 down, which leaves a gap of 1.2 to
        // both edges.
        info.rectTransform.SetPlacement(Vector2.One, Vector2.One, new Vector2(-size * 0.16f, -size * 0.14f), new Vector2(size * 0.3f, size * 0.26f));
        icon.panelInfo = info.gameObject;
        // The font follows the icon's size, cut to a whole number: 120 gives 24.
        icon.txtInfo = UIBuilder.Stretch(MenuWidgets.Label(info.transform, "txtInfo", (int)(size * 0.2f), TextAnchor.MiddleCenter, MenuLook.Gold));
        icon.txtInfo.fontStyle = FontStyle.Bold;
        return icon;
    }

    private static Image Frame(Transform parent, string name, Color colour, float grow)
    {
        // A negative value for grow pushes the frame outside its parent, as Icon does with -6.
        var frame = UIBuilder.Stretch(UIBuilder.Panel(parent, name, colour), grow);
        frame.raycastTarget = false;
        // The hole is no cut-out but a panel in the holder's Row colour, inset by 4, so the gold
        // shows as a ring 4 units wide.
        var hole = UIBuilder.Stretch(UIBuilder.Panel(frame.transform, "Inner", MenuLook.Row), 4f);
        hole.raycastTarget = false;
        return frame;
    }

    /// <summary>The faint picture of an empty slot's kind; its tab sets the picture and its strength.</summary>
    private static Image Mark(Transform parent, string name, float size)
    {
        var mark = UIBuilder.Rect(parent, name).gameObject.AddComponent<Image>();
        mark.raycastTarget = false;
        // Centred at 78 percent of the icon's side, 93.6 for a 120 icon, which keeps the mark
        // clear of the edges.
        mark.rectTransform.SetPlacement(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size * 0.78f));
        // Starts hidden, so a slot shows no mark until its tab switches one on.
        mark.gameObject.SetActive(false);
        return mark;
    }

    private static Image Picture(Transform parent, string name, float inset)
    {
        // The image is made without a sprite; whoever fills the icon supplies it.
        var image = UIBuilder.Stretch(UIBuilder.Rect(parent, name), inset).gameObject.AddComponent<Image>();
        image.raycastTarget = false;
        return image;
    }

    /// <summary>A line of text for a stacked column, its height fitted to the text's size.</summary>
    public static GameObject TextLine(int size)
    {
        var root = new GameObject("TextLine");
        root.AddComponent<RectTransform>();
        // Layout groups read this height: a 24 point line gets 32, the extra 8 being room above
        // and below the letters.
        root.AddComponent<LayoutElement>().preferredHeight = size + 8f;
        var text = UIBuilder.Stretch(MenuWidgets.Label(root.transform, "Text", size, TextAnchor.MiddleLeft));
        text.horizontalOverflow = HorizontalWrapMode.Wrap;
        return root;
    }

    /// <summary>A tab's holder, placed from the canvas's top-left at the tabs' height, with the tab's panel on it.</summary>
    public static (RectTransform Holder, T Tab) Tab<T>(Transform c, string name, float x, float y, float width) where T : Component
    {
        // The height is fixed to TabHeight, so callers choose only place and width.
        // HeroManagementSceneBuilder keeps the scene root inactive while it builds, which lets the
        // tab's fields be set after this call and before it wakes.
        var holder = UIBuilder.Rect(c, name);
        MenuWidgets.AtTopLeft(holder, x, y, width, TabHeight);
        return (holder, holder.gameObject.AddComponent<T>());
    }

    /// <summary>A see-through scroll list filling a framed panel below its header.</summary>
    public static ScrollRect Scroll(Transform frame, string name, float spacing)
    {
        var scroll = UIBuilder.ScrollList(frame, name, spacing);
        // The list's own background is made fully transparent so the framed panel shows through;
        // the Image must exist on the list, as no null check is made.
        scroll.GetComponent<Image>()!.color = new Color(0f, 0f, 0f, 0f);
        // The rect stretches with its parent and is shifted down by half the header to make room
        // for it. The numbers leave 10 units at each side, 16 below the header and 8 at the
        // bottom; change offset and size together or these margins drift.
        scroll.rectTransform.SetPlacement(Vector2.Zero, Vector2.One, new Vector2(0f, -MenuLook.HeaderHeight / 2f - 4f), new Vector2(-20f, -MenuLook.HeaderHeight - 24f));
        return scroll;
    }

    /// <summary>A stacked column of lines under a parent, placed from the parent's top-left.</summary>
    public static RectTransform Lines(Transform parent, string name, float x, float y, float width, float height, float spacing = 2f)
    {
        // The column stacks its children, so lines added to it need a preferred height, as
        // TextLine sets, and no position of their own.
        var column = MenuWidgets.Column(parent, name, spacing);
        MenuWidgets.AtTopLeft(column, x, y, width, height);
        return column;
    }

    public static Text Text(Transform parent, string name, int size, float x, float y, float width, float height,
        TextAnchor alignment = TextAnchor.MiddleLeft, Color? colour = null)
    {
        var text = MenuWidgets.Label(parent, name, size, alignment, colour);
        // Long text breaks at the given width instead of running into its neighbour.
        text.horizontalOverflow = HorizontalWrapMode.Wrap;
        return MenuWidgets.AtTopLeft(text, x, y, width, height);
    }

    public static Text Keyed(Transform parent, string name, string key, int size, float x, float y, float width, float height,
        TextAnchor alignment = TextAnchor.MiddleLeft, Color? colour = null)
    {
        // Without a colour a keyed label is Muted, which sets captions apart from the values that
        // Text writes beside them.
        var text = MenuWidgets.KeyedLabel(parent, name, key, size, alignment, colour ?? MenuLook.Muted);
        return MenuWidgets.AtTopLeft(text, x, y, width, height);
    }

    /// <summary>A framed panel with a keyed title, placed from the canvas's top-left.</summary>
    public static RectTransform Panel(Transform parent, string name, string titleKey, float x, float y, float width, float height)
    {
        var panel = MenuWidgets.FramedPanel(parent, name, titleKey);
        MenuWidgets.AtTopLeft(panel, x, y, width, height);
        return panel;
    }

    /// <summary>
    /// For captions that come from a text key; CodeButton is the counterpart for captions set at
    /// run time.
    /// </summary>
    public static Button KeyButton(Transform parent, string name, string key, Color face, float x, float y, float width, float height, int fontSize = 26)
    {
        var button = MenuWidgets.Button(parent, name, key, face, fontSize);
        MenuWidgets.AtTopLeft(button, x, y, width, height);
        return button;
    }

    public static Button CodeButton(Transform parent, string name, Color face, float x, float y, float width, float height, int fontSize = 26)
    {
        // The button starts with no caption of its own, so the caller has to set one before
        // showing it.
        var button = CaptionButton(parent, name, face, fontSize);
        MenuWidgets.AtTopLeft(button, x, y, width, height);
        return button;
    }
}
