/*
 * Builds a pickable, a checkpoint or a breakable from bare game objects, so a test map needs no
 * authored assets. A holder is parented to the given root and carries the collider and the prop's
 * component, while its visual states are empty children. The component's references are filled in
 * after it has been added, and the component is returned so that a test can go on adjusting it.
 * Positions are local to the root.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.Controllers.Props;

namespace KeldraSaga.Game.Tests.enemies.props;

/// <summary>Props as the maps lay them out, built in code for a test map.</summary>
internal static class PropKit
{
    /// <summary>
    /// The touch volume is a trigger of radius 0.6 on the holder itself, beside the component.
    /// </summary>
    public static PickableObject Pickable(GameObject root, Vector3 at, Action<PickableObject>? configure = null)
    {
        var holder = new GameObject("Pickable");
        holder.transform.SetParent(root.transform, false);
        holder.transform.localPosition = at;
        var look = new GameObject("Look");
        look.transform.SetParent(holder.transform, false);
        var effect = new GameObject("PickupEffect");
        effect.transform.SetParent(holder.transform, false);
        var touch = holder.AddComponent<SphereCollider>();
        touch.isTrigger = true;
        touch.radius = 0.6f;
        var pickable = holder.AddComponent<PickableObject>();
        pickable.Pickable = look;
        pickable.PickupEffect = effect;
        // Runs last, so a caller may replace the references set above as well as set flags such as
        // IsManuallyControlled.
        configure?.Invoke(pickable);
        return pickable;
    }

    /// <summary>A checkpoint with a light on a child and a touch volume of radius 1.5.</summary>
    public static SaveCheckpoint Checkpoint(GameObject root, string name, Vector3 at)
    {
        var holder = new GameObject(name);
        holder.transform.SetParent(root.transform, false);
        holder.transform.localPosition = at;
        var lamp = new GameObject("Light");
        lamp.transform.SetParent(holder.transform, false);
        lamp.AddComponent<Light>().type = LightType.Point;
        var touch = holder.AddComponent<SphereCollider>();
        touch.isTrigger = true;
        touch.radius = 1.5f;
        var effect = new GameObject("ActivateEffect");
        effect.transform.SetParent(holder.transform, false);
        var checkpoint = holder.AddComponent<SaveCheckpoint>();
        // The effect is a child of its own, apart from the lamp, so the two can be switched
        // separately.
        checkpoint.activateEffect = effect;
        return checkpoint;
    }

    /// <summary>
    /// The type parameter lets one layout serve BreakableObject and the types derived from it.
    /// Unlike the other two props, the collider here is not made a trigger.
    /// </summary>
    public static T Breakable<T>(GameObject root, string name, Vector3 at) where T : BreakableObject
    {
        var holder = new GameObject(name);
        holder.transform.SetParent(root.transform, false);
        holder.transform.localPosition = at;
        var full = new GameObject("Full");
        full.transform.SetParent(holder.transform, false);
        var broken = new GameObject("Broken");
        broken.transform.SetParent(holder.transform, false);
        var body = holder.AddComponent<BoxCollider>();
        body.size = new Vector3(1f, 1f, 1f);
        // Half the box's height, so the unit cube spans 0 to 1 above the holder's position and
        // stands on the ground instead of sinking into it.
        body.center = new Vector3(0f, 0.5f, 0f);
        var breakable = holder.AddComponent<T>();
        breakable.FullObj = full;
        breakable.BrokenObj = broken;
        return breakable;
    }
}
