namespace Keldra.Engine.Input;

/// <summary>What holds a named button down: any of its keys, mouse buttons or gamepad buttons.</summary>
public sealed class ButtonBinding
{
    public ButtonBinding(string name, KeyCode[] keys, MouseButton[]? mouseButtons = null, GamepadButton[]? gamepadButtons = null)
    {
        this.name = name;
        this.keys = keys;
        this.mouseButtons = mouseButtons ?? [];
        this.gamepadButtons = gamepadButtons ?? [];
    }

    public string name { get; }
    public IReadOnlyList<KeyCode> keys { get; }
    public IReadOnlyList<MouseButton> mouseButtons { get; }
    public IReadOnlyList<GamepadButton> gamepadButtons { get; }
}
