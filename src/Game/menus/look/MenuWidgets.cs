using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Items;

namespace Vantor.KeldraARPG1.Templates;

/// <summary>Builds the pieces the front-end scenes and windows are made of, in the look of the game's dialogs.</summary>
public static class MenuWidgets
{
    private const int GlowDiscs = 14;

    /// <summary>The scene's camera: it draws nothing but the night colour behind the interface and a preview stage.</summary>
    public static Camera Camera()
    {
        var camera = new GameObject("Main Camera") { tag = Keldra.Engine.Rendering.Camera.MainCameraTag }.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = MenuLook.Night;
        camera.cullingMask = ~(1 << KDContext.Layers.EnvMenu);
        return camera;
    }

    /// <summary>A menu scene's camera, its root object named after the scene, and its canvas under the root.</summary>
    public static (GameObject Root, Transform Canvas) SceneRoot(string sceneName, string canvasName, int sortingOrder = MenuLook.MenuCanvasOrder)
    {
        Camera();
        var root = new GameObject(sceneName);
        var canvas = UIBuilder.Canvas(canvasName, sortingOrder);
        canvas.transform.SetParent(root.transform, false);
        return (root, canvas.transform);
    }

    /// <summary>A scene's heading in bold gold, placed from the canvas's top-left.</summary>
    public static Text SceneTitle(Transform c, string key, int size, TextAnchor alignment, float x, float y, float width, float height)
    {
        var title = KeyedLabel(c, "Title", key, size, alignment, MenuLook.Gold);
        title.fontStyle = FontStyle.Bold;
        return AtTopLeft(title, x, y, width, height);
    }

    /// <summary>
    /// A see-through scroll list under a framed panel's header, with room below the last row so that any row can be
    /// scrolled up to the top of the list.
    /// </summary>
    public static ScrollRect RowScroll(RectTransform panel, string name, float spacing, float panelHeight, float rowHeight)
    {
        var scroll = UIBuilder.ScrollList(panel, name, spacing);
        scroll.GetComponent<Image>()!.color = new Color(0f, 0f, 0f, 0f);
        scroll.rectTransform.SetPlacement(Vector2.Zero, Vector2.One, new Vector2(0f, -MenuLook.HeaderHeight / 2f - 4f),
            new Vector2(-28f, -MenuLook.HeaderHeight - 30f));
        float viewport = panelHeight - MenuLook.HeaderHeight - 30f - 12f;
        scroll.content!.GetComponent<VerticalLayoutGroup>()!.padding = new RectOffset(0, 0, 0, (int)(viewport - rowHeight));
        return scroll;
    }

    /// <summary>A soft warm glow made of stacked faint discs, centred on a point of the parent.</summary>
    public static void Glow(Transform parent, Vector2 anchor, float size)
    {
        var glow = UIBuilder.Rect(parent, "Glow");
        glow.SetPlacement(anchor, anchor, Vector2.Zero, new Vector2(size));
        for (int i = 0; i < GlowDiscs; i++)
        {
            var disc = UIBuilder.Rect(glow, "Disc" + i).gameObject.AddComponent<Image>();
            disc.sprite = UISprites.Circle;
            disc.color = MenuLook.Glow;
            disc.raycastTarget = false;
            float inset = size * 0.5f * i / (GlowDiscs + 2);
            disc.rectTransform.SetPlacement(Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-2f * inset));
        }
    }

    /// <summary>A rounded panel that is the root of a template of its own.</summary>
    public static Image RootPanel(string name, Color color)
    {
        var root = new GameObject(name);
        root.AddComponent<RectTransform>();
        var image = root.AddComponent<Image>();
        image.sprite = UISprites.RoundedPanel;
        image.type = ImageType.Sliced;
        image.color = color;
        return image;
    }

    /// <summary>A label that takes its text from the interface texts by key, and again whenever the language changes.</summary>
    public static Text KeyedLabel(Transform parent, string name, string key, int size, TextAnchor alignment, Color? color = null)
    {
        var label = UIBuilder.Label(parent, name, KUIRes.GetString(key), size, alignment);
        label.color = color ?? MenuLook.Text;
        label.gameObject.AddComponent<ResText>().ResourceCode = key;
        return label;
    }

    public static Text Label(Transform parent, string name, int size, TextAnchor alignment, Color? color = null)
    {
        var label = UIBuilder.Label(parent, name, "", size, alignment);
        label.color = color ?? MenuLook.Text;
        return label;
    }

    /// <summary>The game's title in gold capitals.</summary>
    public static Text Title(Transform parent, string name, int size, TextAnchor alignment)
    {
        var title = ResText.ShowInCapitals(KeyedLabel(parent, name, "menuGameTitle", size, alignment, MenuLook.Gold));
        title.fontStyle = FontStyle.Bold;
        return title;
    }

    /// <summary>A framed button whose caption is an interface text; the frame takes the pointer, the face shows the state.</summary>
    public static Button Button(Transform parent, string name, string captionKey, Color face, int fontSize = MenuLook.ButtonFontSize)
    {
        var frame = UIBuilder.Panel(parent, name, MenuLook.Gold);
        var inner = UIBuilder.Stretch(UIBuilder.Panel(frame.transform, "Face", face), 2f);
        inner.raycastTarget = false;
        var button = frame.gameObject.AddComponent<Button>();
        button.targetGraphic = inner;
        button.colors = MenuLook.ButtonTints;
        var caption = UIBuilder.Stretch(KeyedLabel(frame.transform, "Text", captionKey, fontSize, TextAnchor.MiddleCenter), 8f);
        caption.fontStyle = FontStyle.Bold;
        return button;
    }

    /// <summary>A button of a stacked column, its height fixed for the column's layout.</summary>
    public static Button ColumnButton(Transform column, string name, string captionKey, Color face)
    {
        var button = Button(column, name, captionKey, face);
        button.gameObject.AddComponent<LayoutElement>().preferredHeight = MenuLook.ButtonHeight;
        return button;
    }

    /// <summary>A column that stacks its children from the top at their preferred heights, stretched to its width.</summary>
    public static RectTransform Column(Transform parent, string name, float spacing)
        => Lined<VerticalLayoutGroup>(parent, name, spacing, true);

    /// <summary>A row that lines its children up from the left at their preferred sizes, one gap apart.</summary>
    public static RectTransform Row(Transform parent, string name, float spacing)
        => Lined<HorizontalLayoutGroup>(parent, name, spacing, false);

    private static RectTransform Lined<T>(Transform parent, string name, float spacing, bool stretchWidth) where T : HorizontalOrVerticalLayoutGroup
    {
        var rect = UIBuilder.Rect(parent, name);
        var layout = rect.gameObject.AddComponent<T>();
        layout.spacing = spacing;
        layout.childControlWidth = true;
        layout.childControlHeight = true;
        layout.childForceExpandWidth = stretchWidth;
        layout.childForceExpandHeight = false;
        return rect;
    }

    /// <summary>Gives a child of a row or column the size it takes there.</summary>
    public static T Sized<T>(T component, float width, float height) where T : Component
    {
        var element = component.gameObject.AddComponent<LayoutElement>();
        element.preferredWidth = width;
        element.preferredHeight = height;
        return component;
    }

    /// <summary>A gold-framed dark panel with a header strip and its title; contents go below the header.</summary>
    public static RectTransform FramedPanel(Transform parent, string name, string titleKey)
    {
        var frame = UIBuilder.Panel(parent, name, MenuLook.Gold);
        frame.raycastTarget = false;
        var body = UIBuilder.Stretch(UIBuilder.Panel(frame.transform, "Body", MenuLook.Panel), 3f);
        body.raycastTarget = false;
        var header = UIBuilder.Panel(frame.transform, "Header", MenuLook.PanelHeader);
        header.raycastTarget = false;
        header.rectTransform.SetPlacement(new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -3f - MenuLook.HeaderHeight / 2f),
            new Vector2(-6f, MenuLook.HeaderHeight));
        var divider = UIBuilder.Panel(frame.transform, "Divider", MenuLook.Gold, false);
        divider.raycastTarget = false;
        divider.rectTransform.SetPlacement(new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -3f - MenuLook.HeaderHeight), new Vector2(-6f, 2f));
        var title = KeyedLabel(frame.transform, "Title", titleKey, 32, TextAnchor.MiddleCenter, MenuLook.Gold);
        title.fontStyle = FontStyle.Bold;
        title.rectTransform.SetPlacement(new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -3f - MenuLook.HeaderHeight / 2f),
            new Vector2(-40f, MenuLook.HeaderHeight));
        return frame.rectTransform;
    }

    /// <summary>
    /// A window on its own canvas over the scene: a dimmed screen, a framed panel with a title, hidden until
    /// shown. Contents go under the returned window, placed from its top below the header.
    /// </summary>
    public static T Window<T>(string canvasName, string titleKey, Vector2 size) where T : UIWindow
    {
        var canvas = UIBuilder.Canvas(canvasName, MenuLook.WindowCanvasOrder);
        var holder = UIBuilder.Rect(canvas.transform, "Window");
        holder.SetPlacement(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        var dim = UIBuilder.Rect(holder, "Backdrop").gameObject.AddComponent<Image>();
        UIBuilder.Place(dim, new Vector2(0.5f, 0.5f), new Vector2(8000f, 8000f)).color = MenuLook.Dim;
        var panel = FramedPanel(holder, "Frame", titleKey);
        UIBuilder.Stretch(panel.GetComponent<Image>()!);
        return holder.gameObject.AddComponent<T>();
    }

    /// <summary>Places a child by its top-left corner, measured from the parent's top-left, y growing down.</summary>
    public static T AtTopLeft<T>(T component, float x, float y, float width, float height) where T : Component
    {
        var rect = (RectTransform)component.transform;
        rect.SetPlacement(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(x + width / 2f, -(y + height / 2f)), new Vector2(width, height));
        return component;
    }
}
