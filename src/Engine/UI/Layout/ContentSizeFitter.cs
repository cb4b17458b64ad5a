using Keldra.Engine.Core;

namespace Keldra.Engine.UI;

/// <summary>Sizes its own rectangle to what its content asks (a scroll list growing with its rows, a label with its text).</summary>
public sealed class ContentSizeFitter : Behaviour
{
    [SerializeField] private FitMode _horizontalFit;
    [SerializeField] private FitMode _verticalFit;

    public FitMode horizontalFit { get => _horizontalFit; set => _horizontalFit = value; }
    public FitMode verticalFit { get => _verticalFit; set => _verticalFit = value; }

    public void SetLayout()
    {
        RectTransform rt = UIObjects.RectOf(this);
        Fit(rt, RectAxis.Horizontal, _horizontalFit);
        Fit(rt, RectAxis.Vertical, _verticalFit);
    }

    private static void Fit(RectTransform rt, RectAxis axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained)
            return;
        float size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rt, axis) : LayoutUtility.GetPreferredSize(rt, axis);
        rt.SetSizeWithCurrentAnchors(axis, size);
    }
}
