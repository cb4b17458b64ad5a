using System.Numerics;

namespace Keldra.Engine.Input;

/// <summary>No devices: nothing is ever held. Used headless and between tests.</summary>
public sealed class NullInputSource : IInputSource
{
    public static readonly NullInputSource Instance = new();

    private NullInputSource()
    {
    }

    public bool IsKeyDown(KeyCode key) => false;

    public bool IsMouseButtonDown(MouseButton button) => false;

    public bool TakeKeyPress(KeyCode key) => false;

    public bool TakeMouseButtonPress(MouseButton button) => false;

    public Vector2 MousePosition => Vector2.Zero;

    public Vector2 MouseScroll => Vector2.Zero;

    public bool IsGamepadButtonDown(GamepadButton button) => false;

    public float GetGamepadAxis(GamepadAxis axis) => 0f;

    public string TakeTypedText() => "";
}
