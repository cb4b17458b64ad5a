/*
 * Describes the first level of the church dungeon, which carries Q2_02P from step 5 to step 7
 * between the cathedral and the lower level. The hero comes in on the south side of the stair,
 * reaches the gallery, kills the keeper in the chapel and leaves through the room to its north.
 * Build sets out rooms, then exits and the keeper's spot measured from them, and returns a new
 * MapDescription without keeping state. Corridors use indices into Rooms, and the two niches come
 * last there since no corridor needs them.
 */
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;
using E = Vantor.KeldraARPG1.Common.KDConsts.EnemiesTypes;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// "A2O2P1_1", the church dungeon's first level: a tall, narrow charnel stair up from the south, skulls heaped in
/// two niches along its west wall and a saint's statue at its head under a pale violet light; ossuary galleries full of the risen dead, and
/// the first keeper's chapel before the stair down to the lower level.
/// </summary>
public static class A2O2P1_1Map
{
    public static MapDescription Build()
    {
        // The ossuary (index 1) opens to both the gallery (2) and the chapel (3), which are also
        // joined to each other. The direct way 1-3 misses the gallery, so step 5 takes the hero
        // there on purpose: its trigger is the middle of that room with radius 3, between
        // sarcophagi 4 units to either side.
        MapRoom stair = new(-26f, -10f, 8f, 12f), ossuary = new(-6f, -10f, 18f, 14f), gallery = new(-6f, 12f, 14f, 14f),
            chapel = new(18f, 2f, 18f, 16f), down = new(18f, 22f, 8f, 8f);
        // Both niches overlap the stair by 0.5 in place of a corridor: they span x -32.5 to -29.5
        // and the stair starts at x -30. Along z they cover -13.5 to -10.5 and -8 to -5, which
        // leaves 2.5 units of wall between them and keeps both within the stair's z -16 to -4.
        MapRoom southNiche = new(-31f, -12f, 3f, 3f), northNiche = new(-31f, -6.5f, 3f, 3f);
        // Gives the hero and ally their start, and pairs with the cathedral's own exit to
        // A2O2P1_1, so the two maps lead into each other.
        MapExit cathedral = new(Loc.A2O2P1_0, stair.Edge(MapEdge.South));
        // Goal of step 7, which is met by entering A2O2P1; the task repeats that location, so it
        // must change along with this exit.
        MapExit lower = new(Loc.A2O2P1, down.Edge(MapEdge.North));
        // One spot for step 6, the BOSS1 spawner and the statue 4 units off, so moving it moves
        // all three. The task's Boss and the spawner's MiniBoss must both stay dark_priest for the
        // kill to match.
        MapSpot keeper = chapel.At(3f, 0f, 270f);
        return new MapDescription
        {
            LocationId = Loc.A2O2P1_1,
            Kind = MapKind.Dungeon,
            Size = new MapSize(72f, 60f),
            Palette = MapPalette.Crypt,
            Seed = 223,
            Density = 0.75f,
            HasFog = true,
            Rooms = [stair, ossuary, gallery, chapel, down, southNiche, northNiche],
            Corridors = [new MapCorridor(0, 1), new MapCorridor(1, 2), new MapCorridor(1, 3, 4f), new MapCorridor(2, 3), new MapCorridor(3, 4, 4f)],
            Hero = ExitBuilder.Arrival(cathedral),
            Ally = ExitBuilder.Arrival(cathedral).Offset(-1f, 1.4f),
            Exits = [cathedral, lower],
            Quests =
            [
                new MapQuest("Q2_02P",
                [
                    new MapTask("ClearChurchDung1", 5, gallery.At()) { TriggerRadius = 3f },
                    new MapTask("KillMiniboss1", 6, keeper, MapTaskGoal.KillBoss) { Boss = E.dark_priest },
                    new MapTask("EnterChurchDungLevel2", 7, lower.At, MapTaskGoal.EnterLocation) { LocationId = Loc.A2O2P1 },
                ]),
            ],
            Spawners =
            [
                new MapSpawner("OSSUARY", ossuary.At(0f, 0f, 270f), E.skeleton, 2, 3) { Radius = 4f },
                new MapSpawner("GALLERY", gallery.At(0f, 2f, 180f), E.zombie, 1, 2) { Leader = E.zombie_leader },
                new MapSpawner("BOSS1", keeper, E.skeleton, 1, 2) { Radius = 5f, MiniBoss = E.dark_priest },
            ],
            Checkpoints = [ossuary.At(-5f, 4f)],
            Chests = [gallery.At(5f, 5f, 220f)],
            Breakables = [new MapBreakable(MapBreakableKind.Urn, ossuary.At(7f, 5f)), new MapBreakable(MapBreakableKind.Urn, chapel.At(-7f, -6f))],
            Props =
            [
                new MapProp(MapPropKind.Bones, ossuary.At(-6f, -5f)), new MapProp(MapPropKind.Bones, ossuary.At(6f, -5f)),
                new MapProp(MapPropKind.Sarcophagus, gallery.At(-4f, 0f)), new MapProp(MapPropKind.Sarcophagus, gallery.At(4f, 0f)),
                new MapProp(MapPropKind.Brazier, chapel.At(-6f, 6f)), new MapProp(MapPropKind.Brazier, chapel.At(-6f, -6f)),
                new MapProp(MapPropKind.Statue, keeper.Offset(-4f)),
                new MapProp(MapPropKind.Torch, stair.At(-2.8f, 3.5f)),
                new MapProp(MapPropKind.Statue, stair.At(0f, 5f, 180f)),
                new MapProp(MapPropKind.Bones, southNiche.At(-0.3f, 0f)), new MapProp(MapPropKind.Bones, northNiche.At(-0.3f, 0f)),
                new MapProp(MapPropKind.Bones, stair.At(2.8f, 3.6f)), new MapProp(MapPropKind.Gravestone, stair.At(3f, -3f, 270f)),
            ],
            Lights =
            [
                new MapLight(chapel.At(), new Keldra.Engine.Core.Color(0.9f, 0.4f, 0.35f), Range: 14f, Intensity: 1.2f, Height: 3f),
                new MapLight(stair.At(0f, 3f), new Keldra.Engine.Core.Color(0.75f, 0.6f, 1f), Range: 9f, Intensity: 1.3f, Height: 3f),
            ],
        };
    }
}
