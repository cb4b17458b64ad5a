/*
 * Builds the fort's upper level, which stands between the forest and the keep and holds tasks 3
 * and 4 of the quest Q2_08P. The hero enters through the narrow gate room into the yard, from
 * which four tower rooms branch off. He gathers a lever in each tower and then leaves by the exit
 * on the yard's north side. Room contents are offsets from their room's centre, so a room can be
 * moved without placing them again.
 */
using Vantor.KeldraARPG1.Common;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;
using E = Vantor.KeldraARPG1.Common.KDConsts.EnemiesTypes;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// "A2O3P1_0", the fort's upper level: a narrow barbican between two squat turrets, braziers at its foot,
/// rubble and a broken stretch of parapet fallen from the walls, under a cold night light; the battlements over the gate, four towers each holding a lever of the
/// inner gate, and the courtyard stair down into the fort.
/// </summary>
public static class A2O3P1_0Map
{
    public static MapDescription Build()
    {
        // The yard is the hub: each tower is joined to it alone, so fetching the four levers means
        // coming back through the yard between towers.
        MapRoom gate = new(0f, -28f, 8f, 10f), yard = new(0f, -4f, 26f, 22f), west = new(-24f, -4f, 10f, 10f),
            east = new(24f, -4f, 10f, 10f), northWest = new(-16f, 20f, 10f, 10f), northEast = new(16f, 20f, 10f, 10f);
        // The turrets' footings overlap the gate room by half a unit (it ends at x 4, the east one
        // begins at 3.5), so they open onto it without a corridor. They are last in Rooms to keep
        // the corridor numbers 0 to 5 valid.
        MapRoom westStump = new(-5.5f, -27f, 4f, 5f), eastStump = new(5.5f, -27f, 4f, 5f);
        MapExit forest = new(Loc.A2O3, gate.Edge(MapEdge.South));
        // Leads to the keep, whose own exit on its south edge leads back here. The fourth task
        // reads its spot from this exit, so both move together.
        MapExit down = new(Loc.A2O3P1, yard.Edge(MapEdge.North));
        // The north-west tower has no spawner, only a lever and the chest; the other three towers
        // each have a group placed 2 units from their lever.
        return new MapDescription
        {
            LocationId = Loc.A2O3P1_0,
            Kind = MapKind.Dungeon,
            Size = new MapSize(68f, 66f),
            Palette = MapPalette.Fortress,
            Seed = 232,
            Density = 0.6f,
            Rooms = [gate, yard, west, east, northWest, northEast, westStump, eastStump],
            Corridors = [new MapCorridor(0, 1, 6f), new MapCorridor(1, 2), new MapCorridor(1, 3), new MapCorridor(1, 4), new MapCorridor(1, 5)],
            Hero = ExitBuilder.Arrival(forest),
            Ally = ExitBuilder.Arrival(forest).Offset(-1f, 1.4f),
            Exits = [forest, down],
            Quests =
            [
                new MapQuest("Q2_08P",
                [
                    new MapTask("UnlockGate", 3, yard.At(), MapTaskGoal.PickUp)
                    {
                        // One pick-up task covers all four levers, one at the centre of each
                        // tower, while the task's own spot is the middle of the yard. A lever
                        // added or removed here changes the list that task 3 works from.
                        Pickables = [west.At(), east.At(), northWest.At(), northEast.At()],
                        PickableItem = KDConsts.ItemCardTypes.QuestLever,
                    },
                    new MapTask("DescendFort", 4, down.At, MapTaskGoal.EnterLocation) { LocationId = Loc.A2O3P1 },
                ]),
            ],
            Spawners =
            [
                new MapSpawner("YARD", yard.At(0f, 2f, 180f), E.orc, 1, 2) { Radius = 6f, Leader = E.ogre },
                new MapSpawner("WEST", west.At(0f, 2f, 90f), E.orc, 2, 3) { Radius = 3f },
                new MapSpawner("EAST", east.At(0f, 2f, 270f), E.lizard, 2, 3) { Radius = 3f },
                new MapSpawner("NORTH", northEast.At(0f, -2f, 180f), E.orc, 2, 3) { Radius = 3f },
            ],
            Checkpoints = [yard.At(-8f, -8f)],
            Chests = [northWest.At(3f, 3f, 200f)],
            Breakables = [new MapBreakable(MapBreakableKind.Crate, gate.At(2.8f, -2f)), new MapBreakable(MapBreakableKind.Barrel, yard.At(10f, 8f))],
            Props =
            [
                new MapProp(MapPropKind.Tower, west.At(-3f, 3f)), new MapProp(MapPropKind.Tower, east.At(3f, 3f)),
                new MapProp(MapPropKind.Banner, yard.At(-10f, 9f)), new MapProp(MapPropKind.Banner, yard.At(10f, 9f)),
                new MapProp(MapPropKind.WeaponRack, yard.At(-10f, -8f)),
                new MapProp(MapPropKind.BarrelStack, yard.At(10f, -8f)),
                new MapProp(MapPropKind.Tower, westStump.At(-0.4f, 0f), 0.45f), new MapProp(MapPropKind.Tower, eastStump.At(0.4f, 0f), 0.45f),
                new MapProp(MapPropKind.Brazier, gate.At(-2.9f, -3.8f)), new MapProp(MapPropKind.Brazier, gate.At(2.9f, -3.8f)),
                new MapProp(MapPropKind.Rubble, gate.At(-2.8f, 1.8f)), new MapProp(MapPropKind.RuinWall, gate.At(3.1f, 0.5f, 90f), 0.6f),
            ],
            Lights = [new MapLight(gate.At(0f, 1f), new Keldra.Engine.Core.Color(0.65f, 0.75f, 1f), Range: 11f, Intensity: 1.5f, Height: 3.5f)],
        };
    }
}
