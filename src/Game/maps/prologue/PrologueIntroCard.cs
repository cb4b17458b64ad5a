using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Engine.Language;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// The prologue's opening card: its two lines "Text1" and "Text2" one above the other, both clear until the
/// intro fades them in.
/// </summary>
public static class PrologueIntroCard
{
    public const string FirstLineKey = "prologueIntroText1";
    public const string SecondLineKey = "prologueIntroText2";
    private static readonly Color LineColor = new(0.93f, 0.88f, 0.76f, 0f);

    /// <summary>The card's two texts; none when the map lacks the line's object.</summary>
    public static (Text? First, Text? Second) Dress(GameObject? card)
    {
        if (card == null)
            return (null, null);
        IntroCard.Cover(card);
        return (IntroCard.Line(card, "Text1", KRes.GetString(FirstLineKey), 70f, LineColor),
            IntroCard.Line(card, "Text2", KRes.GetString(SecondLineKey), -70f, LineColor));
    }
}
