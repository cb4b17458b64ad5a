using Keldra.Engine.Core;

namespace Keldra.Engine.UI;

/// <summary>Clips everything below to this object's rectangle, for drawing and for the pointer alike.</summary>
public sealed class RectMask2D : Behaviour
{
    protected override void OnEnable()
    {
        base.OnEnable();
        CanvasUpdates.DrawChanged(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        CanvasUpdates.DrawChanged(this);
    }
}
