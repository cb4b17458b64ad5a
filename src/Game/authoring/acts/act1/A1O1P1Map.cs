/*
 * Lays out the spider cave as plain data, with a new MapDescription from each call of Build. The
 * rooms are declared first, the exit and two shared spots are taken from them, and the description
 * places its spawners, chests, props and lights by room or by those spots, so moving a room
 * carries its contents along. Quest Q1_01P runs through here in steps 3, 4 and 5: reach the
 * queen's hall, kill her, leave at the teleport.
 */
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;
using E = Vantor.KeldraARPG1.Common.KDConsts.EnemiesTypes;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// "A1O1P1", the spiders' cave at the end of the first quest: a low, narrow mouth of rough rock with two webbed
/// nooks and a green glow from below, a tunnel hall with side caverns of webs
/// and eggs, and the queen's hall, where she appears after her cut-scene and where the teleport home opens
/// once she is dead.
/// </summary>
public static class A1O1P1Map
{
    public static MapDescription Build()
    {
        // The four numbers are centre x, centre z, width and depth: mouth spans x -35 to -21 and z
        // -23 to -13, and the whole cave must fit the 80 by 60 Size around the origin. Contents
        // are given as offsets from a room's centre, so shrinking a room can leave them inside a
        // wall.
        MapRoom mouth = new(-28f, -18f, 14f, 10f), tunnel = new(-6f, -16f, 14f, 12f), webs = new(-8f, 10f, 16f, 14f),
            eggs = new(14f, -14f, 12f, 10f), queen = new(24f, 14f, 20f, 18f);
        // Neither nook has a corridor; each opens by overlapping the mouth. The north one starts
        // at z -13.5 where the mouth ends at -13, the south one ends at -22.5 where the mouth
        // begins at -23, so half a unit is all that joins them.
        MapRoom northNook = new(-30f, -11.5f, 6f, 4f), southNook = new(-31f, -24.5f, 6f, 4f);
        MapExit forest = new(Loc.A1O1, mouth.Edge(MapEdge.West));
        // Shared by the ExitCave task, the MapTeleport and the final marker, which therefore stay
        // together; it lies at (30.5, 19.5).
        MapSpot teleport = queen.At(6.5f, 5.5f);
        // Serves both as the trigger of ExploreCave and as the hero's place for KillSpider, so the
        // fight starts where the previous step ended.
        MapSpot entrance = queen.At(0f, -6f, 0f);
        // Corridors name rooms by their position in Rooms: (3, 4) joins eggs to queen, the only
        // way into her hall. The nooks come last so that they don't shift those numbers.
        // KillSpider and the QUEEN spawner both name E.boss_arachnya and have to change together.
        return new MapDescription
        {
            LocationId = Loc.A1O1P1,
            Kind = MapKind.Dungeon,
            Size = new MapSize(80f, 60f),
            Palette = MapPalette.Lair,
            Seed = 114,
            Density = 0.75f,
            HasFog = true,
            Rooms = [mouth, tunnel, webs, eggs, queen, northNook, southNook],
            Corridors = [new MapCorridor(0, 1, 4.5f), new MapCorridor(1, 2), new MapCorridor(1, 3), new MapCorridor(3, 4, 4f)],
            Hero = ExitBuilder.Arrival(forest),
            Ally = ExitBuilder.Arrival(forest).Offset(-1f, 1.4f),
            Exits = [forest],
            Quests =
            [
                new MapQuest("Q1_01P",
                [
                    new MapTask("ExploreCave", 3, entrance) { TriggerRadius = 3f },
                    new MapTask("KillSpider", 4, queen.At(0f, 2f), MapTaskGoal.KillBoss) { IsToldByCutscene = true, Boss = E.boss_arachnya, HeroAt = entrance, AllyAt = entrance.Offset(-1f, 1.4f) },
                    new MapTask("ExitCave", 5, teleport, MapTaskGoal.Scripted) { IsToldByCutscene = true, HeroAt = teleport.Offset(-2.5f).Turned(180f), AllyAt = teleport.Offset(-3.5f, 1.4f) },
                ]),
            ],
            Spawners =
            [
                new MapSpawner("TUNNEL", tunnel.At(0f, 0f, 270f), E.spider, 3, 4) { Radius = 3.5f },
                new MapSpawner("WEBS", webs.At(0f, 1f, 180f), E.spider2_arachnid, 2, 3) { Radius = 4f, Behavior = MapSpawnerBehavior.StandBy },
                new MapSpawner("EGGS", eggs.At(0f, 0f, 270f), E.spider, 3, 4) { Radius = 3f, Leader = E.spider1_giant },
                new MapSpawner("QUEEN", queen.At(0f, 3f, 180f), E.spider, 1, 2) { Radius = 5f, Boss = E.boss_arachnya, IsSpawnedByCode = true },
            ],
            Teleport = new MapTeleport(teleport),
            Checkpoints = [tunnel.At(-4f, 4f)],
            Chests = [webs.At(-5.5f, 5f, 135f), eggs.At(4f, -3f, 300f)],
            Breakables = [new MapBreakable(MapBreakableKind.Urn, mouth.At(-2.5f, 2.6f)), new MapBreakable(MapBreakableKind.Urn, webs.At(6f, 5f))],
            Markers = ScriptMarkers.BossAndFinal(queen.At(0f, 2f), teleport),
            Props =
            [
                new MapProp(MapPropKind.Stalagmite, queen.At(-7f, 6f)),
                new MapProp(MapPropKind.Stalagmite, queen.At(7.5f, -5f)),
                new MapProp(MapPropKind.Bones, queen.At(-4f, -2f)),
                new MapProp(MapPropKind.Bones, queen.At(3f, 5f)),
                new MapProp(MapPropKind.Stalagmite, northNook.At(0f, 0.5f), 1.3f),
                new MapProp(MapPropKind.Web, northNook.At(-1.5f, 1f)),
                new MapProp(MapPropKind.Web, southNook.At(2f, -1f, 180f)),
                new MapProp(MapPropKind.Bones, southNook.At(-1f, -0.5f)),
                new MapProp(MapPropKind.Boulder, southNook.At(2.2f, 0.6f)),
            ],
            Lights =
            [
                new MapLight(queen.At(), new Keldra.Engine.Core.Color(0.6f, 1f, 0.45f), Range: 16f, Intensity: 1.2f, Height: 3.5f),
                new MapLight(southNook.At(), new Keldra.Engine.Core.Color(0.45f, 0.9f, 0.35f), Range: 9f, Intensity: 1.1f, Height: 1.2f),
            ],
        };
    }
}
