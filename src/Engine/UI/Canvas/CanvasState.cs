using System.Numerics;
using Keldra.Engine.Core;

namespace Keldra.Engine.UI;

/// <summary>
/// What a root canvas keeps between frames so that an unchanged interface costs almost nothing: the last look at
/// its tree, the objects that changed since (seen in the tree or told by their components), the graphics it
/// draws in order, and their merged triangles. Layout runs only from the changed objects, each from the
/// highest object whose layout depends on it; a layout that moved something is looked at again next frame until
/// it comes to rest, as a layout run every frame would. Only graphics at or below a change are turned into
/// triangles again.
/// </summary>
internal sealed class CanvasState(Canvas canvas)
{
    private static readonly UIMeshMerger Merger = new();
    private static readonly Rect Unknown = new(float.NaN, float.NaN, 0f, 0f);
    private static readonly Rect Everywhere = Rect.MinMaxRect(float.MinValue, float.MinValue, float.MaxValue, float.MaxValue);
    private static readonly Dictionary<Type, bool> PlainHitTest = [];
    private static readonly List<UIGraphicMesh?> Meshes = [];
    private static UIMeshBuilder? _builder;

    private readonly UITreeSnapshot _snapshot = new();
    private readonly List<Transform> _changed = [];
    private readonly List<Transform> _moved = [];
    private readonly HashSet<Transform> _layoutPending = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Transform> _drawPending = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Transform> _roots = new(ReferenceEqualityComparer.Instance);
    private readonly List<Transform> _rootList = [];
    private readonly List<UIDrawItem> _items = [];
    private readonly UIMesh _mesh = new();
    private readonly List<Rect> _itemBounds = [];
    private bool _itemsValid;
    private bool _meshStale = true;
    private bool _untouchedSinceLook;

    /// <summary>The canvas's triangles as last built (for tests and the backend).</summary>
    public UIMesh Mesh => _mesh;

    public void Changed(Transform node, bool layout)
    {
        _untouchedSinceLook = false;
        if (layout)
            _layoutPending.Add(node);
        _drawPending.Add(node);
    }

    public void VerticesChanged() => _meshStale = true;

    /// <summary>Forgets everything kept, so that the canvas is laid out and drawn afresh (a new backend, a re-enabled canvas).</summary>
    public void Reset()
    {
        _snapshot.Forget();
        _layoutPending.Clear();
        _drawPending.Clear();
        _items.Clear();
        _itemBounds.Clear();
        _itemsValid = false;
        _untouchedSinceLook = false;
        _meshStale = true;
        foreach (Graphic graphic in canvas.GetComponentsInChildren<Graphic>(true))
        {
            if (graphic.Tessellation is { } mesh)
                mesh.Dirty = true;
        }
    }

    /// <summary>Lays out what changed since the last look. Canvases inside another are laid out by the outer one, and only look.</summary>
    public void UpdateLayout(bool laidOutByOuterCanvas)
    {
        Look();
        if (laidOutByOuterCanvas)
        {
            _layoutPending.Clear();
            return;
        }
        if (_layoutPending.Count == 0)
            return;
        Transform root = canvas.transform;
        _roots.Clear();
        foreach (Transform node in _layoutPending)
        {
            if (node && node.IsChildOf(root))
                _roots.Add(LayoutRoot(node, root));
        }
        _layoutPending.Clear();
        _rootList.Clear();
        foreach (Transform candidate in _roots)
        {
            if (!HasRootAbove(candidate, root))
                _rootList.Add(candidate);
        }
        foreach (Transform r in _rootList)
            LayoutRebuilder.Rebuild(r, isRoot: r == root);
        _untouchedSinceLook = false;
    }

    /// <summary>
    /// The graphics of the canvas in drawing order, with what the objects above decide, collected again after a
    /// change. <paramref name="justLaidOut"/> says that nothing that moves the interface ran since the last layout
    /// step, so that a layout that found nothing changed needs no second look.
    /// </summary>
    public List<UIDrawItem> Items(bool justLaidOut = false)
    {
        if (!justLaidOut || !_untouchedSinceLook)
            Look();
        if (_itemsValid && _drawPending.Count == 0)
            return _items;
        UITraversal.Collect(canvas, _items, _itemsValid ? _drawPending : null);
        _drawPending.Clear();
        _itemBounds.Clear();
        _itemsValid = true;
        _meshStale = true;
        return _items;
    }

    /// <summary>
    /// Whether a screen point (pixels, y up) may hit an item of <see cref="Items"/>: false when it lies outside the
    /// box around the item's rectangle, worked out once per collection.
    /// </summary>
    public bool MayHit(int item, Vector2 screenPoint)
    {
        while (_itemBounds.Count < _items.Count)
            _itemBounds.Add(Unknown);
        Rect bounds = _itemBounds[item];
        if (float.IsNaN(bounds.x))
        {
            Graphic graphic = _items[item].Graphic;
            _itemBounds[item] = bounds = HitsOnlyItsRectangle(graphic) ? UITraversal.ScreenBounds(graphic.rectTransform) : Everywhere;
        }
        return bounds.Contains(screenPoint);
    }

    /// <summary>
    /// The canvas's merged triangles, rebuilt from the graphics that changed when anything did. Drawing follows the
    /// frame's last layout step, so a layout that found nothing changed needs no second look.
    /// </summary>
    public UIMesh BuildMesh(IUIRenderer renderer)
    {
        List<UIDrawItem> items = Items(justLaidOut: true);
        if (!_meshStale)
            return _mesh;
        _meshStale = false;
        if (_builder is null || !ReferenceEquals(_builder.Renderer, renderer))
            _builder = new UIMeshBuilder(renderer);
        var screen = new Rect(0f, 0f, Screen.width, Screen.height);
        Meshes.Clear();
        foreach (UIDrawItem item in items)
            Meshes.Add(Tessellate(item, screen));
        Merger.Merge(Meshes, _mesh, Screen.width, Screen.height);
        Meshes.Clear();
        return _mesh;
    }

    private UIGraphicMesh? Tessellate(UIDrawItem item, Rect screen)
    {
        Graphic graphic = item.Graphic;
        if (!graphic)
            return null;
        UIGraphicMesh mesh = graphic.Tessellation ??= new UIGraphicMesh();
        Rect clip = item.Clip is { } c ? Intersect(screen, new Rect(c.x, Screen.height - c.yMax, c.width, c.height)) : screen;
        if (!mesh.Dirty && mesh.Alpha == item.Alpha && mesh.Clip == clip)
            return mesh;
        _builder!.Begin(mesh, clip, item.Alpha);
        try
        {
            graphic.Paint(_builder, item.Alpha);
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
        _builder.EndRun();
        return mesh;
    }

    /// <summary>A graphic whose hit test is its rectangle's, not a shape of its own.</summary>
    private static bool HitsOnlyItsRectangle(Graphic graphic)
    {
        Type type = graphic.GetType();
        if (!PlainHitTest.TryGetValue(type, out bool plain))
            PlainHitTest[type] = plain = type.GetMethod(nameof(Graphic.Raycast), [typeof(Vector2)])!.DeclaringType == typeof(Graphic);
        return plain;
    }

    /// <summary>
    /// Looks at the tree for what changed without the canvas being told. A changed rectangle is laid out again; a
    /// moved, turned or scaled object leaves the layout below it as it was, so it is only redrawn, unless its parent
    /// places it (the parent then puts it back).
    /// </summary>
    private void Look()
    {
        _untouchedSinceLook = true;
        if (!_snapshot.Look(canvas.transform, _changed, _moved))
            return;
        _untouchedSinceLook = false;
        foreach (Transform node in _changed)
        {
            _layoutPending.Add(node);
            _drawPending.Add(node);
        }
        foreach (Transform node in _moved)
        {
            if (node.parent is { } parent && IsLayoutController(parent))
                _layoutPending.Add(node);
            _drawPending.Add(node);
        }
        _changed.Clear();
        _moved.Clear();
    }

    /// <summary>
    /// The highest object whose layout a change at <paramref name="node"/> can touch: up through every parent that
    /// lays out its children or sizes itself to them, since those read the sizes below.
    /// </summary>
    private static Transform LayoutRoot(Transform node, Transform root)
    {
        Transform at = node;
        while (at != root && at.parent is { } parent && IsLayoutController(parent))
            at = parent;
        return at;
    }

    /// <summary>An object that places its children or sizes itself to them.</summary>
    private static bool IsLayoutController(Transform t)
        => t is RectTransform && (t.GetComponent<LayoutGroup>() is { enabled: true } || t.GetComponent<ContentSizeFitter>() is { enabled: true });

    private bool HasRootAbove(Transform node, Transform root)
    {
        if (node == root)
            return false;
        for (Transform? t = node.parent; t is not null; t = t.parent)
        {
            if (_roots.Contains(t))
                return true;
            if (t == root)
                return false;
        }
        return false;
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        float xMin = MathF.Max(a.xMin, b.xMin), yMin = MathF.Max(a.yMin, b.yMin);
        float xMax = MathF.Min(a.xMax, b.xMax), yMax = MathF.Min(a.yMax, b.yMax);
        return Rect.MinMaxRect(xMin, yMin, MathF.Max(xMin, xMax), MathF.Max(yMin, yMax));
    }
}
