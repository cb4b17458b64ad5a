/*
 * Describes the farmhouse of side quest Q1_03S: three rooms, one door and two bands of goblins.
 * Build derives the door from the hall and places furniture, enemies and loot by room, returning a
 * new MapDescription. The quest sends the hero to clear the house, with its target in the back
 * room, and then out through the door to A1O1.
 */
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;
using E = Vantor.KeldraARPG1.Common.KDConsts.EnemiesTypes;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>"A1O1S2", the farmer's overrun house: a hall, a kitchen and a back room full of goblins, to be cleared.</summary>
public static class A1O1S2Map
{
    public static MapDescription Build()
    {
        // Centre x, centre z, width, depth. The rooms don't touch: the hall ends at x -1 and the
        // kitchen starts at 4, the hall ends at z 0 and the back room starts at 5, so corridors
        // have to bridge both gaps of 5 units.
        MapRoom hall = new(-8f, -5f, 14f, 10f), kitchen = new(9f, -5f, 10f, 10f), back = new(0f, 9f, 18f, 8f);
        // The hero arrives by this door, and the Exit task points at it, so moving the hall moves
        // both.
        MapExit door = new(Loc.A1O1, hall.Edge(MapEdge.South));
        // Indices in Corridors follow the order of Rooms: (0, 1) and (0, 2) make the hall the hub,
        // with no direct link from kitchen to back room. The Exit step's LocationId has to match
        // the door's target, here Loc.A1O1 for both.
        return new MapDescription
        {
            LocationId = Loc.A1O1S2,
            Kind = MapKind.Interior,
            Size = new MapSize(40f, 32f),
            Palette = MapPalette.Hall,
            Seed = 112,
            Density = 0.6f,
            Rooms = [hall, kitchen, back],
            Corridors = [new MapCorridor(0, 1), new MapCorridor(0, 2)],
            Hero = ExitBuilder.Arrival(door),
            Ally = ExitBuilder.Arrival(door).Offset(-1f, 1.4f),
            Exits = [door],
            Quests =
            [
                new MapQuest("Q1_03S",
                [
                    new MapTask("ClearHouse", 1, back.At(), MapTaskGoal.ClearArea),
                    new MapTask("Exit", 2, door.At, MapTaskGoal.EnterLocation) { LocationId = Loc.A1O1, HeroAt = back.At(-3f, -1f, 180f) },
                ]),
            ],
            Spawners =
            [
                new MapSpawner("KITCHEN", kitchen.At(0f, 0f, 270f), E.goblin, 2, 3) { Radius = 3f },
                new MapSpawner("BACK", back.At(2f, 0f, 180f), E.goblin, 1, 2) { Radius = 3f, Leader = E.goblin, Behavior = MapSpawnerBehavior.StandBy },
            ],
            Chests = [back.At(7.5f, 2f, 270f)],
            Breakables =
            [
                new MapBreakable(MapBreakableKind.Crate, kitchen.At(3.5f, 3.5f)),
                new MapBreakable(MapBreakableKind.Barrel, kitchen.At(3.5f, -3.5f)),
                new MapBreakable(MapBreakableKind.Urn, hall.At(-5.5f, 3.5f)),
            ],
            Props =
            [
                new MapProp(MapPropKind.Table, hall.At(-2f, 1f)),
                new MapProp(MapPropKind.Rug, hall.At(0f, -1f)),
                new MapProp(MapPropKind.Shelf, hall.At(-5.8f, 0f, 90f)),
                new MapProp(MapPropKind.Table, kitchen.At(-1f, 2.5f, 90f)),
                new MapProp(MapPropKind.BarrelStack, back.At(-7f, 3.3f)),
                new MapProp(MapPropKind.HayBale, back.At(-3f, 3.4f)),
            ],
        };
    }
}
