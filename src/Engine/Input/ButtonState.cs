namespace Keldra.Engine.Input;

/// <summary>One named button: its devices, what on-screen controls asked for, and this and last frame's state.</summary>
internal sealed class ButtonState
{
    public ButtonState(ButtonBinding? binding) => this.binding = binding;

    public ButtonBinding? binding { get; }

    /// <summary>Held by an on-screen control or a test.</summary>
    public bool virtualHeld;

    /// <summary>Set by a virtual press, so that a press and release within one frame is still seen for a frame.</summary>
    public bool virtualPressPending;

    public bool held;
    public bool wasHeld;

    public void Clear()
    {
        virtualHeld = false;
        virtualPressPending = false;
        held = false;
        wasHeld = false;
    }
}
