using System.Numerics;
using Keldra.Engine.Input;

namespace KeldraSaga.Game.Tests.menus;

/// <summary>A keyboard and pad a test holds down and lets go of; the mouse stays still.</summary>
internal sealed class ScriptedKeys : IInputSource
{
    public readonly HashSet<KeyCode> Keys = [];
    public readonly HashSet<GamepadButton> Pad = [];

    public Vector2 MousePosition => Vector2.Zero;

    public Vector2 MouseScroll => Vector2.Zero;

    public bool IsKeyDown(KeyCode key) => Keys.Contains(key);

    public bool IsMouseButtonDown(MouseButton button) => false;

    public bool TakeKeyPress(KeyCode key) => false;

    public bool TakeMouseButtonPress(MouseButton button) => false;

    public bool IsGamepadButtonDown(GamepadButton button) => Pad.Contains(button);

    public float GetGamepadAxis(GamepadAxis axis) => 0f;

    public string TakeTypedText() => "";
}
