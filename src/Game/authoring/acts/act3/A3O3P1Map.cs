/*
 * Builds the dungeon that ends quest Q3_03P: step 5 reaches the demons' hall, step 6 is the fight
 * and step 7 the escape to the town. The five main rooms form a chain bent like a U, so the hero
 * enters on the west side, turns round in the twins' hall in the east and leaves on the west side
 * again, further north. All three walls start lowered, and the boss and escape spawners are marked
 * IsSpawnedByCode, while the two in the long hall are not. Corridors refer to rooms by their index
 * in Rooms, so that order must be kept.
 */
using Vantor.KeldraARPG1.Common;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;
using E = Vantor.KeldraARPG1.Common.KDConsts.EnemiesTypes;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// "A3O3P1", the jungle temple: the steps in from the jungle, under a broken wall and a fallen pillar, a boulder
/// nook overgrown by the grotto and the day's light falling through the gap, a long hall of pillars and braziers, the twin
/// demons' hall shut by two walls while the Templar's knights fight beside the hero, and the collapsing back way
/// out to the town, the only way left once the rocks fall across the steps.
/// </summary>
public static class A3O3P1Map
{
    /// <summary>
    /// Shared by both demon spawners in the twins' hall, so the code stands for the pair and not
    /// for one of them. The second adds NameSuffix "b", which tells it from the first.
    /// </summary>
    public const string BossCode = "1";
    /// <summary>
    /// Shared by the two escape spawners, lizards in the back way and poison claws in the collapsed
    /// room, again told apart by NameSuffix. Both lie on the stretch between the twins' hall and
    /// the town exit.
    /// </summary>
    public const string EscapeCode = "2";

    public static MapDescription Build()
    {
        // Corridors join these rooms in order, from 0 to 4. The boss walls lie exactly on the edge
        // of the twins' hall, whose half size is 11 by 10: WallBoss1 at x -11 on the west side and
        // WallBoss2 at y 10 on the north. Resizing that room means changing both by hand.
        MapRoom steps = new(-30f, -14f, 12f, 12f), longHall = new(-8f, -14f, 20f, 14f), twins = new(16f, 8f, 22f, 20f),
            backway = new(-8f, 16f, 14f, 12f), collapse = new(-30f, 16f, 12f, 12f);
        // Touches the entrance room instead of having a corridor: the nook begins at -6.5 - 1.5 =
        // -8 in y, just where the steps room ends at -14 + 6. As the last entry in Rooms it leaves
        // the corridor indexes alone.
        MapRoom nook = new(-32f, -6.5f, 6f, 3f);
        // The way in. The FinalRocks wall crosses the same room 1 unit inside its east side and
        // covers 10 of its 12 units, so once raised it lies between this exit and the long hall.
        MapExit jungle = new(Loc.A3O3, steps.Edge(MapEdge.West));
        // The goal of step 7, which is Scripted rather than EnterLocation and so gives no
        // LocationId. For that step the hero is placed in the twins' hall with heading 300,
        // looking west and a little north towards the back way.
        MapExit town = new(Loc.A3BASE, collapse.Edge(MapEdge.West));
        // Triggers step 5 and places the hero for the fight in step 6. Heading 45 points straight
        // at the boss step's spot, which lies 8 east and 8 north, about 11.3 units away. The
        // allied knights are placed from it too.
        MapSpot entrance = twins.At(-6f, -6f, 45f);
        return new MapDescription
        {
            LocationId = Loc.A3O3P1,
            Kind = MapKind.Dungeon,
            Size = new MapSize(84f, 64f),
            Palette = MapPalette.Grotto,
            Dressing = MapDressing.Temple,
            Seed = 332,
            Density = 0.7f,
            HasFog = true,
            Rooms = [steps, longHall, twins, backway, collapse, nook],
            Corridors = [new MapCorridor(0, 1), new MapCorridor(1, 2, 4f), new MapCorridor(2, 3, 4f), new MapCorridor(3, 4)],
            Hero = ExitBuilder.Arrival(jungle),
            Ally = ExitBuilder.Arrival(jungle).Offset(-1f, 1.4f),
            Exits = [jungle, town],
            Quests =
            [
                new MapQuest("Q3_03P",
                [
                    new MapTask("ExploreTemple3", 5, entrance) { TriggerRadius = 3f },
                    new MapTask("KillBoss3", 6, twins.At(2f, 2f), MapTaskGoal.KillBoss) { IsToldByCutscene = true, Boss = E.boss_twinsdemon, HeroAt = entrance, AllyAt = entrance.Offset(-1f, 1.4f) },
                    new MapTask("EscapeTemple3", 7, town.At, MapTaskGoal.Scripted) { IsToldByCutscene = true, HeroAt = twins.At(-3f, -3f, 300f), AllyAt = twins.At(-4.5f, -2f, 300f) },
                ]),
            ],
            Walls =
            [
                new MapWall("WallBoss1", twins.At(-11f, -3f), twins.At(-11f, -9f), MapWallLook.Barrier, StartsRaised: false),
                new MapWall("WallBoss2", twins.At(-7f, 10f), twins.At(-1f, 10f), MapWallLook.Barrier, StartsRaised: false),
                new MapWall("FinalRocks", steps.At(5f, -5f), steps.At(5f, 5f), MapWallLook.Rubble, StartsRaised: false),
            ],
            Spawners =
            [
                new MapSpawner("HALL", longHall.At(2f, 0f, 270f), E.lizard, 3, 5) { Radius = 4f },
                new MapSpawner("HALLWEST", longHall.At(-6f, -3f, 90f), E.poison_claw, 2, 3) { Radius = 3f, SpawnDistance = 5f },
                new MapSpawner(BossCode, twins.At(-3f, 4f, 180f), E.lizard, 1, 2) { Radius = 3f, Boss = E.boss_twinsdemon, IsSpawnedByCode = true },
                new MapSpawner(BossCode, twins.At(4f, -2f, 270f), E.lizard, 1, 2) { Radius = 3f, Boss = E.boss_twinsdemon, IsSpawnedByCode = true, NameSuffix = "b" },
                new MapSpawner(EscapeCode, backway.At(0f, 0f, 180f), E.lizard, 3, 4) { Radius = 3.5f, IsSpawnedByCode = true },
                new MapSpawner(EscapeCode, collapse.At(2f, -2f, 90f), E.poison_claw, 2, 3) { Radius = 3f, IsSpawnedByCode = true, NameSuffix = "b" },
            ],
            AllyGroups =
            [
                new MapAllyGroup("AlliesGroup", entrance.Offset(-2f))
                {
                    // Both knights have the same ally type, so NameKey is what distinguishes them.
                    // They stand 2 units behind the entrance spot and 1.5 to either side, flanking
                    // the hero from the rear.
                    Allies =
                    [
                        new MapQuestAlly(KDConsts.AllyTypes.templar1, entrance.Offset(-2f, -1.5f)) { NameKey = "ally_name_sir_kael" },
                        new MapQuestAlly(KDConsts.AllyTypes.templar1, entrance.Offset(-2f, 1.5f)) { NameKey = "ally_name_dame_isra" },
                    ],
                },
            ],
            Checkpoints = [longHall.At(-6f, 4f)],
            Chests = [longHall.At(7f, -5f, 135f), backway.At(4f, 4f, 300f)],
            Breakables = [new MapBreakable(MapBreakableKind.Urn, steps.At(-3f, 4f)), new MapBreakable(MapBreakableKind.Urn, backway.At(-4f, -4f))],
            Markers =
            [
                new MapMarker("Cutscene1", twins.At(2f, 2f)) { Children = ["cutscene1CompleteTrigger"] },
                new MapMarker("Cutscene2", twins.At()) { Children = ["cutscene2CompleteTrigger"] },
            ],
            Props =
            [
                new MapProp(MapPropKind.Pillar, longHall.At(-6f, -5f)),
                new MapProp(MapPropKind.Pillar, longHall.At(0f, -5f)),
                new MapProp(MapPropKind.Pillar, longHall.At(6f, -5f)),
                new MapProp(MapPropKind.Pillar, longHall.At(-6f, 5f)),
                new MapProp(MapPropKind.Pillar, longHall.At(0f, 5f)),
                new MapProp(MapPropKind.Pillar, longHall.At(6f, 5f)),
                new MapProp(MapPropKind.Brazier, twins.At(-8f, 7f)),
                new MapProp(MapPropKind.Brazier, twins.At(8f, -7f)),
                new MapProp(MapPropKind.Brazier, twins.At(8f, 7f)),
                new MapProp(MapPropKind.Statue, twins.At(9f, 0f, 270f), 1.3f),
                new MapProp(MapPropKind.Rubble, collapse.At(2f, 3f)),
                new MapProp(MapPropKind.Rubble, backway.At(3f, -3f)),
                new MapProp(MapPropKind.RuinWall, steps.At(-1.5f, -4.8f)),
                new MapProp(MapPropKind.Rubble, steps.At(1.5f, -4.2f)),
                new MapProp(MapPropKind.RuinPillar, steps.At(2.5f, 4.2f)),
                new MapProp(MapPropKind.Boulder, nook.At(-1.5f, 0f), 1.2f),
                new MapProp(MapPropKind.Bush, nook.At(1.2f, 0.3f)),
            ],
            Lights =
            [
                new MapLight(longHall.At(), new Keldra.Engine.Core.Color(1f, 0.6f, 0.3f), Range: 12f, Intensity: 1.1f, Height: 3f),
                new MapLight(steps.At(-1f, -2f), new Keldra.Engine.Core.Color(0.95f, 1f, 0.7f), Range: 11f, Intensity: 1.3f, Height: 5f),
                new MapLight(twins.At(), new Keldra.Engine.Core.Color(0.9f, 0.3f, 0.25f), Range: 18f, Intensity: 1.3f, Height: 4f),
            ],
        };
    }
}
