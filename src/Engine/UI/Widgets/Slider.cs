using System.Numerics;
using Keldra.Engine.Core;

namespace Keldra.Engine.UI;

/// <summary>
/// A value between a minimum and a maximum, set by pressing or dragging along the control. The fill
/// rectangle stretches from the start to the value, the handle sits at the value.
/// </summary>
public class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    [SerializeField] private float _minValue;
    [SerializeField] private float _maxValue = 1f;
    [SerializeField] private bool _wholeNumbers;
    [SerializeField] private float _value;
    [SerializeField] private SliderDirection _direction;
    [SerializeField] private RectTransform? _fillRect;
    [SerializeField] private RectTransform? _handleRect;

    public UIEvent<float> onValueChanged { get; } = new();

    public float minValue { get => _minValue; set { _minValue = value; Set(_value, notify: false); } }
    public float maxValue { get => _maxValue; set { _maxValue = value; Set(_value, notify: false); } }
    public bool wholeNumbers { get => _wholeNumbers; set { _wholeNumbers = value; Set(_value, notify: false); } }
    public SliderDirection direction { get => _direction; set { _direction = value; UpdateVisuals(); } }
    public RectTransform? fillRect { get => _fillRect; set { _fillRect = value; UpdateVisuals(); } }
    public RectTransform? handleRect { get => _handleRect; set { _handleRect = value; UpdateVisuals(); } }

    public float value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range, 0..1.</summary>
    public float normalizedValue
    {
        get => Mathf.Approximately(_minValue, _maxValue) ? 0f : Mathf.InverseLerp(_minValue, _maxValue, _value);
        set => this.value = Mathf.Lerp(_minValue, _maxValue, value);
    }

    public void SetValueWithoutNotify(float input) => Set(input, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable())
            SetFromPointer(eventData.position);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable())
            SetFromPointer(eventData.position);
    }

    protected override void Start()
    {
        base.Start();
        UpdateVisuals();
    }

    private void SetFromPointer(Vector2 screenPoint)
    {
        RectTransform area = _handleRect?.parent as RectTransform ?? _fillRect?.parent as RectTransform ?? rectTransform;
        Vector3 local = area.InverseTransformPoint(new Vector3(screenPoint, 0f));
        Rect r = area.rect;
        bool vertical = _direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        float fraction = vertical ? Mathf.InverseLerp(r.yMin, r.yMax, local.Y) : Mathf.InverseLerp(r.xMin, r.xMax, local.X);
        if (_direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom)
            fraction = 1f - fraction;
        normalizedValue = fraction;
    }

    private void Set(float input, bool notify)
    {
        float low = MathF.Min(_minValue, _maxValue), high = MathF.Max(_minValue, _maxValue);
        float clamped = Mathf.Clamp(input, low, high);
        if (_wholeNumbers)
            clamped = MathF.Round(clamped);
        bool changed = clamped != _value;
        _value = clamped;
        UpdateVisuals();
        if (changed && notify)
            onValueChanged.Invoke(clamped);
    }

    private void UpdateVisuals()
    {
        float n = normalizedValue;
        bool vertical = _direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        bool reverse = _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        int axis = vertical ? 1 : 0;
        if (_fillRect is not null && _fillRect)
        {
            Vector2 min = Vector2.Zero, max = Vector2.One;
            if (reverse)
                min = With(min, axis, 1f - n);
            else
                max = With(max, axis, n);
            _fillRect.anchorMin = min;
            _fillRect.anchorMax = max;
        }
        if (_handleRect is not null && _handleRect)
        {
            float at = reverse ? 1f - n : n;
            _handleRect.anchorMin = With(Vector2.Zero, axis, at);
            _handleRect.anchorMax = With(Vector2.One, axis, at);
        }
    }

    private static Vector2 With(Vector2 v, int axis, float value) => axis == 0 ? new Vector2(value, v.Y) : new Vector2(v.X, value);
}
