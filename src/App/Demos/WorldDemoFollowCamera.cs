using System.Numerics;
using Keldra.Engine.Core;

namespace KeldraSaga.App.Demos;

/// <summary>Keeps the camera above and behind its target, looking down at it.</summary>
public sealed class WorldDemoFollowCamera : Behaviour
{
    public Transform? target;
    public Vector3 offset = new(0f, 14f, -13f);

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (target is null)
        {
            return;
        }

        Vector3 focus = target.position * 0.5f;
        transform.position = focus + offset;
        transform.LookAt(focus);
    }
}
