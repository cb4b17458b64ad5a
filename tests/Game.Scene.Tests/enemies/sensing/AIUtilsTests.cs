/*
 * Checks the enemies' sight and targeting helpers against bare game objects in a TestHost, with no
 * map loaded. A viewer at the origin looks along positive Z, and boxes are placed round it by
 * distance and angle, so expected values can be read straight from the test data.
 * GetClosestAttackTarget also leaves its result in the static LastAngle and LastDistance, which
 * outlive a call and are therefore checked along with the returned target.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Keldra.Engine.Platform;
using Vantor.KeldraARPG1.Controllers.Enemies;

namespace KeldraSaga.Game.Tests.enemies.sensing;

public sealed class AIUtilsTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Close-range widening read as half-angles: nearer than 1, 2 or 3 units a target is seen within 180, 150
    /// or 120 degrees either side; the bounds themselves fall into the next band.
    /// </summary>
    [Theory]
    [InlineData(90f, 0.99f, 180f)]
    [InlineData(90f, 1f, 150f)]
    [InlineData(90f, 1.99f, 150f)]
    [InlineData(90f, 2f, 120f)]
    [InlineData(90f, 2.99f, 120f)]
    [InlineData(90f, 3f, 45f)]
    [InlineData(230f, 2.5f, 120f)]
    [InlineData(250f, 2.5f, 125f)]
    [InlineData(320f, 1.5f, 160f)]
    [InlineData(320f, 0.5f, 180f)]
    public void Near_targets_widen_the_cone(float fieldOfView, float distance, float halfAngle) =>
        Assert.Equal(halfAngle, AIUtils.HalfAngle(fieldOfView, distance, true));

    /// <summary>
    /// At 0.5 units widening would give 180 degrees; with it off, 90 halves to 45 however near the
    /// target is.
    /// </summary>
    [Fact]
    public void Without_widening_the_half_angle_is_half_the_field_of_view() => Assert.Equal(45f, AIUtils.HalfAngle(90f, 0.5f, false));

    /// <summary>
    /// Left unrotated, so its facing matches the zero angle of At.
    /// </summary>
    private static GameObject Viewer()
    {
        var viewer = new GameObject("Viewer");
        viewer.transform.position = Vector3.Zero;
        return viewer;
    }

    /// <summary>
    /// The width serves for both X and Z, while the height stays 1. It matters to the distances
    /// expected below, which are shorter than those to the box's centre by that width.
    /// </summary>
    private static GameObject Box(string name, Vector3 at, int layer, float width = 0.5f)
    {
        var box = new GameObject(name) { layer = layer };
        box.transform.position = at;
        box.AddComponent<BoxCollider>().size = new Vector3(width, 1f, width);
        return box;
    }

    /// <summary>
    /// Angles run from positive Z towards positive X: At(2, 90) is (2, 0, 0), and At(2, 0) is (0,
    /// 0, 2).
    /// </summary>
    private static Vector3 At(float distance, float degrees) =>
        new(MathF.Sin(degrees * MathF.PI / 180f) * distance, 0f, MathF.Cos(degrees * MathF.PI / 180f) * distance);

    [Theory]
    // rim distance, angle from the facing, seen with a 90-degree cone and widening on
    [InlineData(0.9f, 170f, true)]
    [InlineData(1.2f, 170f, false)]
    [InlineData(1.2f, 140f, true)]
    [InlineData(2.5f, 119f, true)]
    [InlineData(3.2f, 119f, false)]
    [InlineData(5f, 44f, true)]
    [InlineData(11.9f, 10f, true)]
    [InlineData(12.1f, 10f, false)]
    public void A_target_is_seen_by_its_rim_distance_and_its_angle(float rim, float angle, bool seen)
    {
        var viewer = Viewer();
        // The box is 0.5 wide and the distance expected back is 0.5 less than that to its centre.
        // For a rim of 1.2 the centre is at 1.7, yet 1.2 picks the band: 150 degrees either side,
        // so 140 is seen and 170 is not.
        var target = Box("Target", At(rim + 0.5f, angle), 0);
        var found = AIUtils.IsTargetInSight(viewer.transform, Vector3.Zero, 90f, 12f, target, Vector3.Zero, false, out float distance, out float measured,
            0, true, true);
        Assert.Equal(seen, found == target);
        // Distance and angle are checked in the unseen rows too, so both must be filled in even
        // when the target is refused.
        Assert.Equal(rim, distance, 3);
        Assert.Equal(angle, measured, 2);
    }

    [Fact]
    public void A_wall_hides_a_target_and_a_target_without_any_shape_is_seen_when_active()
    {
        var viewer = Viewer();
        var target = Box("Target", new Vector3(0f, 0f, 6f), 0);
        // Stands halfway to the target and is 3 wide, so it covers the straight line between
        // viewer and target.
        var wall = Box("Wall", new Vector3(0f, 0f, 3f), 0, 3f);
        host.Step();
        Assert.Null(AIUtils.IsTargetInSight(viewer.transform, Vector3.Zero, 90f, 12f, target, Vector3.Zero, false, out _, out _, 0, false, false));
        Keldra.Engine.Core.Object.DestroyImmediate(wall);
        // Stepped again after the wall is destroyed, so that the second look is taken without its
        // collider.
        host.Step();
        Assert.Same(target, AIUtils.IsTargetInSight(viewer.transform, Vector3.Zero, 90f, 12f, target, Vector3.Zero, false, out _, out _, 0, false, false));

        // Has no collider for a ray to hit, so it can't be confirmed the way the box is; being
        // active and in the cone is enough.
        var ghost = new GameObject("Ghost");
        ghost.transform.position = new Vector3(0f, 0f, 4f);
        Assert.Same(ghost, AIUtils.IsTargetInSight(viewer.transform, Vector3.Zero, 90f, 12f, ghost, Vector3.Zero, false, out _, out _, 0, false, false));
    }

    /// <summary>Candidates as name, layer, distance and angle; the preferred one by name, and the expected winner.</summary>
    [Theory]
    [InlineData("near:9:3:0 far:9:6:0", "", false, "near")]
    [InlineData("wide:9:2:20 narrow:9:4:5", "", false, "wide")]
    [InlineData("wide:9:2:20 narrow:9:4:5", "", true, "narrow")]
    [InlineData("high:10:2:0 low:9:8:30", "", false, "low")]
    [InlineData("high:10:2:0 low:9:8:30", "high", false, "high")]
    public void The_closest_attack_target_goes_by_preference_layer_then_score(string candidates, string preferred, bool angleOnly, string winner)
    {
        var viewer = Viewer();
        var objects = new Dictionary<string, GameObject>();
        foreach (var spec in candidates.Split(' '))
        {
            // A spec such as wide:9:2:20 becomes a box on layer 9 at 20 degrees, with its centre
            // at 2.25. The extra 0.25 is the box's width, so the reported distance comes out as 2.
            var p = spec.Split(':');
            objects[p[0]] = Box(p[0], At(float.Parse(p[2]) + 0.25f, float.Parse(p[3])), int.Parse(p[1]), 0.25f);
        }
        host.Step();

        // The mask ~0 admits every layer, and a 120-degree field reaches 60 either side, so no
        // candidate drops out by mask or angle. The choice is left to the rules: low on layer 9
        // beats high on layer 10 though it is farther, unless high is preferred.
        var chosen = AIUtils.GetClosestAttackTarget(viewer.transform, Vector3.Zero, 120f, 12f, ~0, Vector3.Zero, 0, true,
            preferred.Length > 0 ? objects[preferred] : null, angleOnly);

        Assert.Same(objects[winner], chosen);
        // Finds the winner's own spec again and takes its third part, the distance, to compare
        // with what the call left behind.
        Assert.Equal(float.Parse(candidates.Split(' ').First(s => s.StartsWith(winner + ":")).Split(':')[2]), AIUtils.LastDistance, 2);
    }

    [Fact]
    public void Nothing_in_sight_clears_the_last_angle_and_distance()
    {
        // Set to something other than zero first, because the zeros checked below could otherwise
        // be mere defaults.
        AIUtils.LastAngle = 5f;
        AIUtils.LastDistance = 5f;
        Assert.Null(AIUtils.GetClosestAttackTarget(Viewer().transform, Vector3.Zero, 120f, 12f, ~0, Vector3.Zero, 0, true, null, false));
        Assert.Equal(0f, AIUtils.LastAngle);
        Assert.Equal(0f, AIUtils.LastDistance);
    }

    [Fact]
    public void Far_from_any_navigation_mesh_no_random_point_is_found()
    {
        Assert.False(AIUtils.RandomPointInNavMesh(new Vector3(500f, 0f, 500f), 3f, out var point));
        // The out value is checked as well: a failed search hands back zero, not the point it was
        // asked about.
        Assert.Equal(Vector3.Zero, point);
    }

    [Fact]
    public void A_point_turns_about_its_pivot()
    {
        // The point lies at (0, 0, 1) from the pivot; a quarter turn about Y makes that (1, 0, 0),
        // and adding the pivot gives (2, 0, 1).
        var turned = AIUtils.RotatePointAroundPivot(new Vector3(1f, 0f, 2f), new Vector3(1f, 0f, 1f), new Vector3(0f, 90f, 0f));
        Assert.Equal(2f, turned.X, 4);
        Assert.Equal(1f, turned.Z, 4);
    }

    [Fact]
    public void The_centre_of_an_object_is_its_first_shape_centre_in_the_world()
    {
        var holder = new GameObject("Holder");
        holder.transform.position = new Vector3(3f, 0f, 0f);
        holder.AddComponent<CapsuleCollider>().center = new Vector3(0f, 0.9f, 0f);
        // The holder's position plus the capsule's local centre: (3, 0, 0) and (0, 0.9, 0) give
        // (3, 0.9, 0).
        Assert.Equal(new Vector3(3f, 0.9f, 0f), AIUtils.GetObjectCenterPosition(holder));
    }
}
