using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Timeline;

namespace Vantor.KeldraARPG1.Controllers;

/// <summary>Gives the actor the same local scale on every axis.</summary>
public class SetScale : ActorEvent
{
    public float Scale = 1f;

    public override void Trigger(GameObject? actor)
    {
        if (actor != null)
            actor.transform.localScale = new Vector3(Scale, Scale, Scale);
    }
}
