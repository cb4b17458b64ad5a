using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Input;

namespace Vantor.KeldraARPG1.Controls;

/// <summary>
/// Reads the menu controls once per frame: arrows, WASD, the left stick and the d-pad step through the
/// controls (a held direction repeats), Enter, Space and the pad's A button press the chosen one. The back
/// key stays with the scene ("Back": Escape or the pad's Back button).
/// </summary>
public sealed class MenuInput
{
    public const float RepeatDelay = 0.45f;
    public const float RepeatInterval = 0.12f;
    public const float StickThreshold = 0.5f;

    private Vector2 heldStep;
    private float nextRepeat;
    private bool padSubmitWasHeld;

    public MenuIntent Read()
    {
        var step = HeldStep();
        var now = Time.unscaledTime;
        var intent = Vector2.Zero;
        if (step != heldStep)
        {
            heldStep = step;
            intent = step;
            nextRepeat = now + RepeatDelay;
        }
        else if (step != Vector2.Zero && now >= nextRepeat)
        {
            intent = step;
            nextRepeat = now + RepeatInterval;
        }

        bool padSubmit = VirtualInput.Source.IsGamepadButtonDown(GamepadButton.A);
        bool submit = VirtualInput.GetKeyDown(KeyCode.Return) || VirtualInput.GetKeyDown(KeyCode.Space) || (padSubmit && !padSubmitWasHeld);
        padSubmitWasHeld = padSubmit;
        return new MenuIntent(intent, submit);
    }

    /// <summary>One axis at a time, vertical first, so a diagonal stick still steps cleanly.</summary>
    private static Vector2 HeldStep()
    {
        var source = VirtualInput.Source;
        float vertical = VirtualInput.GetAxisRaw("Vertical");
        if (source.IsGamepadButtonDown(GamepadButton.DpadUp))
            vertical = 1f;
        else if (source.IsGamepadButtonDown(GamepadButton.DpadDown))
            vertical = -1f;
        if (MathF.Abs(vertical) >= StickThreshold)
            return new Vector2(0f, MathF.Sign(vertical));
        float horizontal = VirtualInput.GetAxisRaw("Horizontal");
        if (source.IsGamepadButtonDown(GamepadButton.DpadLeft))
            horizontal = -1f;
        else if (source.IsGamepadButtonDown(GamepadButton.DpadRight))
            horizontal = 1f;
        return MathF.Abs(horizontal) >= StickThreshold ? new Vector2(MathF.Sign(horizontal), 0f) : Vector2.Zero;
    }
}
