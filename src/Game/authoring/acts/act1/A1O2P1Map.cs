/*
 * Describes the graveyard, where quest Q1_03P ends and Q1_04S begins and finishes. Build sets the
 * size and exits, names the four spots that the story turns on, generates two blocks of graves in
 * a loop, and then puts it all into a new MapDescription. The main quest goes through steps 8 to
 * 11: find the mausoleum, kill the guardian, place the bomb, leave by the teleport. Tasks,
 * spawners, markers, props and lights share the named spots, so moving one of these shifts a whole
 * scene.
 */
using Keldra.Engine.Core;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;
using E = Vantor.KeldraARPG1.Common.KDConsts.EnemiesTypes;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// "A1O2P1", the graveyard at night: rows of graves between dead trees, the gravedigger by the gate, the side
/// tomb to the east and, at the north end, the mausoleum where the bomb is set and its guardian rises, alone,
/// after his cut-scene (he calls up his skeletons himself). The teleport home opens once the guardian is dead; the old road west to the town is the way
/// back of the mercenary jobs sent here.
/// </summary>
public static class A1O2P1Map
{
    public static MapDescription Build()
    {
        // The map spans x -45 to 45 and z -40 to 40, and the exits are taken from its edges; spots
        // written as plain numbers don't follow a change of size.
        var size = new MapSize(90f, 80f);
        MapExit forest = new(Loc.A1O2, size.Edge(MapEdge.South, -10f));
        // The Finish step of Q1_04S uses this exit's arrival point and names its target in
        // UseExitMarkers, so the two have to agree.
        MapExit tomb = new(Loc.A1O2S1, size.Edge(MapEdge.East, 14f));
        // No task on this map refers to this exit.
        MapExit town = new(Loc.A1BASE, size.Edge(MapEdge.West, -22f));
        // Centre of the bomb scene: steps 8 and 10, the archway, sarcophagus, statues, braziers
        // and a light are all offsets from it. The third number is the facing in degrees.
        MapSpot mausoleum = new(0f, 30f, 180f);
        // Eleven units south of the mausoleum, so the fight takes place in front of it. The
        // KillGuardian task, the GUARDIAN spawner and the boss marker share this spot; that
        // spawner has E.none with counts 0 and 0, which leaves the boss alone.
        MapSpot guardian = new(0f, 19f, 180f);
        // Used by the ExitGrave task, the MapTeleport and the final marker alike.
        MapSpot teleport = new(12f, 24f);
        // The gravedigger, his cottage, his light and the Start trigger of Q1_04S are all placed
        // from here.
        MapSpot digger = new(-20f, -16f, 60f);
        // Filled by the loops below and spread into the end of Props; 4 rows of 5, once west and
        // once east, give 40 stones.
        var graves = new List<MapProp>();
        for (int row = 0; row < 4; row++)
        {
            for (int i = 0; i < 5; i++)
            {
                // Rows lie 6 apart, at z -6, 0, 6 and 12.
                float z = -6f + row * 6f;
                // West block, x -30 to -12. The remainder gives 0 to 12, less 6, so each stone
                // leans at most 6 degrees off 180 and the same way at each build: i 4 and row 3
                // give 43 % 13 = 4, hence 178.
                graves.Add(new MapProp(MapPropKind.Gravestone, new MapSpot(-30f + i * 4.5f, z, 180f + (i * 7 + row * 5) % 13 - 6f)));
                // East block, x 14 to 32 and 2 units further south. Other factors give it a
                // different pattern, within 5 degrees of 180: i 4 and row 3 give 29 % 11 = 7,
                // hence 182.
                graves.Add(new MapProp(MapPropKind.Gravestone, new MapSpot(14f + i * 4.5f, z - 2f, 180f + (i * 5 + row * 3) % 11 - 5f)));
            }
        }
        // The boss is named in both KillGuardian and the GUARDIAN spawner, so change them
        // together. Q1_04S has only steps 0 and 3 here, and a new task must not reuse a number of
        // the same quest on another map. WESTGRAVES and EASTGRAVES stand in the middle of the two
        // blocks and should move with them.
        return new MapDescription
        {
            LocationId = Loc.A1O2P1,
            Kind = MapKind.Outdoor,
            Size = size,
            Palette = MapPalette.Graveyard,
            Seed = 122,
            Density = 0.45f,
            HasFog = true,
            Hero = ExitBuilder.Arrival(forest),
            Ally = ExitBuilder.Arrival(forest).Offset(-1f, 1.4f),
            Exits = [forest, tomb, town],
            Quests =
            [
                new MapQuest("Q1_03P",
                [
                    new MapTask("FindPlaceBomb", 8, mausoleum.Offset(3f)) { TriggerRadius = 3f },
                    new MapTask("KillGuardian", 9, guardian, MapTaskGoal.KillBoss) { IsToldByCutscene = true, Boss = E.boss_axemaster, HeroAt = guardian.Offset(13f).Turned(180f), AllyAt = guardian.Offset(14f, 1.4f) },
                    new MapTask("PlaceBomb", 10, mausoleum.Offset(2f)) { TriggerRadius = 1.8f },
                    new MapTask("ExitGrave", 11, teleport, MapTaskGoal.Scripted) { IsToldByCutscene = true, HeroAt = teleport.Offset(-2.5f, 0f).Turned(180f) },
                ]),
                new MapQuest("Q1_04S",
                [
                    new MapTask("Start", 0, digger.Offset(2.2f)) { TriggerRadius = 2f, Speaker = "Gravedigger" },
                    new MapTask("Finish", 3, ExitBuilder.Arrival(tomb), MapTaskGoal.Scripted) { UseExitMarkers = Loc.A1O2S1 },
                ]),
            ],
            Npcs = [new MapNpc("Gravedigger", MapNpcKind.Talker, digger)],
            Spawners =
            [
                new MapSpawner("WESTGRAVES", new MapSpot(-21f, 4f, 150f), E.zombie, 2, 3) { Radius = 4.5f },
                new MapSpawner("EASTGRAVES", new MapSpot(23f, 2f, 210f), E.skeleton, 1, 2) { Radius = 4.5f, Leader = E.skeleton },
                new MapSpawner("CHAPEL", new MapSpot(-26f, 26f, 120f), E.ghoul, 2, 3),
                new MapSpawner("TOMBROAD", new MapSpot(30f, 24f, 240f), E.zombie, 2, 3) { Behavior = MapSpawnerBehavior.StandBy },
                new MapSpawner("GUARDIAN", guardian, E.none, 0, 0) { Radius = 4.5f, Boss = E.boss_axemaster, IsSpawnedByCode = true },
            ],
            Mercenary = new MapMercenaryArea(
                [new MapMercenaryRegion(new MapSpot(-30f, 14f), "1"), new MapMercenaryRegion(new MapSpot(32f, -20f), "2"), new MapMercenaryRegion(new MapSpot(-6f, 6f))],
                [new(-36f, -24f), new(-8f, -20f), new(8f, -12f), new(-38f, 30f), new(-14f, 30f), new(24f, 32f), new(38f, 8f), new(36f, -30f), new(0f, 0f), new(20f, 14f)]),
            Teleport = new MapTeleport(teleport),
            Checkpoints = [new MapSpot(-2f, -14f)],
            Chests = [new MapSpot(-36f, 34f, 135f), new MapSpot(38f, -32f, 300f)],
            Breakables = [new MapBreakable(MapBreakableKind.Urn, new MapSpot(-5f, 27f)), new MapBreakable(MapBreakableKind.Urn, new MapSpot(5f, 27f))],
            Markers = ScriptMarkers.BossAndFinal(guardian, teleport),
            Props =
            [
                new MapProp(MapPropKind.Archway, mausoleum.Offset(-1f).Turned(180f), 1.3f),
                new MapProp(MapPropKind.Sarcophagus, mausoleum.Offset(-4.4f)),
                new MapProp(MapPropKind.Statue, mausoleum.Offset(0.5f, 5f)),
                new MapProp(MapPropKind.Statue, mausoleum.Offset(0.5f, -5f)),
                new MapProp(MapPropKind.RuinWall, new MapSpot(-7f, 34f)),
                new MapProp(MapPropKind.RuinWall, new MapSpot(7f, 34f)),
                new MapProp(MapPropKind.Brazier, mausoleum.Offset(3f, 3.5f)),
                new MapProp(MapPropKind.Brazier, mausoleum.Offset(3f, -3.5f)),
                new MapProp(MapPropKind.Archway, new MapSpot(-26f, 30f, 120f)),
                new MapProp(MapPropKind.Cottage, digger.Offset(-4f, -3f).Turned(180f), 0.8f),
                .. graves,
            ],
            Lights =
            [
                new MapLight(mausoleum.Offset(3f), new Color(0.55f, 0.9f, 0.75f), Range: 12f, Intensity: 1.3f, Height: 3f),
                new MapLight(digger.Offset(1f), new Color(1f, 0.7f, 0.4f), Range: 7f, Intensity: 1f, Height: 2.2f),
            ],
        };
    }
}
