using Keldra.Engine.Core;

namespace Keldra.Engine.UI;

/// <summary>
/// The sizes an object asks of a layout: the largest that its widgets ask, unless a <see cref="LayoutElement"/>
/// on it gives its own. The preferred size is never below the minimum.
/// </summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rt, RectAxis axis)
        => Read(rt, e => axis == RectAxis.Horizontal ? e.minWidth : e.minHeight, 0f);

    public static float GetPreferredSize(RectTransform rt, RectAxis axis)
        => MathF.Max(GetMinSize(rt, axis), Read(rt, e => axis == RectAxis.Horizontal ? e.preferredWidth : e.preferredHeight, 0f));

    public static float GetFlexibleSize(RectTransform rt, RectAxis axis)
        => Read(rt, e => axis == RectAxis.Horizontal ? e.flexibleWidth : e.flexibleHeight, 0f);

    public static bool IgnoresLayout(RectTransform rt) => rt.GetComponent<LayoutElement>() is { enabled: true, ignoreLayout: true };

    private static float Read(RectTransform rt, Func<ILayoutElement, float> value, float fallback)
    {
        if (rt.GetComponent<LayoutElement>() is { enabled: true } element && value(element) >= 0f)
            return value(element);
        float best = -1f;
        foreach (ILayoutElement e in rt.GetComponents<ILayoutElement>())
        {
            if (e is LayoutElement || (e is Behaviour b && !b.enabled))
                continue;
            best = MathF.Max(best, value(e));
        }
        return best >= 0f ? best : fallback;
    }
}
