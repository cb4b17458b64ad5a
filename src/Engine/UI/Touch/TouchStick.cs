using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Input;

namespace Keldra.Engine.UI;

/// <summary>
/// An on-screen stick: pressing inside it and dragging sets two named <see cref="VirtualInput"/> axes to the
/// knob's offset from where the press began, divided by the movement range (so each axis is in -1..1).
/// </summary>
public sealed class TouchStick : TouchControl, IPointerDownHandler, IDragHandler, IPointerUpHandler, IInitializePotentialDragHandler
{
    [SerializeField] private string _horizontalAxisName = "Horizontal";
    [SerializeField] private string _verticalAxisName = "Vertical";
    [SerializeField] private float _movementRange = 100f;
    [SerializeField] private RectTransform? _knob;

    private Vector2 _origin;
    private bool _held;

    public string horizontalAxisName { get => _horizontalAxisName; set => _horizontalAxisName = value ?? ""; }
    public string verticalAxisName { get => _verticalAxisName; set => _verticalAxisName = value ?? ""; }
    /// <summary>How far the knob goes from its centre, in canvas units.</summary>
    public float movementRange { get => _movementRange; set => _movementRange = MathF.Max(1f, value); }
    public RectTransform? knob { get => _knob; set => _knob = value; }

    public Vector2 value { get; private set; }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!TakesPointer)
            return;
        _held = true;
        _origin = eventData.position;
        Set(Vector2.Zero);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_held)
            return;
        float scale = transform.lossyScale.X > 0f ? transform.lossyScale.X : 1f;
        Vector2 offset = (eventData.position - _origin) / scale;
        if (offset.Length() > _movementRange)
            offset = Vector2.Normalize(offset) * _movementRange;
        Set(offset / _movementRange);
    }

    public void OnPointerUp(PointerEventData eventData) => LetGo();

    protected override void LetGo()
    {
        _held = false;
        Set(Vector2.Zero);
    }

    private void Set(Vector2 axes)
    {
        value = axes;
        if (_horizontalAxisName.Length > 0)
            VirtualInput.SetAxis(_horizontalAxisName, axes.X);
        if (_verticalAxisName.Length > 0)
            VirtualInput.SetAxis(_verticalAxisName, axes.Y);
        if (_knob is not null && _knob)
            _knob.anchoredPosition = axes * _movementRange;
    }
}
