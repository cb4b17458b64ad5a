using System.Numerics;
using Keldra.Engine.Core;

namespace Keldra.Engine.UI;

/// <summary>The anchor arithmetic of rectangles, and the other small layout formulas.</summary>
public static class RectMath
{
    /// <summary>Size of a rectangle: the span between its anchors in the parent, plus its size delta.</summary>
    public static Vector2 Size(Rect parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 sizeDelta)
        => (anchorMax - anchorMin) * parent.size + sizeDelta;

    /// <summary>Where the pivot sits in the parent's space: between the anchors by the pivot, moved by the anchored position.</summary>
    public static Vector2 PivotPosition(Rect parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition)
    {
        Vector2 low = parent.position + anchorMin * parent.size;
        Vector2 high = parent.position + anchorMax * parent.size;
        return Vector2.Lerp(low, high, pivot) + anchoredPosition;
    }

    /// <summary>
    /// The scale of a canvas that fits a reference resolution to the screen, blending between matching the
    /// width (0) and the height (1) in logarithmic space, so a blend of 0.5 treats shrinking and growing alike.
    /// </summary>
    public static float MatchScale(Vector2 screen, Vector2 reference, float match)
    {
        if (reference.X <= 0f || reference.Y <= 0f || screen.X <= 0f || screen.Y <= 0f)
            return 1f;
        float logWidth = MathF.Log2(screen.X / reference.X);
        float logHeight = MathF.Log2(screen.Y / reference.Y);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * Mathf.Clamp01(match));
    }

    /// <summary>The anchors of a rectangle that covers exactly the safe area of a screen.</summary>
    public static (Vector2 AnchorMin, Vector2 AnchorMax) SafeAreaAnchors(Rect safeArea, Vector2 screen)
    {
        if (screen.X < 1f || screen.Y < 1f)
            return (Vector2.Zero, Vector2.One);
        return (new Vector2(safeArea.xMin / screen.X, safeArea.yMin / screen.Y), new Vector2(safeArea.xMax / screen.X, safeArea.yMax / screen.Y));
    }
}
