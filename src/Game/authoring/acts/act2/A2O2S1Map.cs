/*
 * Lays out a small dungeon map as plain data. Rooms are fixed rectangles, the only exit sits on
 * the first room's west edge, and enemies, props, lights and quest targets are placed by offsets
 * from a room, so moving a room carries its contents along. The hero arrives at the same exit that
 * the last quest task sends him back to.
 */
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;
using E = Vantor.KeldraARPG1.Common.KDConsts.EnemiesTypes;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// "A2O2S1", the sunken grave under the graveyard: a long, narrow burial passage sunk in green seep light, a
/// fallen gravestone in a grave either side of it, a hall of coffins and the twin tomb where
/// two wardens lie in wait together.
/// </summary>
public static class A2O2S1Map
{
    public static MapDescription Build()
    {
        // Each room is given as centre, then width and depth. The passage spans x -29 to -15 and
        // the coffin hall -11 to 7, which leaves a gap of 4 for their corridor to bridge.
        MapRoom passage = new(-22f, 0f, 14f, 6f), coffins = new(-2f, 0f, 18f, 14f), tomb = new(20f, 0f, 18f, 18f);
        // The graves need no corridor because they overlap the passage by half a unit: it ends at
        // 3 on the north side, where the north grave starts at 2.5. The urn at passage.At(-3, 3.8)
        // relies on this, as it lands inside the north grave.
        MapRoom northGrave = new(-24f, 4f, 4f, 3f), southGrave = new(-20f, -4f, 4f, 3f);
        MapExit graveyard = new(Loc.A2O2, passage.Edge(MapEdge.West));
        // Corridors name rooms by their index in Rooms, so the graves come last to leave 0, 1 and
        // 2 for the passage, hall and tomb. Reordering the list would join the wrong rooms.
        return new MapDescription
        {
            LocationId = Loc.A2O2S1,
            Kind = MapKind.Dungeon,
            Size = new MapSize(66f, 44f),
            Palette = MapPalette.Crypt,
            Seed = 225,
            Density = 0.7f,
            HasFog = true,
            Rooms = [passage, coffins, tomb, northGrave, southGrave],
            Corridors = [new MapCorridor(0, 1), new MapCorridor(1, 2, 4f)],
            Hero = ExitBuilder.Arrival(graveyard),
            Ally = ExitBuilder.Arrival(graveyard).Offset(-1f, 1.4f),
            Exits = [graveyard],
            Quests =
            [
                new MapQuest("Q2_07S",
                [
                    new MapTask("ExploreGrave", 1, coffins.At()) { TriggerRadius = 3f },
                    new MapTask("KillBoss", 2, tomb.At(), MapTaskGoal.KillBoss),
                    new MapTask("Exit", 3, graveyard.At, MapTaskGoal.EnterLocation) { LocationId = Loc.A2O2 },
                ]),
            ],
            Spawners =
            [
                new MapSpawner("COFFINS", coffins.At(2f, 0f, 270f), E.zombie, 2, 3),
                new MapSpawner("WARDEN1", tomb.At(2f, -5f, 270f), E.skeleton, 1, 2) { Radius = 3f, MiniBoss = E.bone_fighter },
                new MapSpawner("WARDEN2", tomb.At(2f, 5f, 270f), E.skeleton, 1, 2) { Radius = 3f, MiniBoss = E.undead_guard },
            ],
            Checkpoints = [southGrave.At(0f, -0.2f)],
            Chests = [tomb.At(7f, 0f, 270f)],
            Breakables = [new MapBreakable(MapBreakableKind.Urn, passage.At(-3f, 3.8f))],
            Props =
            [
                new MapProp(MapPropKind.Sarcophagus, coffins.At(-4f, 4f)), new MapProp(MapPropKind.Sarcophagus, coffins.At(4f, 4f)),
                new MapProp(MapPropKind.Sarcophagus, coffins.At(-4f, -4f)), new MapProp(MapPropKind.Sarcophagus, coffins.At(4f, -4f)),
                new MapProp(MapPropKind.Pillar, tomb.At(-5f, 6f)), new MapProp(MapPropKind.Pillar, tomb.At(-5f, -6f)),
                new MapProp(MapPropKind.Statue, tomb.At(7f, 6f, 270f)), new MapProp(MapPropKind.Statue, tomb.At(7f, -6f, 270f)),
                new MapProp(MapPropKind.Torch, passage.At(-5.5f, 2.4f)),
                new MapProp(MapPropKind.Gravestone, northGrave.At(0.9f, 0.5f, 200f)), new MapProp(MapPropKind.Bones, northGrave.At(-0.2f, 0.6f)),
                new MapProp(MapPropKind.Gravestone, southGrave.At(-1.3f, -0.5f, 340f)),
            ],
            Lights =
            [
                new MapLight(tomb.At(), new Keldra.Engine.Core.Color(0.45f, 0.9f, 0.7f), Range: 14f, Intensity: 1.1f, Height: 3f),
                new MapLight(passage.At(), new Keldra.Engine.Core.Color(0.45f, 0.9f, 0.45f), Range: 10f, Intensity: 1.3f, Height: 0.8f),
            ],
        };
    }
}
