using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Input;

namespace Keldra.Engine.UI;

/// <summary>
/// Turns the pointer into interface events once per frame, in unscaled time: enter and exit, press and
/// release on the top-most graphic that takes the pointer, a click when press and release land on the same
/// control, drags past a threshold, the wheel; and keeps the selected object (the field being typed into).
/// </summary>
public sealed class EventSystem
{
    private static EventSystem? _current;

    private readonly PointerEventData _pointer;
    private readonly BaseEventData _selectionData;
    private bool _wasHeld;
    private Vector2 _lastPosition;
    private bool _hasLastPosition;

    private EventSystem()
    {
        _pointer = new PointerEventData(this);
        _selectionData = new BaseEventData(this);
    }

    public static EventSystem current => _current ??= new EventSystem();

    public IUIInput input { get; set; } = new DeviceUIInput();

    /// <summary>Pixels the pointer must move after a press before a drag begins.</summary>
    public float pixelDragThreshold { get; set; } = 10f;

    public GameObject? currentSelectedGameObject { get; private set; }

    /// <summary>The pointer as the last processed frame left it.</summary>
    public PointerEventData pointer => _pointer;

    /// <summary>True while the pointer is over a graphic that takes it.</summary>
    public bool IsPointerOverGameObject() => _pointer.pointerCurrentRaycast is { } g && g;

    public void SetSelectedGameObject(GameObject? selected)
    {
        if (currentSelectedGameObject == selected)
            return;
        GameObject? previous = currentSelectedGameObject;
        currentSelectedGameObject = selected;
        _selectionData.Reset();
        UIEvents.Execute<IDeselectHandler>(previous, h => h.OnDeselect(_selectionData));
        UIEvents.Execute<ISelectHandler>(selected, h => h.OnSelect(_selectionData));
    }

    internal static void ResetCurrent() => _current = null;

    internal void Process()
    {
        UISystem.UpdateLayout();
        if (currentSelectedGameObject is not null && !currentSelectedGameObject)
            currentSelectedGameObject = null;
        Vector2 position = input.pointerPosition;
        bool held = input.pointerHeld;
        _pointer.Reset();
        _pointer.delta = _hasLastPosition ? position - _lastPosition : Vector2.Zero;
        _pointer.position = position;
        _lastPosition = position;
        _hasLastPosition = true;

        Graphic? hit = UISystem.Raycast(position, justLaidOut: true);
        _pointer.pointerCurrentRaycast = hit;
        GameObject? over = hit?.gameObject;
        UpdateHover(over);

        if (held && !_wasHeld)
            Press(over);
        if (held && _wasHeld)
            Drag();
        if (!held && _wasHeld)
            Release(over);
        _wasHeld = held;

        Vector2 scroll = input.scrollDelta;
        if (scroll != Vector2.Zero && over is not null)
        {
            _pointer.scrollDelta = scroll;
            UIEvents.ExecuteHierarchy<IScrollHandler>(over, h => h.OnScroll(_pointer));
            _pointer.scrollDelta = Vector2.Zero;
        }

        if (currentSelectedGameObject is { } selected)
        {
            _selectionData.Reset();
            UIEvents.Execute<IUpdateSelectedHandler>(selected, h => h.OnUpdateSelected(_selectionData));
        }
        VirtualInput.mouseOverUI = over is not null;
        if (input is ScriptedUIInput scripted)
            scripted.EndFrame();
    }

    private void UpdateHover(GameObject? over)
    {
        GameObject? enter = UIEvents.GetHandler<IPointerEnterHandler>(over) ?? UIEvents.GetHandler<IPointerExitHandler>(over);
        if (enter == _pointer.pointerEnter && (enter is null || enter))
            return;
        GameObject? previous = _pointer.pointerEnter;
        _pointer.pointerEnter = enter;
        UIEvents.Execute<IPointerExitHandler>(previous, h => h.OnPointerExit(_pointer));
        UIEvents.Execute<IPointerEnterHandler>(enter, h => h.OnPointerEnter(_pointer));
    }

    private void Press(GameObject? over)
    {
        _pointer.pressPosition = _pointer.position;
        _pointer.rawPointerPress = over;
        _pointer.eligibleForClick = true;
        _pointer.dragging = false;

        GameObject? pressed = UIEvents.ExecuteHierarchy<IPointerDownHandler>(over, h => h.OnPointerDown(_pointer))
            ?? UIEvents.GetHandler<IPointerClickHandler>(over);
        _pointer.pointerPress = pressed;
        // Pressing anywhere but on a selectable object (an input field) ends the selection.
        SetSelectedGameObject(UIEvents.GetHandler<ISelectHandler>(over));

        _pointer.pointerDrag = UIEvents.GetHandler<IDragHandler>(over);
        UIEvents.Execute<IInitializePotentialDragHandler>(_pointer.pointerDrag, h => h.OnInitializePotentialDrag(_pointer));
    }

    private void Drag()
    {
        GameObject? drag = _pointer.pointerDrag;
        if (drag is null || !drag)
            return;
        if (!_pointer.dragging)
        {
            bool past = !_pointer.useDragThreshold || Vector2.Distance(_pointer.pressPosition, _pointer.position) >= pixelDragThreshold;
            if (!past)
                return;
            UIEvents.Execute<IBeginDragHandler>(drag, h => h.OnBeginDrag(_pointer));
            _pointer.dragging = true;
            // A drag taken by another object (a list scrolled from one of its buttons) cancels the press.
            if (_pointer.pointerPress is { } press && press != drag)
            {
                UIEvents.Execute<IPointerUpHandler>(press, h => h.OnPointerUp(_pointer));
                _pointer.eligibleForClick = false;
                _pointer.pointerPress = null;
            }
        }
        if (_pointer.delta != Vector2.Zero)
            UIEvents.Execute<IDragHandler>(drag, h => h.OnDrag(_pointer));
    }

    private void Release(GameObject? over)
    {
        GameObject? press = _pointer.pointerPress;
        UIEvents.Execute<IPointerUpHandler>(press, h => h.OnPointerUp(_pointer));
        GameObject? clickTarget = UIEvents.GetHandler<IPointerClickHandler>(over);
        if (press is not null && press && _pointer.eligibleForClick && clickTarget == press)
            UIEvents.Execute<IPointerClickHandler>(press, h => h.OnPointerClick(_pointer));
        if (_pointer.dragging)
            UIEvents.Execute<IEndDragHandler>(_pointer.pointerDrag, h => h.OnEndDrag(_pointer));
        _pointer.dragging = false;
        _pointer.pointerDrag = null;
        _pointer.pointerPress = null;
        _pointer.rawPointerPress = null;
        _pointer.eligibleForClick = false;
    }
}
