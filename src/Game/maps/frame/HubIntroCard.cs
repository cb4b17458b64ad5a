using System.Globalization;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.Language;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// A hub's opening card at the start of its act: the act's name as "Text1" over the town's name, shown at once
/// and faded out by the intro before the first cut-scene.
/// </summary>
public static class HubIntroCard
{
    private static readonly Color LineColor = new(0.93f, 0.88f, 0.76f, 1f);

    /// <summary>The card's act line; none when the map has no card or the card no "Text1".</summary>
    public static Text? Dress(GameObject? card, int actNumber)
    {
        if (card == null)
            return null;
        IntroCard.Cover(card);
        string act = KLocationsRes.GetString("act_" + actNumber.ToString(CultureInfo.InvariantCulture));
        string town = QuestsHelper.GetLocationNameById(QuestsHelper.GetBaseLocationByAct(actNumber));
        return IntroCard.Line(card, "Text1", act + "\n\n" + town, 0f, LineColor, height: 300f);
    }
}
