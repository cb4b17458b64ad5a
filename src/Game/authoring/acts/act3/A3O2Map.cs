/*
 * Builds, as plain data, the outdoor map that links the town, the way-stone temple and the fort's
 * cellar. Build works out the exits and shared spots first, then ties quest steps, spawners, walls
 * and props to them, so that moving one spot moves what hangs on it. Both quests run across maps:
 * Q3_02P has steps 2 to 4 here and goes on from 5 in A3O2P1Map, while Q3_05S has steps 0 and 3
 * here and 1 and 2 in A3O2S1Map. Quest ids, step numbers and exit locations must therefore agree
 * between these classes.
 */
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;
using E = Vantor.KeldraARPG1.Common.KDConsts.EnemiesTypes;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// "A3O2", the dry steppe east of the town: tall grass and lone trees, the old fort whose forecourt the cyclops
/// holds behind a magic wall, the way-stone temple below the fort, the nomad who sends the hero into the cellar
/// of the fort and the cellar's hatch.
/// </summary>
public static class A3O2Map
{
    /// <summary>
    /// Names the forecourt's spawner, which is marked IsSpawnedByCode. A3O3Map declares the same
    /// text, so the name tells spawners apart within one map but not between maps.
    /// </summary>
    public const string MiniBossRegion = "MINIBOSS";
    /// <summary>
    /// Names a marker that takes the same forecourt spot as the mini boss spawner, so the two stay
    /// together when that spot is moved.
    /// </summary>
    public const string MiniBossEnemy = "MiniBossEnemy";
    /// <summary>
    /// Names the barrier before the temple exit. Its ends lie 8 units inside the exit and 4 to
    /// either side, which makes it 8 long, and it starts lowered.
    /// </summary>
    public const string MagicWall = "MagicWall";

    public static MapDescription Build()
    {
        // Coordinates count from the middle, so the map reaches 55 to the east and west and 50 to
        // the north and south. The exits follow the size, but typed spots such as the chests do
        // not and need checking if it shrinks.
        var size = new MapSize(110f, 100f);
        MapExit town = new(Loc.A3BASE, size.Edge(MapEdge.West, 0f));
        MapExit temple = new(Loc.A3O2P1, size.Edge(MapEdge.East, 20f));
        MapExit cellar = new(Loc.A3O2S1, size.Edge(MapEdge.South, 24f));
        // Triggers step 2 and is also where the hero is put for the cyclops fight, 12 west and 4
        // south of the forecourt. That is about 12.6 units, which keeps the hero outside the
        // spawner's radius of 4.
        MapSpot gate = new(14f, 6f, 90f);
        // Heading 270 looks west, back towards the gate. The towers at Offset(4f, ±6f) thus stand
        // on the gate's side, at x 22, and the palisades at Offset(-6f, ±5f) behind, at x 32.
        MapSpot forecourt = new(26f, 10f, 270f);
        MapSpot nomad = new(-24f, -14f, 60f);
        return new MapDescription
        {
            LocationId = Loc.A3O2,
            Kind = MapKind.Outdoor,
            Size = size,
            Palette = MapPalette.Autumn,
            Seed = 321,
            Density = 0.45f,
            Hero = ExitBuilder.Arrival(town),
            Ally = ExitBuilder.Arrival(town).Offset(-1f, 1.4f),
            Exits = [town, temple, cellar],
            Quests =
            [
                new MapQuest("Q3_02P",
                [
                    new MapTask("EnterFort1", 2, gate) { TriggerRadius = 3.5f },
                    new MapTask("KillMiniBoss", 3, forecourt, MapTaskGoal.KillBoss) { Boss = E.cyclop, HeroAt = gate, AllyAt = gate.Offset(-1f, 1.4f) },
                    new MapTask("EnterFort2", 4, temple.At, MapTaskGoal.EnterLocation) { LocationId = Loc.A3O2P1 },
                ]),
                new MapQuest("Q3_05S",
                [
                    new MapTask("Start", 0, nomad.Offset(2.2f)) { TriggerRadius = 2f, Speaker = "Nomad" },
                    new MapTask("Finish5", 3, ExitBuilder.Arrival(cellar), MapTaskGoal.Scripted) { UseExitMarkers = Loc.A3O2S1 },
                ]),
            ],
            Npcs = [new MapNpc("Nomad", MapNpcKind.Talker, nomad)],
            Walls = [new MapWall(MagicWall, temple.At.Offset(-8f, -4f), temple.At.Offset(-8f, 4f), MapWallLook.Barrier, StartsRaised: false)],
            Spawners =
            [
                new MapSpawner("STEPPE", new MapSpot(-8f, 18f, 200f), E.centaur, 2, 3) { Radius = 5f },
                new MapSpawner("ROAD", new MapSpot(-6f, -20f, 160f), E.pighead, 3, 4),
                new MapSpawner("RIDGE", new MapSpot(30f, -24f, 300f), E.pighead, 2, 4) { Leader = E.pighead },
                new MapSpawner(MiniBossRegion, forecourt, E.pighead, 2, 3) { Radius = 4f, MiniBoss = E.cyclop, IsSpawnedByCode = true },
            ],
            Mercenary = new MapMercenaryArea(
                [new MapMercenaryRegion(new MapSpot(-20f, 38f), "1"), new MapMercenaryRegion(new MapSpot(10f, -36f), "2"),
                 new MapMercenaryRegion(new MapSpot(-40f, -34f)), new MapMercenaryRegion(new MapSpot(40f, 40f))],
                [new(-44f, -42f), new(-10f, -40f), new(-44f, 20f), new(-32f, 42f), new(-4f, 42f), new(16f, 40f), new(44f, -8f), new(44f, -42f), new(2f, -28f), new(-36f, -24f), new(-2f, 8f), new(-30f, 8f)]),
            Checkpoints = [new MapSpot(-14f, 0f), new MapSpot(6f, 0f)],
            Chests = [new MapSpot(-30f, 30f, 150f), new MapSpot(36f, -30f, 200f)],
            Breakables =
            [
                new MapBreakable(MapBreakableKind.Barrel, nomad.Offset(-2f, 3f)),
                new MapBreakable(MapBreakableKind.Crate, new MapSpot(-20f, 20f, 25f)),
            ],
            Markers = [new MapMarker(MiniBossEnemy, forecourt) { Height = 1.5f }],
            Props =
            [
                new MapProp(MapPropKind.Tent, nomad.Offset(-3f, 2.5f).Turned(180f)),
                new MapProp(MapPropKind.WoodPile, nomad.Offset(-2.5f, -3f)),
                new MapProp(MapPropKind.Palisade, forecourt.Offset(-6f, 5f).Turned(90f)),
                new MapProp(MapPropKind.Palisade, forecourt.Offset(-6f, -5f).Turned(90f)),
                new MapProp(MapPropKind.Tower, forecourt.Offset(4f, 6f)),
                new MapProp(MapPropKind.Tower, forecourt.Offset(4f, -6f)),
                new MapProp(MapPropKind.Banner, gate.Offset(1f, 3f)),
                new MapProp(MapPropKind.Banner, gate.Offset(1f, -3f)),
                new MapProp(MapPropKind.Brazier, forecourt),
                new MapProp(MapPropKind.Archway, temple.At.Offset(-3f)),
                new MapProp(MapPropKind.RuinWall, cellar.At.Offset(-4f, 4f)),
                new MapProp(MapPropKind.Signpost, new MapSpot(-30f, -4f, 90f)),
            ],
        };
    }
}
