/*
 * Checks that a contact which begins after another has ended carries nothing over from it. One
 * test sends three kinematic arrows through a trigger zone in turn and compares the zone's
 * collapsed log. The other rests a ball on the ground, removes it, and reads the contact points of
 * a second ball placed elsewhere. Both step the host after each departure, so that the old contact
 * is over before the next begins.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Keldra.Engine.Platform;

namespace Keldra.Engine.Tests.Physics;

/// <summary>
/// Overlaps that end and begin again and again (arrows through a zone, one after another): each new overlap
/// is told as new, with its own collider, whether the one before it ended by an exit or by leaving the world.
/// </summary>
public class ContactPairReuseTests
{
    /// <summary>
    /// Kinematic, so the arrow stays where the test puts it instead of falling. It is solid; the
    /// zone is the trigger.
    /// </summary>
    private static SphereCollider Arrow(string name, Vector3 at)
    {
        SphereCollider arrow = Scenery.Ball(name, at, 0.2f);
        arrow.gameObject.AddComponent<Rigidbody>().isKinematic = true;
        return arrow;
    }

    /// <summary>
    /// Merges neighbouring repeats only, so a Stay repeated over several steps counts once, but an
    /// Enter told again later still shows.
    /// </summary>
    private static List<string> Collapse(IEnumerable<string> log)
    {
        var collapsed = new List<string>();
        foreach (string entry in log)
        {
            if (collapsed.Count == 0 || collapsed[^1] != entry)
                collapsed.Add(entry);
        }
        return collapsed;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EachArrowThroughTheZoneIsToldAsANewOverlapWithItsOwnCollider(bool leavesTheWorld)
    {
        using var host = new TestHost();
        BoxCollider zone = Scenery.Box("Zone", new Vector3(0, 1, 0), new Vector3(2, 2, 2), trigger: true);
        var log = new List<string>();
        zone.gameObject.AddComponent<ContactLog>().Log = log;
        var outside = new Vector3(0, 1, 10);
        var arrows = new[] { Arrow("First", outside), Arrow("Second", outside), Arrow("Third", outside) };

        foreach (var arrow in arrows)
        {
            arrow.transform.position = new Vector3(0, 1, 0);
            host.Step(3);
            // Two ways to end an overlap: deactivation, which sends no Exit, or a move to z = 15,
            // which does.
            if (leavesTheWorld)
                arrow.gameObject.SetActive(false);
            else
                arrow.transform.position = outside + new Vector3(0, 0, 5);
            host.Step(3);
        }
        // The first arrow comes back after two others have used the zone. Activation only matters
        // in the deactivated case; in the other the arrow never stopped being active.
        arrows[0].gameObject.SetActive(true);
        arrows[0].transform.position = new Vector3(0, 1, 0);
        host.Step(3);

        var expected = new List<string>();
        foreach (var name in new[] { "First", "Second", "Third" })
        {
            expected.Add("Zone:TriggerEnter:" + name);
            expected.Add("Zone:TriggerStay:" + name);
            if (!leavesTheWorld)
                expected.Add("Zone:TriggerExit:" + name);
        }
        // The last visit has no Exit in either case, because the arrow is still inside. That makes
        // 11 entries when arrows move out and 8 when they are deactivated.
        expected.Add("Zone:TriggerEnter:First");
        expected.Add("Zone:TriggerStay:First");
        Assert.Equal(expected, Collapse(log));
    }

    [Fact]
    public void ABallDroppedAfterAnotherTellsItsOwnContactPoints()
    {
        using var host = new TestHost();
        Scenery.Ground();
        var points = new List<Vector3>();
        SphereCollider first = Scenery.Ball("First", new Vector3(-3, 0.5f, 0), 0.5f);
        first.gameObject.AddComponent<Rigidbody>();
        host.Step(30);
        // Ends the first contact by removal, and the steps after it let the physics drop the pair
        // before the second ball appears.
        first.gameObject.SetActive(false);
        host.Step(2);

        SphereCollider second = Scenery.Ball("Second", new Vector3(4, 0.5f, 2), 0.5f);
        second.gameObject.AddComponent<Rigidbody>();
        var recorder = second.gameObject.AddComponent<PointRecorder>();
        recorder.Points = points;
        host.Step(30);

        Assert.NotEmpty(points);
        // The second ball touches near (4, 0, 2). A point left over from the first, near (-3, 0,
        // 0), would fall outside both ranges.
        Assert.All(points, p => Assert.InRange(p.X, 3f, 5f));
        Assert.All(points, p => Assert.InRange(p.Z, 1f, 3f));
    }

    private sealed class PointRecorder : Behaviour
    {
        public List<Vector3> Points { get; set; } = [];

        protected internal override void OnCollisionStay(Collision collision)
        {
            // Point values are copied out during the callback, so the list does not depend on the
            // message afterwards.
            foreach (var contact in collision.contacts)
                Points.Add(contact.point);
        }
    }
}
