using System.Collections;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Controllers;

/// <summary>The one idle gesture of a merchant or trainer: after 4 to 11 whole seconds it looks around or gets bored, once.</summary>
public static class NpcServiceIdle
{
    public const string LookAroundTrigger = "LookAroundTrigger";
    public const string BoringTrigger = "BoringTrigger";
    public const string BowingTrigger = "BowingTrigger";
    public const string TalkingParameter = "IsTalking";

    public static IEnumerator Run(NpcSimpleController npc)
    {
        yield return new WaitForSeconds(KDGameContext.Rnd.Next(4, 12));
        npc.SetAnimatorTrigger(KDGameContext.RndBool() ? LookAroundTrigger : BoringTrigger);
    }

    /// <summary>Hides a service's placeholders: they only mark where the hero and the ally stand when the map reopens.</summary>
    public static void HidePlaces(params CharPlaceholder?[] places)
    {
        foreach (var place in places)
        {
            if (place != null && place.Placeholder != null)
                place.Placeholder.SetActive(false);
        }
    }
}
