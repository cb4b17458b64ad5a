using Keldra.Engine.Core;

namespace Keldra.Engine.UI;

/// <summary>Lines the children up along one axis with spacing, sizing them from what they ask when told to.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    [SerializeField] private float _spacing;
    [SerializeField] private bool _childForceExpandWidth = true;
    [SerializeField] private bool _childForceExpandHeight = true;
    [SerializeField] private bool _childControlWidth;
    [SerializeField] private bool _childControlHeight;

    public float spacing { get => _spacing; set => Set(ref _spacing, value); }
    /// <summary>Children share the room left over (needs the size to be controlled to grow them).</summary>
    public bool childForceExpandWidth { get => _childForceExpandWidth; set => Set(ref _childForceExpandWidth, value); }
    public bool childForceExpandHeight { get => _childForceExpandHeight; set => Set(ref _childForceExpandHeight, value); }
    /// <summary>The group sets the children's sizes; otherwise only their places.</summary>
    public bool childControlWidth { get => _childControlWidth; set => Set(ref _childControlWidth, value); }
    public bool childControlHeight { get => _childControlHeight; set => Set(ref _childControlHeight, value); }

    protected abstract RectAxis MainAxis { get; }

    public override void SetLayout()
    {
        List<RectTransform> children = Children();
        Place(children, RectAxis.Horizontal);
        Place(children, RectAxis.Vertical);
    }

    protected override (float Min, float Preferred) Needed(RectAxis axis)
    {
        List<RectTransform> children = Children();
        bool along = axis == MainAxis;
        float min = 0f, preferred = 0f;
        foreach (RectTransform child in children)
        {
            (float cMin, float cPreferred, _) = Sizes(child, axis);
            min = along ? min + cMin : MathF.Max(min, cMin);
            preferred = along ? preferred + cPreferred : MathF.Max(preferred, cPreferred);
        }
        if (along && children.Count > 1)
        {
            min += _spacing * (children.Count - 1);
            preferred += _spacing * (children.Count - 1);
        }
        return (min + PaddingTotal(axis), preferred + PaddingTotal(axis));
    }

    private bool Controls(RectAxis axis) => axis == RectAxis.Horizontal ? _childControlWidth : _childControlHeight;

    private bool Expands(RectAxis axis) => axis == RectAxis.Horizontal ? _childForceExpandWidth : _childForceExpandHeight;

    private (float Min, float Preferred, float Flexible) Sizes(RectTransform child, RectAxis axis)
    {
        float min, preferred, flexible;
        if (Controls(axis))
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        else
        {
            min = preferred = Axis(child.rect.size, axis);
            flexible = 0f;
        }
        if (Expands(axis))
            flexible = MathF.Max(flexible, 1f);
        return (min, preferred, flexible);
    }

    private void Place(List<RectTransform> children, RectAxis axis)
    {
        float inner = InnerSize(axis);
        if (axis != MainAxis)
        {
            foreach (RectTransform child in children)
            {
                (float min, float preferred, float flexible) = Sizes(child, axis);
                float size = Controls(axis) ? Math.Clamp(inner, min, flexible > 0f ? MathF.Max(min, inner) : preferred) : Axis(child.rect.size, axis);
                SetChildAlongAxis(child, axis, StartOffset(axis, size), Controls(axis) ? size : null);
            }
            return;
        }

        float totalMin = 0f, totalPreferred = 0f, totalFlexible = 0f;
        foreach (RectTransform child in children)
        {
            (float min, float preferred, float flexible) = Sizes(child, axis);
            totalMin += min;
            totalPreferred += preferred;
            totalFlexible += flexible;
        }
        float gaps = _spacing * Math.Max(0, children.Count - 1);
        totalMin += gaps;
        totalPreferred += gaps;
        float lerp = totalPreferred > totalMin ? Mathf.Clamp01((inner - totalMin) / (totalPreferred - totalMin)) : 0f;
        float perFlexible = inner > totalPreferred && totalFlexible > 0f ? (inner - totalPreferred) / totalFlexible : 0f;
        float position = perFlexible > 0f ? PaddingStart(axis) : StartOffset(axis, totalPreferred);
        foreach (RectTransform child in children)
        {
            (float min, float preferred, float flexible) = Sizes(child, axis);
            float size = Mathf.Lerp(min, preferred, lerp) + flexible * perFlexible;
            if (Controls(axis))
            {
                SetChildAlongAxis(child, axis, position, size);
            }
            else
            {
                float own = Axis(child.rect.size, axis);
                SetChildAlongAxis(child, axis, position + (size - own) * AlignmentOnAxis(axis));
            }
            position += size + _spacing;
        }
    }
}
