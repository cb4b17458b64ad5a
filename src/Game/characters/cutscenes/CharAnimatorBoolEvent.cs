using Keldra.Engine.Core;
using Keldra.Engine.Timeline;

namespace Vantor.KeldraARPG1.Controllers;

/// <summary>Sets an animator bool on the actor's character; an actor that is no character is left alone.</summary>
public class CharAnimatorBoolEvent : ActorEvent
{
    public string Name = "";
    public bool Value;

    public override void Trigger(GameObject? actor)
    {
        if (CharTriggerAnimatorEvent.Character(actor) is { } character)
            character.animatorSetBool(Name, Value);
    }
}
