using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// One tiny map of each look, for trying the kit and as examples to describe the story maps from: a town with
/// its square, traders and teleport; an outdoor area with a quest, camps and ruins; a crypt of four rooms
/// with a guarded hall behind a portcullis. Their names are no location of the game.
/// </summary>
public static class KitSamples
{
    public const string Town = "KitSampleTown";
    public const string Outdoor = "KitSampleOutdoor";
    public const string Dungeon = "KitSampleDungeon";

    public static MapDescription SampleTown()
    {
        var size = new MapSize(50f, 44f);
        return new MapDescription
        {
            LocationId = Town,
            Kind = MapKind.Town,
            Size = size,
            Palette = MapPalette.Village,
            Seed = 7,
            Density = 0.6f,
            Hero = new MapSpot(0f, -6.2f, 0f),
            Ally = new MapSpot(1.5f, -7.2f, 0f),
            Exits =
            [
                new MapExit(KDConsts.QuestLocations.A1O1, size.Edge(MapEdge.North, 4f)),
                new MapExit(KDConsts.QuestLocations.A1O2, size.Edge(MapEdge.East, -6f)),
            ],
            Teleport = new MapTeleport(new MapSpot(5f, 4f)),
            MercenaryBoard = new MapSpot(-5.5f, -3.5f, 60f),
            Npcs =
            [
                new MapNpc("Merchant", MapNpcKind.Merchant, new MapSpot(-6.5f, 2.5f, 135f)),
                new MapNpc("Trainer", MapNpcKind.Respec, new MapSpot(5.2f, -4.5f, 270f)),
                new MapNpc("Elder", MapNpcKind.Talker, new MapSpot(-2f, 6.8f, 160f)),
                new MapNpc("AllyBoard", MapNpcKind.AllyBoard, new MapSpot(14f, -12f, 315f))
                {
                    Allies = [KDConsts.AllyTypes.barbarian1, KDConsts.AllyTypes.wizard1, KDConsts.AllyTypes.paladin1],
                },
            ],
            Quests =
            [
                new MapQuest("Q1_02P",
                [
                    new MapTask("TalkElder", 0, new MapSpot(-1.5f, 4.8f)) { TriggerRadius = 2f, HeroAt = new MapSpot(-1.5f, 4.4f, 340f) },
                    new MapTask("LeaveTown", 1, size.Edge(MapEdge.North, 4f), MapTaskGoal.EnterLocation)
                    {
                        LocationId = KDConsts.QuestLocations.A1O1, UseExitMarkers = KDConsts.QuestLocations.A1O1,
                    },
                ]),
            ],
            Breakables =
            [
                new MapBreakable(MapBreakableKind.Barrel, new MapSpot(-9.5f, -10.5f)),
                new MapBreakable(MapBreakableKind.Crate, new MapSpot(-8.3f, -11.8f, 20f)),
                new MapBreakable(MapBreakableKind.Urn, new MapSpot(9.5f, 9.5f)),
            ],
        };
    }

    public static MapDescription SampleOutdoor()
    {
        var size = new MapSize(70f, 60f);
        MapSpot cave = size.Edge(MapEdge.North, 20f);
        return new MapDescription
        {
            LocationId = Outdoor,
            Kind = MapKind.Outdoor,
            Size = size,
            Palette = MapPalette.Autumn,
            Seed = 3,
            Density = 0.6f,
            HasFog = true,
            Hero = new MapSpot(-25f, -20f, 45f),
            Ally = new MapSpot(-26.5f, -21f, 45f),
            Exits =
            [
                new MapExit(KDConsts.QuestLocations.A1BASE, size.Edge(MapEdge.West, -18f)),
                new MapExit(KDConsts.QuestLocations.A1O1P1, cave),
                new MapExit(KDConsts.QuestLocations.A1O2, size.Edge(MapEdge.East, 5f)),
            ],
            Quests =
            [
                new MapQuest("Q1_03P",
                [
                    new MapTask("FindCamp", 0, new MapSpot(0f, -5f)) { TriggerRadius = 5f },
                    new MapTask("ClearCamp", 1, new MapSpot(0f, -5f), MapTaskGoal.ClearArea) { HeroAt = new MapSpot(-6f, -9f, 45f) },
                    new MapTask("FindCave", 2, cave, MapTaskGoal.EnterLocation) { LocationId = KDConsts.QuestLocations.A1O1P1 },
                ]),
            ],
            Spawners =
            [
                new MapSpawner("CAMP", new MapSpot(0f, -3f, 200f), KDConsts.EnemiesTypes.goblin, 3, 5),
                new MapSpawner("GRAVES", new MapSpot(18f, 10f, 240f), KDConsts.EnemiesTypes.skeleton, 4, 6)
                {
                    MiniBoss = KDConsts.EnemiesTypes.zombie_leader, Behavior = MapSpawnerBehavior.StandBy,
                },
            ],
            Checkpoints = [new MapSpot(-5f, 10f), new MapSpot(22f, -15f)],
            Chests = [new MapSpot(26f, 20f, 200f), new MapSpot(-28f, 15f, 90f)],
            Breakables =
            [
                new MapBreakable(MapBreakableKind.Barrel, new MapSpot(4f, -12f)),
                new MapBreakable(MapBreakableKind.Barrel, new MapSpot(5.2f, -12.6f)),
                new MapBreakable(MapBreakableKind.Urn, new MapSpot(-15f, 5f)),
            ],
            Npcs =
            [
                new MapNpc("Prisoner", MapNpcKind.Rescuable, new MapSpot(14f, 16f, 200f)) { EscapeTo = new MapSpot(6f, 22f), QuestCounterId = 1 },
                new MapNpc("Hunter", MapNpcKind.Talker, new MapSpot(-20f, -14f, 225f)),
            ],
            Walls = [new MapWall("CaveBarricade", cave.Offset(-9f, -3.5f), cave.Offset(-9f, 3.5f), MapWallLook.Barricade)],
            Lights = [new MapLight(new MapSpot(0f, -3f), new Color(1f, 0.55f, 0.25f), Range: 9f, Intensity: 1.4f, Height: 1.5f)],
            ScriptObjects = ["CaveBarricade"],
        };
    }

    public static MapDescription SampleDungeon()
    {
        MapRoom hall = new(-20f, -12f, 16f, 14f), crypt = new(4f, -11f, 14f, 12f), guardians = new(20f, 11f, 18f, 16f), side = new(-15f, 12f, 12f, 10f);
        return new MapDescription
        {
            LocationId = Dungeon,
            Kind = MapKind.Dungeon,
            Size = new MapSize(64f, 48f),
            Palette = MapPalette.Crypt,
            Seed = 11,
            Density = 0.7f,
            HasFog = true,
            Rooms = [hall, crypt, guardians, side],
            Corridors = [new MapCorridor(0, 1), new MapCorridor(1, 2), new MapCorridor(0, 3)],
            Hero = new MapSpot(-22f, -14f, 90f),
            Ally = new MapSpot(-23.5f, -15.5f, 90f),
            Exits =
            [
                new MapExit(KDConsts.QuestLocations.A1O1, new MapSpot(-26.5f, -10f, 270f)),
                new MapExit(KDConsts.QuestLocations.A1O2, new MapSpot(20f, 17.5f, 0f)),
            ],
            Quests =
            [
                new MapQuest("Q1_04P",
                [
                    new MapTask("EnterCrypt", 0, new MapSpot(-15f, -12f)),
                    new MapTask("KillGuardian", 1, new MapSpot(20f, 10f), MapTaskGoal.KillBoss) { Boss = KDConsts.EnemiesTypes.zombie_leader },
                    new MapTask("Descend", 2, new MapSpot(20f, 17.5f), MapTaskGoal.EnterLocation) { LocationId = KDConsts.QuestLocations.A1O2 },
                ]),
            ],
            Spawners =
            [
                new MapSpawner("CRYPT", new MapSpot(4f, -11f, 270f), KDConsts.EnemiesTypes.skeleton, 3, 5) { Radius = 3f },
                new MapSpawner("GUARDIANS", new MapSpot(20f, 10f, 180f), KDConsts.EnemiesTypes.skeleton, 2, 3)
                {
                    MiniBoss = KDConsts.EnemiesTypes.zombie_leader, Radius = 3.5f,
                },
            ],
            Checkpoints = [new MapSpot(-15f, 12f)],
            Chests = [new MapSpot(-19f, 15.5f, 180f), new MapSpot(27f, 17f, 225f)],
            Breakables =
            [
                new MapBreakable(MapBreakableKind.Urn, new MapSpot(-27f, -18f)),
                new MapBreakable(MapBreakableKind.Urn, new MapSpot(-26.8f, -6f)),
                new MapBreakable(MapBreakableKind.Barrel, new MapSpot(9.5f, -15.5f)),
                new MapBreakable(MapBreakableKind.Crate, new MapSpot(9.8f, -6.5f, 15f)),
            ],
            Walls = [new MapWall("GuardianGate", new MapSpot(18.4f, 2.6f), new MapSpot(21.6f, 2.6f))],
            ScriptObjects = ["GuardianGate"],
        };
    }
}
