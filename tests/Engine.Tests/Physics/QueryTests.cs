/*
 * Checks the scene queries: rays, lines, sphere casts, overlaps and sphere checks. Most tests
 * place a few named shapes with Scenery, run one query and identify the answer by name, so a wrong
 * filter shows up as the wrong object. BuildLine gives the ray tests a shared row of boxes.
 * Queries mostly run straight after the scene is built, without a host step; only the test of a
 * moved object steps first.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Keldra.Engine.Platform;
using Object = Keldra.Engine.Core.Object;
using PhysicsApi = Keldra.Engine.Physics.Physics;

namespace Keldra.Engine.Tests.Physics;

public class QueryTests
{
    private const int Enemy = 8;

    /// <summary>Along +z from the origin: a trigger at 3, an enemy-layer box at 6, a default-layer box at 9.</summary>
    private static void BuildLine()
    {
        // Unit boxes, so their near faces are at 2.5, 5.5 and 8.5, the distances the ray and line
        // tests count on.
        Scenery.Box("Trigger", new Vector3(0, 0, 3), Vector3.One, trigger: true);
        Scenery.Box("Enemy", new Vector3(0, 0, 6), Vector3.One, layer: Enemy);
        Scenery.Box("Far", new Vector3(0, 0, 9), Vector3.One);
    }

    [Fact]
    public void RaycastReportsPointNormalDistanceAndCollider()
    {
        using var host = new TestHost();
        BuildLine();

        // The direction has length 2 on purpose: the distance must still come out in world units,
        // 6 - 0.5 = 5.5, not halved.
        bool hit = PhysicsApi.Raycast(Vector3.Zero, new Vector3(0, 0, 2), out RaycastHit info, 100f, PhysicsApi.DefaultRaycastLayers, QueryTriggerInteraction.Ignore);

        Assert.True(hit);
        Assert.Equal("Enemy", info.collider.name);
        Assert.Equal(5.5f, info.distance, 3);
        Assert.Equal(new Vector3(0, 0, 5.5f), info.point);
        Assert.Equal(-1f, info.normal.Z, 3);
    }

    [Theory]
    [InlineData(PhysicsApi.DefaultRaycastLayers, QueryTriggerInteraction.Collide, true, "Trigger")]
    [InlineData(PhysicsApi.DefaultRaycastLayers, QueryTriggerInteraction.Ignore, true, "Enemy")]
    [InlineData(PhysicsApi.DefaultRaycastLayers, QueryTriggerInteraction.UseGlobal, true, "Trigger")]
    [InlineData(PhysicsApi.DefaultRaycastLayers, QueryTriggerInteraction.UseGlobal, false, "Enemy")]
    [InlineData(~(1 << Enemy), QueryTriggerInteraction.Ignore, true, "Far")]
    [InlineData(1 << Enemy, QueryTriggerInteraction.Collide, true, "Enemy")]
    [InlineData(1 << 5, QueryTriggerInteraction.Collide, true, null)]
    public void RaycastFiltersByMaskAndTriggerChoice(int mask, QueryTriggerInteraction triggers, bool globalHitsTriggers, string? expected)
    {
        using var host = new TestHost();
        BuildLine();
        // Matters only for the UseGlobal rows. The Ignore rows leave it true and must skip the
        // trigger all the same.
        PhysicsApi.queriesHitTriggers = globalHitsTriggers;

        bool hit = PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, out RaycastHit info, 100f, mask, triggers);

        // A null name means that nothing may be hit, as with layer 5, where no box stands.
        Assert.Equal(expected is not null, hit);
        if (expected is not null)
        {
            Assert.Equal(expected, info.collider.name);
        }
    }

    [Fact]
    public void RayStartingInsideAColliderSeesPastIt()
    {
        using var host = new TestHost();
        BuildLine();

        // Starts at the centre of the Enemy box, which must not be reported, so the next box along
        // is the answer.
        Assert.True(PhysicsApi.Raycast(new Vector3(0, 0, 6), Vector3.UnitZ, out RaycastHit info));
        Assert.Equal("Far", info.collider.name);
    }

    [Fact]
    public void LinecastEndsAtItsEndPoint()
    {
        using var host = new TestHost();
        BuildLine();

        // The far box begins at 8.5: a line ending at 8.4 falls short and one ending at 8.6
        // reaches it.
        Assert.False(PhysicsApi.Linecast(new Vector3(0, 0, 7), new Vector3(0, 0, 8.4f)));
        Assert.True(PhysicsApi.Linecast(new Vector3(0, 0, 7), new Vector3(0, 0, 8.6f), out RaycastHit info));
        Assert.Equal("Far", info.collider.name);
    }

    [Fact]
    public void SphereCastHitsWhatAThinRayPassesBy()
    {
        using var host = new TestHost();
        Scenery.Box("Post", new Vector3(0.5f, 0, 5), Vector3.One);
        var origin = new Vector3(-0.4f, 0, 0);

        Assert.False(PhysicsApi.Raycast(origin, Vector3.UnitZ, 20f));
        Assert.True(PhysicsApi.SphereCast(origin, 0.5f, Vector3.UnitZ, out RaycastHit hit, 20f));
        // The box spans x 0 to 1 and the path runs at x = -0.4. A ball of 0.5 touches the edge
        // when its centre is sqrt(0.25 - 0.16) = 0.3 before the face at 4.5.
        Assert.Equal("Post", hit.collider.name);
        // The ball meets the post's edge 0.4 to the side of its path: 0.3 before the face.
        Assert.Equal(4.2f, hit.distance, 2);
    }

    [Theory]
    [InlineData(PhysicsApi.AllLayers, QueryTriggerInteraction.UseGlobal, "Ball,Enemy,Trigger")]
    [InlineData(PhysicsApi.AllLayers, QueryTriggerInteraction.Ignore, "Ball,Enemy")]
    [InlineData(1 << Enemy, QueryTriggerInteraction.Collide, "Enemy")]
    [InlineData(~(1 << Enemy), QueryTriggerInteraction.Collide, "Ball,Trigger")]
    public void OverlapSphereFindsEachColliderOnceByMaskAndTriggerChoice(int mask, QueryTriggerInteraction triggers, string expected)
    {
        using var host = new TestHost();
        Scenery.Ball("Ball", new Vector3(1, 0, 0), 0.5f);
        // Two colliders on one object. Both may be found, so names are made distinct before
        // comparing, while the last assertion checks that no single collider is listed twice.
        Scenery.Box("Enemy", new Vector3(0, 0, 1.8f), Vector3.One, layer: Enemy).gameObject.AddComponent<CapsuleCollider>();
        Scenery.Box("Trigger", new Vector3(-1, 0, 0), Vector3.One, trigger: true);
        // Its near face is 3.5 away, beyond the query radius of 2.
        Scenery.Box("Outside", new Vector3(0, 0, -4), Vector3.One);

        Collider[] found = PhysicsApi.OverlapSphere(Vector3.Zero, 2f, mask, triggers);

        string[] names = found.Select(c => c.name).Distinct().Order().ToArray();
        Assert.Equal(expected.Split(','), names);
        Assert.Equal(found.Length, found.Distinct().Count());
    }

    [Fact]
    public void OverlapSphereReportsTriggerFlagAndObject()
    {
        using var host = new TestHost();
        BoxCollider trigger = Scenery.Box("Zone", Vector3.Zero, Vector3.One, trigger: true);

        Collider only = Assert.Single(PhysicsApi.OverlapSphere(Vector3.Zero, 1f));
        Assert.Same(trigger, only);
        Assert.True(only.isTrigger);
        Assert.Same(trigger.gameObject, only.gameObject);
    }

    [Fact]
    public void OverlapBoxFollowsItsOrientation()
    {
        using var host = new TestHost();
        Scenery.Ball("Corner", new Vector3(1.3f, 0, 1.3f), 0.2f);
        var half = new Vector3(2f, 0.5f, 0.2f);

        // Unturned, the box reaches only 0.2 along z, and the ball begins at z = 1.1.
        Assert.Empty(PhysicsApi.OverlapBox(Vector3.Zero, half));
        // A turn of -45 degrees about y swings the long x axis towards (0.71, 0, 0.71). The ball's
        // centre lies 1.84 along that line, within the half length of 2.
        Quaternion turned = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 4f);
        Assert.Single(PhysicsApi.OverlapBox(Vector3.Zero, half, turned));
    }

    [Fact]
    public void CheckSphereSeesOnlyMaskedLayers()
    {
        using var host = new TestHost();
        Scenery.Ball("Enemy", new Vector3(0, 0, 1), 0.5f, layer: Enemy);

        // The ball's nearest point is 0.5 away, so a radius of 0.6 reaches it and 0.4 does not.
        Assert.True(PhysicsApi.CheckSphere(Vector3.Zero, 0.6f, 1 << Enemy));
        Assert.False(PhysicsApi.CheckSphere(Vector3.Zero, 0.6f, ~(1 << Enemy)));
        Assert.False(PhysicsApi.CheckSphere(Vector3.Zero, 0.4f, 1 << Enemy));
    }

    /// <summary>
    /// An owner at z 1 whose solid ball (radius 0.5) is its own, with a trigger ball of its own and a solid ball on a
    /// child at z 3; a stranger's solid ball at z 1 beside it. Only the owner's own solid shape answers.
    /// </summary>
    [Theory]
    [InlineData(0.6f, ~0, true)]
    [InlineData(0.4f, ~0, false)]
    [InlineData(0.6f, 1 << Enemy, false)]
    [InlineData(3f, 1 << 5, false)]
    public void CheckSphereOnSeesOnlyTheOwnersOwnSolidShapes(float radius, int mask, bool expected)
    {
        using var host = new TestHost();
        SphereCollider own = Scenery.Ball("Owner", new Vector3(0, 0, 1), 0.5f);
        GameObject owner = own.gameObject;
        SphereCollider trigger = owner.AddComponent<SphereCollider>();
        // This trigger covers the origin, so the row with radius 0.4 would be true if triggers
        // counted; the solid ball begins only at 0.5.
        trigger.radius = 2.5f;
        trigger.isTrigger = true;
        SphereCollider child = Scenery.Ball("Child", new Vector3(0, 0, 3), 0.5f);
        child.transform.SetParent(owner.transform, true);
        Scenery.Ball("Stranger", new Vector3(0, 0, 1), 0.5f, layer: Enemy);

        Assert.Equal(expected, PhysicsApi.CheckSphereOn(owner, Vector3.Zero, radius, mask));
        // Proves that the stranger is within reach on the Enemy layer, so the false result for
        // that mask comes from ownership and not from distance.
        Assert.True(PhysicsApi.CheckSphere(Vector3.Zero, 0.6f, 1 << Enemy));
    }

    [Fact]
    public void QueriesSeeObjectsWhereTheirTransformsWereMoved()
    {
        using var host = new TestHost();
        SphereCollider ball = Scenery.Ball("Ball", new Vector3(0, 0, 5), 0.5f);
        // Lets the physics take in the ball at its first place, so that the move below has an old
        // position to leave behind.
        host.Step();

        ball.transform.position = new Vector3(10, 0, 5);
        host.Step();

        Assert.False(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, 20f));
        Assert.True(PhysicsApi.Raycast(new Vector3(10, 0, 0), Vector3.UnitZ, 20f));
    }

    [Fact]
    public void DisabledAndInactiveCollidersAreNotFound()
    {
        using var host = new TestHost();
        SphereCollider disabled = Scenery.Ball("Disabled", new Vector3(0, 0, 3), 0.5f);
        SphereCollider inactive = Scenery.Ball("Inactive", new Vector3(0, 0, 6), 0.5f);
        Scenery.Ball("Live", new Vector3(0, 0, 9), 0.5f);

        disabled.enabled = false;
        inactive.gameObject.SetActive(false);

        // No step lies between the changes and the ray, so both must take effect at once. The two
        // hidden balls stand in front of the live one.
        Assert.True(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, out RaycastHit hit));
        Assert.Equal("Live", hit.collider.name);
    }

    [Fact]
    public void CopiesOfATemplateCollideWithTheTemplatesShape()
    {
        using var host = new TestHost();
        var template = new GameObject("Barrel");
        // Deactivated before the collider is added, so the template is never active with its
        // shape. The check at the origin confirms that it is not found there.
        template.SetActive(false);
        var shape = template.AddComponent<CapsuleCollider>();
        shape.radius = 1.5f;
        shape.height = 4f;
        shape.direction = 2;

        GameObject copy = Object.Instantiate(template, new Vector3(0, 0, 10), Quaternion.Identity);
        copy.SetActive(true);

        Assert.False(PhysicsApi.CheckSphere(Vector3.Zero, 0.1f));
        // Passing 1.4 beside the axis only hits if the copy has the radius of 1.5. The near cap's
        // centre is at 10 - 2 + 1.5 = 9.5, and the ray meets it 0.54 earlier, at about 8.96.
        Assert.True(PhysicsApi.Raycast(new Vector3(1.4f, 0, 0), Vector3.UnitZ, out RaycastHit hit));
        Assert.Same(copy, hit.collider.gameObject);
        // Lying along z, the capsule's near cap reaches 2 units back from its centre.
        Assert.Equal(8.0f + (1.5f - MathF.Sqrt(1.5f * 1.5f - 1.4f * 1.4f)), hit.distance, 2);
    }
}
