using System.Numerics;
using Keldra.Engine.Core;

namespace Keldra.Engine.UI;

/// <summary>
/// Builds the standard widgets in code, dressed in the generated sprites: canvases, panels, labels, buttons,
/// toggles, sliders, input fields, filling bars, scroll lists and windows. Each returns its main component;
/// place the result with <see cref="Place"/> or <see cref="Stretch"/>.
/// </summary>
public static class UIBuilder
{
    public static readonly Color PanelColor = new(0.12f, 0.11f, 0.15f, 0.96f);
    public static readonly Color FrameColor = new(0.78f, 0.62f, 0.33f);
    public static readonly Color ButtonColor = new(0.42f, 0.3f, 0.18f);
    public static readonly Color FieldColor = new(0.05f, 0.05f, 0.07f, 0.9f);
    public static readonly Color TextColor = new(0.95f, 0.92f, 0.85f);

    /// <summary>A screen overlay canvas that scales a 1920 by 1080 layout to the screen and takes the pointer.</summary>
    public static Canvas Canvas(string name, int sortingOrder = 0, float matchWidthOrHeight = 0.5f)
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>();
        Canvas canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        go.AddComponent<CanvasScaler>().matchWidthOrHeight = matchWidthOrHeight;
        go.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    /// <summary>A new object with a rectangle under the parent.</summary>
    public static RectTransform Rect(Transform parent, string name)
    {
        var go = new GameObject(name);
        RectTransform rt = go.AddComponent<RectTransform>();
        rt.SetParent(parent, false);
        return rt;
    }

    /// <summary>Centres a rectangle on an anchor point of its parent, with a size and an offset.</summary>
    public static T Place<T>(T component, Vector2 anchor, Vector2 size, Vector2 offset = default) where T : Component
    {
        RectTransform rt = UIObjects.RectOf(component);
        rt.SetPlacement(anchor, anchor, offset, size);
        return component;
    }

    /// <summary>Stretches a rectangle over its parent, less an inset on every side.</summary>
    public static T Stretch<T>(T component, float inset = 0f) where T : Component
    {
        RectTransform rt = UIObjects.RectOf(component);
        rt.SetPlacement(Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-2f * inset));
        return component;
    }

    public static Image Panel(Transform parent, string name, Color color, bool rounded = true)
    {
        Image image = Rect(parent, name).gameObject.AddComponent<Image>();
        image.color = color;
        if (rounded)
        {
            image.sprite = UISprites.RoundedPanel;
            image.type = ImageType.Sliced;
        }
        return image;
    }

    public static Text Label(Transform parent, string name, string text, int size = 28, TextAnchor alignment = TextAnchor.MiddleLeft)
    {
        Text label = Rect(parent, name).gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.alignment = alignment;
        label.color = TextColor;
        label.raycastTarget = false;
        return label;
    }

    public static Button Button(Transform parent, string name, string caption, Color? color = null)
    {
        Image face = Panel(parent, name, color ?? ButtonColor);
        Button button = face.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        Stretch(Label(face.transform, "Text", caption, 28, TextAnchor.MiddleCenter), 6f).fontStyle = FontStyle.Bold;
        return button;
    }

    /// <summary>A box with a check mark and a caption to its right; the whole row takes the click.</summary>
    public static Toggle Toggle(Transform parent, string name, string caption, bool isOn)
    {
        RectTransform row = Rect(parent, name);
        Image hit = row.gameObject.AddComponent<Image>();
        hit.color = Color.clear;
        Toggle toggle = row.gameObject.AddComponent<Toggle>();
        Image box = Panel(row, "Background", FieldColor);
        RectTransform boxRect = box.rectTransform;
        boxRect.SetPlacement(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(22f, 0f), new Vector2(44f, 44f));
        Image mark = Stretch(Rect(box.transform, "Checkmark").gameObject.AddComponent<Image>(), 4f);
        mark.sprite = UISprites.CheckMark;
        mark.color = FrameColor;
        Text label = Label(row, "Label", caption, 28);
        label.rectTransform.SetPlacement(Vector2.Zero, Vector2.One, new Vector2(30f, 0f), new Vector2(-60f, 0f));
        toggle.targetGraphic = box;
        toggle.graphic = mark;
        toggle.SetIsOnWithoutNotify(isOn);
        mark.enabled = isOn;
        return toggle;
    }

    public static Slider Slider(Transform parent, string name, float min, float max, float value)
    {
        RectTransform root = Rect(parent, name);
        Slider slider = root.gameObject.AddComponent<Slider>();
        Image background = Panel(root, "Background", FieldColor);
        background.rectTransform.SetPlacement(new Vector2(0f, 0.25f), new Vector2(1f, 0.75f), Vector2.Zero, Vector2.Zero);
        RectTransform fillArea = Rect(root, "Fill Area");
        fillArea.SetPlacement(new Vector2(0f, 0.25f), new Vector2(1f, 0.75f), Vector2.Zero, Vector2.Zero);
        Image fill = Panel(fillArea, "Fill", FrameColor);
        RectTransform handleArea = Rect(root, "Handle Slide Area");
        handleArea.SetPlacement(Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-30f, 0f));
        Image handle = Rect(handleArea, "Handle").gameObject.AddComponent<Image>();
        handle.sprite = UISprites.Circle;
        handle.color = TextColor;
        handle.rectTransform.sizeDelta = new Vector2(36f, 0f);
        slider.fillRect = fill.rectTransform;
        slider.handleRect = handle.rectTransform;
        slider.targetGraphic = handle;
        slider.minValue = min;
        slider.maxValue = max;
        slider.SetValueWithoutNotify(value);
        fill.rectTransform.sizeDelta = Vector2.Zero;
        return slider;
    }

    public static InputField InputField(Transform parent, string name, string placeholder, int characterLimit = 0)
    {
        Image frame = Panel(parent, name, FieldColor);
        InputField field = frame.gameObject.AddComponent<InputField>();
        RectTransform area = Stretch(Rect(frame.transform, "Text Area"), 0f);
        area.SetPlacement(Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-28f, -8f));
        area.gameObject.AddComponent<RectMask2D>();
        Text hint = Stretch(Label(area, "Placeholder", placeholder, 28));
        hint.color = new Color(TextColor.r, TextColor.g, TextColor.b, 0.4f);
        Text typed = Stretch(Label(area, "Text", "", 28));
        field.targetGraphic = frame;
        field.textComponent = typed;
        field.placeholder = hint;
        field.characterLimit = characterLimit;
        return field;
    }

    /// <summary>A bar that fills from the left by the fill image's <see cref="Image.fillAmount"/>.</summary>
    public static Image FillBar(Transform parent, string name, Color color, float fill)
    {
        Image back = Panel(parent, name, FieldColor);
        Image bar = Stretch(Rect(back.transform, "Fill").gameObject.AddComponent<Image>(), 4f);
        bar.sprite = UISprites.RoundedPanel;
        bar.color = color;
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillAmount = fill;
        return bar;
    }

    /// <summary>A scrolling vertical list: rows added under <see cref="ScrollRect.content"/> stack and the list grows with them.</summary>
    public static ScrollRect ScrollList(Transform parent, string name, float spacing = 8f)
    {
        Image back = Panel(parent, name, FieldColor);
        ScrollRect scroll = back.gameObject.AddComponent<ScrollRect>();
        RectTransform viewport = Stretch(Rect(back.transform, "Viewport"), 6f);
        viewport.gameObject.AddComponent<RectMask2D>();
        RectTransform content = Rect(viewport, "Content");
        content.SetPlacement(new Vector2(0f, 1f), new Vector2(1f, 1f), Vector2.Zero, Vector2.Zero);
        content.pivot = new Vector2(0.5f, 1f);
        VerticalLayoutGroup rows = content.gameObject.AddComponent<VerticalLayoutGroup>();
        rows.spacing = spacing;
        rows.childControlHeight = true;
        rows.childControlWidth = true;
        rows.childForceExpandHeight = false;
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        scroll.viewport = viewport;
        scroll.content = content;
        scroll.horizontal = false;
        return scroll;
    }

    /// <summary>A framed window with a title bar, hidden until shown; put its contents under the returned window's object.</summary>
    public static UIWindow Window(Transform parent, string name, string title, Vector2 size)
    {
        Image frame = Panel(parent, name, FrameColor);
        Place(frame, new Vector2(0.5f, 0.5f), size);
        UIWindow window = frame.gameObject.AddComponent<UIWindow>();
        Image body = Stretch(Panel(frame.transform, "Body", PanelColor), 4f);
        body.raycastTarget = false;
        Text caption = Label(frame.transform, "Title", title, 36, TextAnchor.MiddleCenter);
        caption.fontStyle = FontStyle.Bold;
        caption.color = FrameColor;
        caption.rectTransform.SetPlacement(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, -40f), new Vector2(-40f, 60f));
        return window;
    }
}
