/*
 * Draws an item to the hero from a trigger sphere hung below it on a child object. Attach builds
 * that child and links it to the item, OnTriggerEnter remembers the hero who comes in, and Update
 * moves the item frame by frame until it is near enough to be reported to the map. The hero is
 * kept once found, so leaving the sphere doesn't end the flight.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Game.Controllers.Player;
using Vantor.KeldraARPG1.Game.Scenes;

namespace Vantor.KeldraARPG1.Controllers.Props;

/// <summary>
/// The reach of an item that flies to the hero: a trigger sphere on the hero's layer; once the hero enters it the
/// item follows the hero and is picked up on arrival.
/// </summary>
public class PickableMagnet : Behaviour
{
    public const float Reach = 5f;
    public const float FlySpeed = 9f;
    public const float ArrivalDistance = 0.5f;

    private PickableObject? pickable;
    private HeroController? hero;

    public static PickableMagnet Attach(PickableObject pickable)
    {
        var holder = new GameObject("AutoPickup") { layer = LayerMask.NameToLayer(KDConsts.LayersNames.Hero) };
        holder.transform.SetParent(pickable.transform, false);
        var sphere = holder.AddComponent<SphereCollider>();
        sphere.radius = Reach;
        sphere.isTrigger = true;
        var magnet = holder.AddComponent<PickableMagnet>();
        magnet.pickable = pickable;
        return magnet;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        base.OnTriggerEnter(other);
        if (hero == null && other != null && other.GetComponentInParent<HeroController>() is { } found)
            hero = found;
    }

    protected override void Update()
    {
        if (hero == null || pickable == null || pickable.IsRemoved)
            return;
        var item = pickable.transform;
        var target = hero.transform.position + new Vector3(0f, 0.5f, 0f);
        var toHero = target - item.position;
        float distance = toHero.Length();
        if (distance <= ArrivalDistance)
        {
            GameScene.Instance?.PickablePicked(pickable, hero);
            return;
        }
        // Distance is above ArrivalDistance here, so the division never meets zero. The smaller
        // value prevents overshooting: a 0.02 second frame allows 9 * 0.02 = 0.18 units.
        item.position += toHero / distance * MathF.Min(distance, FlySpeed * Time.deltaTime);
    }
}
