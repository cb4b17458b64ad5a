/*
 * Builds level objects such as exits, focus volumes, animator volumes, breakables and generators,
 * and checks what they report, change or remove. Tests that need the hero register a builder with
 * the bed, open the map with him far off, subscribe where needed, and then move him in and out
 * with WalkTo. The others create bare objects and only step the bed's host, since start-up,
 * destruction and timers need frames to take effect. Objects must be registered before the map
 * opens, because the builder runs as the map is made and fills the variables the test reads later.
 */
using System.Numerics;
using Keldra.Engine.Animation;
using Keldra.Engine.Animation.Procedural;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Game.Scenes;
using Object = Keldra.Engine.Core.Object;

namespace KeldraSaga.Game.Tests.scene.triggers;

/// <summary>The level objects on a small map, entered by the hero walking in and out.</summary>
public sealed class LevelTriggerTests : IDisposable
{
    private readonly MapTestBed bed = new();

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// More than 30 units from the centre of each volume placed below, so the hero starts outside
    /// and every later move in is a real entry.
    /// </summary>
    private static readonly Vector3 Away = new(-20f, 0f, -20f);

    /// <summary>
    /// The markers are asked for before the opening, and the hero is moved off before the test
    /// acts. Handlers added afterwards hear nothing of where he first stood.
    /// </summary>
    private GameScene OpenWithHeroAway()
    {
        var map = bed.WithMarkers().Open();
        WalkTo(map, Away);
        return map;
    }

    /// <summary>
    /// The position is set outright, so volumes lying between the two places are not crossed. The
    /// three steps give the physics time to notice what he left and what he entered.
    /// </summary>
    private void WalkTo(GameScene map, Vector3 position)
    {
        map.heroController!.transform.position = position;
        bed.Host.Step(3);
    }

    /// <summary>
    /// The sphere is put on a child of the holder, so the holder's component has to react to a
    /// collider that is not on its own object.
    /// </summary>
    private static SphereCollider Volume(GameObject holder, float radius)
    {
        var sphere = MapTestBed.Child<SphereCollider>(holder, "Volume");
        sphere.isTrigger = true;
        sphere.radius = radius;
        return sphere;
    }

    [Fact]
    public void AnExitReportsEveryEntryOfTheHeroIntoEitherVolumeAndHidesItsArrivalMarkers()
    {
        GameLocation? exit = null;
        MeshRenderer? markerFigure = null;
        bed.With(root =>
        {
            exit = MapTestBed.Exit(root, "A1BASE", new Vector3(10f, 0f, 0f));
            var exiting = MapTestBed.Child<BoxCollider>(exit.gameObject, "Exiting");
            exiting.isTrigger = true;
            exiting.size = new Vector3(2f, 2f, 2f);
            // With a size of 2 around this centre, the box covers x 9 to 11 and z -6 to -4 on the
            // map, so the walk to z -5 enters it and the arrival marker at z -8 lies outside.
            exiting.transform.localPosition = new Vector3(0f, 1f, -5f);
            exit.Exiting = exiting.gameObject;
            exit.HeroPlaceholder = MapTestBed.Marker(exit.gameObject, "Arrival", new Vector3(0f, 0f, -8f), false);
            markerFigure = MapTestBed.Child<MeshRenderer>(exit.HeroPlaceholder.gameObject, "Figure");
        });
        var map = OpenWithHeroAway();
        var heard = new List<(string, GameLocation.GameLocationActions)>();
        exit!.OnActivated += (id, action) => heard.Add((id, action));

        WalkTo(map, new Vector3(10f, 0f, -5f));
        WalkTo(map, Away);
        WalkTo(map, new Vector3(10f, 0f, -5f));
        WalkTo(map, new Vector3(10f, 0f, 0f));

        // The first and third moves enter the outer box and give two Exiting reports; stepping out
        // gives none. The last move, to the exit itself, gives one Exit.
        Assert.Equal([("A1BASE", GameLocation.GameLocationActions.Exiting), ("A1BASE", GameLocation.GameLocationActions.Exiting),
            ("A1BASE", GameLocation.GameLocationActions.Exit)], heard);
        // The marker's figure is switched off, not destroyed, so its renderer can still be read
        // here.
        Assert.False(markerFigure!.enabled);
        Assert.Equal("A1BASE", exit.LocationId);
    }

    [Fact]
    public void AFocusVolumeFiresOnceAndRemovesItselfButNotWhatItLooksAt()
    {
        GameFocusOnObject? focus = null;
        GameObject? statue = null;
        bed.With(root =>
        {
            statue = new GameObject("Statue");
            // The statue hangs on the root beside the focus volume, not below it, so the volume
            // can remove its own object without taking the statue along.
            statue.transform.SetParent(root.transform, false);
            focus = MapTestBed.Child<GameFocusOnObject>(root, "Focus");
            focus.transform.localPosition = new Vector3(0f, 0f, 10f);
            focus.FocusObject = statue;
            Volume(focus.gameObject, 2f);
        });
        var map = OpenWithHeroAway();

        WalkTo(map, new Vector3(0f, 0f, 10f));
        WalkTo(map, Away);
        WalkTo(map, new Vector3(0f, 0f, 10f));

        Assert.Equal([focus!], ProbeMapScene.Focused);
        // An engine object converts to false once it is destroyed, even though the variable still
        // holds a reference; the same test on the statue shows that it lives.
        Assert.False(focus);
        Assert.True(statue);
    }

    [Fact]
    public void ACutSceneTriggerReportsItsIdWhenItsObjectIsFirstSwitchedOn()
    {
        var map = bed.Open();
        var signal = new GameObject("Signal");
        signal.transform.SetParent(map.transform, false);
        var trigger = signal.AddComponent<GameCutSceneTrigger>();
        trigger.Id = 7;
        var heard = new List<int>();
        trigger.OnActivated += heard.Add;
        // The object is switched off before a single frame has run, so the trigger has not started
        // yet and must stay silent.
        signal.SetActive(false);
        bed.Host.Step(2);
        Assert.Empty(heard);

        signal.SetActive(true);
        bed.Host.Step();
        // A second switching on must not report again: the id is heard once in the object's life.
        signal.SetActive(false);
        signal.SetActive(true);
        bed.Host.Step();

        Assert.Equal([7], heard);
    }

    /// <summary>
    /// The array gives both the number of entries and the expected result of each. Without the
    /// repeat, the first entry sets the bool and the second leaves it false; with it, both set it.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { true, false })]
    [InlineData(true, new[] { true, true })]
    public void AnAnimatorVolumeSetsTheCharactersBoolOnceUnlessAskedForEveryEntry(bool everyTime, bool[] setOnEntries)
    {
        NpcSimpleController? npc = null;
        bed.With(root =>
        {
            npc = MapTestBed.Child<NpcSimpleController>(root, "Baker");
            npc.gameObject.AddComponent<Animator>().runtimeAnimatorController = CharacterAnimatorController.Create();
            var door = MapTestBed.Child<SphereCollider>(root, "BakeryDoor");
            door.isTrigger = true;
            door.radius = 2f;
            door.transform.localPosition = new Vector3(8f, 0f, 8f);
            var area = door.gameObject.AddComponent<AreaAnimatorTrigger>();
            area.TargetNpc = npc;
            area.BoolName = "IsTalking";
            area.TriggerName = "Wave";
            area.CanBeTriggeredMultipleTimes = everyTime;
        });
        var map = OpenWithHeroAway();
        var set = new List<bool>();

        foreach (var _ in setOnEntries)
        {
            // The bool is cleared before each entry, so a true afterwards can only come from this
            // one and not from the last.
            npc!.Anim!.SetBool("IsTalking", false);
            WalkTo(map, new Vector3(8f, 0f, 8f));
            set.Add(npc.Anim.GetBool("IsTalking"));
            WalkTo(map, Away);
        }

        Assert.Equal(setOnEntries, set);
    }

    [Fact]
    public void APlaceholderLosesWhatTheEditorShowedAndKeepsItsPlace()
    {
        var holder = new GameObject("Spot");
        holder.transform.position = new Vector3(1f, 2f, 3f);
        MapTestBed.Child<MeshRenderer>(holder, "Figure");
        // One renderer sits on the holder and one on its child, so both levels have to be cleared.
        holder.AddComponent<MeshRenderer>();

        holder.AddComponent<Placeholder>();
        bed.Host.Step();

        // The search includes inactive objects, so renderers that were merely hidden would still
        // be found and fail the test.
        Assert.Empty(holder.GetComponentsInChildren<Renderer>(true));
        Assert.Equal(new Vector3(1f, 2f, 3f), holder.transform.position);
    }

    [Fact]
    public void OverManySpotsHalfBecomeOneOfTheSixBreakablesThreeEighthsGoAndAnEighthStay()
    {
        // The map content is registered before the frame in which the spots make their choice, so
        // the breakables are there to be made.
        MapContent.Register();
        var dungeon = new GameObject("Dungeon");
        const int spots = 2000;
        var made = new List<GameObject>();
        for (int i = 0; i < spots; i++)
        {
            var spot = new GameObject("Spot");
            spot.transform.SetParent(dungeon.transform, false);
            spot.transform.localPosition = new Vector3(i, 0f, 0f);
            spot.AddComponent<DGBreakable>();
        }
        bed.Host.Step();

        var left = dungeon.GetComponentsInChildren<DGBreakable>(true);
        var breakables = dungeon.GetComponentsInChildren<BreakableObject>(true);
        // Of 2000 spots about 1000 should become breakables, with 940 to 1060 accepted. About 250
        // should stay, with 200 to 300 accepted; the remaining three eighths follow from these two
        // counts.
        Assert.InRange(breakables.Length / (float)spots, 0.47f, 0.53f);
        Assert.InRange(left.Length / (float)spots, 0.10f, 0.15f);
        Assert.All(left, spot => Assert.True(spot.IsInitialized));
        // With the clone suffix removed, the distinct names must match the template list exactly:
        // each kind turns up at least once and no other does.
        Assert.Equal(EnemyTemplates.BreakableNames.Order(), breakables.Select(b => b.name.Replace("(Clone)", "")).Distinct().Order());
        // The spots stand at whole x values, so a fraction would mean that a breakable was not put
        // on its spot.
        Assert.All(breakables, b => Assert.Equal(0f, b.transform.position.X % 1f));
    }

    [Fact]
    public void StaticBatchingWaitsForItsDelayAndMergesTheListedObjectsOrEverythingBelowTheRoot()
    {
        var scenery = new GameObject("Scenery");
        var rocks = Enumerable.Range(0, 3).Select(i =>
        {
            var rock = PrimitiveFactory.CreatePrimitive(PrimitiveType.Sphere);
            rock.transform.SetParent(scenery.transform, false);
            rock.transform.localPosition = new Vector3(i * 2f, 0f, 0f);
            return rock.GetComponent<MeshRenderer>()!;
        }).ToArray();
        var batching = new GameObject("Batching").AddComponent<StaticBatchRuntime>();
        // Only the root is given and no list of objects, so the rocks are to be merged because
        // they lie below it.
        batching.staticBatchRoot = scenery;
        batching.delay = 0.5f;

        bed.Host.StepSeconds(0.3f);
        Assert.All(rocks, r => Assert.False(r.isPartOfStaticBatch));
        // 0.3 + 0.3 = 0.6 seconds have now passed, beyond the delay of 0.5; the check before came
        // at 0.3.
        bed.Host.StepSeconds(0.3f);
        Assert.All(rocks, r => Assert.True(r.isPartOfStaticBatch));
    }

    [Fact]
    public void AQuestAllyMarkerTakesItsStandInFigureWithItWhenRemoved()
    {
        var marker = new GameObject("Daughter").AddComponent<AllyQuestCharacter>();
        var figure = new GameObject("Figure");
        marker.Placeholder = figure.transform;

        // This destroys the component, not its object, and the figure is not a child of either. It
        // can go only if the marker removes it, and the step lets the destruction take effect.
        Object.Destroy(marker);
        bed.Host.Step();

        Assert.False(figure);
    }

    [Fact]
    public void AnEnemyToLoadAheadEqualsAnotherOfTheSameTypeAndVariant()
    {
        // Each side is a new instance, so they are equal by their values; a different variant
        // alone is enough to make them unequal.
        Assert.Equal(new PreLoadEnemy(KDConsts.EnemiesTypes.orc, KDConsts.EnemiesVariants.archer), new PreLoadEnemy(KDConsts.EnemiesTypes.orc, KDConsts.EnemiesVariants.archer));
        Assert.NotEqual(new PreLoadEnemy(KDConsts.EnemiesTypes.orc, KDConsts.EnemiesVariants.archer), new PreLoadEnemy(KDConsts.EnemiesTypes.orc, KDConsts.EnemiesVariants.wizard));
    }

    [Fact]
    public void ASpinningDecorationTurnsFromItsStartByItsSpeeds()
    {
        var spinner = new GameObject("Crystal");
        spinner.transform.rotation = QuaternionEx.Euler(0f, -30f, 0f);
        var rotate = spinner.AddComponent<RotateThisStandalone>();
        rotate.rotationSpeedY = 90f;

        bed.Host.StepSeconds(1f);

        // The delta holds the turn since the start, 90 degrees after one second, while the
        // object's own angle is -30 + 90 = 60.
        Assert.Equal(90f, rotate.rotateDelta.Y, 1);
        Assert.Equal(60f, QuaternionEx.EulerAngles(spinner.transform.rotation).Y, 0);
    }

    [Fact]
    public void AGeneratorSpreadsItsSpawnsOverItsTimeAndAtLeastOneIsMade()
    {
        var template = new GameObject("Shard");
        template.SetActive(false);
        var generator = new GameObject("Storm").AddComponent<PrefabInAreaGenerator>();
        generator.createThis = [template];
        generator.radius = 2f;
        generator.allUseSameRotation = true;
        var times = new List<float>();
        for (int frame = 0; frame < 90; frame++)
        {
            // Comparing the count before and after each frame gives the time of each spawn, so the
            // gaps can be measured: three spawns, about a third of a second apart.
            int before = generator.SpawnedCount;
            bed.Host.Step();
            if (generator.SpawnedCount > before)
                times.Add(Time.time);
        }

        Assert.Equal(3, times.Count);
        Assert.InRange(times[1] - times[0], 0.3f, 0.37f);
        Assert.InRange(times[2] - times[1], 0.3f, 0.37f);
        // Inactive objects are searched too, because the template is inactive, and the exact clone
        // name keeps the template itself out of the count.
        var shards = Object.FindObjectsOfType<Transform>(true).Where(t => t.name == "Shard(Clone)").ToList();
        Assert.Equal(3, shards.Count);
        Assert.All(shards, s => Assert.Null(s.parent));
        // Height is left out, so the radius is measured on the ground around the generator at the
        // origin.
        Assert.All(shards, s => Assert.True(Vector3.Distance(s.position with { Y = 0f }, Vector3.Zero) <= 2f));
        Assert.Single(shards.Select(s => s.rotation).Distinct());

        var single = new GameObject("Once").AddComponent<PrefabInAreaGenerator>();
        single.createThis = [template];
        // A count of zero still makes one spawn. Without detaching, that one stays below its
        // generator, which is where the last check looks for it.
        single.thisManyTimes = 0;
        single.detachToWorld = false;
        bed.Host.StepSeconds(1.5f);
        Assert.Equal(1, single.SpawnedCount);
        Assert.Single(single.GetComponentsInChildren<Transform>(true), t => t.name == "Shard(Clone)");
    }
}
