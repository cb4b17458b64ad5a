using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Controls;

/// <summary>A frame-rate counter that templates still carry; it takes itself off at once, so nothing is shown.</summary>
public class FPSDisplay : Behaviour
{
    protected override void Awake()
    {
        base.Awake();
        Destroy(this);
    }
}
