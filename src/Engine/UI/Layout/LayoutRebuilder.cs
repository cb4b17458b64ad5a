using Keldra.Engine.Core;

namespace Keldra.Engine.UI;

/// <summary>Runs the size fitters and layout groups of a tree, parents before children.</summary>
public static class LayoutRebuilder
{
    /// <summary>Lays the tree out at once instead of waiting for the frame's layout pass.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform rt) => Rebuild(rt, isRoot: false);

    internal static void Rebuild(Transform t, bool isRoot)
    {
        if (!t.gameObject.activeSelf)
            return;
        if (t is RectTransform rt)
        {
            if (!isRoot)
                rt.Reposition();
            if (rt.GetComponent<ContentSizeFitter>() is { enabled: true } fitter)
                fitter.SetLayout();
            if (rt.GetComponent<LayoutGroup>() is { enabled: true } group)
                group.SetLayout();
        }
        for (int i = 0; i < t.childCount; i++)
            Rebuild(t.GetChild(i), isRoot: false);
    }
}
