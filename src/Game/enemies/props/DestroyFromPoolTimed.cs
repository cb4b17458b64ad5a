using Assets.Scripts;
using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Controllers.Props;

/// <summary>A pooled object that goes back to the map's pool <see cref="DestroyTime"/> seconds after each time it is switched on.</summary>
public class DestroyFromPoolTimed : Behaviour
{
    public float DestroyTime = 5f;

    protected override void OnEnable()
    {
        base.OnEnable();
        gameObject.DestroyFromPool(DestroyTime);
    }
}
