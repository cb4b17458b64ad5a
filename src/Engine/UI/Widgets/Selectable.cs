using Keldra.Engine.Core;

namespace Keldra.Engine.UI;

/// <summary>
/// The base of controls the pointer works: whether it is interactable (itself and every canvas group above),
/// and the tint of its target graphic for the normal, highlighted, pressed and disabled states.
/// </summary>
public class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    [SerializeField] private bool _interactable = true;
    [SerializeField] private Graphic? _targetGraphic;
    [SerializeField] private ColorBlock _colors = ColorBlock.defaultColorBlock;

    private bool _pointerInside;
    private bool _pointerDown;

    public bool interactable { get => _interactable; set => _interactable = value; }
    public Graphic? targetGraphic { get => _targetGraphic; set => _targetGraphic = value; }
    public ColorBlock colors { get => _colors; set => _colors = value; }

    public SelectionState currentSelectionState
    {
        get
        {
            if (!IsInteractable())
                return SelectionState.Disabled;
            if (_pointerDown)
                return SelectionState.Pressed;
            return _pointerInside ? SelectionState.Highlighted : SelectionState.Normal;
        }
    }

    public RectTransform rectTransform => UIObjects.RectOf(this);

    /// <summary>Interactable itself and not switched off by a canvas group above it.</summary>
    public bool IsInteractable() => _interactable && UIObjects.Groups(gameObject).Interactable;

    protected bool IsPressed => _pointerDown;

    protected override void Awake()
    {
        base.Awake();
        _targetGraphic ??= GetComponent<Graphic>();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _pointerDown = false;
        _pointerInside = false;
        ApplyTint();
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        ApplyTint();
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable())
            _pointerDown = true;
        ApplyTint();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        _pointerDown = false;
        ApplyTint();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        _pointerInside = true;
        ApplyTint();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        _pointerInside = false;
        ApplyTint();
    }

    private void ApplyTint()
    {
        if (_targetGraphic is null || !_targetGraphic)
            return;
        _targetGraphic.StateTint = currentSelectionState switch
        {
            SelectionState.Disabled => _colors.disabledColor,
            SelectionState.Pressed => _colors.pressedColor,
            SelectionState.Highlighted => _colors.highlightedColor,
            _ => _colors.normalColor,
        };
    }
}
