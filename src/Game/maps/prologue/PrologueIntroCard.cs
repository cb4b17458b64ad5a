using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Engine.Language;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// The prologue's opening card: its named object becomes a screen canvas over the map, black from edge to edge,
/// with its two lines "Text1" and "Text2" one above the other, both clear until the intro fades them in.
/// </summary>
public static class PrologueIntroCard
{
    public const string FirstLineKey = "prologueIntroText1";
    public const string SecondLineKey = "prologueIntroText2";
    public const int SortingOrder = 900;
    public const int FontSize = 44;
    private static readonly Color LineColor = new(0.93f, 0.88f, 0.76f, 0f);

    /// <summary>The card's two texts; none when the map lacks the line's object.</summary>
    public static (Text? First, Text? Second) Dress(GameObject? card)
    {
        if (card == null)
            return (null, null);
        if (card.GetComponent<Canvas>() == null)
        {
            card.AddComponent<RectTransform>();
            card.AddComponent<Canvas>().sortingOrder = SortingOrder;
            card.AddComponent<CanvasScaler>().matchWidthOrHeight = 0.5f;
            var backdrop = UIBuilder.Stretch(UIBuilder.Panel(card.transform, "Backdrop", new Color(0f, 0f, 0f, 1f), false));
            backdrop.raycastTarget = true;
            backdrop.transform.SetAsFirstSibling();
        }
        return (Line(card, "Text1", FirstLineKey, 70f), Line(card, "Text2", SecondLineKey, -70f));
    }

    private static Text? Line(GameObject card, string name, string key, float y)
    {
        var holder = card.transform.Find(name)?.gameObject;
        if (holder == null)
            return null;
        if (holder.GetComponent<Text>() is { } dressed)
            return dressed;
        var rect = holder.GetComponent<RectTransform>() ?? holder.AddComponent<RectTransform>();
        rect.SetPlacement(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, y), new Vector2(1500f, 120f));
        var text = holder.AddComponent<Text>();
        text.text = KRes.GetString(key);
        text.fontSize = FontSize;
        text.alignment = TextAnchor.MiddleCenter;
        text.color = LineColor;
        text.raycastTarget = false;
        return text;
    }
}
