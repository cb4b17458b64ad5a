using System.Numerics;
using Keldra.Engine.Core;

namespace Keldra.Engine.UI;

/// <summary>
/// The base of the layout groups: places the active children of its object inside its rectangle less the
/// padding, and tells its own parent layout what size it needs.
/// </summary>
public abstract class LayoutGroup : Behaviour, ILayoutElement
{
    private static readonly List<LayoutGroup> Enabled = [];

    [SerializeField] private RectOffset _padding = new();
    [SerializeField] private TextAnchor _childAlignment = TextAnchor.UpperLeft;

    private (int Left, int Right, int Top, int Bottom) _paddingSeen;

    public RectOffset padding
    {
        get => _padding;
        set
        {
            _padding = value ?? new RectOffset();
            SetDirty();
        }
    }

    public TextAnchor childAlignment { get => _childAlignment; set => Set(ref _childAlignment, value); }

    public RectTransform rectTransform => UIObjects.RectOf(this);

    public float minWidth => Needed(RectAxis.Horizontal).Min;
    public float preferredWidth => Needed(RectAxis.Horizontal).Preferred;
    public float flexibleWidth => -1f;
    public float minHeight => Needed(RectAxis.Vertical).Min;
    public float preferredHeight => Needed(RectAxis.Vertical).Preferred;
    public float flexibleHeight => -1f;

    /// <summary>Places the children now.</summary>
    public abstract void SetLayout();

    /// <summary>
    /// Tells the canvas that the group's children must be placed again. The setters do it; call it after changing
    /// the fields of <see cref="padding"/> in place (the frame's layout also notices that itself).
    /// </summary>
    public void SetDirty()
    {
        _paddingSeen = PaddingNow();
        CanvasUpdates.LayoutChanged(this);
    }

    /// <summary>Finds the groups whose padding was changed in place since the last frame.</summary>
    internal static void NoticeChangedPaddings()
    {
        foreach (LayoutGroup group in Enabled)
        {
            if (group._paddingSeen != group.PaddingNow())
                group.SetDirty();
        }
    }

    /// <summary>Stores a new setting and asks for a new layout when it is one.</summary>
    protected void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        SetDirty();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Enabled.Add(this);
        SetDirty();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Enabled.Remove(this);
        SetDirty();
    }

    private (int, int, int, int) PaddingNow() => (_padding.left, _padding.right, _padding.top, _padding.bottom);

    /// <summary>The size the group needs along an axis, padding included.</summary>
    protected abstract (float Min, float Preferred) Needed(RectAxis axis);

    private readonly List<RectTransform> _children = [];

    /// <summary>The active children that take part, in sibling order (a list the group reuses).</summary>
    protected List<RectTransform> Children()
    {
        List<RectTransform> children = _children;
        children.Clear();
        foreach (Transform child in transform)
        {
            if (child is RectTransform rt && child.gameObject.activeSelf && !LayoutUtility.IgnoresLayout(rt))
                children.Add(rt);
        }
        return children;
    }

    /// <summary>Where along the axis (0 left or top, 1 right or bottom) the children gather when there is room to spare.</summary>
    protected float AlignmentOnAxis(RectAxis axis)
        => axis == RectAxis.Horizontal ? ((int)_childAlignment % 3) * 0.5f : ((int)_childAlignment / 3) * 0.5f;

    protected float PaddingStart(RectAxis axis) => axis == RectAxis.Horizontal ? _padding.left : _padding.top;

    protected float PaddingTotal(RectAxis axis) => axis == RectAxis.Horizontal ? _padding.horizontal : _padding.vertical;

    protected float InnerSize(RectAxis axis) => Axis(rectTransform.rect.size, axis) - PaddingTotal(axis);

    /// <summary>The offset from the top-left at which content of the given size starts, alignment included.</summary>
    protected float StartOffset(RectAxis axis, float contentSize)
        => PaddingStart(axis) + (InnerSize(axis) - contentSize) * AlignmentOnAxis(axis);

    /// <summary>
    /// Puts a child at a distance from the group's top-left corner along an axis, with a size (or its own
    /// size when none is given); the child is anchored at the top-left.
    /// </summary>
    protected static void SetChildAlongAxis(RectTransform child, RectAxis axis, float position, float? size = null)
    {
        Vector2 anchor = new(0f, 1f);
        Vector2 sizeDelta = child.anchorMin == anchor && child.anchorMax == anchor ? child.sizeDelta : child.rect.size;
        float childSize = size ?? Axis(sizeDelta, axis);
        Vector2 pos = child.anchorMin == anchor && child.anchorMax == anchor ? child.anchoredPosition : Vector2.Zero;
        if (axis == RectAxis.Horizontal)
        {
            sizeDelta.X = childSize;
            pos.X = position + childSize * child.pivot.X;
        }
        else
        {
            sizeDelta.Y = childSize;
            pos.Y = -position - childSize * (1f - child.pivot.Y);
        }
        child.SetPlacement(anchor, anchor, pos, sizeDelta);
    }

    protected static float Axis(Vector2 v, RectAxis axis) => axis == RectAxis.Horizontal ? v.X : v.Y;
}
