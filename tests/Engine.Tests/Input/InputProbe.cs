using Keldra.Engine.Core;
using Keldra.Engine.Input;

namespace Keldra.Engine.Tests.Input;

/// <summary>Writes down, every frame in Update, what one button reads.</summary>
public sealed class InputProbe : Behaviour
{
    public string button = "Attack";
    public readonly List<string> frames = [];

    protected override void Update()
    {
        base.Update();
        frames.Add((VirtualInput.GetButtonDown(button) ? "D" : "") + (VirtualInput.GetButton(button) ? "H" : "") + (VirtualInput.GetButtonUp(button) ? "U" : "") is { Length: > 0 } s ? s : "-");
    }
}
