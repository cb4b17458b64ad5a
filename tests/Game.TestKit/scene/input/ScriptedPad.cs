/*
 * Feeds held keys and stick positions to the engine from two collections a test edits, each read
 * afresh on every query. Pad buttons, mouse and typed text report nothing, so input comes through
 * held keys and axes alone.
 */
using System.Numerics;
using Keldra.Engine.Input;

namespace KeldraSaga.Game.Tests.scene.input;

/// <summary>A keyboard and a pad with sticks that a test holds and moves.</summary>
internal sealed class ScriptedPad : IInputSource
{
    public readonly HashSet<KeyCode> Keys = [];
    public readonly Dictionary<GamepadAxis, float> Sticks = [];

    public Vector2 MousePosition => Vector2.Zero;

    public Vector2 MouseScroll => Vector2.Zero;

    public bool IsKeyDown(KeyCode key) => Keys.Contains(key);

    public bool IsMouseButtonDown(MouseButton button) => false;

    public bool TakeKeyPress(KeyCode key) => false;

    public bool TakeMouseButtonPress(MouseButton button) => false;

    public bool IsGamepadButtonDown(GamepadButton button) => false;

    /// <summary>
    /// An axis never set, or removed again, reads 0.
    /// </summary>
    public float GetGamepadAxis(GamepadAxis axis) => Sticks.TryGetValue(axis, out var value) ? value : 0f;

    public string TakeTypedText() => "";
}
