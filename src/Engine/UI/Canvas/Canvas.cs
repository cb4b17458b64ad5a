using System.Numerics;
using Keldra.Engine.Core;

namespace Keldra.Engine.UI;

/// <summary>
/// The root of an interface drawn over the 3D picture. Root canvases cover the screen and are drawn in
/// ascending <see cref="sortingOrder"/> (later ones on top); a canvas inside another is drawn with its
/// parent unless it overrides the sorting.
/// </summary>
public sealed class Canvas : Behaviour
{
    private static readonly List<Canvas> Enabled = [];
    private static int _nextOrder;

    [SerializeField] private int _sortingOrder;
    [SerializeField] private bool _overrideSorting;
    [SerializeField] private float _scaleFactor = 1f;

    private CanvasState? _state;

    /// <summary>Which of equal sorting orders was enabled first.</summary>
    internal int EnableOrder { get; private set; }

    public int sortingOrder { get => _sortingOrder; set => _sortingOrder = value; }

    /// <summary>A nested canvas that sorts on its own instead of drawing with its parent.</summary>
    public bool overrideSorting
    {
        get => _overrideSorting;
        set
        {
            if (_overrideSorting == value)
                return;
            _overrideSorting = value;
            CanvasUpdates.DrawChanged(this);
        }
    }

    /// <summary>Canvas units to screen pixels; a <see cref="CanvasScaler"/> on the object sets it.</summary>
    public float scaleFactor { get => _scaleFactor; set => _scaleFactor = value > 0f ? value : 1f; }

    public bool isRootCanvas => _overrideSorting || ParentCanvas() is null;

    public Canvas rootCanvas
    {
        get
        {
            Canvas current = this;
            while (!current.isRootCanvas && current.ParentCanvas() is { } up)
                current = up;
            return current;
        }
    }

    public RectTransform rectTransform => UIObjects.RectOf(this);

    /// <summary>Lays out every canvas now, as the frame's layout pass would.</summary>
    public static void ForceUpdateCanvases() => UISystem.UpdateLayout();

    internal static List<Canvas> All => Enabled;

    /// <summary>What this canvas keeps between frames when it is a root: its last look, its layout work and its triangles.</summary>
    internal CanvasState State => _state ??= new CanvasState(this);

    protected override void Awake()
    {
        base.Awake();
        UIObjects.RectOf(this);
        UISystem.EnsureHooks();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EnableOrder = _nextOrder++;
        Enabled.Add(this);
        State.Reset();
        CanvasUpdates.DrawChanged(this);
        FitScreen();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Enabled.Remove(this);
        CanvasUpdates.DrawChanged(this);
        State.Reset();
    }

    /// <summary>Fits a root canvas to the screen: its rectangle is the screen in canvas units.</summary>
    internal void FitScreen()
    {
        if (!isRootCanvas || ParentCanvas() is not null)
            return;
        if (GetComponent<CanvasScaler>() is { enabled: true } scaler)
            scaleFactor = scaler.ComputeScaleFactor(new Vector2(Screen.width, Screen.height));
        RectTransform rt = rectTransform;
        rt.localScale = new Vector3(_scaleFactor, _scaleFactor, 1f);
        rt.localRotation = Quaternion.Identity;
        rt.SetPlacement(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(Screen.width, Screen.height) / _scaleFactor);
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.localPosition = new Vector3(Screen.width / 2f, Screen.height / 2f, 0f);
    }

    internal static void ResetAll()
    {
        Enabled.Clear();
        _nextOrder = 0;
    }

    private Canvas? ParentCanvas() => transform.parent?.GetComponentInParent<Canvas>(true);
}
