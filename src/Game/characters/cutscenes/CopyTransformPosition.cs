using Keldra.Engine.Core;
using Keldra.Engine.Timeline;
using Object = Keldra.Engine.Core.Object;

namespace Vantor.KeldraARPG1.Controllers;

/// <summary>Moves the actor onto a marker, position and rotation, and removes the marker, so a second event on it does nothing.</summary>
public class CopyTransformPosition : ActorEvent
{
    public GameObject? CopyFrom;

    public override void Trigger(GameObject? actor)
    {
        if (!Application.isPlaying || CopyFrom == null || actor == null)
            return;
        actor.transform.SetPositionAndRotation(CopyFrom.transform.position, CopyFrom.transform.rotation);
        Object.Destroy(CopyFrom);
        CopyFrom = null;
    }
}
