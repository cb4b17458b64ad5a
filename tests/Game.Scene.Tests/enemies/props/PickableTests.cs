/*
 * Follows one pickable item through its wait, its flight to the hero and its removal, on a test
 * map with the hero and a single item from PropKit. Open places the item at an offset from the
 * hero, and the cases then step simulated time and measure the distance between the two. Touched
 * items are kept by the probe scene and listed in PickablesTouched, so an item that has arrived
 * can still be examined. The timings depend on each other: the wait has to run out before distance
 * covered says anything about speed.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using KeldraSaga.Game.Tests.scene;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Game.Scenes;

namespace KeldraSaga.Game.Tests.enemies.props;

public sealed class PickableTests : IDisposable
{
    private static readonly Vector3 HeroAt = new(2f, 0f, 3f);
    private readonly MapTestBed bed = new(false);

    /// <summary>These cases watch the item itself; what the map gives for a touch is the fights' concern.</summary>
    public PickableTests() => ProbeMapScene.KeepsTouchedPickables = true;

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// The offset is counted from HeroAt, so an offset of 4 along X gives a starting distance of 4.
    /// The configure callback runs while the map is being built, before the item has lived through
    /// a frame.
    /// </summary>
    private (GameScene Map, PickableObject Item) Open(Vector3 offset, Action<PickableObject>? configure = null)
    {
        var map = bed.WithMarkers().With(root => PropKit.Pickable(root, HeroAt + offset, configure)).Open();
        return (map, map.GetComponentInChildren<PickableObject>()!);
    }

    private float ToHero(GameScene map, PickableObject item) => Vector3.Distance(item.transform.position, map.heroController!.transform.position);

    [Fact]
    public void ArmedLootWaitsThreeSecondsThenFliesToTheHerosFeetAtTwelveUnitsASecond()
    {
        var (map, item) = Open(new Vector3(4f, 0f, 0f));
        item.EnableAutoPickup();
        bed.Host.Step(2);
        Assert.True(item.isAutoPickupActivated);

        // Just short of the three-second wait, so the item must not have moved yet.
        bed.Host.StepSeconds(2.8f);
        Assert.Equal(4f, ToHero(map, item), 3);

        // About 3.05 seconds have now passed: 0.05 seconds of flight at 12 units a second covers
        // 0.6 of the 4 units, leaving roughly 3.4.
        bed.Host.StepSeconds(0.25f);
        Assert.InRange(ToHero(map, item), 0.5f, 3.5f);

        // Some 0.35 seconds of flight would cover 4.2 units, more than the 4 there were, so the
        // item has arrived.
        bed.Host.StepSeconds(0.3f);
        Assert.True(item.isAutoPickupCompleted);
        Assert.InRange(ToHero(map, item), 0f, 0.5f);
        Assert.Contains(item, ProbeMapScene.PickablesTouched);
    }

    [Fact]
    public void AnArmedItemWaitsWhileTheHeroIsTwelveAndAHalfUnitsAwayOrInputIsOff()
    {
        var (map, item) = Open(new Vector3(4f, 0f, 0f));
        item.EnableAutoPickup();
        bed.Host.Step(2);
        var hero = map.heroController!.transform;
        hero.position = item.transform.position + new Vector3(-12.5f, 0f, 0f);
        // Four seconds outlast the wait, so only the distance of 12.5 can be holding the item
        // back.
        bed.Host.StepSeconds(4f);
        Assert.Equal(12.5f, ToHero(map, item), 3);

        // At 12.4 units the item is close enough to fly, so with input off the input alone keeps
        // it still.
        map.EnableUserIteraction(false);
        hero.position = item.transform.position + new Vector3(-12.4f, 0f, 0f);
        bed.Host.StepSeconds(1f);
        Assert.Equal(12.4f, ToHero(map, item), 3);

        map.EnableUserIteraction(true);
        bed.Host.StepSeconds(0.5f);
        // The wait was used up earlier, so flight starts as soon as input returns: 12.4 less 0.5
        // seconds at 12 units a second is 6.4.
        Assert.InRange(ToHero(map, item), 6.3f, 6.5f);
    }

    [Fact]
    public void ABodyOnTheHerosLayerThatIsNotTheHeroLeavesTheFlightVolumeForTheHero()
    {
        var (map, item) = Open(new Vector3(20f, 0f, 0f));
        item.EnableAutoPickup();
        // Shares the hero's layer but has no hero on it. If the volume went by layer alone, this
        // body would spend the trigger and the real hero could no longer start the flight.
        var stray = new GameObject("HeroChild") { layer = KDContext.Layers.Hero };
        stray.AddComponent<SphereCollider>().radius = 0.3f;
        stray.transform.position = item.transform.position + new Vector3(1f, 0f, 0f);
        bed.Host.StepSeconds(0.2f);
        Assert.False(item.GetComponentInChildren<RegionTriggerController>()!.isTriggered);
        Assert.False(item.isAutoPickupActivated);

        map.heroController!.transform.position = item.transform.position + new Vector3(2f, 0f, 0f);
        bed.Host.StepSeconds(0.2f);
        Assert.True(item.isAutoPickupActivated);
        // Three seconds of waiting and about 0.17 seconds to cross 2 units fit into 3.2.
        bed.Host.StepSeconds(3.2f);
        Assert.True(item.isAutoPickupCompleted);
    }

    [Fact]
    public void AManuallyControlledItemCanNeitherBeTouchedNorFlown()
    {
        var (_, item) = Open(new Vector3(3f, 0f, 0f), p => p.IsManuallyControlled = true);
        item.EnableAutoPickup();
        bed.Host.Step(2);

        // PropKit put a sphere collider on the holder, so finding none shows that the item gave it
        // up. The missing child shows that EnableAutoPickup built no flight volume.
        Assert.Null(item.GetComponent<Collider>());
        Assert.Null(item.transform.Find(PickableObject.AutoPickupName));
    }

    [Fact]
    public void AnItemThatLeavesHidesItsChildrenShowsItsEffectIgnoresTheFlightAndIsGoneThreeSecondsLater()
    {
        var (map, item) = Open(new Vector3(4f, 0f, 0f));
        item.EnableAutoPickup();
        bed.Host.Step(2);
        item.RemoveFromGame(true);
        Assert.True(item.IsRemoved);
        Assert.False(item.Pickable!.activeSelf);
        Assert.True(item.PickupEffect!.activeSelf);

        bed.Host.StepSeconds(2.9f);
        Assert.True(item != null);
        Assert.Equal(4f, ToHero(map, item), 3);
        bed.Host.StepSeconds(0.2f);
        // The variable still holds its reference, so this is true only through the engine's own
        // equality, which treats a destroyed object as null. Assert.Null would test the bare
        // reference instead.
        Assert.True(item == null);
    }

    [Fact]
    public void ALeverStaysWithItsChildrenAfterItIsPulled()
    {
        var (_, item) = Open(new Vector3(4f, 0f, 0f), p => { p.DontDestroyWhenPicked = true; p.ItemType = KDConsts.ItemCardTypes.QuestLever; });
        item.RemoveFromGame(true);
        // Goes past the three seconds after which an ordinary removed item is destroyed.
        bed.Host.StepSeconds(4f);

        Assert.True(item != null);
        Assert.True(item.Pickable!.activeSelf);
        Assert.True(item.IsRemoved);
    }
}
