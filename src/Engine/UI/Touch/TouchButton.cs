using Keldra.Engine.Core;
using Keldra.Engine.Input;

namespace Keldra.Engine.UI;

/// <summary>An on-screen button that holds a named <see cref="VirtualInput"/> button while the pointer presses it.</summary>
public sealed class TouchButton : TouchControl, IPointerDownHandler, IPointerUpHandler
{
    [SerializeField] private string _buttonName = "";

    public string buttonName { get => _buttonName; set => _buttonName = value ?? ""; }

    public bool isPressed { get; private set; }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!TakesPointer)
            return;
        isPressed = true;
        if (_buttonName.Length > 0)
            VirtualInput.SetButton(_buttonName, true);
    }

    public void OnPointerUp(PointerEventData eventData) => LetGo();

    protected override void LetGo()
    {
        if (!isPressed)
            return;
        isPressed = false;
        if (_buttonName.Length > 0)
            VirtualInput.SetButton(_buttonName, false);
    }
}
