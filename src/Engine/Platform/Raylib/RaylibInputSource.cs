using System.Numerics;
using Keldra.Engine.UI;
using RL = Raylib_cs;

namespace Keldra.Engine.Input;

/// <summary>
/// The real keyboard, mouse and first gamepad, read through the window's input layer. The window library reads the
/// devices once a frame as states; what happened in between comes from its queue of pressed keys and, for the
/// mouse buttons, from the X server's raw button events where there are any (<see cref="X11RawButtons"/>), so that
/// a tap or click shorter than a frame is not lost.
/// </summary>
public sealed class RaylibInputSource : IInputSource, IDisposable
{
    private const int Pad = 0;

    private static readonly RL.KeyboardKey[] Keys = BuildKeyTable();
    private static readonly KeyCode[] KeysFromRaylib = BuildReverseKeyTable();
    private static readonly int MouseButtonCount = Enum.GetValues<MouseButton>().Length;

    private readonly bool[] _keyPressed = new bool[Keys.Length];
    private readonly bool[] _mouseDown = new bool[MouseButtonCount];
    private readonly bool[] _mousePressed = new bool[MouseButtonCount];
    private readonly X11RawButtons? _rawButtons;
    private readonly Action<MouseButton, bool> _onRawButton;

    internal RaylibInputSource()
    {
        _rawButtons = X11RawButtons.TryOpen();
        _onRawButton = OnRawButton;
    }

    public bool IsKeyDown(KeyCode key) => Keys[(int)key] != RL.KeyboardKey.Null && RL.Raylib.IsKeyDown(Keys[(int)key]);

    public bool IsMouseButtonDown(MouseButton button)
        => _rawButtons is not null ? _mouseDown[(int)button] : RL.Raylib.IsMouseButtonDown(ToRaylib(button));

    public bool TakeKeyPress(KeyCode key) => Take(_keyPressed, (int)key);

    public bool TakeMouseButtonPress(MouseButton button) => Take(_mousePressed, (int)button);

    /// <summary>
    /// Takes in what arrived up to the window library's poll of the devices, which runs inside the end of the frame's
    /// drawing: the keys it queued as pressed, and the raw mouse buttons read at the same moment.
    /// </summary>
    internal void TakeEvents()
    {
        for (int k = RL.Raylib.GetKeyPressed(); k != 0; k = RL.Raylib.GetKeyPressed())
        {
            if ((uint)k < (uint)KeysFromRaylib.Length && KeysFromRaylib[k] != KeyCode.None)
                _keyPressed[(int)KeysFromRaylib[k]] = true;
        }
        _rawButtons?.Read(_onRawButton);
    }

    public void Dispose() => _rawButtons?.Dispose();

    /// <summary>
    /// A press counts when it starts over the window (the stream hears every click on the screen); a release always
    /// counts, wherever the pointer went meanwhile.
    /// </summary>
    private void OnRawButton(MouseButton button, bool pressed)
    {
        int b = (int)button;
        if (!pressed)
        {
            _mouseDown[b] = false;
            return;
        }
        if (_mouseDown[b] || !RL.Raylib.IsCursorOnScreen())
            return;
        _mouseDown[b] = true;
        _mousePressed[b] = true;
    }

    private static bool Take(bool[] flags, int index)
    {
        bool taken = flags[index];
        flags[index] = false;
        return taken;
    }

    private static RL.MouseButton ToRaylib(MouseButton button) => button switch
    {
        MouseButton.Left => RL.MouseButton.Left,
        MouseButton.Right => RL.MouseButton.Right,
        _ => RL.MouseButton.Middle,
    };

    public Vector2 MousePosition => RL.Raylib.GetMousePosition();

    public Vector2 MouseScroll => RL.Raylib.GetMouseWheelMoveV();

    public bool IsGamepadButtonDown(GamepadButton button)
        => RL.Raylib.IsGamepadAvailable(Pad) && RL.Raylib.IsGamepadButtonDown(Pad, PadButton(button));

    public float GetGamepadAxis(GamepadAxis axis)
    {
        if (!RL.Raylib.IsGamepadAvailable(Pad))
            return 0f;
        return axis switch
        {
            GamepadAxis.LeftX => RL.Raylib.GetGamepadAxisMovement(Pad, RL.GamepadAxis.LeftX),
            GamepadAxis.LeftY => -RL.Raylib.GetGamepadAxisMovement(Pad, RL.GamepadAxis.LeftY),
            GamepadAxis.RightX => RL.Raylib.GetGamepadAxisMovement(Pad, RL.GamepadAxis.RightX),
            _ => -RL.Raylib.GetGamepadAxisMovement(Pad, RL.GamepadAxis.RightY),
        };
    }

    public string TakeTypedText() => RaylibTypedText.Take();

    private static RL.GamepadButton PadButton(GamepadButton button) => button switch
    {
        GamepadButton.A => RL.GamepadButton.RightFaceDown,
        GamepadButton.B => RL.GamepadButton.RightFaceRight,
        GamepadButton.X => RL.GamepadButton.RightFaceLeft,
        GamepadButton.Y => RL.GamepadButton.RightFaceUp,
        GamepadButton.LeftBumper => RL.GamepadButton.LeftTrigger1,
        GamepadButton.RightBumper => RL.GamepadButton.RightTrigger1,
        GamepadButton.LeftTrigger => RL.GamepadButton.LeftTrigger2,
        GamepadButton.RightTrigger => RL.GamepadButton.RightTrigger2,
        GamepadButton.Back => RL.GamepadButton.MiddleLeft,
        GamepadButton.Start => RL.GamepadButton.MiddleRight,
        GamepadButton.DpadUp => RL.GamepadButton.LeftFaceUp,
        GamepadButton.DpadDown => RL.GamepadButton.LeftFaceDown,
        GamepadButton.DpadLeft => RL.GamepadButton.LeftFaceLeft,
        GamepadButton.DpadRight => RL.GamepadButton.LeftFaceRight,
        GamepadButton.LeftStick => RL.GamepadButton.LeftThumb,
        _ => RL.GamepadButton.RightThumb,
    };

    private static KeyCode[] BuildReverseKeyTable()
    {
        var table = new KeyCode[(int)RL.KeyboardKey.KeyboardMenu + 1];
        for (int k = 1; k < Keys.Length; k++)
        {
            if (Keys[k] != RL.KeyboardKey.Null)
                table[(int)Keys[k]] = (KeyCode)k;
        }
        return table;
    }

    private static RL.KeyboardKey[] BuildKeyTable()
    {
        var table = new RL.KeyboardKey[Enum.GetValues<KeyCode>().Length];
        for (var k = KeyCode.A; k <= KeyCode.Z; k++)
            table[(int)k] = RL.KeyboardKey.A + (k - KeyCode.A);
        for (var k = KeyCode.Alpha0; k <= KeyCode.Alpha9; k++)
            table[(int)k] = RL.KeyboardKey.Zero + (k - KeyCode.Alpha0);
        for (var k = KeyCode.F1; k <= KeyCode.F12; k++)
            table[(int)k] = RL.KeyboardKey.F1 + (k - KeyCode.F1);
        table[(int)KeyCode.Space] = RL.KeyboardKey.Space;
        table[(int)KeyCode.Return] = RL.KeyboardKey.Enter;
        table[(int)KeyCode.Escape] = RL.KeyboardKey.Escape;
        table[(int)KeyCode.Backspace] = RL.KeyboardKey.Backspace;
        table[(int)KeyCode.Tab] = RL.KeyboardKey.Tab;
        table[(int)KeyCode.Delete] = RL.KeyboardKey.Delete;
        table[(int)KeyCode.Insert] = RL.KeyboardKey.Insert;
        table[(int)KeyCode.Home] = RL.KeyboardKey.Home;
        table[(int)KeyCode.End] = RL.KeyboardKey.End;
        table[(int)KeyCode.PageUp] = RL.KeyboardKey.PageUp;
        table[(int)KeyCode.PageDown] = RL.KeyboardKey.PageDown;
        table[(int)KeyCode.UpArrow] = RL.KeyboardKey.Up;
        table[(int)KeyCode.DownArrow] = RL.KeyboardKey.Down;
        table[(int)KeyCode.LeftArrow] = RL.KeyboardKey.Left;
        table[(int)KeyCode.RightArrow] = RL.KeyboardKey.Right;
        table[(int)KeyCode.LeftShift] = RL.KeyboardKey.LeftShift;
        table[(int)KeyCode.RightShift] = RL.KeyboardKey.RightShift;
        table[(int)KeyCode.LeftControl] = RL.KeyboardKey.LeftControl;
        table[(int)KeyCode.RightControl] = RL.KeyboardKey.RightControl;
        table[(int)KeyCode.LeftAlt] = RL.KeyboardKey.LeftAlt;
        table[(int)KeyCode.RightAlt] = RL.KeyboardKey.RightAlt;
        table[(int)KeyCode.Minus] = RL.KeyboardKey.Minus;
        table[(int)KeyCode.Equals] = RL.KeyboardKey.Equal;
        table[(int)KeyCode.Comma] = RL.KeyboardKey.Comma;
        table[(int)KeyCode.Period] = RL.KeyboardKey.Period;
        table[(int)KeyCode.Slash] = RL.KeyboardKey.Slash;
        table[(int)KeyCode.Semicolon] = RL.KeyboardKey.Semicolon;
        table[(int)KeyCode.Quote] = RL.KeyboardKey.Apostrophe;
        table[(int)KeyCode.LeftBracket] = RL.KeyboardKey.LeftBracket;
        table[(int)KeyCode.RightBracket] = RL.KeyboardKey.RightBracket;
        table[(int)KeyCode.Backslash] = RL.KeyboardKey.Backslash;
        table[(int)KeyCode.BackQuote] = RL.KeyboardKey.Grave;
        return table;
    }
}
