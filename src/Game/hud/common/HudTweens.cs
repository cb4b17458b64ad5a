using System.Collections;
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Tweening;
using Keldra.Engine.UI;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>The little motions of the map's panels: a panel's place in its parent, a pulse of a changed number, fades of several graphics at once.</summary>
public static class HudTweens
{
    public static Tween MoveAnchored(RectTransform rect, Vector2 to, float duration, Ease ease = Ease.Linear)
    {
        var from = rect.anchoredPosition;
        return Tweens.Value(rect, 0f, 1f, duration, t => rect.anchoredPosition = Vector2.Lerp(from, to, t)).SetEase(ease);
    }

    /// <summary>Grows the text to the scale, holds, and shrinks it back to 1: a routine.</summary>
    public static IEnumerator Pulse(Component text, float scale, float growTime, float holdTime, float shrinkTime)
    {
        text.transform.localScale = Vector3.One;
        Tweens.Scale(text.transform, scale, growTime);
        yield return new WaitForSeconds(holdTime);
        Tweens.Scale(text.transform, 1f, shrinkTime);
    }

    public static void SetAlpha(Graphic? graphic, float alpha)
    {
        if (graphic == null)
            return;
        var c = graphic.color;
        graphic.color = new Color(c.r, c.g, c.b, alpha);
    }

    public static void Fade(Graphic? graphic, float alpha, float duration)
    {
        if (graphic != null)
            Tweens.Alpha(graphic, alpha, duration);
    }
}
