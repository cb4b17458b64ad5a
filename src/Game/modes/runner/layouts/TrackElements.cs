/*
 * Makes the obstacle and coin templates that the element generator is given as its prefabs. Each
 * one is a group with its origin at ground level, holding coloured shapes for looks, a box trigger
 * sized to them for contact, and a script that carries its frequency. The shapes are children of
 * the group, so they can be turned or stretched while the trigger stays square to the road.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;

namespace Vantor.KeldraARPG1.Modes.Runner;

/// <summary>
/// The element templates: a hay bale and a fallen log that fill one lane, a hurdle across the whole road with a
/// bonus star above its middle for a rider who jumps it, and the coin. All can be jumped.
/// </summary>
public static class TrackElements
{
    public const string BonusName = "bonusStar";

    private static readonly Color Hay = new(0.86f, 0.74f, 0.36f);
    private static readonly Color HayBand = new(0.55f, 0.4f, 0.2f);
    private static readonly Color LogBark = new(0.4f, 0.27f, 0.15f);
    private static readonly Color LogEnd = new(0.78f, 0.62f, 0.4f);
    private static readonly Color Hurdle = new(0.82f, 0.82f, 0.8f);
    private static readonly Color HurdleStripe = new(0.75f, 0.16f, 0.12f);
    private static readonly Color Gold = new(1f, 0.82f, 0.2f);
    private static readonly Color Star = new(1f, 0.95f, 0.5f);

    public static ObstacleScriptCS[] Obstacles(RunnerKit kit, Transform parent) => [HayBale(kit, parent), Log(kit, parent), Fence(kit, parent)];

    private static ObstacleScriptCS HayBale(RunnerKit kit, Transform parent)
    {
        var bale = RunnerKit.Group(parent, "HayBale");
        // The centre height of 0.55 is half of the 1.1 height, so the bale rests on y = 0.
        kit.Shape(bale.transform, "Bale", PrimitiveType.Cube, new Vector3(0f, 0.55f, 0f), new Vector3(3.2f, 1.1f, 1.6f), Hay);
        // The bands are 0.02 larger than the bale in height and depth, so they stand 0.01 proud of
        // its faces instead of sharing a surface with them and flickering.
        kit.Shape(bale.transform, "Band", PrimitiveType.Cube, new Vector3(-0.8f, 0.55f, 0f), new Vector3(0.12f, 1.12f, 1.62f), HayBand);
        kit.Shape(bale.transform, "Band", PrimitiveType.Cube, new Vector3(0.8f, 0.55f, 0f), new Vector3(0.12f, 1.12f, 1.62f), HayBand);
        RunnerKit.Trigger(bale, new Vector3(0f, 0.55f, 0f), new Vector3(3.2f, 1.1f, 1.6f));
        return Obstacle(bale, 3, ElementType.SingleLaneObstacle);
    }

    private static ObstacleScriptCS Log(RunnerKit kit, Transform parent)
    {
        var log = RunnerKit.Group(parent, "Log");
        // A cylinder is 2 units tall before scaling, so 1.7 gives a trunk 3.4 long. The quarter
        // turn about z lays it across the lane, where it matches the trigger's width of 3.4.
        var trunk = kit.Shape(log.transform, "Trunk", PrimitiveType.Cylinder, new Vector3(0f, 0.38f, 0f), new Vector3(0.75f, 1.7f, 0.75f), LogBark);
        trunk.transform.localRotation = QuaternionEx.Euler(0f, 0f, 90f);
        foreach (float side in new[] { -1.71f, 1.71f })
        {
            // Half as thick as 0.04 and centred at 1.71, a ring reaches 1.73, just past the
            // trunk's end at 1.7, and so shows as a pale cut face.
            var end = kit.Shape(log.transform, "Ring", PrimitiveType.Cylinder, new Vector3(side, 0.38f, 0f), new Vector3(0.68f, 0.02f, 0.68f), LogEnd);
            end.transform.localRotation = QuaternionEx.Euler(0f, 0f, 90f);
        }
        RunnerKit.Trigger(log, new Vector3(0f, 0.38f, 0f), new Vector3(3.4f, 0.75f, 0.75f));
        return Obstacle(log, 2, ElementType.SingleLaneObstacle);
    }

    private static ObstacleScriptCS Fence(RunnerKit kit, Transform parent)
    {
        var fence = RunnerKit.Group(parent, "Hurdle");
        // Seven posts, 3 apart, from x = -9 to 9. The 18.5-wide bars and trigger reach 9.25 either
        // way, nearly the road's half width of 10, so there is no lane to dodge into.
        for (int i = -3; i <= 3; i++)
            kit.Shape(fence.transform, "Post", PrimitiveType.Cube, new Vector3(i * 3f, 0.5f, 0f), new Vector3(0.25f, 1f, 0.25f), Hurdle);
        kit.Shape(fence.transform, "Bar", PrimitiveType.Cube, new Vector3(0f, 0.9f, 0f), new Vector3(18.5f, 0.22f, 0.18f), HurdleStripe);
        kit.Shape(fence.transform, "Bar", PrimitiveType.Cube, new Vector3(0f, 0.45f, 0f), new Vector3(18.5f, 0.22f, 0.18f), Hurdle);
        RunnerKit.Trigger(fence, new Vector3(0f, 0.5f, 0f), new Vector3(18.5f, 1f, 0.4f));
        // The star has its own group and trigger, so reaching it is a separate contact from
        // hitting the hurdle: its box spans y 2.2 to 3.4, while the hurdle's ends at 1.
        var star = RunnerKit.Group(fence.transform, BonusName, new Vector3(0f, 2.8f, 0f));
        var shape = kit.Shape(star.transform, "Star", PrimitiveType.Cube, Vector3.Zero, new Vector3(0.7f, 0.7f, 0.7f), Star);
        shape.transform.localRotation = QuaternionEx.Euler(45f, 0f, 45f);
        RunnerKit.Trigger(star, Vector3.Zero, new Vector3(1.2f, 1.2f, 1.2f));
        var obstacle = Obstacle(fence, 1, ElementType.MultiLaneObstacle);
        var sparkle = RunnerKit.Group(fence.transform, "PickupEffect");
        kit.Shape(sparkle.transform, "Flash", PrimitiveType.Sphere, Vector3.Zero, new Vector3(1.4f, 1.4f, 1.4f), new Color(1f, 1f, 0.7f));
        obstacle.PickupEffect = sparkle;
        return obstacle;
    }

    public static PowerupScriptCS Coin(RunnerKit kit, Transform parent)
    {
        var coin = RunnerKit.Group(parent, "Coin");
        // The quarter turn about x stands the disc on its rim, its flat faces looking along the
        // road towards the rider.
        var disc = kit.Shape(coin.transform, "Disc", PrimitiveType.Cylinder, new Vector3(0f, 1.3f, 0f), new Vector3(1.1f, 0.07f, 1.1f), Gold);
        disc.transform.localRotation = QuaternionEx.Euler(90f, 0f, 0f);
        // Larger than the disc, which is 1.1 across and 0.14 thick, so a near pass still touches
        // it; the box spans y 0.6 to 2.
        RunnerKit.Trigger(coin, new Vector3(0f, 1.3f, 0f), new Vector3(1.4f, 1.4f, 0.8f));
        var script = coin.AddComponent<PowerupScriptCS>();
        script.frequency = 5;
        // The disc is handed over rather than the group, so the visible part is separate from the
        // object that holds the trigger and this script.
        script.RenderedObject = disc;
        return script;
    }

    private static ObstacleScriptCS Obstacle(GameObject holder, int frequency, ElementType area)
    {
        var obstacle = holder.AddComponent<ObstacleScriptCS>();
        obstacle.frequency = frequency;
        obstacle.obstacleAreaType = area;
        return obstacle;
    }
}
