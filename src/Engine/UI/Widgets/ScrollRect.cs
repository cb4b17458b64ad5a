using System.Numerics;
using Keldra.Engine.Core;

namespace Keldra.Engine.UI;

/// <summary>
/// Moves a content rectangle inside a viewport with the wheel or by dragging, kept so that the content never
/// leaves a gap at an edge; a drag let go glides on and slows down. Real time, so lists scroll while paused.
/// </summary>
public class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler, IInitializePotentialDragHandler
{
    [SerializeField] private RectTransform? _content;
    [SerializeField] private RectTransform? _viewport;
    [SerializeField] private bool _horizontal = true;
    [SerializeField] private bool _vertical = true;
    [SerializeField] private bool _inertia = true;
    [SerializeField] private float _decelerationRate = 0.135f;
    [SerializeField] private float _scrollSensitivity = 40f;

    private bool _dragging;
    private Vector2 _velocity;

    public UIEvent<Vector2> onValueChanged { get; } = new();

    public RectTransform? content { get => _content; set => _content = value; }
    public RectTransform? viewport { get => _viewport; set => _viewport = value; }
    public bool horizontal { get => _horizontal; set => _horizontal = value; }
    public bool vertical { get => _vertical; set => _vertical = value; }
    public bool inertia { get => _inertia; set => _inertia = value; }
    /// <summary>The share of the glide speed kept after one second.</summary>
    public float decelerationRate { get => _decelerationRate; set => _decelerationRate = Mathf.Clamp01(value); }
    /// <summary>Canvas units moved per wheel notch.</summary>
    public float scrollSensitivity { get => _scrollSensitivity; set => _scrollSensitivity = value; }
    public Vector2 velocity { get => _velocity; set => _velocity = value; }

    /// <summary>0 at the left or bottom end of the content, 1 at the right or top end.</summary>
    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set
        {
            horizontalNormalizedPosition = value.X;
            verticalNormalizedPosition = value.Y;
        }
    }

    public float horizontalNormalizedPosition
    {
        get => Normalized(0);
        set => SetNormalized(0, value);
    }

    public float verticalNormalizedPosition
    {
        get => Normalized(1);
        set => SetNormalized(1, value);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => _velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData) => _dragging = true;

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || _content is null)
            return;
        Vector2 delta = ToCanvas(eventData.delta);
        MoveBy(delta);
        float dt = Time.unscaledDeltaTime;
        if (dt > 0f)
            _velocity = Vector2.Lerp(_velocity, delta / dt, 0.5f);
    }

    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        Vector2 wheel = eventData.scrollDelta;
        // The wheel scrolls the list up when turned away; a list that only goes sideways takes it sideways.
        Vector2 delta = _vertical ? new Vector2(wheel.X, -wheel.Y) : new Vector2(-wheel.Y, 0f);
        _velocity = Vector2.Zero;
        MoveBy(delta * _scrollSensitivity);
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (_content is null || _dragging)
            return;
        float dt = Time.unscaledDeltaTime;
        if (!_inertia || _velocity.LengthSquared() < 1f || dt <= 0f)
        {
            _velocity = Vector2.Zero;
            MoveBy(Vector2.Zero);
            return;
        }
        _velocity *= MathF.Pow(_decelerationRate, dt);
        MoveBy(_velocity * dt);
    }

    public RectTransform rectTransform => UIObjects.RectOf(this);

    private RectTransform Viewport => _viewport ?? rectTransform;

    /// <summary>Moves the content, only along the allowed axes, and clamps it to the viewport.</summary>
    private void MoveBy(Vector2 delta)
    {
        if (_content is null)
            return;
        if (!_horizontal)
            delta.X = 0f;
        if (!_vertical)
            delta.Y = 0f;
        Vector2 before = _content.anchoredPosition;
        Vector2 wanted = before + delta;
        (Vector2 min, Vector2 max) = Limits();
        var clamped = new Vector2(Math.Clamp(wanted.X, min.X, max.X), Math.Clamp(wanted.Y, min.Y, max.Y));
        if (clamped.X != wanted.X)
            _velocity.X = 0f;
        if (clamped.Y != wanted.Y)
            _velocity.Y = 0f;
        // Working the limits out from the rectangles rounds; a move of a thousandth of a unit is that, not a scroll.
        if (Vector2.DistanceSquared(clamped, before) < 1e-6f)
            return;
        _content.anchoredPosition = clamped;
        onValueChanged.Invoke(normalizedPosition);
    }

    /// <summary>
    /// The range of the content's anchored position in which it covers the viewport. Content smaller than the
    /// viewport on an axis does not move on it: it stays with its left or top edge on the viewport's.
    /// </summary>
    private (Vector2 Min, Vector2 Max) Limits()
    {
        Rect view = ViewRectInContentParent();
        Rect r = _content!.rect;
        Vector3 local = _content.localPosition;
        var c = new Rect(local.X + r.x, local.Y + r.y, r.width, r.height);
        Vector2 p = _content.anchoredPosition;
        float toLeft = view.xMin - c.xMin, toRight = view.xMax - c.xMax;
        float toTop = view.yMax - c.yMax, toBottom = view.yMin - c.yMin;
        Vector2 min = new(p.X + (c.width > view.width ? toRight : toLeft), p.Y + toTop);
        Vector2 max = new(p.X + toLeft, p.Y + (c.height > view.height ? toBottom : toTop));
        return (min, max);
    }

    private Rect ViewRectInContentParent()
    {
        RectTransform view = Viewport;
        Transform? parent = _content!.parent;
        Rect r = view.rect;
        Vector3 a = view.TransformPoint(new Vector3(r.xMin, r.yMin, 0f)), b = view.TransformPoint(new Vector3(r.xMax, r.yMax, 0f));
        if (parent is not null)
        {
            a = parent.InverseTransformPoint(a);
            b = parent.InverseTransformPoint(b);
        }
        return Rect.MinMaxRect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }

    /// <summary>0 with the content's left or bottom end in view, 1 with its right or top end.</summary>
    private float Normalized(int axis)
    {
        if (_content is null)
            return 0f;
        (Vector2 min, Vector2 max) = Limits();
        float low = axis == 0 ? min.X : min.Y, high = axis == 0 ? max.X : max.Y;
        if (Mathf.Approximately(low, high))
            return 0f;
        return Mathf.InverseLerp(high, low, axis == 0 ? _content.anchoredPosition.X : _content.anchoredPosition.Y);
    }

    private void SetNormalized(int axis, float value)
    {
        if (_content is null)
            return;
        (Vector2 min, Vector2 max) = Limits();
        Vector2 position = _content.anchoredPosition;
        if (axis == 0)
            position.X = Mathf.Lerp(max.X, min.X, Mathf.Clamp01(value));
        else
            position.Y = Mathf.Lerp(max.Y, min.Y, Mathf.Clamp01(value));
        _content.anchoredPosition = position;
        onValueChanged.Invoke(normalizedPosition);
    }

    private Vector2 ToCanvas(Vector2 screenDelta)
    {
        float scale = _content?.parent is { } p ? p.lossyScale.X : 1f;
        return scale > 0f ? screenDelta / scale : screenDelta;
    }
}
