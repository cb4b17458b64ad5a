/*
 * Lays obstacles and coins along straight paths and checks where they land, how they are chosen
 * and which way they face. Generator builds the waypoints, the templates and the generator inside
 * a TestHost that the test has opened. From there a test either calls Prepare, which fills the
 * start patch, or sets the counts and builds the handlers itself to reach a single step. Placement
 * draws on the shared seeded generator, so the seed must be set before Prepare.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Modes.Runner;

namespace KeldraSaga.Game.Tests.modes.runner;

public class ElementsTests
{
    /// <summary>
    /// Waypoints stand 75 apart, and the first lies behind the start at Z 0.
    /// </summary>
    private static readonly Vector3[] AlongZ = [new(0f, 0f, -75f), new(0f, 0f, 0f), new(0f, 0f, 75f), new(0f, 0f, 150f), new(0f, 0f, 225f), new(0f, 0f, 300f), new(0f, 0f, 375f)];
    private static readonly Vector3[] AlongX = [new(-100f, 0f, 0f), new(0f, 0f, 0f), new(100f, 0f, 0f), new(200f, 0f, 0f), new(300f, 0f, 0f), new(400f, 0f, 0f)];

    /// <summary>A generator over one path with a single-lane, a multi-lane obstacle and a coin, each of weight <paramref name="weight"/>.</summary>
    private static ElementsGeneratorCS Generator(Vector3[] path, int weight = 1)
    {
        var points = new GameObject("CP").AddComponent<CheckPointsMainCS>();
        points.CPPositions = path;
        points.NextCPPositions = path;
        var templates = new GameObject("Templates");
        // Switching off the parent keeps the templates out of the active scene without touching
        // their own flags.
        templates.SetActive(false);
        var single = Template<ObstacleScriptCS>(templates, "Single", weight);
        single.obstacleAreaType = ElementType.SingleLaneObstacle;
        var multi = Template<ObstacleScriptCS>(templates, "Multi", weight);
        multi.obstacleAreaType = ElementType.MultiLaneObstacle;
        var coin = Template<PowerupScriptCS>(templates, "Coin", weight);
        var generator = new GameObject("Gen").AddComponent<ElementsGeneratorCS>();
        generator.CheckPoints = points;
        // The order fixes the element indices used below: 0 is the single-lane obstacle, 1 the
        // multi-lane one, and the coin follows the obstacles as 2.
        generator.obstaclePrefabs = [single, multi];
        generator.currencyPrefab = coin;
        return generator;
    }

    private static T Template<T>(GameObject parent, string name, int weight) where T : PowerupScriptCS
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        var script = go.AddComponent<T>();
        script.frequency = weight;
        return script;
    }

    /// <summary>
    /// An element's instances can include ones that are switched off, so only the active ones count
    /// as laid.
    /// </summary>
    private static List<Transform> Placed(ElementsGeneratorCS generator)
        => [.. generator.elements.SelectMany(e => e.Instances).Where(t => t.gameObject.activeSelf)];

    [Fact]
    public void TheStartPatchIsFilledFromItsQuarterOnInTheThreeLanesAndCountsEveryPlacement()
    {
        using var host = new TestHost();
        KDGameContext.Seed(3);
        var generator = Generator(AlongZ);
        generator.Prepare();

        var placed = Placed(generator);
        Assert.NotEmpty(placed);
        Assert.All(placed, t => Assert.Contains(t.position.X, new[] { -6f, 0f, 6f }));
        // With a patch length of 300 this runs from 75, less a small rounding margin, to 390, so
        // elements may reach past the end of the patch.
        Assert.All(placed, t => Assert.InRange(t.position.Z, 0.25f * 300f - 0.01f, 1.3f * 300f));
        // The counters add up placements and not live objects, so they may exceed the number of
        // active instances but not fall below it.
        Assert.True(generator.ObstaclesSpawned + generator.CurrencySpawned >= placed.Count);
    }

    [Fact]
    public void TheSameSeedLaysTheSameElementsInTheSamePlaces()
    {
        List<Vector3> Lay()
        {
            // Each laying gets its own host and seed, so the second starts from the same state as
            // the first. The positions are copied into a list before the host is disposed.
            using var host = new TestHost();
            KDGameContext.Seed(21);
            var generator = Generator(AlongZ, 2);
            generator.Prepare();
            return [.. Placed(generator).Select(t => t.position)];
        }

        Assert.Equal(Lay(), Lay());
    }

    [Fact]
    public void WeightsOfZeroAlwaysChooseTheFirstKind()
    {
        using var host = new TestHost();
        var generator = Generator(AlongZ, 0);
        // Prepare is not called here, so the counts are set by hand before the handlers are built:
        // two obstacles and one coin make three.
        generator.iObstacleCount = 2;
        generator.iTotalCount = 3;
        generator.GeneratePrefabHandlers();
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal(0, generator.GetRandomElement()));
    }

    /// <summary>
    /// A single-lane obstacle is turned by the stored waypoint angle itself, every other element by its negation:
    /// along +x the obstacle is turned to face back down the path and the coin along it. Kept as the track has it: the single-lane
    /// obstacles are built symmetric front to back and side to side, and the tracks bend by a few degrees only.
    /// </summary>
    [Fact]
    public void ASingleLaneObstacleTurnsByTheWaypointAngleAndACoinByItsNegation()
    {
        using var host = new TestHost();
        var generator = Generator(AlongX);
        generator.iObstacleCount = 2;
        generator.iTotalCount = 3;
        generator.GeneratePrefabHandlers();
        // Called for its side effect: it leaves the angle of the path at that point in
        // WaypointAngle, which is read next.
        generator.getPosition(0.5f, true);
        float waypoint = generator.CheckPoints!.WaypointAngle;
        Assert.Equal(-90f, waypoint, 0.01f);

        generator.InstantiateElement(0, Vector3.Zero, waypoint);
        generator.InstantiateElement(2, Vector3.Zero, -waypoint);

        // A turn of -90 degrees about the vertical takes forward from +Z to -X, and one of +90
        // takes it to +X.
        Assert.Equal(new Vector3(-1f, 0f, 0f), Round(generator.elements[0].Instances[0].forward));
        Assert.Equal(new Vector3(1f, 0f, 0f), Round(generator.elements[2].Instances[0].forward));
    }

    /// <summary>
    /// Rounding to three decimals removes the sine and cosine error, so the vectors can be compared
    /// exactly.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}
