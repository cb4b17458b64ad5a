using Keldra.Engine.Core;
using Keldra.Engine.Timeline;

namespace Vantor.KeldraARPG1.Controllers;

/// <summary>Sets an animator float on the actor's character; an actor that is no character is left alone.</summary>
public class CharAnimatorFloatEvent : ActorEvent
{
    public string Name = "";
    public float Value;

    public override void Trigger(GameObject? actor)
    {
        if (CharTriggerAnimatorEvent.Character(actor) is { } character)
            character.animatorSetFloat(Name, Value);
    }
}
