using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Controllers;

/// <summary>What the cut-scenes' character events share: the character an actor stands for.</summary>
public static class CharTriggerAnimatorEvent
{
    public static CharBaseController? Character(GameObject? actor) => actor != null ? actor.GetComponent<CharBaseController>() : null;
}
