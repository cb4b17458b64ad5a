using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Items;
using Vantor.KeldraARPG1.Panels;

namespace Vantor.KeldraARPG1.Templates;

/// <summary>The pieces the map's panels and windows are built from: dark rounded plates, gold titles, keyed labels and buttons.</summary>
internal static class HudWidgets
{
    public static readonly Color Plate = new(0.08f, 0.07f, 0.1f, 0.82f);
    public static readonly Color Gold = new(0.9f, 0.74f, 0.38f);
    public static readonly Color Text = new(0.95f, 0.92f, 0.85f);
    public static readonly Color Health = new(0.78f, 0.12f, 0.12f);
    public static readonly Color Mana = new(0.18f, 0.4f, 0.86f);
    public static readonly Color ButtonFace = new(0.4f, 0.28f, 0.16f);

    /// <summary>A template root: a plate holding <typeparamref name="T"/>, centred on an anchor of its parent, that world labels keep off.</summary>
    public static T Root<T>(string name, Vector2 anchor, Vector2 size, Vector2 offset = default) where T : Component
    {
        var root = new GameObject(name);
        var rect = root.AddComponent<RectTransform>();
        rect.SetPlacement(anchor, anchor, offset, size);
        var plate = root.AddComponent<Image>();
        plate.sprite = UISprites.RoundedPanel;
        plate.type = ImageType.Sliced;
        plate.color = Plate;
        plate.raycastTarget = false;
        root.AddComponent<WorldLabelBlocker>();
        return root.AddComponent<T>();
    }

    /// <summary>
    /// A template root that stays on the screen during play (a bar, the task box): its plate takes the pointer, so
    /// a click on it is not also an attack, as on the on-screen buttons.
    /// </summary>
    public static T StandingRoot<T>(string name, Vector2 anchor, Vector2 size, Vector2 offset) where T : Component
    {
        var panel = Root<T>(name, anchor, size, offset);
        panel.GetComponent<Image>()!.raycastTarget = true;
        return panel;
    }

    /// <summary>A template that carries its own canvas: the canvas named <paramref name="canvasName"/> with <paramref name="content"/> inside.</summary>
    public static GameObject OwnCanvas(string canvasName, int sortOrder, Component content)
    {
        var canvas = UIBuilder.Canvas(canvasName, sortOrder);
        content.transform.SetParent(canvas.transform, false);
        return canvas.gameObject;
    }

    /// <summary>A label whose text is an interface text by key, kept in the current language.</summary>
    public static Text Keyed(Transform parent, string name, string key, int size, TextAnchor alignment, Color? color = null)
    {
        var label = UIBuilder.Label(parent, name, KUIRes.GetString(key), size, alignment);
        label.color = color ?? Text;
        label.gameObject.AddComponent<ResText>().ResourceCode = key;
        return label;
    }

    public static Text Label(Transform parent, string name, int size, TextAnchor alignment, Color? color = null)
    {
        var label = UIBuilder.Label(parent, name, "", size, alignment);
        label.color = color ?? Text;
        return label;
    }

    /// <summary>Places a child by its centre, measured from the parent's centre.</summary>
    public static T At<T>(T component, float x, float y, float width, float height) where T : Component
    {
        ((RectTransform)component.transform).SetPlacement(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(x, y), new Vector2(width, height));
        return component;
    }

    public static Button Button(Transform parent, string name, string captionKey, float x, float y, float width = 300f)
    {
        var face = UIBuilder.Panel(parent, name, ButtonFace);
        var button = face.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        UIBuilder.Stretch(Keyed(face.transform, "Text", captionKey, 28, TextAnchor.MiddleCenter), 6f).fontStyle = FontStyle.Bold;
        return At(button, x, y, width, 64f);
    }

    /// <summary>
    /// A value bar: the background "Bg" (and the alternate "Bg2" when given), the "Fill" that fills from the
    /// left, and, when <paramref name="textSize"/> is above 0, the value text over it.
    /// </summary>
    public static GameFillableBar FillableBar(Transform parent, string name, Color color, float x, float y, float width, float height,
        int textSize = 0, Color? alternateBg = null)
    {
        var root = At(UIBuilder.Rect(parent, name), x, y, width, height);
        var bg = UIBuilder.Stretch(UIBuilder.Panel(root, "Bg", UIBuilder.FieldColor));
        bg.raycastTarget = false;
        if (alternateBg is { } dark)
        {
            var bg2 = UIBuilder.Stretch(UIBuilder.Panel(root, "Bg2", dark));
            bg2.raycastTarget = false;
            bg2.gameObject.SetActive(false);
        }
        var fill = UIBuilder.Stretch(UIBuilder.Rect(root, "Fill").gameObject.AddComponent<Image>(), 3f);
        fill.sprite = UISprites.RoundedPanel;
        fill.color = color;
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.raycastTarget = false;
        if (textSize > 0)
        {
            var value = UIBuilder.Stretch(Label(root, "Value", textSize, TextAnchor.MiddleCenter));
            value.fontStyle = FontStyle.Bold;
        }
        return root.gameObject.AddComponent<GameFillableBar>();
    }

    /// <summary>
    /// A window of the kit: a framed plate with a gold title, hidden until shown; under the parent, or the root of
    /// a template of its own without one.
    /// </summary>
    public static T Window<T>(Transform? parent, string name, string titleKey, Vector2 size) where T : BaseUIWindow
    {
        var frameObject = new GameObject(name);
        var rect = frameObject.AddComponent<RectTransform>();
        if (parent != null)
            rect.SetParent(parent, false);
        var frame = frameObject.AddComponent<Image>();
        frame.sprite = UISprites.RoundedPanel;
        frame.type = ImageType.Sliced;
        frame.color = Gold;
        UIBuilder.Place(frame, new Vector2(0.5f, 0.5f), size);
        var window = frameObject.AddComponent<T>();
        UIBuilder.Stretch(UIBuilder.Panel(frame.transform, "Body", new Color(0.1f, 0.09f, 0.12f, 0.97f)), 3f).raycastTarget = false;
        var title = Keyed(frame.transform, "Title", titleKey, 40, TextAnchor.MiddleCenter, Gold);
        title.fontStyle = FontStyle.Bold;
        title.rectTransform.SetPlacement(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, -44f), new Vector2(-40f, 64f));
        return window;
    }
}
