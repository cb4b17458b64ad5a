using System.Numerics;
using Keldra.Engine.Core;

namespace Keldra.Engine.UI;

/// <summary>The base of every visible widget: a colour, a rectangle, and whether the pointer can hit it.</summary>
public abstract class Graphic : Behaviour
{
    [SerializeField] private Color _color = Color.white;
    [SerializeField] private bool _raycastTarget = true;

    public Color color
    {
        get => _color;
        set
        {
            if (_color == value)
                return;
            _color = value;
            CanvasUpdates.VerticesChanged(this);
        }
    }

    public bool raycastTarget { get => _raycastTarget; set => _raycastTarget = value; }

    public RectTransform rectTransform => UIObjects.RectOf(this);

    public Canvas? canvas => GetComponentInParent<Canvas>(true);

    /// <summary>The tint of a control's state (pressed, disabled…), multiplied with <see cref="color"/> when drawn.</summary>
    internal Color StateTint
    {
        get => _stateTint;
        set
        {
            if (_stateTint == value)
                return;
            _stateTint = value;
            CanvasUpdates.VerticesChanged(this);
        }
    }

    /// <summary>The triangles this graphic drew last, kept by its canvas until something about it changes.</summary>
    internal UIGraphicMesh? Tessellation { get; set; }

    private Color _stateTint = Color.white;

    /// <summary>Whether a world (screen, y up) point hits this graphic.</summary>
    public virtual bool Raycast(Vector2 screenPoint) => rectTransform.ContainsWorldPoint(screenPoint);

    protected override void Awake()
    {
        base.Awake();
        UIObjects.RectOf(this);
    }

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

    /// <summary>A setter of a derived graphic changed how it looks, not its size.</summary>
    protected void SetVerticesDirty() => CanvasUpdates.VerticesChanged(this);

    /// <summary>A setter of a derived graphic changed what it asks of a layout (a text's size).</summary>
    protected void SetLayoutDirty() => CanvasUpdates.LayoutChanged(this);

    /// <summary>Stores a new value and reports the change when it is one.</summary>
    protected bool SetField<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;
        field = value;
        return true;
    }

    /// <summary>Draws the graphic with the alpha of the canvas groups above it.</summary>
    internal abstract void Paint(IUIPainter painter, float groupAlpha);

    /// <summary>The colour as drawn: own colour, state tint and group alpha.</summary>
    protected Color DrawColor(float groupAlpha)
    {
        Color tint = StateTint;
        return new Color(_color.r * tint.r, _color.g * tint.g, _color.b * tint.b, _color.a * tint.a * groupAlpha);
    }

    /// <summary>Maps a point of the rectangle's own space (y up) to screen pixels from the top-left.</summary>
    protected static Vector2 ToScreen(Vector2 local, in Matrix4x4 localToWorld)
    {
        Vector3 world = Vector3.Transform(new Vector3(local, 0f), localToWorld);
        return new Vector2(world.X, Screen.height - world.Y);
    }
}
