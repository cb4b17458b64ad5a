using System.Numerics;
using Keldra.Engine.Core;

namespace Keldra.Engine.UI;

/// <summary>Walks canvases in drawing order: root canvases by sorting order, each tree depth-first in sibling order.</summary>
internal static class UITraversal
{
    private static readonly Vector3[] Corners = new Vector3[4];
    private static readonly List<Graphic> Graphics = [];

    /// <summary>The root canvases that are on, bottom first.</summary>
    public static void RootCanvases(List<Canvas> into)
    {
        into.Clear();
        foreach (Canvas canvas in Canvas.All)
        {
            if (canvas && canvas.isActiveAndEnabled && canvas.isRootCanvas)
                into.Add(canvas);
        }
        into.Sort(CanvasOrder.Comparison);
    }

    /// <summary>
    /// The graphics of one root canvas in drawing order. The kept triangles of every graphic at or below an object of
    /// <paramref name="changed"/> are marked as out of date (all of them when no set is given).
    /// </summary>
    public static void Collect(Canvas root, List<UIDrawItem> into, HashSet<Transform>? changed = null)
    {
        into.Clear();
        Walk(root.transform, root.transform, 1f, true, null, into, changed, changed is null);
    }

    private static void Walk(Transform t, Transform root, float alpha, bool blocks, Rect? clip, List<UIDrawItem> into, HashSet<Transform>? changed,
        bool stale)
    {
        GameObject go = t.gameObject;
        if (!go.activeSelf)
            return;
        stale |= changed is not null && changed.Contains(t);
        if (t != root && go.GetComponent<Canvas>() is { enabled: true, overrideSorting: true })
            return;
        if (go.GetComponent<CanvasGroup>() is { enabled: true } group)
        {
            alpha = group.ignoreParentGroups ? group.alpha : alpha * group.alpha;
            blocks = group.ignoreParentGroups ? group.blocksRaycasts : blocks && group.blocksRaycasts;
        }
        if (go.GetComponent<RectMask2D>() is { enabled: true } && t is RectTransform masked)
            clip = Intersect(clip, ScreenBounds(masked));
        go.GetComponents(Graphics);
        foreach (Graphic graphic in Graphics)
        {
            if (!graphic.enabled)
                continue;
            into.Add(new UIDrawItem(graphic, alpha, blocks, clip));
            if (stale && graphic.Tessellation is { } mesh)
                mesh.Dirty = true;
        }
        for (int i = 0; i < t.childCount; i++)
            Walk(t.GetChild(i), root, alpha, blocks, clip, into, changed, stale);
    }

    /// <summary>The axis-aligned screen box (y up) around a rectangle's corners.</summary>
    public static Rect ScreenBounds(RectTransform rt)
    {
        rt.GetWorldCorners(Corners);
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (Vector3 c in Corners)
        {
            minX = MathF.Min(minX, c.X);
            minY = MathF.Min(minY, c.Y);
            maxX = MathF.Max(maxX, c.X);
            maxY = MathF.Max(maxY, c.Y);
        }
        return Rect.MinMaxRect(minX, minY, maxX, maxY);
    }

    private static Rect Intersect(Rect? outer, Rect inner)
    {
        if (outer is not { } o)
            return inner;
        float xMin = MathF.Max(o.xMin, inner.xMin), yMin = MathF.Max(o.yMin, inner.yMin);
        float xMax = MathF.Min(o.xMax, inner.xMax), yMax = MathF.Min(o.yMax, inner.yMax);
        return Rect.MinMaxRect(xMin, yMin, MathF.Max(xMin, xMax), MathF.Max(yMin, yMax));
    }
}
