using System.Numerics;
using Keldra.Engine.Input;

namespace KeldraSaga.Game.Tests.hud;

/// <summary>A mouse a test moves and presses; no keys, no pad.</summary>
internal sealed class ScriptedMouse : IInputSource
{
    /// <summary>Pixels from the bottom-left corner of the screen, as the interface measures them.</summary>
    public Vector2 Position;
    public bool LeftHeld;

    public Vector2 MousePosition => new(Position.X, Keldra.Engine.Core.Screen.height - Position.Y);

    public Vector2 MouseScroll => Vector2.Zero;

    public bool IsKeyDown(KeyCode key) => false;

    public bool IsMouseButtonDown(MouseButton button) => button == MouseButton.Left && LeftHeld;

    public bool TakeKeyPress(KeyCode key) => false;

    public bool TakeMouseButtonPress(MouseButton button) => false;

    public bool IsGamepadButtonDown(GamepadButton button) => false;

    public float GetGamepadAxis(GamepadAxis axis) => 0f;

    public string TakeTypedText() => "";
}
