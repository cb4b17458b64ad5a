/*
 * Checks three small scene helpers: a trigger that switches groups of objects, a random turn and a
 * marker that removes itself. Each case adds its objects while MapTestBed builds the map, opens
 * it, and reads the result from the live hierarchy by name or component.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using KeldraSaga.Game.Tests.scene;
using Vantor.KeldraARPG1.Controllers.Props;

namespace KeldraSaga.Game.Tests.enemies.props;

public sealed class SmallPropsTests : IDisposable
{
    private static readonly Vector3 VolumeAt = new(-6f, 0f, -6f);
    private readonly MapTestBed bed = new(false);

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// The four rows cover both groups, either one alone and neither; a group that is not given is
    /// null, and the trigger must still be spent.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void TheHerosFirstEntrySwitchesEachGroupGivenAndSpendsTheTrigger(bool withOn, bool withOff)
    {
        var map = bed.WithMarkers().With(root =>
        {
            var volume = new GameObject("Volume");
            volume.transform.SetParent(root.transform, false);
            volume.transform.localPosition = VolumeAt;
            // Only a collider is added to the volume here; the RegionTriggerController read at the
            // end has to be put there by the running map.
            var sphere = volume.AddComponent<SphereCollider>();
            sphere.isTrigger = true;
            sphere.radius = 1f;
            var on = new GameObject("On");
            on.transform.SetParent(root.transform, false);
            // Starts inactive while Off starts active, so a switch shows as a change and a group
            // left out shows as none.
            on.SetActive(false);
            var off = new GameObject("Off");
            off.transform.SetParent(root.transform, false);
            var switcher = MapTestBed.Child<ActivateOnTrigger>(root, "Switch");
            switcher.Trigger = volume;
            switcher.ActivateObjects = withOn ? [on] : null;
            switcher.DeactivateObjects = withOff ? [off] : null;
        }).Open();
        var hero = map.heroController!.transform;
        hero.position = VolumeAt;
        bed.Host.StepSeconds(0.2f);

        Assert.Equal(withOn, map.transform.Find("On")!.gameObject.activeSelf);
        // Off stays active exactly when its group was not given, hence the negation.
        Assert.Equal(!withOff, map.transform.Find("Off")!.gameObject.activeSelf);
        Assert.True(map.transform.Find("Volume")!.GetComponent<RegionTriggerController>()!.isTriggered);
    }

    [Fact]
    public void ARandomTurnWithItsDefaultsTurnsOnlyAboutTheVerticalAxis()
    {
        var map = bed.WithMarkers().With(root =>
        {
            for (int i = 0; i < 8; i++)
                MapTestBed.Child<RandomRotate>(root, "Rock" + i);
        }).Open();

        var turns = map.GetComponentsInChildren<RandomRotate>().Select(r => r.transform.up).ToList();
        // An up vector with Y equal to 1 has no tilt, which leaves only a turn about the vertical.
        Assert.All(turns, up => Assert.Equal(1f, up.Y, 3));
        // Without this a component that never turned would pass too; among eight rocks at least
        // two must face differently.
        Assert.True(map.GetComponentsInChildren<RandomRotate>().Select(r => r.transform.forward.X).Distinct().Count() > 1);
    }

    [Fact]
    public void AnAuthorsMarkerIsGoneAsSoonAsItIsCreated()
    {
        var map = bed.WithMarkers().With(root => MapTestBed.Child<DestroyOnStartPlaceholder>(root, "Marker")).Open();
        // Looked up straight after Open, with no further step in the test, so the marker may not
        // linger for later frames.
        Assert.Null(map.transform.Find("Marker"));
    }
}
