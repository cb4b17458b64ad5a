using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;

namespace Keldra.Engine.Input;

/// <summary>
/// The game's controls read by name. Once per frame, before any behaviour runs, the devices of <see cref="Source"/>
/// and the values set by on-screen controls (<see cref="SetButton"/>, <see cref="SetAxis"/>) are sampled into one
/// state that stays the same for the whole frame. A key or mouse button pressed and let go between two frames
/// (a quick tap or click) reads as held for one frame and released on the next, so no press is lost.
/// </summary>
public static class VirtualInput
{
    /// <summary>How fast (units per second) a key-driven axis moves towards its target in <see cref="GetAxis"/>.</summary>
    public const float KeyAxisSensitivity = 3f;

    /// <summary>Stick values below this are read as zero; the rest is rescaled to 0..1.</summary>
    public const float StickDeadZone = 0.2f;

    /// <summary>Sampling is the first thing of a frame, before anything reads the controls.</summary>
    public const int SampleOrder = 0;

    private static readonly int KeyCount = Enum.GetValues<KeyCode>().Length;
    private static readonly int MouseButtonCount = Enum.GetValues<MouseButton>().Length;
    private static readonly bool[] KeyHeld = new bool[KeyCount];
    private static readonly bool[] KeyWasHeld = new bool[KeyCount];
    private static readonly bool[] KeyPressPending = new bool[KeyCount];
    private static readonly bool[] MouseHeld = new bool[MouseButtonCount];
    private static readonly bool[] MouseWasHeld = new bool[MouseButtonCount];
    private static readonly bool[] MousePressPending = new bool[MouseButtonCount];
    private static readonly bool[] MousePressedOutsideUI = new bool[MouseButtonCount];
    private static readonly Dictionary<string, ButtonState> Buttons = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, AxisState> Axes = new(StringComparer.Ordinal);
    private static Vector2 _previousMouse;

    static VirtualInput()
    {
        Reset();
        EngineLoop.AddHook(EngineStage.BeforeFrame, SampleOrder, Sample);
        EngineLoop.AddHook(EngineStage.Reset, 0, Reset);
    }

    /// <summary>The devices read every frame; the window host sets the real ones.</summary>
    public static IInputSource Source { get; set; } = NullInputSource.Instance;

    /// <summary>
    /// Set by the interface's event system while the pointer is over one of its controls: a mouse press that starts
    /// there belongs to the interface and does not also press the buttons bound to that mouse button.
    /// </summary>
    public static bool mouseOverUI { get; set; }

    /// <summary>Pointer position in pixels, origin at the bottom-left corner of the screen, +Y up.</summary>
    public static Vector2 mousePosition { get; private set; }

    /// <summary>Pointer movement since the last frame, in pixels, +Y up.</summary>
    public static Vector2 mouseDelta { get; private set; }

    public static Vector2 mouseScrollDelta { get; private set; }

    public static bool GetButton(string buttonName) => Buttons.TryGetValue(buttonName, out var b) && b.held;

    public static bool GetButtonDown(string buttonName) => Buttons.TryGetValue(buttonName, out var b) && b.held && !b.wasHeld;

    public static bool GetButtonUp(string buttonName) => Buttons.TryGetValue(buttonName, out var b) && !b.held && b.wasHeld;

    /// <summary>The axis in -1..1; keys ease in and out, sticks and on-screen controls are read as they are.</summary>
    public static float GetAxis(string axisName) => Axes.TryGetValue(axisName, out var a) ? a.smoothed : 0f;

    /// <summary>The axis without easing: -1, 0 or 1 from keys, the stick or on-screen value otherwise.</summary>
    public static float GetAxisRaw(string axisName) => Axes.TryGetValue(axisName, out var a) ? a.raw : 0f;

    /// <summary>Holds or lets go of a named button from an on-screen control or a test; seen from the next frame.</summary>
    public static void SetButton(string buttonName, bool held)
    {
        var state = ButtonOf(buttonName);
        if (held && !state.virtualHeld)
            state.virtualPressPending = true;
        state.virtualHeld = held;
    }

    /// <summary>Sets a named axis from an on-screen stick or a test; it keeps the value until set again.</summary>
    public static void SetAxis(string axisName, float value) => AxisOf(axisName).virtualValue = value;

    public static bool GetKey(KeyCode key) => KeyHeld[(int)key];

    public static bool GetKeyDown(KeyCode key) => KeyHeld[(int)key] && !KeyWasHeld[(int)key];

    public static bool GetKeyUp(KeyCode key) => !KeyHeld[(int)key] && KeyWasHeld[(int)key];

    public static bool GetMouseButton(MouseButton button) => MouseHeld[(int)button];

    public static bool GetMouseButtonDown(MouseButton button) => MouseHeld[(int)button] && !MouseWasHeld[(int)button];

    public static bool GetMouseButtonUp(MouseButton button) => !MouseHeld[(int)button] && MouseWasHeld[(int)button];

    /// <summary>Reads the devices and on-screen values into this frame's state.</summary>
    public static void Sample()
    {
        var source = Source;
        for (int k = 1; k < KeyCount; k++)
        {
            KeyWasHeld[k] = KeyHeld[k];
            KeyHeld[k] = Latch(source.IsKeyDown((KeyCode)k), source.TakeKeyPress((KeyCode)k), KeyWasHeld[k], ref KeyPressPending[k]);
        }

        SampleMouse(source);
        foreach (var button in Buttons.Values)
            SampleButton(button, source);
        float dt = Time.unscaledDeltaTime;
        foreach (var axis in Axes.Values)
            SampleAxis(axis, source, dt);
    }

    /// <summary>Lets go of everything and forgets on-screen values; the devices go back to none.</summary>
    public static void Reset()
    {
        Source = NullInputSource.Instance;
        mouseOverUI = false;
        Array.Clear(KeyHeld);
        Array.Clear(KeyWasHeld);
        Array.Clear(KeyPressPending);
        Array.Clear(MouseHeld);
        Array.Clear(MouseWasHeld);
        Array.Clear(MousePressPending);
        Array.Clear(MousePressedOutsideUI);
        mousePosition = Vector2.Zero;
        mouseDelta = Vector2.Zero;
        mouseScrollDelta = Vector2.Zero;
        _previousMouse = Vector2.Zero;
        Buttons.Clear();
        Axes.Clear();
        foreach (var binding in InputBindings.Buttons)
            Buttons[binding.name] = new ButtonState(binding);
        foreach (var binding in InputBindings.Axes)
            Axes[binding.name] = new AxisState(binding);
    }

    private static ButtonState ButtonOf(string name)
    {
        if (!Buttons.TryGetValue(name, out var state))
            Buttons[name] = state = new ButtonState(null);
        return state;
    }

    private static AxisState AxisOf(string name)
    {
        if (!Axes.TryGetValue(name, out var state))
            Axes[name] = state = new AxisState(null);
        return state;
    }

    private static void SampleMouse(IInputSource source)
    {
        var topLeft = source.MousePosition;
        var position = new Vector2(topLeft.X, Screen.height - topLeft.Y);
        mouseDelta = position - _previousMouse;
        _previousMouse = position;
        mousePosition = position;
        mouseScrollDelta = source.MouseScroll;
        for (int b = 0; b < MouseButtonCount; b++)
        {
            MouseWasHeld[b] = MouseHeld[b];
            MouseHeld[b] = Latch(source.IsMouseButtonDown((MouseButton)b), source.TakeMouseButtonPress((MouseButton)b), MouseWasHeld[b],
                ref MousePressPending[b]);
            if (MouseHeld[b] && !MouseWasHeld[b])
                MousePressedOutsideUI[b] = !mouseOverUI;
            else if (!MouseHeld[b])
                MousePressedOutsideUI[b] = false;
        }
    }

    /// <summary>
    /// Whether a key or button reads as held this frame, from the device now, whether it went down since the last
    /// frame, and how it read last frame. A press that was let go before this frame still reads as held now (and
    /// released next frame); one after a release the last frame did not see reads as released now and held next
    /// frame, so that the game sees both edges.
    /// </summary>
    private static bool Latch(bool down, bool pressedSinceLastFrame, bool wasHeld, ref bool pressPending)
    {
        bool held = down || pressPending;
        pressPending = false;
        if (!pressedSinceLastFrame)
            return held;
        if (!wasHeld)
            return true;
        pressPending = true;
        return false;
    }

    private static bool MouseHeldForGame(MouseButton button) => MouseHeld[(int)button] && MousePressedOutsideUI[(int)button];

    private static void SampleButton(ButtonState state, IInputSource source)
    {
        state.wasHeld = state.held;
        bool held = state.virtualHeld || state.virtualPressPending;
        state.virtualPressPending = false;
        if (!held && state.binding is { } binding)
            held = AnyKeyHeld(binding.keys) || AnyMouseHeld(binding.mouseButtons) || AnyPadHeld(binding.gamepadButtons, source);
        state.held = held;
    }

    private static void SampleAxis(AxisState state, IInputSource source, float dt)
    {
        float keys = 0f, analogue = state.virtualValue;
        if (state.binding is { } binding)
        {
            keys = (AnyKeyHeld(binding.positiveKeys) ? 1f : 0f) - (AnyKeyHeld(binding.negativeKeys) ? 1f : 0f);
            if (binding.gamepadAxis is { } padAxis)
                analogue = Stronger(analogue, WithDeadZone(source.GetGamepadAxis(padAxis)));
            if (binding.dragButton is { } dragButton && MouseHeldForGame(dragButton) && MouseWasHeld[(int)dragButton])
                analogue = Stronger(analogue, mouseDelta.X * binding.dragUnitsPerPixel);
        }

        if (analogue != 0f && MathF.Abs(analogue) >= MathF.Abs(keys))
        {
            state.raw = analogue;
            state.smoothed = Mathf.Clamp(analogue, -1f, 1f);
            return;
        }

        state.raw = keys;
        if (keys != 0f && MathF.Sign(keys) != MathF.Sign(state.smoothed))
            state.smoothed = 0f;
        state.smoothed = Mathf.MoveTowards(state.smoothed, keys, KeyAxisSensitivity * dt);
    }

    private static float Stronger(float a, float b) => MathF.Abs(b) > MathF.Abs(a) ? b : a;

    private static float WithDeadZone(float value)
    {
        float magnitude = MathF.Abs(value);
        return magnitude < StickDeadZone ? 0f : MathF.Sign(value) * Mathf.Clamp01((magnitude - StickDeadZone) / (1f - StickDeadZone));
    }

    private static bool AnyKeyHeld(IReadOnlyList<KeyCode> keys)
    {
        for (int i = 0; i < keys.Count; i++)
        {
            if (KeyHeld[(int)keys[i]])
                return true;
        }
        return false;
    }

    private static bool AnyMouseHeld(IReadOnlyList<MouseButton> buttons)
    {
        for (int i = 0; i < buttons.Count; i++)
        {
            if (MouseHeldForGame(buttons[i]))
                return true;
        }
        return false;
    }

    private static bool AnyPadHeld(IReadOnlyList<GamepadButton> buttons, IInputSource source)
    {
        for (int i = 0; i < buttons.Count; i++)
        {
            if (source.IsGamepadButtonDown(buttons[i]))
                return true;
        }
        return false;
    }
}
