/*
 * Answers the engine's input queries from three collections that a test edits directly, so a key
 * or button stays down from the moment it is added until it is removed. MenuTestBed installs one
 * as the input source and steps frames between its edits.
 */
using System.Numerics;
using Keldra.Engine.Input;

namespace KeldraSaga.Game.Tests.menus;

/// <summary>A keyboard and pad a test holds down, pushes and lets go of; the mouse stays still.</summary>
internal sealed class ScriptedKeys : IInputSource
{
    public readonly HashSet<KeyCode> Keys = [];
    public readonly HashSet<GamepadButton> Pad = [];
    public readonly Dictionary<GamepadAxis, float> Sticks = [];

    public Vector2 MousePosition => Vector2.Zero;

    public Vector2 MouseScroll => Vector2.Zero;

    public bool IsKeyDown(KeyCode key) => Keys.Contains(key);

    public bool IsMouseButtonDown(MouseButton button) => false;

    public bool TakeKeyPress(KeyCode key) => false;

    public bool TakeMouseButtonPress(MouseButton button) => false;

    public bool IsGamepadButtonDown(GamepadButton button) => Pad.Contains(button);

    /// <summary>
    /// An axis with no entry reads as 0, the stick at rest.
    /// </summary>
    public float GetGamepadAxis(GamepadAxis axis) => Sticks.GetValueOrDefault(axis);

    public string TakeTypedText() => "";
}
