/*
 * Describes the citadel's lower ward, a dungeon built from rooms and corridors where the city map
 * used open ground. Build lays out the rooms, takes the exits from their walls, and places the
 * contents with At on the room they belong to, so furniture follows its room. Steps 7 to 9 of
 * Q4_04P lead into the kennel, through the hellhound fight and out by the east exit. That exit
 * goes to the great hall, while the west one returns to the city.
 */
using static Vantor.KeldraARPG1.Maps.Authoring.Act4Layout;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;
using E = Vantor.KeldraARPG1.Common.KDConsts.EnemiesTypes;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>"A4O4P1_0", the citadel's lower ward: a long, dark gate passage between two guard rooms, the bones of the gate's victims at its foot and a red glow ahead, then the barracks hall and the kennel court of the hellhound, with the stair up.</summary>
public static class A4O4P1_0Map
{
    /// <summary>
    /// The text is "Region_" followed by the code of the kennel spawner, which Build writes as its
    /// own literal "BOSS". Nothing in the compiler ties the two together, so renaming one leaves
    /// the other behind.
    /// </summary>
    public const string BossRegion = "Region_BOSS";

    public static MapDescription Build()
    {
        // Corridors refer to these rooms by their position in the Rooms list: gatehouse 0,
        // barracks 1, kennel 2. Inserting or reordering a room there reroutes the corridors
        // without a compile error, so new side rooms go at the end.
        MapRoom gatehouse = new(-28f, -10f, 16f, 6f), barracks = new(-6f, -10f, 18f, 14f), kennel = new(18f, 8f, 20f, 18f);
        // No corridor leads to the guard rooms; they join the gatehouse by overlap. Read as centre
        // and size, the gatehouse spans z -13 to -7, the north room starts at -7.5 and the south
        // room ends at -12.5, half a unit inside it on each side. Shifting or shrinking one of
        // them can close that opening.
        MapRoom northGuard = new(-30f, -5.5f, 5f, 4f), southGuard = new(-30f, -14.5f, 5f, 4f);
        // Answers the city's citadel exit, which names this map as its target. Hero and ally both
        // start from the arrival of this exit, so moving the gatehouse moves them too.
        MapExit city = new(Loc.A4O4, gatehouse.Edge(MapEdge.West));
        MapExit up = new(Loc.A4O4P1_1, kennel.Edge(MapEdge.East));
        // Ends step 7 and also gives the hero's place for the boss step, with the ally beside it,
        // so both steps agree on where the fight begins. The boss itself is set twice, in the task
        // and in the spawner, each at kennel offset (2, 2); keep those equal.
        MapSpot entrance = kennel.At(-6f, -6f, 45f);
        return new MapDescription
        {
            LocationId = Loc.A4O4P1_0,
            Kind = MapKind.Dungeon,
            Size = new MapSize(76f, 52f),
            Palette = MapPalette.Fortress,
            Seed = 442,
            Density = 0.7f,
            Rooms = [gatehouse, barracks, kennel, northGuard, southGuard],
            Corridors = [new MapCorridor(0, 1), new MapCorridor(1, 2, 4f)],
            Hero = ExitBuilder.Arrival(city),
            Ally = ExitBuilder.Arrival(city).Offset(-1f, 1.4f),
            Exits = [city, up],
            Quests =
            [
                new MapQuest("Q4_04P",
                [
                    new MapTask("GoNextLevel1A", 7, entrance) { TriggerRadius = 3f },
                    new MapTask("KillBoss42", 8, kennel.At(2f, 2f), MapTaskGoal.KillBoss) { Boss = E.boss_cerberus, HeroAt = entrance, AllyAt = entrance.Offset(-1f, 1.4f) },
                    Enter("GoNextLevel1B", 9, up),
                ]),
            ],
            Spawners =
            [
                new MapSpawner("BARRACKS", barracks.At(2f, 0f, 270f), E.human_armored, 3, 4),
                new MapSpawner("BOSS", kennel.At(2f, 2f, 225f), E.demon_dog, 2, 3) { Radius = 4f, Boss = E.boss_cerberus, SpawnDistance = 4f },
            ],
            Checkpoints = [barracks.At(-6f, 3f)],
            Chests = [barracks.At(6f, -5f, 300f)],
            Breakables = [new MapBreakable(MapBreakableKind.Barrel, gatehouse.At(4.5f, 2.1f)), new MapBreakable(MapBreakableKind.Crate, barracks.At(-5f, -5f))],
            Props =
            [
                new MapProp(MapPropKind.WeaponRack, barracks.At(-7f, -6f)),
                new MapProp(MapPropKind.WeaponRack, barracks.At(7f, 6f, 180f)),
                new MapProp(MapPropKind.Table, barracks.At(0f, 4f)),
                new MapProp(MapPropKind.Banner, gatehouse.At(2f, 2.5f, 180f)),
                new MapProp(MapPropKind.WeaponRack, northGuard.At(0f, 1f, 180f)),
                new MapProp(MapPropKind.Table, southGuard.At(0f, -0.6f)), new MapProp(MapPropKind.Bench, southGuard.At(0f, 0.6f)),
                new MapProp(MapPropKind.Bones, gatehouse.At(-1f, -2.2f)), new MapProp(MapPropKind.Bones, gatehouse.At(5.5f, -2.2f)),
                new MapProp(MapPropKind.Bones, kennel.At(5f, -5f)),
                new MapProp(MapPropKind.Bones, kennel.At(-4f, 6f)),
                new MapProp(MapPropKind.Brazier, kennel.At(-7.5f, 6.5f)),
                new MapProp(MapPropKind.Brazier, kennel.At(7.5f, -6.5f)),
                new MapProp(MapPropKind.Torch, gatehouse.At(-4f, -2.4f)),
            ],
            Lights =
            [
                new MapLight(gatehouse.At(6f, 0f), Rgb(0.9f, 0.15f, 0.08f), Range: 10f, Intensity: 1.4f, Height: 2f),
                new MapLight(barracks.At(), Rgb(1f, 0.7f, 0.4f), Range: 12f, Intensity: 1.1f, Height: 3f),
                new MapLight(kennel.At(), Rgb(1f, 0.35f, 0.2f), Range: 16f, Intensity: 1.2f, Height: 3.5f),
            ],
        };
    }
}
