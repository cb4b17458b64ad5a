using System.Numerics;
using Keldra.Engine.Input;

namespace Keldra.Engine.Tests.Input;

/// <summary>
/// Devices a test can press: keys, mouse and pad held until let go, and presses that came and went between two
/// frames (<see cref="KeyPresses"/>, <see cref="MouseButtonPresses"/>, read once).
/// </summary>
internal sealed class ScriptedInputSource : IInputSource
{
    public readonly HashSet<KeyCode> Keys = [];
    public readonly HashSet<MouseButton> MouseButtons = [];
    public readonly HashSet<KeyCode> KeyPresses = [];
    public readonly HashSet<MouseButton> MouseButtonPresses = [];
    public readonly HashSet<GamepadButton> PadButtons = [];
    public readonly Dictionary<GamepadAxis, float> PadAxes = [];

    public Vector2 MousePosition { get; set; }

    public Vector2 MouseScroll { get; set; }

    public bool IsKeyDown(KeyCode key) => Keys.Contains(key);

    public bool IsMouseButtonDown(MouseButton button) => MouseButtons.Contains(button);

    public bool TakeKeyPress(KeyCode key) => KeyPresses.Remove(key);

    public bool TakeMouseButtonPress(MouseButton button) => MouseButtonPresses.Remove(button);

    /// <summary>Presses and lets go of a key between two frames.</summary>
    public void Tap(KeyCode key) => KeyPresses.Add(key);

    /// <summary>Presses and lets go of a mouse button between two frames.</summary>
    public void Click(MouseButton button) => MouseButtonPresses.Add(button);

    public bool IsGamepadButtonDown(GamepadButton button) => PadButtons.Contains(button);

    public float GetGamepadAxis(GamepadAxis axis) => PadAxes.GetValueOrDefault(axis);

    public string TakeTypedText() => "";
}
