namespace Keldra.Engine.Input;

/// <summary>The analogue sticks of a gamepad; values are -1..1 with +Y meaning up/forward.</summary>
public enum GamepadAxis
{
    LeftX,
    LeftY,
    RightX,
    RightY,
}
