using Keldra.Engine.Core;

namespace Keldra.Engine.UI;

/// <summary>Sizes its own rectangle to what its content asks (a scroll list growing with its rows, a label with its text).</summary>
public sealed class ContentSizeFitter : Behaviour
{
    [SerializeField] private FitMode _horizontalFit;
    [SerializeField] private FitMode _verticalFit;

    public FitMode horizontalFit { get => _horizontalFit; set => Set(ref _horizontalFit, value); }
    public FitMode verticalFit { get => _verticalFit; set => Set(ref _verticalFit, value); }

    protected override void OnEnable()
    {
        base.OnEnable();
        CanvasUpdates.LayoutChanged(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        CanvasUpdates.LayoutChanged(this);
    }

    private void Set(ref FitMode field, FitMode value)
    {
        if (field == value)
            return;
        field = value;
        CanvasUpdates.LayoutChanged(this);
    }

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
