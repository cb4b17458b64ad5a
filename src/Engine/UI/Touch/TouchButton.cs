using Keldra.Engine.Core;
using Keldra.Engine.Input;

namespace Keldra.Engine.UI;

/// <summary>An on-screen button that holds a named <see cref="VirtualInput"/> button while the pointer presses it.</summary>
public sealed class TouchButton : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    [SerializeField] private string _buttonName = "";
    [SerializeField] private bool _interactable = true;

    public string buttonName { get => _buttonName; set => _buttonName = value ?? ""; }

    /// <summary>When false the button ignores the pointer and lets go if held.</summary>
    public bool interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (!value)
                Release();
        }
    }

    public bool isPressed { get; private set; }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!_interactable || !UIObjects.Groups(gameObject).Interactable)
            return;
        isPressed = true;
        if (_buttonName.Length > 0)
            VirtualInput.SetButton(_buttonName, true);
    }

    public void OnPointerUp(PointerEventData eventData) => Release();

    protected override void OnDisable()
    {
        base.OnDisable();
        Release();
    }

    private void Release()
    {
        if (!isPressed)
            return;
        isPressed = false;
        if (_buttonName.Length > 0)
            VirtualInput.SetButton(_buttonName, false);
    }
}
