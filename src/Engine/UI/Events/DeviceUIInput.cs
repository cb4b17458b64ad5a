using System.Numerics;
using Keldra.Engine.Input;

namespace Keldra.Engine.UI;

/// <summary>The interface's input from the devices: the mouse as a finger, keys and typed characters.</summary>
public sealed class DeviceUIInput : IUIInput
{
    public Vector2 pointerPosition => VirtualInput.mousePosition;

    public bool pointerHeld => VirtualInput.GetMouseButton(MouseButton.Left);

    public Vector2 scrollDelta => VirtualInput.mouseScrollDelta;

    public bool GetKeyDown(KeyCode key) => VirtualInput.GetKeyDown(key);

    public string TakeTypedText() => VirtualInput.Source.TakeTypedText();
}
