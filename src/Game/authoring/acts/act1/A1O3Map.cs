/*
 * Builds the description of an outdoor map that links the town, a fortress and an arena. With no
 * rooms to anchor to, Build derives its three exits from the map's size and places gate dressing
 * and the arena master relative to those exits. The camps, checkpoints and chests are fixed
 * coordinates instead, so they stay put when an exit moves. Its quest tasks are single steps of
 * longer quests, numbered by their place in the quest.
 */
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;
using E = Vantor.KeldraARPG1.Common.KDConsts.EnemiesTypes;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// "A1O3", the marsh wood west of the town: lizard-men and orcs in the fens, the arena master by the fighting
/// pit's gate in the east, and the fortress gate in the north flanked by banners and a watchtower.
/// </summary>
public static class A1O3Map
{
    public static MapDescription Build()
    {
        // Created before the exits because each takes its spot from one of its edges. Resizing the
        // map moves the exits and what hangs on them, but not the spots written as numbers.
        var size = new MapSize(110f, 100f);
        // The second argument slides the exit along its edge from the middle. Hero and ally start
        // from this exit.
        MapExit town = new(Loc.A1BASE, size.Edge(MapEdge.South, -20f));
        // The tower, two banners and two palisades are offsets from this exit and follow it.
        // FindFortress also aims here and repeats its location id, which must match. It is step 2
        // of Q1_05P, which the fortress maps continue with steps 3 to 6.
        MapExit fortress = new(Loc.A1O3P1_0, size.Edge(MapEdge.North, 12f));
        MapExit arena = new(Loc.A1O3F1, size.Edge(MapEdge.East, -8f));
        // The first offset runs along the spot's facing, so -12 is inward from the exit, measured
        // before the turn. The Start task lies 2.2 in front of him with radius 2, so it triggers
        // just short of where he stands. His weapon rack and a barrel are offsets from him too.
        MapSpot master = arena.At.Offset(-12f, -4f).Turned(180f);
        // The outpost's spawner, brazier and light each repeat (22, 22) as numbers, so move all
        // three together, along with the tents and breakables round them.
        return new MapDescription
        {
            LocationId = Loc.A1O3,
            Kind = MapKind.Outdoor,
            Size = size,
            Palette = MapPalette.Swamp,
            Seed = 131,
            Density = 0.6f,
            HasFog = true,
            Hero = ExitBuilder.Arrival(town),
            Ally = ExitBuilder.Arrival(town).Offset(-1f, 1.4f),
            Exits = [town, fortress, arena],
            Quests =
            [
                new MapQuest("Q1_05P", [new MapTask("FindFortress", 2, fortress.At, MapTaskGoal.EnterLocation) { LocationId = Loc.A1O3P1_0 }]),
                new MapQuest("Q1_06F",
                [
                    new MapTask("Start", 0, master.Offset(2.2f)) { TriggerRadius = 2f, Speaker = "ArenaMaster" },
                    new MapTask("Finish", 2, ExitBuilder.Arrival(arena), MapTaskGoal.Scripted) { UseExitMarkers = Loc.A1O3F1 },
                ]),
            ],
            Npcs = [new MapNpc("ArenaMaster", MapNpcKind.Talker, master)],
            Spawners =
            [
                new MapSpawner("FEN", new MapSpot(-24f, -18f, 60f), E.lizard, 2, 3) { Radius = 4.5f },
                new MapSpawner("CROSSING", new MapSpot(-4f, 0f, 180f), E.orc, 1, 2) { Leader = E.orc },
                new MapSpawner("REEDS", new MapSpot(24f, -26f, 300f), E.lizard, 2, 3),
                new MapSpawner("OUTPOST", new MapSpot(22f, 22f, 200f), E.orc, 1, 2) { Radius = 5f, MiniBoss = E.troll, Behavior = MapSpawnerBehavior.StandBy },
                new MapSpawner("HOLLOW", new MapSpot(-30f, 24f, 120f), E.lizard, 2, 3),
            ],
            Checkpoints = [new MapSpot(-12f, -10f), new MapSpot(6f, 30f)],
            Chests = [new MapSpot(-40f, 36f, 135f), new MapSpot(28f, 26f, 200f)],
            Breakables =
            [
                new MapBreakable(MapBreakableKind.Barrel, new MapSpot(18f, 17f)),
                new MapBreakable(MapBreakableKind.Crate, new MapSpot(26.5f, 17.5f, 15f)),
                new MapBreakable(MapBreakableKind.Barrel, master.Offset(1f, 3.5f)),
            ],
            Props =
            [
                new MapProp(MapPropKind.Tower, fortress.At.Offset(-8f, -7f)),
                new MapProp(MapPropKind.Banner, fortress.At.Offset(-5f, -3.5f)),
                new MapProp(MapPropKind.Banner, fortress.At.Offset(-5f, 3.5f)),
                new MapProp(MapPropKind.Palisade, fortress.At.Offset(-3f, 8f).Turned(90f)),
                new MapProp(MapPropKind.Palisade, fortress.At.Offset(-3f, -12f).Turned(90f)),
                new MapProp(MapPropKind.Banner, arena.At.Offset(-4f, -3.5f)),
                new MapProp(MapPropKind.Banner, arena.At.Offset(-4f, 3.5f)),
                new MapProp(MapPropKind.WeaponRack, master.Offset(-1.5f, -2.5f)),
                new MapProp(MapPropKind.Tent, new MapSpot(18f, 26f, 180f)),
                new MapProp(MapPropKind.Tent, new MapSpot(26f, 27f, 200f)),
                new MapProp(MapPropKind.Brazier, new MapSpot(22f, 22f)),
                new MapProp(MapPropKind.RuinWall, new MapSpot(-30f, 30f, 30f)),
            ],
            Lights = [new MapLight(new MapSpot(22f, 22f), new Keldra.Engine.Core.Color(1f, 0.55f, 0.25f), Range: 10f, Intensity: 1.3f, Height: 1.6f)],
        };
    }
}
