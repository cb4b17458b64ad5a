/*
 * Describes the besieged city map as plain data: each call to Build returns a new MapDescription
 * made from fixed numbers, and the class holds no changing state. Build first names the shared
 * places (two exits, the arrival, the streets and the square), then places tasks, spawners,
 * allies, markers, props and lights relative to them, so moving one named spot carries its group
 * along. Steps 2 to 6 of quest Q4_04P lead from the west gate to the citadel, and the citadel's
 * lower ward continues the count at 7. The two public codes identify the spawners marked
 * IsSpawnedByCode.
 */
using Vantor.KeldraARPG1.Common;
using static Vantor.KeldraARPG1.Maps.Authoring.Act4Layout;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;
using E = Vantor.KeldraARPG1.Common.KDConsts.EnemiesTypes;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// "A4O4", the besieged city: the breached west gate, streets of burning houses and barricades, the market
/// square where the enemy's captain holds his guard, and the citadel gate in the north.
/// </summary>
public static class A4O4Map
{
    /// <summary>
    /// The guard spawner beside the square carries this code and is marked IsSpawnedByCode, unlike
    /// BREACH, STREETS and ALLEY. Build uses the constant instead of a literal, so code that reads
    /// it keeps matching if the text changes.
    /// </summary>
    public const string GuardCode = "FINAL1";
    /// <summary>
    /// The spawner with this code names boss_axemaster as its Boss, the same enemy type the
    /// KillBoss41 task expects. Spawner and task state the type separately, so a change of boss has
    /// to be made in both.
    /// </summary>
    public const string BossCode = "FINAL_BOSS";

    public static MapDescription Build()
    {
        var size = new MapSize(100f, 90f);
        // Both exits are taken from the edges of size, so resizing the map moves them together
        // with their TownGate props and, through this one, the arrival. Places written as bare
        // coordinates, such as the houses and chests, stay where they are and need checking by
        // hand.
        MapExit fort = new(Loc.A4BASE, size.Edge(MapEdge.West, -20f));
        MapExit citadel = new(Loc.A4O4P1_0, size.Edge(MapEdge.North, 16f));
        // The hero, the ally, the EnterCity4 task and the first ally group are all placed from
        // this spot, so the opening scene follows the west exit as a whole.
        MapSpot arrival = ExitBuilder.Arrival(fort);
        // The Fires marker and the first light both sit here with the same colour and a range of
        // 12, but each spells out those values itself; a retinted fire needs both edited.
        MapSpot streets = new(-14f, -8f, 60f);
        MapSpot square = new(8f, 10f, 0f);
        // The Allies1Target group and the NpcsPart1 marker share this spot. Keeping it in one
        // variable stops the escort's goal and the marker from drifting apart when the square
        // moves.
        MapSpot escortEnd = square.Offset(-8f, -3f);
        // Distances around the square build on each other: ReachBoss41 lies at offset -6, then
        // KillBoss41 gives the hero -7 and the ally -8. The pair therefore stands one and two
        // units further back than the point just reached, so a change to one of the three should
        // keep that order.
        return new MapDescription
        {
            LocationId = Loc.A4O4,
            Kind = MapKind.Town,
            Size = size,
            Palette = MapPalette.Village,
            Seed = 441,
            Density = 0.5f,
            Hero = arrival,
            Ally = arrival.Offset(-1f, 1.4f),
            Exits = [fort, citadel],
            Quests =
            [
                new MapQuest("Q4_04P",
                [
                    new MapTask("EnterCity4", 2, arrival.Offset(6f)) { TriggerRadius = 3f },
                    new MapTask("PassCity4", 3, streets) { TriggerRadius = 3.5f },
                    new MapTask("ReachBoss41", 4, square.Offset(-6f)) { IsToldByCutscene = true, TriggerRadius = 3.5f },
                    new MapTask("KillBoss41", 5, square, MapTaskGoal.KillBoss) { Boss = E.boss_axemaster, HeroAt = square.Offset(-7f), AllyAt = square.Offset(-8f, 1.4f) },
                    Enter("EnterCitadel4", 6, citadel),
                ]),
            ],
            Npcs =
            [
                new MapNpc("Captain", MapNpcKind.Bystander, square.Offset(-10f, 4f).Turned(30f)),
                new MapNpc("Townsman", MapNpcKind.Bystander, square.Offset(-10f, -5f).Turned(-20f)),
            ],
            Spawners =
            [
                new MapSpawner("BREACH", new MapSpot(-26f, 6f, 120f), E.human_armored, 2, 3),
                new MapSpawner("STREETS", streets.Offset(6f, 4f), E.human_destroyer, 2, 4),
                new MapSpawner("ALLEY", new MapSpot(20f, -18f, 300f), E.heavy_spear, 2, 3),
                new MapSpawner(GuardCode, square.Offset(2f), E.human_armored, 3, 4) { Radius = 4f, IsSpawnedByCode = true },
                new MapSpawner(BossCode, square, E.heavy_spear, 1, 1) { Radius = 2f, Boss = E.boss_axemaster, IsSpawnedByCode = true },
            ],
            AllyGroups =
            [
                new MapAllyGroup("Allies1", arrival.Offset(-0.5f))
                {
                    // These offsets start from arrival and not from the group's own spot, which is
                    // already half a unit off it, so moving the group's spot alone leaves the
                    // three soldiers where they are. The two knights mirror each other at -2.6 and
                    // 2.6.
                    Allies =
                    [
                        new MapQuestAlly(KDConsts.AllyTypes.royal_knight, arrival.Offset(1f, -2.6f)),
                        new MapQuestAlly(KDConsts.AllyTypes.royal_knight, arrival.Offset(1f, 2.6f)),
                        new MapQuestAlly(KDConsts.AllyTypes.guild_soldier, arrival.Offset(-2f, -2.6f)),
                    ],
                },
                new MapAllyGroup("Allies1Target", escortEnd),
            ],
            Checkpoints = [new MapSpot(-20f, -4f), new MapSpot(0f, 0f)],
            Chests = [new MapSpot(-34f, 30f, 150f), new MapSpot(36f, -30f, 250f)],
            Breakables = [new MapBreakable(MapBreakableKind.Barrel, streets.Offset(-3f, 3f)), new MapBreakable(MapBreakableKind.Crate, square.Offset(-4f, 6f))],
            Markers =
            [
                Cutscene("Cutscene1", square, "Cutscene1CompleteTrigger"),
                new MapMarker("NpcsPart1", escortEnd, StartsActive: true),
                new MapMarker("Fires", streets, StartsActive: true) { Glow = Rgb(1f, 0.45f, 0.15f), GlowRange = 12f },
            ],
            Props =
            [
                new MapProp(MapPropKind.TownGate, fort.At.Offset(-1f)),
                new MapProp(MapPropKind.TownGate, citadel.At.Offset(-1f)),
                new MapProp(MapPropKind.House, new MapSpot(-24f, -20f, 30f)),
                new MapProp(MapPropKind.House, new MapSpot(-6f, -24f, 0f)),
                new MapProp(MapPropKind.House, new MapSpot(24f, 26f, 200f)),
                new MapProp(MapPropKind.House, new MapSpot(30f, -4f, 270f)),
                new MapProp(MapPropKind.Cottage, new MapSpot(-26f, 22f, 120f)),
                new MapProp(MapPropKind.Palisade, streets.Offset(3f, -5f)),
                new MapProp(MapPropKind.Palisade, square.Offset(-3f, 7f).Turned(90f)),
                new MapProp(MapPropKind.Rubble, new MapSpot(-16f, 4f)),
                new MapProp(MapPropKind.Rubble, new MapSpot(14f, -8f)),
                new MapProp(MapPropKind.Well, square.Offset(4f, -4f)),
                new MapProp(MapPropKind.Stall, square.Offset(2f, 7f).Turned(180f)),
                new MapProp(MapPropKind.Cart, new MapSpot(-8f, 16f, 45f)),
                new MapProp(MapPropKind.Banner, square.Offset(5f, 3f)),
                new MapProp(MapPropKind.Tower, citadel.At.Offset(-4f, -8f), 1.3f),
                new MapProp(MapPropKind.Tower, citadel.At.Offset(-4f, 8f), 1.3f),
            ],
            Lights =
            [
                new MapLight(streets, Rgb(1f, 0.45f, 0.15f), Range: 12f, Intensity: 1.2f, Height: 2f),
                new MapLight(square, Rgb(1f, 0.55f, 0.25f), Range: 12f, Intensity: 1.1f, Height: 2.5f),
            ],
        };
    }
}
