using static Keldra.Engine.Input.KeyCode;

namespace Keldra.Engine.Input;

/// <summary>The desktop controls: every named axis and button the game reads, with its keys, mouse and pad.</summary>
public static class InputBindings
{
    /// <summary>Camera turn per pixel of right-drag, in the same units as one held Z/X key.</summary>
    public const float CameraDragUnitsPerPixel = 0.2f;

    public static IReadOnlyList<AxisBinding> Axes { get; } =
    [
        new("Horizontal", [A, LeftArrow], [D, RightArrow], GamepadAxis.LeftX),
        new("Vertical", [S, DownArrow], [W, UpArrow], GamepadAxis.LeftY),
        new("CameraRotation", [Z], [X], GamepadAxis.RightX, MouseButton.Right, CameraDragUnitsPerPixel),
    ];

    public static IReadOnlyList<ButtonBinding> Buttons { get; } =
    [
        new("Attack", [J], [MouseButton.Left], [GamepadButton.A]),
        new("Roll", [Space, K], null, [GamepadButton.B]),
        new("Cast1", [Alpha1], null, [GamepadButton.X]),
        new("Cast2", [Alpha2], null, [GamepadButton.Y]),
        new("Cast3", [Alpha3], null, [GamepadButton.LeftBumper]),
        new("Cast4", [Alpha4], null, [GamepadButton.RightBumper]),
        new("Cast5", [Alpha5]),
        new("Cast6", [Alpha6]),
        new("Cast7", [Alpha7]),
        new("Cast8", [Alpha8]),
        new("Inventory", [I], null, [GamepadButton.DpadUp]),
        new("HeroManagement", [C], null, [GamepadButton.DpadDown]),
        new("PauseGame", [P, Escape], null, [GamepadButton.Start]),
        new("QuickHP", [Q], null, [GamepadButton.LeftTrigger]),
        new("QuickMP", [E], null, [GamepadButton.RightTrigger]),
        new("Left", [A, LeftArrow], null, [GamepadButton.DpadLeft]),
        new("Right", [D, RightArrow], null, [GamepadButton.DpadRight]),
        new("Jump", [Space, W, UpArrow], null, [GamepadButton.A]),
        new("Sprint", [LeftShift, RightShift], null, [GamepadButton.B]),
        new("Back", [Escape], null, [GamepadButton.Back]),
        new("FAttack1", [J], [MouseButton.Left], [GamepadButton.X]),
        new("FAttack2", [K], [MouseButton.Right], [GamepadButton.Y]),
        new("FAttack3", [L], null, [GamepadButton.B]),
        new("FBlock1", [S, DownArrow, LeftShift], null, [GamepadButton.A, GamepadButton.LeftBumper]),
    ];
}
