using Keldra.Engine.Core;

namespace Keldra.Engine.Tests.UI;

/// <summary>Makes a change once, in its first Update, as game code would.</summary>
public sealed class ChangeInUpdate : Behaviour
{
    public Action? change;

    protected override void Update()
    {
        base.Update();
        change?.Invoke();
        change = null;
    }
}
