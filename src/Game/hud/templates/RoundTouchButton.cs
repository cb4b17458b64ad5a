using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Items;

namespace Vantor.KeldraARPG1.Templates;

/// <summary>
/// The round on-screen button of the map, the arena and the runner: a dark face that dims through the animator
/// beside it, a faint gold edge, an optional bold caption, and the named control it holds.
/// </summary>
internal static class RoundTouchButton
{
    public static readonly Color Face = new(0.14f, 0.12f, 0.18f, 0.7f);
    public static readonly Color Ring = new(0.9f, 0.74f, 0.38f, 0.9f);

    public static TouchButton Build(Transform rig, string name, string control, Vector2 anchor, Vector2 offset, float size, Func<Transform, Text>? caption = null)
    {
        var holder = UIBuilder.Rect(rig, name);
        holder.SetPlacement(anchor, anchor, offset, new Vector2(size, size));
        var face = holder.gameObject.AddComponent<Image>();
        face.sprite = UISprites.Circle;
        face.color = Face;
        holder.gameObject.AddComponent<TouchSpriteAnimator>();
        holder.gameObject.AddComponent<WorldLabelBlocker>();
        var edge = UIBuilder.Stretch(UIBuilder.Panel(holder, "Edge", new Color(Ring.r, Ring.g, Ring.b, 0.35f)), -3f);
        edge.sprite = UISprites.Circle;
        edge.raycastTarget = false;
        edge.transform.SetAsFirstSibling();
        if (caption != null)
        {
            var label = UIBuilder.Stretch(caption(holder));
            label.fontStyle = FontStyle.Bold;
            label.raycastTarget = false;
        }
        var button = holder.gameObject.AddComponent<TouchButton>();
        button.buttonName = control;
        return button;
    }

    /// <summary>A caption in capitals that is an interface text by key.</summary>
    public static Func<Transform, Text> Keyed(string key, int fontSize)
        => holder => ResText.ShowInCapitals(HudWidgets.Keyed(holder, "Caption", key, fontSize, TextAnchor.MiddleCenter, Ring));

    /// <summary>A caption of a fixed sign.</summary>
    public static Func<Transform, Text> Sign(string text, int fontSize) => holder =>
    {
        var label = HudWidgets.Label(holder, "Caption", fontSize, TextAnchor.MiddleCenter, Ring);
        label.text = text;
        return label;
    };
}
