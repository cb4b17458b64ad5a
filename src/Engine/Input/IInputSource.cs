using System.Numerics;

namespace Keldra.Engine.Input;

/// <summary>
/// The devices as they are right now. <see cref="VirtualInput"/> reads one once per frame; the window host plugs
/// in the real devices, tests plug in scripted ones.
/// </summary>
public interface IInputSource
{
    bool IsKeyDown(KeyCode key);

    bool IsMouseButtonDown(MouseButton button);

    /// <summary>
    /// Whether the key went down since the last call, even if it came up again before the frame read it: a tap
    /// shorter than one poll of the devices leaves the key up both times, and only this tells it happened.
    /// The call forgets the press.
    /// </summary>
    bool TakeKeyPress(KeyCode key);

    /// <summary>Whether the button went down since the last call, as <see cref="TakeKeyPress"/> for keys.</summary>
    bool TakeMouseButtonPress(MouseButton button);

    /// <summary>Pixels from the top-left corner of the window.</summary>
    Vector2 MousePosition { get; }

    /// <summary>Wheel movement since the last frame (+Y away from the player).</summary>
    Vector2 MouseScroll { get; }

    bool IsGamepadButtonDown(GamepadButton button);

    /// <summary>Stick value with +Y meaning up/forward.</summary>
    float GetGamepadAxis(GamepadAxis axis);

    /// <summary>The characters typed on the keyboard since the last call.</summary>
    string TakeTypedText();
}
