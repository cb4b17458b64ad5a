using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.UI;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// An opening card of a place: its named object becomes a screen canvas over the map, black from edge to edge,
/// with lines of text laid over the middle.
/// </summary>
public static class IntroCard
{
    public const int SortingOrder = 900;
    public const int FontSize = 44;

    /// <summary>Makes the object a card (once): a canvas above the map's interface with its black backdrop.</summary>
    public static void Cover(GameObject card)
    {
        if (card.GetComponent<Canvas>() != null)
            return;
        card.AddComponent<RectTransform>();
        card.AddComponent<Canvas>().sortingOrder = SortingOrder;
        card.AddComponent<CanvasScaler>().matchWidthOrHeight = 0.5f;
        var backdrop = UIBuilder.Stretch(UIBuilder.Panel(card.transform, "Backdrop", new Color(0f, 0f, 0f, 1f), false));
        backdrop.raycastTarget = true;
        backdrop.transform.SetAsFirstSibling();
    }

    /// <summary>The card's child <paramref name="name"/> as a centred line <paramref name="y"/> above the middle; none when the card lacks it.</summary>
    public static Text? Line(GameObject card, string name, string text, float y, Color color, float height = 120f)
    {
        var holder = card.transform.Find(name)?.gameObject;
        if (holder == null)
            return null;
        if (holder.GetComponent<Text>() is { } dressed)
            return dressed;
        var rect = holder.GetComponent<RectTransform>() ?? holder.AddComponent<RectTransform>();
        rect.SetPlacement(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, y), new Vector2(1500f, height));
        var line = holder.AddComponent<Text>();
        line.text = text;
        line.fontSize = FontSize;
        line.alignment = TextAnchor.MiddleCenter;
        line.color = color;
        line.raycastTarget = false;
        return line;
    }
}
