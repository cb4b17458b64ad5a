/*
 * Assembles friendly characters from bare game objects under a map root, for tests to place before
 * the map opens. Prisoner builds a small hierarchy with its trigger on a child, while Service puts
 * volume and controller on a single object.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Navigation;
using Keldra.Engine.Physics;
using Vantor.KeldraARPG1.Controllers;

namespace KeldraSaga.Game.Tests.characters.npcs;

/// <summary>Friendly characters as the maps lay them out.</summary>
internal static class NpcKit
{
    public static NpcRescuableController Prisoner(GameObject root, Vector3 at, Action<NpcRescuableController>? configure = null)
    {
        var holder = new GameObject("Prisoner");
        holder.transform.SetParent(root.transform, false);
        holder.transform.localPosition = at;
        // The child names come from the controller's own constants, which keeps them in step with
        // the names it uses.
        var trigger = new GameObject(NpcRescuableController.TriggerName);
        trigger.transform.SetParent(holder.transform, false);
        var volume = trigger.AddComponent<SphereCollider>();
        volume.isTrigger = true;
        volume.radius = 1.5f;
        new GameObject(NpcRescuableController.PickupEffectName).transform.SetParent(holder.transform, false);
        var escape = new GameObject("Escape");
        escape.transform.SetParent(root.transform, false);
        // The escape hangs on the root, not on the prisoner, so it stays put while the prisoner
        // runs to it.
        escape.transform.localPosition = at + new Vector3(-8f, 0f, 0f);
        holder.AddComponent<NavMeshAgent>();
        // Added after the children and the agent, so they already exist when the controller
        // arrives.
        var prisoner = holder.AddComponent<NpcRescuableController>();
        prisoner.EscapePoint = escape;
        // Runs last, so a test can override anything set above, EscapePoint included.
        configure?.Invoke(prisoner);
        return prisoner;
    }

    public static T Service<T>(GameObject root, Vector3 at) where T : NpcSimpleController
    {
        var holder = new GameObject(typeof(T).Name);
        holder.transform.SetParent(root.transform, false);
        holder.transform.localPosition = at;
        var volume = holder.AddComponent<SphereCollider>();
        volume.isTrigger = true;
        volume.radius = 1.5f;
        return holder.AddComponent<T>();
    }
}
