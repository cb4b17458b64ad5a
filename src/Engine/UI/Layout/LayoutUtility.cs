using Keldra.Engine.Core;

namespace Keldra.Engine.UI;

/// <summary>
/// The sizes an object asks of a layout: the largest that its widgets ask, unless a <see cref="LayoutElement"/>
/// on it gives its own. The preferred size is never below the minimum.
/// </summary>
public static class LayoutUtility
{
    private static readonly List<List<ILayoutElement>> Buffers = [];
    private static int _depth;

    public static float GetMinSize(RectTransform rt, RectAxis axis) => Read(rt, axis, LayoutSize.Min);

    public static float GetPreferredSize(RectTransform rt, RectAxis axis)
        => MathF.Max(GetMinSize(rt, axis), Read(rt, axis, LayoutSize.Preferred));

    public static float GetFlexibleSize(RectTransform rt, RectAxis axis) => Read(rt, axis, LayoutSize.Flexible);

    public static bool IgnoresLayout(RectTransform rt) => rt.GetComponent<LayoutElement>() is { enabled: true, ignoreLayout: true };

    private static float Value(ILayoutElement e, RectAxis axis, LayoutSize size) => (axis, size) switch
    {
        (RectAxis.Horizontal, LayoutSize.Min) => e.minWidth,
        (RectAxis.Horizontal, LayoutSize.Preferred) => e.preferredWidth,
        (RectAxis.Horizontal, _) => e.flexibleWidth,
        (_, LayoutSize.Min) => e.minHeight,
        (_, LayoutSize.Preferred) => e.preferredHeight,
        _ => e.flexibleHeight,
    };

    private static float Read(RectTransform rt, RectAxis axis, LayoutSize size)
    {
        if (rt.GetComponent<LayoutElement>() is { enabled: true } element && Value(element, axis, size) >= 0f)
            return Value(element, axis, size);
        // Asking a nested layout group reads its children in turn, so each depth has its own list.
        if (Buffers.Count <= _depth)
            Buffers.Add([]);
        List<ILayoutElement> elements = Buffers[_depth];
        rt.GetComponents(elements);
        _depth++;
        try
        {
            float best = -1f;
            foreach (ILayoutElement e in elements)
            {
                if (e is LayoutElement || (e is Behaviour b && !b.enabled))
                    continue;
                best = MathF.Max(best, Value(e, axis, size));
            }
            return best >= 0f ? best : 0f;
        }
        finally
        {
            _depth--;
        }
    }
}
