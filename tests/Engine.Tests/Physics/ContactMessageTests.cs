/*
 * Checks which trigger and collision messages the physics step sends, to whom, and when it stays
 * silent. Tests build a scene, attach ContactLog listeners through Listen, step the TestHost and
 * compare the logged lines; listeners given the same list record both sides of a contact together.
 * Collapse removes the repeats that Stay messages produce. Two private behaviours help:
 * CollisionKeeper stores whole Collision objects for later inspection, and ScriptedWalk moves a
 * controller from within the physics step.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Keldra.Engine.Platform;
using Object = Keldra.Engine.Core.Object;
using PhysicsApi = Keldra.Engine.Physics.Physics;

namespace Keldra.Engine.Tests.Physics;

public class ContactMessageTests
{
    /// <summary>
    /// Replaces the listener's own list with the caller's, so this must run before the steps whose
    /// messages matter. Passing one list to two listeners merges both sides.
    /// </summary>
    private static ContactLog Listen(Component component, List<string> log)
    {
        var listener = component.gameObject.AddComponent<ContactLog>();
        listener.Log = log;
        return listener;
    }

    /// <summary>
    /// Drops only neighbouring repeats: Enter, Stay, Stay, Exit becomes Enter, Stay, Exit, while a
    /// second Enter after an Exit remains visible and fails the comparison.
    /// </summary>
    private static List<string> Collapse(IEnumerable<string> log)
    {
        var collapsed = new List<string>();
        foreach (string entry in log)
        {
            if (collapsed.Count == 0 || collapsed[^1] != entry)
            {
                collapsed.Add(entry);
            }
        }

        return collapsed;
    }

    [Fact]
    public void ControllerWalkingThroughATriggerEntersStaysEveryStepAndExits()
    {
        using var host = new TestHost();
        Scenery.Ground();
        BoxCollider zone = Scenery.Box("Zone", new Vector3(3, 1, 0), new Vector3(1, 2, 4), trigger: true);
        CharacterController walker = Scenery.Walker(Vector3.Zero);
        var zoneLog = new List<string>();
        var walkerLog = new List<string>();
        Listen(zone, zoneLog);
        Listen(walker, walkerLog);
        var mover = walker.gameObject.AddComponent<ScriptedWalk>();
        // The downward part keeps the walker pressed to the ground while it crosses the zone,
        // which spans x 2.5 to 3.5.
        mover.Velocity = new Vector3(4, -1, 0);

        host.Step(120);

        Assert.Equal(["Zone:TriggerEnter:Walker", "Zone:TriggerStay:Walker", "Zone:TriggerExit:Walker"], Collapse(zoneLog));
        Assert.Equal(["Walker:TriggerEnter:Zone", "Walker:TriggerStay:Zone", "Walker:TriggerExit:Zone"], Collapse(walkerLog));
        // Inside for 2 units (box plus the capsule's width) at 4 units a second: about 25 physics steps.
        Assert.InRange(zoneLog.Count(e => e.Contains("Stay")), 20, 30);
    }

    [Fact]
    public void ControllerExcludingALayerWalksThroughItsSolidsAndItsTriggersStillNoticeIt()
    {
        using var host = new TestHost();
        const int friends = 9;
        Scenery.Ground();
        Scenery.Box("Friend", new Vector3(3, 1, 0), new Vector3(1, 2, 1), layer: friends);
        // The aura spans x 2.3 to 3.7 around the solid box at 2.5 to 3.5. Both are on the excluded
        // layer, so the walker must pass the solid one and still be reported by the trigger.
        BoxCollider aura = Scenery.Box("Aura", new Vector3(3, 1, 0), new Vector3(1.4f, 2, 1.4f), layer: friends, trigger: true);
        CharacterController walker = Scenery.Walker(Vector3.Zero);
        // The property is a bit mask, not a layer number: layer 9 is 1 << 9 = 512.
        walker.excludeLayers = 1 << friends;
        var auraLog = new List<string>();
        Listen(aura, auraLog);
        walker.gameObject.AddComponent<ScriptedWalk>().Velocity = new Vector3(4, -1, 0);

        host.Step(120);

        Assert.True(walker.transform.position.X > 5f, $"stopped at x = {walker.transform.position.X}");
        Assert.Contains("Aura:TriggerEnter:Walker", auraLog);
    }

    [Fact]
    public void KinematicProjectileEnteringACharacterTellsBothSides()
    {
        using var host = new TestHost();
        var body = new GameObject("Enemy");
        body.transform.position = new Vector3(0, 1, 5);
        body.AddComponent<CapsuleCollider>();
        SphereCollider arrow = Scenery.Ball("Arrow", new Vector3(0, 1, 0), 0.2f, trigger: true);
        arrow.gameObject.AddComponent<Rigidbody>().isKinematic = true;
        var log = new List<string>();
        Listen(body.transform, log);
        Listen(arrow, log);

        // The arrow is placed by its transform, 0.2 further each frame, and the loop ends with the
        // first step that logs anything. Both sides must therefore be told in that same step.
        for (int frame = 0; frame < 60 && log.Count == 0; frame++)
        {
            arrow.transform.position += new Vector3(0, 0, 0.2f);
            host.Step();
        }

        // Sorted, because the order in which the two sides are told is not part of the check.
        Assert.Equal(["Arrow:TriggerEnter:Enemy", "Enemy:TriggerEnter:Arrow"], log.Order().ToArray());
        Assert.InRange(arrow.transform.position.Z, 4.2f, 4.6f);
    }

    /// <summary>
    /// As in the reference engine: a collider that leaves the world while inside a trigger (destroyed, disabled,
    /// or deactivated with its object or with a root above it, as a map is while a shop is open) ends the overlap
    /// without an exit to either side, and one that comes back inside is greeted with a fresh enter.
    /// </summary>
    [Theory]
    [InlineData("ball", "destroy")]
    [InlineData("ball", "disable")]
    [InlineData("ball", "deactivate")]
    [InlineData("zone", "disable")]
    [InlineData("zone", "deactivate")]
    [InlineData("map root", "deactivate")]
    public void ColliderLeavingTheWorldInsideATriggerSendsNoExit(string which, string how)
    {
        using var host = new TestHost();
        var map = new GameObject("Map");
        BoxCollider zone = Scenery.Box("Zone", Vector3.Zero, new Vector3(4, 4, 4), trigger: true);
        // Only the zone hangs under the map, so deactivating the map takes away the trigger and
        // leaves the ball active.
        zone.transform.SetParent(map.transform);
        SphereCollider ball = Scenery.Ball("Ball", Vector3.Zero, 0.5f);
        ball.gameObject.AddComponent<Rigidbody>().isKinematic = true;
        var log = new List<string>();
        Listen(zone, log);
        Listen(ball, log);
        // Lets the overlap begin, then forgets its messages, so that the log holds only what
        // follows the departure.
        host.Step(3);
        log.Clear();

        Component leaving = which switch
        {
            "ball" => ball,
            "zone" => zone,
            _ => map.transform,
        };
        // Disabling needs a Collider, so the cast below holds for "ball" and "zone" only; the map
        // root, a Transform, is paired with "deactivate" alone.
        switch (how)
        {
            case "destroy":
                Object.Destroy(leaving.gameObject);
                break;
            case "disable":
                ((Collider)leaving).enabled = false;
                break;
            default:
                leaving.gameObject.SetActive(false);
                break;
        }

        host.Step(3);
        // A deferred destroy still lets the frame's step see the ball once.
        Assert.DoesNotContain(log, entry => entry.Contains("Exit"));
        // After the first three steps the overlap must be fully forgotten: three more may add
        // nothing, not even a Stay.
        int before = log.Count;
        host.Step(3);
        Assert.Equal(before, log.Count);
        // A destroyed object cannot come back, so the return half of the test applies to the other
        // cases.
        if (how == "destroy")
            return;

        log.Clear();
        if (how == "disable")
            ((Collider)leaving).enabled = true;
        else
            leaving.gameObject.SetActive(true);
        host.Step(2);
        // One Enter for each side shows that the old overlap was dropped. Had it been remembered,
        // the return would go on with Stay.
        Assert.Equal(["Ball:TriggerEnter:Zone", "Zone:TriggerEnter:Ball"], log.Where(e => e.Contains("Enter")).Order());
        Assert.DoesNotContain(log, entry => entry.Contains("Exit"));

        log.Clear();
        // Moving out while still active is an ordinary departure, and this one does send an Exit
        // to both sides. At x = 10 the ball is far beyond the zone's edge at 2.
        ball.transform.position = new Vector3(10, 0, 0);
        host.Step(2);
        Assert.Equal(["Ball:TriggerExit:Zone", "Zone:TriggerExit:Ball"], log.Where(e => e.Contains("Exit")).Order());
    }

    [Fact]
    public void IgnoredLayersNeitherTriggerNorCollide()
    {
        using var host = new TestHost();
        const int Ghost = 9;
        // Turns off the pair of the ghost's layer and layer 0 only. The ground and the zone are
        // created without a layer argument.
        PhysicsApi.IgnoreLayerCollision(Ghost, 0);
        Scenery.Ground();
        // The zone lies at heights 1.5 to 2.5, straight below the ball, so the fall is certain to
        // cross it.
        BoxCollider zone = Scenery.Box("Zone", new Vector3(0, 2, 0), new Vector3(2, 1, 2), trigger: true);
        SphereCollider ghost = Scenery.Ball("Ghost", new Vector3(0, 4, 0), 0.5f, layer: Ghost);
        ghost.gameObject.AddComponent<Rigidbody>();
        var log = new List<string>();
        Listen(zone, log);

        host.Step(90);

        Assert.Empty(log);
        Assert.True(ghost.transform.position.Y < -2f, "fell through the ground");
    }

    [Fact]
    public void StaticTriggerIgnoresSceneryThatNeverMoves()
    {
        using var host = new TestHost();
        Scenery.Ground();
        BoxCollider zone = Scenery.Box("Zone", new Vector3(0, 0, 0), new Vector3(2, 2, 2), trigger: true);
        // The crate spans x 0 to 1 and the zone x -1 to 1, so they overlap from the start, as the
        // zone and the ground do. None of them has moved, so nothing is logged.
        BoxCollider crate = Scenery.Box("Crate", new Vector3(0.5f, 0.5f, 0), Vector3.One);
        var log = new List<string>();
        Listen(zone, log);

        host.Step(5);
        Assert.Empty(log);

        crate.transform.position += new Vector3(0.1f, 0, 0);
        host.Step();
        // Moving the crate by 0.1 wakes this one pair. The match is exact: one Enter, no Stay in
        // the same step, and still nothing about the ground.
        Assert.Equal(["Zone:TriggerEnter:Crate"], log);
    }

    [Fact]
    public void FallingBodyReportsCollisionWithTheGroundAndItsEnd()
    {
        using var host = new TestHost();
        BoxCollider ground = Scenery.Ground();
        SphereCollider ball = Scenery.Ball("Ball", new Vector3(0, 2, 0), 0.5f);
        ball.gameObject.AddComponent<Rigidbody>();
        var log = new List<string>();
        Listen(ball, log);
        Listen(ground, log);

        host.Step(90);
        Assert.Contains("Ball:CollisionEnter:Ground", log);
        Assert.Contains("Ground:CollisionEnter:Ball", log);
        // At rest the centre is one radius above the ground.
        Assert.Equal(0.5f, ball.transform.position.Y, 1);

        log.Clear();
        // Lifting the ball by its transform breaks the contact without any bounce or force, and
        // the next steps must notice.
        ball.transform.position = new Vector3(0, 5, 0);
        host.Step(2);
        Assert.True(log.Contains("Ball:CollisionExit:Ground"), string.Join(", ", log));
    }

    [Fact]
    public void EachSideOfAContactSeesItsOwnPointsAndNormalsAndKeepsThem()
    {
        using var host = new TestHost();
        BoxCollider ground = Scenery.Ground();
        SphereCollider ball = Scenery.Ball("Ball", new Vector3(0, 2, 0), 0.5f);
        ball.gameObject.AddComponent<Rigidbody>();
        var ballSide = ball.gameObject.AddComponent<CollisionKeeper>();
        var groundSide = ground.gameObject.AddComponent<CollisionKeeper>();

        host.Step(90);
        // The last Stay message comes from a ball that has had 90 frames to settle. Its contacts
        // are read now, to be compared again after later steps.
        Collision first = ballSide.Kept[^1];
        ContactPoint[] firstPoints = first.contacts;
        Assert.Same(ground, first.collider);
        Assert.NotEmpty(firstPoints);
        foreach (ContactPoint p in firstPoints)
        {
            Assert.Same(ball, p.thisCollider);
            Assert.Same(ground, p.otherCollider);
            Assert.True(p.normal.Y < -0.9f, $"normal {p.normal} points from the ball into the ground");
            Assert.Equal(0f, p.point.Y, 1);
        }

        Collision mirrored = groundSide.Kept[^1];
        Assert.Same(ball, mirrored.collider);
        Assert.Equal(firstPoints.Length, mirrored.contactCount);
        for (int i = 0; i < mirrored.contactCount; i++)
        {
            Assert.Same(ground, mirrored.GetContact(i).thisCollider);
            // Both sides list the same contacts in the same order, with the normal reversed: about
            // (0, -1, 0) for the ball and (0, 1, 0) for the ground.
            Assert.Equal(-firstPoints[i].normal, mirrored.GetContact(i).normal);
        }

        // A message kept by its receiver holds the contacts of its own step, whatever the later steps found.
        ball.transform.position = new Vector3(3, 0.5f, 0);
        host.Step(3);
        // The newest message must show the move from x = 0 to x = 3. Without this, the next check
        // could pass merely because nothing had changed.
        Assert.NotEqual(firstPoints[0].point.X, ballSide.Kept[^1].GetContact(0).point.X, 1);
        Assert.Equal(firstPoints, first.contacts);
    }

    [Fact]
    public void TouchingBodiesThatNobodyListensToAllocateNothingAStep()
    {
        using var host = new TestHost();
        Scenery.Ground();
        for (int i = 0; i < 10; i++)
        {
            // Balls of diameter 1 stand 2 apart, so each touches the ground and none touches its
            // neighbour.
            SphereCollider ball = Scenery.Ball("Ball" + i, new Vector3(i * 2f, 0.5f, 0), 0.5f);
            ball.gameObject.AddComponent<Rigidbody>();
        }

        // The first 60 frames let buffers and other one-time allocations settle before the
        // measurement starts.
        host.Step(60);
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(60);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // The limit leaves room for a stray allocation but not for one per frame: on a 64-bit
        // runtime the smallest object takes 24 bytes, and 60 of them make 1440.
        Assert.True(allocated < 1024, $"{allocated} bytes allocated over 60 frames");
    }

    /// <summary>Keeps every collision message its object stays in contact with.</summary>
    private sealed class CollisionKeeper : Behaviour
    {
        public List<Collision> Kept { get; } = [];

        /// <summary>
        /// Stores the message object itself, not a copy, which is what lets a test see whether
        /// later steps alter it. Enter messages are not kept.
        /// </summary>
        protected internal override void OnCollisionStay(Collision collision) => Kept.Add(collision);
    }

    /// <summary>Moves its controller by a fixed velocity every physics step.</summary>
    private sealed class ScriptedWalk : Behaviour
    {
        public Vector3 Velocity { get; set; }

        /// <summary>
        /// Needs a CharacterController on the same object; without one the call throws.
        /// </summary>
        protected override void FixedUpdate() => GetComponent<CharacterController>()!.Move(Velocity * Time.deltaTime);
    }
}
