using Keldra.Engine.Core;

namespace Keldra.Engine.UI;

/// <summary>Overrides the sizes a layout group reads for this object; a negative value leaves the size to the widgets.</summary>
public sealed class LayoutElement : Behaviour, ILayoutElement
{
    [SerializeField] private bool _ignoreLayout;
    [SerializeField] private float _minWidth = -1f;
    [SerializeField] private float _minHeight = -1f;
    [SerializeField] private float _preferredWidth = -1f;
    [SerializeField] private float _preferredHeight = -1f;
    [SerializeField] private float _flexibleWidth = -1f;
    [SerializeField] private float _flexibleHeight = -1f;

    /// <summary>Left out by layout groups, placed by hand.</summary>
    public bool ignoreLayout { get => _ignoreLayout; set => _ignoreLayout = value; }
    public float minWidth { get => _minWidth; set => _minWidth = value; }
    public float minHeight { get => _minHeight; set => _minHeight = value; }
    public float preferredWidth { get => _preferredWidth; set => _preferredWidth = value; }
    public float preferredHeight { get => _preferredHeight; set => _preferredHeight = value; }
    public float flexibleWidth { get => _flexibleWidth; set => _flexibleWidth = value; }
    public float flexibleHeight { get => _flexibleHeight; set => _flexibleHeight = value; }
}
