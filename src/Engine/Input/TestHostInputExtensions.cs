using Keldra.Engine.Platform;

namespace Keldra.Engine.Input;

/// <summary>Scripted controls for tests on the <see cref="TestHost"/>; they act like the on-screen buttons and stick.</summary>
public static class TestHostInputExtensions
{
    /// <summary>
    /// Holds the button down for <paramref name="frames"/> frames of the host, then lets it go; the button reads
    /// as released on the next frame stepped.
    /// </summary>
    public static void Press(this TestHost host, string button, int frames = 1, float dt = 1f / 60f)
    {
        VirtualInput.SetButton(button, true);
        host.Step(frames, dt);
        VirtualInput.SetButton(button, false);
    }

    /// <summary>Holds the button from the next frame stepped until <see cref="Release"/>.</summary>
    public static void Hold(this TestHost host, string button) => VirtualInput.SetButton(button, true);

    public static void Release(this TestHost host, string button) => VirtualInput.SetButton(button, false);

    /// <summary>Sets the axis from the next frame stepped; it keeps the value until set again.</summary>
    public static void SetAxis(this TestHost host, string axis, float value) => VirtualInput.SetAxis(axis, value);
}
