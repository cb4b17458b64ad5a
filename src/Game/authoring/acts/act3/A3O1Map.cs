/*
 * Describes the open desert between the town in the south and the sunken temple in the north. It
 * carries tasks 3 and 4 of the quest Q3_01P: reach the ruins, then enter the temple gate. Most
 * things stand at fixed map coordinates, while the ruins' and the gate's surroundings are offsets
 * from those two spots. It also lays down an area for mercenaries, with regions and a list of
 * points spread around the map.
 */
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;
using E = Vantor.KeldraARPG1.Common.KDConsts.EnemiesTypes;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// "A3O1", the dry hills north of the town: dunes and red rocks, the ruined caravan camp of the lizard raiders
/// whose leader waits on the road only while the hero seeks the temple, and the sunken temple's gate in the north.
/// </summary>
public static class A3O1Map
{
    /// <summary>
    /// Gives the raider leader's spawner a name that other code can refer to. The spawner's entry
    /// holds no quest condition itself, so code that ties the leader to the quest has to pick him
    /// out by this name.
    /// </summary>
    public const string LeaderRegion = "LEADER";

    /// <summary>
    /// Reads nothing from outside and returns a new description on each call, so a caller never
    /// gets one that an earlier call handed out.
    /// </summary>
    public static MapDescription Build()
    {
        // The map reaches 55 units east and west of the centre and 50 north and south. The
        // mercenary points are literals that stay within 44 of the centre on either axis, so a
        // smaller size means checking them again.
        var size = new MapSize(110f, 100f);
        MapExit town = new(Loc.A3BASE, size.Edge(MapEdge.South, 4f));
        // Besides the exit itself, the archway, both statues, the GATE spawner and the second task
        // are placed from this spot, so sliding it along the north edge brings them all along.
        MapExit temple = new(Loc.A3O1P1, size.Edge(MapEdge.North, -20f));
        // Centre of the first task, with a radius of 4. The leader's group is 6 units away with a
        // radius of 4 too, so the two circles overlap by 2 and the hero meets the raiders as he
        // reaches the ruins. The checkpoint at (-12, 12) is about 8 units off, outside the task's
        // circle.
        MapSpot ruins = new(-10f, 20f, 0f);
        return new MapDescription
        {
            LocationId = Loc.A3O1,
            Kind = MapKind.Outdoor,
            Size = size,
            Palette = MapPalette.Desert,
            Seed = 311,
            Density = 0.5f,
            Hero = ExitBuilder.Arrival(town),
            Ally = ExitBuilder.Arrival(town).Offset(-1f, 1.4f),
            Exits = [town, temple],
            Quests =
            [
                new MapQuest("Q3_01P",
                [
                    new MapTask("EnterTemple1a", 3, ruins) { TriggerRadius = 4f },
                    new MapTask("EnterTemple1b", 4, temple.At, MapTaskGoal.EnterLocation) { LocationId = Loc.A3O1P1 },
                ]),
            ],
            Spawners =
            [
                new MapSpawner("CARAVAN", new MapSpot(14f, -14f, 200f), E.lizard, 3, 5) { Radius = 4.5f },
                new MapSpawner("DUNES", new MapSpot(-26f, -6f, 90f), E.insect, 3, 4),
                new MapSpawner(LeaderRegion, ruins.Offset(6f), E.lizard, 3, 4) { Radius = 4f, Leader = E.lizard_leader },
                new MapSpawner("ROCKS", new MapSpot(30f, 20f, 250f), E.pangolin, 2, 3) { Behavior = MapSpawnerBehavior.StandBy },
                new MapSpawner("GATE", temple.At.Offset(-22f, 8f), E.lizard, 2, 4),
            ],
            Mercenary = new MapMercenaryArea(
                [new MapMercenaryRegion(new MapSpot(-36f, -30f), "1"), new MapMercenaryRegion(new MapSpot(42f, 2f), "2"),
                 new MapMercenaryRegion(new MapSpot(-40f, 38f)), new MapMercenaryRegion(new MapSpot(22f, -36f))],
                [new(-44f, -40f), new(-20f, -34f), new(-42f, -12f), new(-44f, 10f), new(-26f, 40f), new(-2f, 36f), new(16f, 40f), new(44f, 22f), new(44f, -14f), new(36f, -42f), new(4f, -34f), new(-22f, 2f)]),
            Checkpoints = [new MapSpot(0f, -18f), new MapSpot(-12f, 12f)],
            Chests = [new MapSpot(18f, -18f, 200f), new MapSpot(34f, 26f, 150f)],
            Breakables =
            [
                new MapBreakable(MapBreakableKind.Urn, new MapSpot(12f, -10f)),
                new MapBreakable(MapBreakableKind.Crate, new MapSpot(16.5f, -11f, 25f)),
                new MapBreakable(MapBreakableKind.Urn, ruins.Offset(-3f, -4f)),
            ],
            Props =
            [
                new MapProp(MapPropKind.Tent, new MapSpot(10f, -18f, 160f)),
                new MapProp(MapPropKind.Cart, new MapSpot(18f, -10f, 40f)),
                new MapProp(MapPropKind.Bones, new MapSpot(15f, -15f)),
                new MapProp(MapPropKind.RuinWall, ruins.Offset(-4f, 3f).Turned(30f)),
                new MapProp(MapPropKind.RuinPillar, ruins.Offset(3f, -4f)),
                new MapProp(MapPropKind.RuinPillar, ruins.Offset(3f, 4f)),
                new MapProp(MapPropKind.Archway, temple.At.Offset(-3f)),
                new MapProp(MapPropKind.Statue, temple.At.Offset(-5f, -4f)),
                new MapProp(MapPropKind.Statue, temple.At.Offset(-5f, 4f)),
                new MapProp(MapPropKind.Boulder, new MapSpot(-34f, 24f)),
                new MapProp(MapPropKind.Boulder, new MapSpot(38f, -30f), 1.4f),
            ],
        };
    }
}
