namespace Keldra.Engine.Input;

/// <summary>
/// What drives a named axis: a pair of key sets (-1 / +1), a gamepad stick axis, and optionally the horizontal
/// mouse movement while a mouse button is held (a drag), in axis units per pixel.
/// </summary>
public sealed class AxisBinding
{
    public AxisBinding(string name, KeyCode[] negativeKeys, KeyCode[] positiveKeys, GamepadAxis? gamepadAxis = null,
        MouseButton? dragButton = null, float dragUnitsPerPixel = 0f)
    {
        this.name = name;
        this.negativeKeys = negativeKeys;
        this.positiveKeys = positiveKeys;
        this.gamepadAxis = gamepadAxis;
        this.dragButton = dragButton;
        this.dragUnitsPerPixel = dragUnitsPerPixel;
    }

    public string name { get; }
    public IReadOnlyList<KeyCode> negativeKeys { get; }
    public IReadOnlyList<KeyCode> positiveKeys { get; }
    public GamepadAxis? gamepadAxis { get; }
    public MouseButton? dragButton { get; }
    public float dragUnitsPerPixel { get; }
}
