/*
 * Checks the parts of a map that its script works with, from quest items and speakers to allies,
 * mercenary jobs and markers. Each test adds one such part to the small map from Meadow, builds it
 * and reads the objects, fields and references by path. Several then hand the same description to
 * MapChecker, which shows that the built parts also satisfy the checker, or that it names the one
 * made wrong on purpose. Script names are tested both on the description and on the built root.
 */
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Maps.Authoring;

namespace KeldraSaga.Game.Tests.Maps;

/// <summary>What the kit builds for quest items, speakers, scripted allies, mercenary jobs and script markers, and the map script's class name.</summary>
public class KitAdditionTests
{
    /// <summary>
    /// Gives a 40 by 40 outdoor map with a fixed seed, so scattered scenery is the same on each
    /// run. The change receives the record and returns a copy with its own parts added.
    /// </summary>
    private static MapDescription Meadow(Func<MapDescription, MapDescription> change) => change(new MapDescription
    {
        LocationId = "KitAdditions",
        Kind = MapKind.Outdoor,
        Size = new MapSize(40f, 40f),
        Palette = MapPalette.Meadow,
        Seed = 2,
        Density = 0.3f,
        Hero = new MapSpot(0f, -12f),
        Ally = new MapSpot(1.5f, -13f),
    });

    /// <summary>
    /// BASE becomes Base, and _DEATH becomes Death without its underscore, while _0, _FINAL and
    /// _HOME stay as they are. The rows pin these exceptions, because the name must match the
    /// script class.
    /// </summary>
    [Theory]
    [InlineData("A0BASE", "A0BaseScene")]
    [InlineData("A1BASE", "A1BaseScene")]
    [InlineData("A1O2P1_0", "A1O2P1_0Scene")]
    [InlineData("A1O3", "A1O3Scene")]
    [InlineData("A4O3P1_DEATH", "A4O3P1DeathScene")]
    [InlineData("A4O4P1_FINAL", "A4O4P1_FinalScene")]
    [InlineData("A4O4P1_HOME", "A4O4P1_HOMEScene")]
    [InlineData("TestMap", "TestMapScene")]
    public void The_map_script_is_named_after_the_location_with_base_spelt_as_a_word(string locationId, string script)
    {
        Assert.Equal(script, Meadow(m => m with { LocationId = locationId }).ScriptClassName);
        Assert.Contains(script, MapBuilder.Build(Meadow(m => m with { LocationId = locationId })).Root!.Components.Select(c => c.Type));
    }

    [Fact]
    public void A_pick_up_task_lays_its_items_each_with_its_own_counter_id_and_completes_when_they_are_picked()
    {
        MapSpot[] spots = [new(-6f, 6f), new(0f, 9f), new(6f, 6f)];
        var map = Meadow(m => m with
        {
            Quests = [new MapQuest("Q0_01P", [new MapTask("FindWood", 3, new MapSpot(0f, 6f), MapTaskGoal.PickUp) { Pickables = spots, PickableItem = KDConsts.ItemCardTypes.QuestWoodLog }])],
        });
        LayoutObject task = MapBuilder.Build(map).Root!.Find("Quests/Q0_01P/FindWood_3")!;
        LayoutObject container = task.Find("Pickables")!;
        // The task refers to the container, not to single items, so the container's children are
        // what has to be picked.
        Assert.Equal(container.RefPath(), task.Component(LevelClasses.QuestTaskController)!.RefPath("CompleteOnPickablePicked"));
        // The ids count from 1 in the described order.
        Assert.Equal([1, 2, 3], container.Children.Select(c => c.Component(LevelClasses.PickableObject)!.Fields.Value<int>("QuestCounterId")));
        Assert.All(container.Children, c => Assert.Equal("QuestWoodLog", c.Component(LevelClasses.PickableObject)!.Fields.Value<string>("ItemType")));
        // Items are stored relative to their task, which stands at (0, 6). The spot (-6, 6) is
        // therefore kept as (-6, 0), and adding the task's place gives the described spot back.
        Assert.Equal(spots.Select(s => (s.X, s.Z)), container.Children.Select(c => (c.Position.X + 0f, c.Position.Z + 6f)));

        MapCheckReport report = MapChecker.Check(map);
        Assert.True(report.Passed, report.ToString());
        // A passing report alone would not show that the items were looked at, so the three
        // reached places are counted.
        Assert.Equal(3, report.Reached.Count(p => p.Contains("/Pickables/", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_quest_item_behind_a_wall_of_rock_is_reported_unreachable()
    {
        var map = Meadow(m => m with
        {
            Quests = [new MapQuest("Q0_01P", [new MapTask("FindWood", 3, new MapSpot(0f, 10f), MapTaskGoal.PickUp) { Pickables = [new(0f, 14f)], PickableItem = KDConsts.ItemCardTypes.QuestWoodLog }])],
            Props = [.. Enumerable.Range(0, 13).Select(i => new MapProp(MapPropKind.RuinWall, new MapSpot(-24f + i * 4f, 11f)))],
        });
        MapCheckReport report = MapChecker.Check(map);
        Assert.Contains(report.Problems, p => p.Kind == MapProblemKind.Unreachable && p.Where.EndsWith("QuestWoodLog1", StringComparison.Ordinal));
    }

    [Fact]
    public void A_task_with_a_speaker_points_at_that_character_and_an_unknown_speaker_stops_the_build()
    {
        var map = Meadow(m => m with
        {
            Npcs = [new MapNpc("Hunter", MapNpcKind.Talker, new MapSpot(4f, 4f))],
            Quests = [new MapQuest("Q1_02S", [new MapTask("Start", 0, new MapSpot(4f, 6f)) { Speaker = "Hunter" }])],
        });
        LayoutObject root = MapBuilder.Build(map).Root!;
        Assert.Equal(root.Find("Npcs/Hunter")!.RefPath(), root.Find("Quests/Q1_02S/Start_0")!.Component(LevelClasses.QuestTaskController)!.RefPath("DialogueNpc"));

        // No Npcs entry is called Farmer. The builder refuses with the name in its message instead
        // of leaving the task with an empty reference.
        var unknown = map with { Quests = [new MapQuest("Q1_02S", [new MapTask("Start", 0, new MapSpot(4f, 6f)) { Speaker = "Farmer" }])] };
        Assert.Contains("Farmer", Assert.Throws<InvalidOperationException>(() => MapBuilder.Build(unknown)).Message);
    }

    [Fact]
    public void Scripted_allies_stand_where_described_with_their_kind_and_a_group_without_allies_marks_only_a_place()
    {
        var daughter = new MapSpot(3f, -8f, 90f);
        var map = Meadow(m => m with
        {
            AllyGroups =
            [
                new MapAllyGroup("Allies1", new MapSpot(2f, -8f, 45f))
                {
                    Allies = [new MapQuestAlly(KDConsts.AllyTypes.baron_daughter, daughter), new MapQuestAlly(KDConsts.AllyTypes.baron_soldier, new MapSpot(1f, -9f))],
                },
                new MapAllyGroup("Allies2", new MapSpot(0f, 8f)),
            ],
        });
        LayoutObject root = MapBuilder.Build(map).Root!;
        LayoutObject group = root.Find("QuestAllies/Allies1")!;
        LayoutObject first = group.Children[0];
        Assert.Equal("baron_daughter", first.Component(LevelClasses.AllyQuestCharacter)!.Fields.Value<string>("AllyType"));
        // An ally's place is described on the map but stored relative to its group: (3, -8) in a
        // group at (2, -8) becomes (1, 0).
        Assert.Equal((daughter.X, daughter.Z), (group.Position.X + first.Position.X, group.Position.Z + first.Position.Z));
        // The group is turned by 45 degrees, yet the ally keeps the 90 it was described with; the
        // group's angle is neither added nor taken off.
        Assert.Equal(90f, first.Rotation.Y, 3);
        Assert.Equal(first.Find("Placeholder")!.RefPath(), first.Component(LevelClasses.AllyQuestCharacter)!.RefPath("Placeholder"));
        Assert.Empty(root.Find("QuestAllies/Allies2")!.Children);
        Assert.True(MapChecker.Check(map).Passed);
    }

    [Fact]
    public void A_mercenary_area_holds_its_regions_with_boss_codes_and_its_item_points_under_the_holder_the_map_scene_shows()
    {
        var map = Meadow(m => m with
        {
            Mercenary = new MapMercenaryArea([new MapMercenaryRegion(new MapSpot(-8f, 8f), "1"), new MapMercenaryRegion(new MapSpot(8f, 8f))], [new(0f, 0f), new(-10f, -4f)]) { PickupRadius = 1.5f },
        });
        LayoutObject holder = MapBuilder.Build(map).Root!.Find("Mercenary/MercenaryItems")!;
        LayoutComponent items = holder.Component(LevelClasses.MercenaryItemsObject)!;
        Assert.Equal(holder.Find("Enemies")!.RefPath(), items.RefPath("EnemiesContainer"));
        Assert.Equal(holder.Find("Pickables")!.RefPath(), items.RefPath("PickablesContainer"));
        // The second region is described without a code and must carry an empty string, in the
        // same order as described.
        Assert.Equal(["1", ""], holder.Find("Enemies")!.Children.Select(r => r.Component(LevelClasses.EnemyMercsContainer)!.Fields.Value<string>("BossRegionCode")));
        Assert.All(holder.Find("Pickables")!.Children, p => Assert.Equal(1.5f, p.Component(LevelClasses.SphereCollider)!.Fields.Value<float>("radius")));
        MapCheckReport report = MapChecker.Check(map);
        Assert.True(report.Passed, report.ToString());
        // Regions are numbered from 1, so this is the second one, the region without a boss code.
        Assert.Contains(report.Reached, p => p.EndsWith("MercRegion2/SpawnAreaMelee", StringComparison.Ordinal));
    }

    [Fact]
    public void Script_markers_start_off_unless_described_on_and_the_checker_names_a_missing_child()
    {
        var map = Meadow(m => m with
        {
            Markers = [new MapMarker("CutsceneBoss", new MapSpot(0f, 5f)) { Children = ["CutsceneBossCompleteTrigger"] }, new MapMarker("Glow", new MapSpot(2f, 2f), StartsActive: true) { Height = 1.5f }],
        });
        MapLayout layout = MapBuilder.Build(map);
        // CutsceneBoss does not say StartsActive and so begins switched off, though it and its
        // child are still built and can be found by path.
        Assert.False(layout.Root!.Find("Script/CutsceneBoss")!.Active);
        Assert.NotNull(layout.Root.Find("Script/CutsceneBoss/CutsceneBossCompleteTrigger"));
        Assert.True(layout.Root.Find("Script/Glow")!.Active);
        Assert.Equal(1.5f, layout.Root.Find("Script/Glow")!.Position.Y);

        // The child is removed after the build while the description still lists it, so the
        // checker can only notice by comparing the two. It reports the child by its bare name, not
        // by its path.
        layout.Root.Find("Script/CutsceneBoss")!.Remove(layout.Root.Find("Script/CutsceneBoss/CutsceneBossCompleteTrigger")!);
        MapCheckReport report = MapChecker.Check(layout, map);
        Assert.Contains(report.Problems, p => p.Kind == MapProblemKind.Missing && p.Where == "CutsceneBossCompleteTrigger");
    }
}
