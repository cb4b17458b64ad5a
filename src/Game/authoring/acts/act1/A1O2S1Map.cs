/*
 * Builds the description of one dungeon as plain data, with no state kept between calls. Build
 * first fixes the rooms and the exit as locals, then places nearly everything else relative to
 * them, so moving a room carries its contents along. Spawners, the quest's two tasks and the props
 * share those anchors, and the task that leaves the tomb reuses the exit's spot.
 */
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;
using E = Vantor.KeldraARPG1.Common.KDConsts.EnemiesTypes;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>"A1O2S1", the side tomb below the graveyard: a family vault entered from the north, gravestones set in its floor
/// and a coffin against its far wall by a pale candle light, a hall of the dead and the burial chamber where the gravedigger's lost one walks.</summary>
public static class A1O2S1Map
{
    /// <summary>
    /// Act1Maps calls this on each read of its Maps property, so every read gets a newly built
    /// description.
    /// </summary>
    public static MapDescription Build()
    {
        // Corridors name rooms by their index in Rooms: 0 entry, 1 hall, 2 chamber, so a new room
        // belongs at the end of that list. The first two numbers are the room's centre and the
        // last two its size. FindZombie at chamber.At(0, -1) is therefore (8, 9), 3 units from the
        // spawner at (8, 12), just its trigger radius.
        MapRoom entry = new(-14f, -8f, 10f, 12f), hall = new(4f, -8f, 12f, 10f), chamber = new(8f, 10f, 14f, 12f);
        // Hero and ally both start from this exit's arrival spot. ExitTomb repeats Loc.A1O2P1 as
        // its own target, so change the two together.
        MapExit graveyard = new(Loc.A1O2P1, entry.Edge(MapEdge.North));
        return new MapDescription
        {
            LocationId = Loc.A1O2S1,
            Kind = MapKind.Dungeon,
            Size = new MapSize(50f, 40f),
            Palette = MapPalette.Crypt,
            Seed = 123,
            Density = 0.65f,
            HasFog = true,
            Rooms = [entry, hall, chamber],
            Corridors = [new MapCorridor(0, 1), new MapCorridor(1, 2)],
            Hero = ExitBuilder.Arrival(graveyard),
            Ally = ExitBuilder.Arrival(graveyard).Offset(-1f, 1.4f),
            Exits = [graveyard],
            Quests =
            [
                new MapQuest("Q1_04S",
                [
                    new MapTask("FindZombie", 1, chamber.At(0f, -1f)) { TriggerRadius = 3f },
                    new MapTask("ExitTomb", 2, graveyard.At, MapTaskGoal.EnterLocation) { LocationId = Loc.A1O2P1, HeroAt = chamber.At(0f, -4f, 180f) },
                ]),
            ],
            Spawners =
            [
                new MapSpawner("HALL", hall.At(0f, 0f, 270f), E.skeleton, 2, 3) { Radius = 3f },
                new MapSpawner("CHAMBER", chamber.At(0f, 2f, 180f), E.zombie, 1, 2) { Radius = 3.5f, MiniBoss = E.zombie_leader, Behavior = MapSpawnerBehavior.StandBy },
            ],
            Chests = [chamber.At(5.5f, 4f, 225f)],
            Breakables = [new MapBreakable(MapBreakableKind.Urn, entry.At(-3f, 3.5f)), new MapBreakable(MapBreakableKind.Urn, hall.At(4f, 3.5f))],
            Props =
            [
                new MapProp(MapPropKind.Sarcophagus, chamber.At(0f, 4.5f)),
                new MapProp(MapPropKind.Sarcophagus, hall.At(-3f, -3f, 90f)),
                new MapProp(MapPropKind.Bones, chamber.At(-4f, 0f)),
                new MapProp(MapPropKind.Sarcophagus, entry.At(0f, -4.8f, 90f)),
                new MapProp(MapPropKind.Gravestone, entry.At(-2.8f, -2.5f)), new MapProp(MapPropKind.Gravestone, entry.At(2.8f, -2.5f)),
                new MapProp(MapPropKind.Gravestone, entry.At(-2.8f, 0.5f)),
            ],
            Lights = [new MapLight(entry.At(0f, -4f), new Keldra.Engine.Core.Color(0.7f, 0.9f, 0.65f), Range: 8f, Intensity: 1.2f, Height: 1.5f)],
        };
    }
}
