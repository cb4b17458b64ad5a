/*
 * Builds one hidden ground patch per row of Bends. A row becomes control points, and the same
 * points shape the check point path, the road, the fences and the spread of trees, so the path
 * matches what is drawn. TrackGeometry.Interp turns a share t, from 0 to 1, into a place on that
 * curve. Fields and Trees draw in turn from one seeded generator, so changing their order or their
 * number of draws changes the scenery.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Modes.Runner;

/// <summary>
/// The patch templates of a track: 300 units of ground along +z with the road following the patch's path, fences
/// either side of it, and fields and trees beyond. Each template bends the road its own way and comes back to
/// the middle at both ends, so any two fit together.
/// </summary>
public static class TrackPatches
{
    public const float Length = CheckPointsMainCS.DefaultPatchLength;
    public const float GroundWidth = 200f;
    public const float RoadHalfWidth = 10f;
    /// <summary>
    /// Leaves a verge: the road's edge strips end 11.2 from its middle, the half width of 10 plus a
    /// strip of 1.2.
    /// </summary>
    public const float FenceOffset = 13f;
    /// <summary>
    /// The step between posts as a share of the path: 24 spans, about 12.5 units each on the
    /// straight patch.
    /// </summary>
    public const float PostSpacingShare = 1f / 24f;
    public const int RoadSamples = 60;

    /// <summary>The road's sideways offset at the five points it passes through, 75 units apart.</summary>
    public static readonly float[][] Bends =
    [
        [0f, 0f, 0f, 0f, 0f],
        [0f, 5f, 0f, -5f, 0f],
        [0f, 4f, 8f, 4f, 0f],
        [0f, -4f, -8f, -4f, 0f],
    ];

    public static GameObject[] Build(RunnerKit kit, TrackLook look, Transform parent)
    {
        var patches = new GameObject[Bends.Length];
        for (int i = 0; i < Bends.Length; i++)
            patches[i] = Build(kit, look, parent, i);
        return patches;
    }

    /// <summary>The control polygon for a bend: the five points plus one mirrored at each end, so the road starts and ends heading along +z.</summary>
    public static Vector3[] ControlPoints(float[] bend)
    {
        // Needs a bend of at least two points. Five points give a step of 300 / 4 = 75.
        float step = Length / (bend.Length - 1);
        var points = new Vector3[bend.Length + 2];
        for (int i = 0; i < bend.Length; i++)
            points[i + 1] = new Vector3(bend[i], 0f, step * i);
        // The bend 0, 5, 0, -5, 0 gets (5, 0, -75) before its start and (-5, 0, 375) past its end.
        // Equal x on both sides of an end point is what takes the sideways slope out of the curve
        // there.
        points[0] = new Vector3(bend[1], 0f, -step);
        points[^1] = new Vector3(bend[^2], 0f, Length + step);
        return points;
    }

    /// <summary>
    /// Adds up 300 straight chords between evenly stepped shares of the curve. The straight patch
    /// comes to its own 300 units and a bent one to more, so Length can't stand in for it.
    /// </summary>
    public static float PathLength(Vector3[] points)
    {
        float length = 0f;
        var last = TrackGeometry.Interp(points, 0f);
        for (int i = 1; i <= 300; i++)
        {
            var next = TrackGeometry.Interp(points, i / 300f);
            length += Vector3.Distance(last, next);
            last = next;
        }
        return length;
    }

    private static GameObject Build(RunnerKit kit, TrackLook look, Transform parent, int variant)
    {
        var patch = RunnerKit.Group(parent, "Patch" + variant);
        var points = ControlPoints(Bends[variant]);
        var checkPoints = RunnerKit.Group(patch.transform, CheckPointsMainCS.CheckPointsName);
        var path = checkPoints.AddComponent<PathLineDrawerCS>();
        path.Parameterized_CPPositions = points;
        path.fPathLength = PathLength(points);

        // A plane is 10 by 10 units before scaling, so a scale of 20 by 30 gives 200 by 300.
        // Centred at z = 150, it runs from the patch's origin to its far end.
        var ground = kit.Shape(patch.transform, "Ground", PrimitiveType.Plane, new Vector3(0f, 0f, Length / 2f), new Vector3(GroundWidth / 10f, 1f, Length / 10f), look.Ground);
        var floor = ground.AddComponent<BoxCollider>();
        // Given in the plane's unscaled units, so the same scale stretches it to the full ground.
        // Lowering it by half its thickness puts its top at y = 0.
        floor.size = new Vector3(10f, 0.2f, 10f);
        floor.center = new Vector3(0f, -0.1f, 0f);
        ground.layer = KDContext.Layers.Environment;

        // The factor 31 keeps the looks' seeds apart across the four variants: 11 * 31 gives 341
        // to 344, and 23 * 31 gives 713 to 716.
        var random = new System.Random(look.Seed * 31 + variant);
        var scenery = RunnerKit.Group(patch.transform, "Scenery");
        Road(kit, look, scenery.transform, points);
        Fences(kit, look, scenery.transform, points);
        Fields(kit, look, scenery.transform, random);
        Trees(kit, look, scenery.transform, points, random);
        // Inactive in its own right as well as under its hidden parent, so a copy has to be
        // activated before it shows.
        patch.SetActive(false);
        return patch;
    }

    private static void Road(RunnerKit kit, TrackLook look, Transform parent, Vector3[] points)
    {
        for (int i = 0; i < RoadSamples; i++)
        {
            var a = TrackGeometry.Interp(points, i / (float)RoadSamples);
            var b = TrackGeometry.Interp(points, (i + 1) / (float)RoadSamples);
            var mid = (a + b) * 0.5f;
            float yaw = TrackGeometry.Heading(b - a);
            // The slabs are straight and turn at their joints; the extra 0.4 makes neighbours
            // overlap, covering the wedge that would open on the outside of a bend.
            float length = Vector3.Distance(a, b) + 0.4f;
            // The heights are stepped so that overlapping pieces don't flicker: the road tops out
            // at 0.04, its edges at 0.05 and the ruts at 0.055.
            kit.Shape(parent, "Road", PrimitiveType.Cube, mid with { Y = 0.02f }, new Vector3(RoadHalfWidth * 2f, 0.04f, length), look.Road, yaw);
            foreach (float side in new[] { -1f, 1f })
                kit.Shape(parent, "RoadEdge", PrimitiveType.Cube, new Vector3(mid.X + side * (RoadHalfWidth + 0.6f), 0.025f, mid.Z), new Vector3(1.2f, 0.05f, length), look.RoadEdge, yaw);
            // A rut on every third slab, at 60% of the slab's length, gives a broken line of 20
            // marks.
            if (i % 3 == 0)
                kit.Shape(parent, "Rut", PrimitiveType.Cube, mid with { Y = 0.045f }, new Vector3(0.35f, 0.02f, length * 0.6f), look.RoadEdge, yaw);
        }
    }

    private static void Fences(RunnerKit kit, TrackLook look, Transform parent, Vector3[] points)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            // Starts empty for each side, so no rail is strung across the road from the last post
            // of one fence to the first of the other.
            Vector3? last = null;
            // Repeatedly adding 1/24 gathers rounding error, so t may end a hair above 1. The
            // limit of 1.0001 still lets that 25th post in, and the fence reaches the patch's end.
            for (float t = 0f; t <= 1.0001f; t += PostSpacingShare)
            {
                var p = TrackGeometry.Interp(points, t);
                var post = new Vector3(p.X + side * FenceOffset, 0f, p.Z);
                kit.Shape(parent, "Post", PrimitiveType.Cube, post with { Y = 0.75f }, new Vector3(0.3f, 1.5f, 0.3f), look.Fence);
                if (last is { } prev)
                {
                    var mid = (prev + post) * 0.5f;
                    float yaw = TrackGeometry.Heading(post - prev);
                    float length = Vector3.Distance(prev, post);
                    kit.Shape(parent, "Rail", PrimitiveType.Cube, mid with { Y = 1.2f }, new Vector3(0.12f, 0.18f, length), look.Fence, yaw);
                    kit.Shape(parent, "Rail", PrimitiveType.Cube, mid with { Y = 0.65f }, new Vector3(0.12f, 0.18f, length), look.Fence, yaw);
                }
                last = post;
            }
        }
    }

    private static void Fields(RunnerKit kit, TrackLook look, Transform parent, System.Random random)
    {
        for (int i = 0; i < 4; i++)
        {
            foreach (float side in new[] { -1f, 1f })
            {
                var colour = look.Fields[random.Next(look.Fields.Length)];
                // Next(25) gives 0 to 24, so a field is 30 to 54 wide. It starts 17 from the
                // patch's middle and ends at 71 at most, inside the 100 units of ground on that
                // side.
                float width = 30f + random.Next(25);
                float x = side * (FenceOffset + 4f + width / 2f);
                // The rows are centred at 37.5, 112.5, 187.5 and 262.5. Filling 70 of each 75
                // units leaves 5 between rows and 2.5 at the patch's ends.
                kit.Shape(parent, "Field", PrimitiveType.Cube, new Vector3(x, 0.03f, 37.5f + i * 75f), new Vector3(width, 0.06f, 70f), colour);
            }
        }
    }

    private static void Trees(RunnerKit kit, TrackLook look, Transform parent, Vector3[] points, System.Random random)
    {
        for (int i = 0; i < 36; i++)
        {
            float t = (float)random.NextDouble();
            var p = TrackGeometry.Interp(points, t);
            float side = random.Next(2) == 0 ? -1f : 1f;
            // Puts the tree 18 to 73 units from the road's middle: behind the fence at 13, and
            // still on the ground where the road itself swings out by 8.
            float x = p.X + side * (FenceOffset + 5f + (float)random.NextDouble() * 55f);
            float scale = 0.8f + (float)random.NextDouble() * 0.7f;
            var leaves = look.Leaves[random.Next(look.Leaves.Length)];
            var tree = RunnerKit.Group(parent, "Tree", new Vector3(x, 0f, p.Z));
            // Centred at half of its 2.4 * scale height, so the trunk stands on the ground at any
            // scale.
            kit.Shape(tree.transform, "Trunk", PrimitiveType.Cylinder, new Vector3(0f, 1.2f * scale, 0f), new Vector3(0.5f * scale, 1.2f * scale, 0.5f * scale), look.Bark);
            // The random draws for this tree are done by now, so the kind of crown doesn't shift
            // the sequence for the trees after it.
            if (look.Pines)
            {
                kit.Shape(tree.transform, "Crown", PrimitiveType.Cone, new Vector3(0f, 1.6f * scale, 0f), new Vector3(3.6f * scale, 4.5f * scale, 3.6f * scale), leaves);
                kit.Shape(tree.transform, "Snow", PrimitiveType.Cone, new Vector3(0f, 4.4f * scale, 0f), new Vector3(1.6f * scale, 2f * scale, 1.6f * scale), new Color(0.94f, 0.95f, 0.98f));
            }
            else
                kit.Shape(tree.transform, "Crown", PrimitiveType.Sphere, new Vector3(0f, 3.6f * scale, 0f), new Vector3(3.4f * scale, 3f * scale, 3.4f * scale), leaves);
        }
    }
}
