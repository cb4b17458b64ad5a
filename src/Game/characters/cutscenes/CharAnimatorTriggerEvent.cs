using Keldra.Engine.Core;
using Keldra.Engine.Timeline;

namespace Vantor.KeldraARPG1.Controllers;

/// <summary>Fires an animator trigger on the actor's character; an actor that is no character is only logged.</summary>
public class CharAnimatorTriggerEvent : ActorEvent
{
    public string Name = "";

    public override void Trigger(GameObject? actor)
    {
        if (CharTriggerAnimatorEvent.Character(actor) is { } character)
            character.animatorSetTrigger(Name);
        else
            Debug.Log("CharBaseController not found for cut scene CharAnimatorTriggerEvent");
    }
}
