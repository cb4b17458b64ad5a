using Keldra.Engine.Core;
using Keldra.Engine.Input;

namespace Keldra.Engine.UI;

/// <summary>
/// An on-screen area that turns horizontal drags into a named axis ("CameraRotation"): each frame the axis
/// is the pointer's sideways movement in canvas units times the sensitivity, 0 when it rests.
/// </summary>
public sealed class TouchPad : TouchControl, IPointerDownHandler, IDragHandler, IPointerUpHandler, IInitializePotentialDragHandler
{
    [SerializeField] private string _axisName = "CameraRotation";
    [SerializeField] private float _sensitivity = 0.1f;

    private bool _held;
    private bool _movedThisFrame;

    public string axisName { get => _axisName; set => _axisName = value ?? ""; }
    public float sensitivity { get => _sensitivity; set => _sensitivity = value; }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    public void OnPointerDown(PointerEventData eventData) => _held = TakesPointer;

    public void OnDrag(PointerEventData eventData)
    {
        if (!_held || _axisName.Length == 0)
            return;
        float scale = transform.lossyScale.X > 0f ? transform.lossyScale.X : 1f;
        VirtualInput.SetAxis(_axisName, eventData.delta.X / scale * _sensitivity);
        _movedThisFrame = true;
    }

    public void OnPointerUp(PointerEventData eventData) => LetGo();

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (!_movedThisFrame)
            Rest();
        _movedThisFrame = false;
    }

    protected override void LetGo()
    {
        _held = false;
        Rest();
    }

    private void Rest()
    {
        if (_axisName.Length > 0)
            VirtualInput.SetAxis(_axisName, 0f);
    }
}
