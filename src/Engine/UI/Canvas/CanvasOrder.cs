namespace Keldra.Engine.UI;

/// <summary>Root canvases bottom first: by sorting order, then in the order they were enabled.</summary>
internal sealed class CanvasOrder : IComparer<Canvas>
{
    public static readonly CanvasOrder Instance = new();

    /// <summary>The order as one kept delegate: sorting by a comparer object would wrap it in a new one every call.</summary>
    public static readonly Comparison<Canvas> Comparison = Instance.Compare;

    public int Compare(Canvas? a, Canvas? b)
    {
        if (a is null || b is null)
            return 0;
        return a.sortingOrder != b.sortingOrder ? a.sortingOrder.CompareTo(b.sortingOrder) : a.EnableOrder.CompareTo(b.EnableOrder);
    }
}
