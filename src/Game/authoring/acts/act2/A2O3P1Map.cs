/*
 * Builds the keep, the last map of the quest Q2_08P, with tasks 5 to 8. The hero comes in at the
 * stair, goes round through either the barracks or the stores, and meets both bosses at one spot
 * in the great hall. Reaching the hall's entrance comes first, then the ghost, then the dragon,
 * then the teleport. The two boss spawners are flagged to be started by code, not by the map
 * alone, and the cut-scene markers share their spot.
 */
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;
using E = Vantor.KeldraARPG1.Common.KDConsts.EnemiesTypes;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// "A2O3P1", the fort's keep: the tall guard hall at the stair's foot, entered from the south, with the lord's
/// banner between two fires in an alcove at its head and the guards' racks and stores in a bay, barracks and stores, and the great keep hall where the ghost of
/// the fort's lord walks and, when he falls, his dragon comes down. The teleport home stands at the hall's back.
/// </summary>
public static class A2O3P1Map
{
    /// <summary>
    /// Names the ghost's spawner, which has IsSpawnedByCode set, so code that starts the fight can
    /// use this constant instead of repeating the text. It must stay different from the dragon's
    /// name, since both spawners stand on the same spot.
    /// </summary>
    public const string GhostRegion = "1";
    /// <summary>
    /// Names the dragon's spawner, which is also started by code and belongs to the task after the
    /// ghost's.
    /// </summary>
    public const string DragonRegion = "2";

    public static MapDescription Build()
    {
        // No corridor joins the stair to the keep directly: the barracks and the stores each
        // connect both, which gives two equal ways round to the boss hall.
        MapRoom stair = new(-30f, 0f, 12f, 16f), barracks = new(-12f, 12f, 16f, 12f), stores = new(-12f, -12f, 16f, 12f),
            keep = new(18f, 0f, 28f, 26f);
        // These two touch the stair hall edge to edge, so they get no corridor. The stair ends at
        // 8 in the north, where the head begins (9.5 less half of 3), and at x -36 in the west,
        // where the bay ends.
        MapRoom head = new(-30f, 9.5f, 6f, 3f), bay = new(-37.5f, 3f, 3f, 6f);
        MapExit upper = new(Loc.A2O3P1_0, stair.Edge(MapEdge.South));
        // Shared by both kill tasks, both boss spawners and both cut-scene markers, so the
        // dragon's fight takes place where the ghost's did. Because the spot is the same, each
        // kill task names its own Boss.
        MapSpot lord = keep.At(4f, 0f, 270f);
        // Serves both as the teleport's place and as the target of the last task, whose hero and
        // ally spots are offsets from it, so they stand beside the teleport and not on it.
        MapSpot teleport = keep.At(11f, 9f);
        // Lies 13 units west of the lord's spot and faces it. The search task's radius of 3
        // therefore ends 10 units short of the bosses. Both kill tasks also use it as the hero's
        // position.
        MapSpot entrance = keep.At(-9f, 0f, 90f);
        // Corridor numbers follow the order of Rooms, with the keep at 3; head and bay come after
        // it because no corridor refers to them.
        return new MapDescription
        {
            LocationId = Loc.A2O3P1,
            Kind = MapKind.Dungeon,
            Size = new MapSize(84f, 60f),
            Palette = MapPalette.Fortress,
            Seed = 233,
            Density = 0.6f,
            HasFog = true,
            Rooms = [stair, barracks, stores, keep, head, bay],
            Corridors = [new MapCorridor(0, 1), new MapCorridor(0, 2), new MapCorridor(1, 3, 4f), new MapCorridor(2, 3, 4f)],
            Hero = ExitBuilder.Arrival(upper),
            Ally = ExitBuilder.Arrival(upper).Offset(-1f, 1.4f),
            Exits = [upper],
            Quests =
            [
                new MapQuest("Q2_08P",
                [
                    new MapTask("SearchFort", 5, entrance) { TriggerRadius = 3f },
                    new MapTask("KillGhost", 6, lord, MapTaskGoal.KillBoss) { Boss = E.white_ghost, HeroAt = entrance, AllyAt = entrance.Offset(-1f, 1.4f) },
                    new MapTask("KillDragon", 7, lord, MapTaskGoal.KillBoss) { IsToldByCutscene = true, Boss = E.boss_dragon, HeroAt = entrance, AllyAt = entrance.Offset(-1f, 1.4f) },
                    new MapTask("LeaveFort", 8, teleport, MapTaskGoal.Scripted) { IsToldByCutscene = true, HeroAt = teleport.Offset(-2.5f).Turned(180f), AllyAt = teleport.Offset(-3.5f, 1.4f) },
                ]),
            ],
            Spawners =
            [
                new MapSpawner("BARRACKS", barracks.At(0f, 0f, 180f), E.orc, 1, 2) { Leader = E.ogre },
                new MapSpawner("STORES", stores.At(0f, 0f, 0f), E.lizard, 2, 3),
                new MapSpawner(GhostRegion, lord, E.wraith, 1, 2) { Radius = 5f, MiniBoss = E.white_ghost, IsSpawnedByCode = true },
                new MapSpawner(DragonRegion, lord, E.lizard, 1, 2) { Radius = 6f, Boss = E.boss_dragon, IsSpawnedByCode = true },
            ],
            Teleport = new MapTeleport(teleport, Loc.A2BASE),
            Checkpoints = [stair.At(2f, 3f)],
            Chests = [barracks.At(6f, 4f, 200f), stores.At(6f, -4f, 340f)],
            Breakables = [new MapBreakable(MapBreakableKind.Crate, stores.At(-5f, 3f)), new MapBreakable(MapBreakableKind.Barrel, barracks.At(-5f, -3f))],
            Markers =
            [
                new MapMarker("CutsceneGhostToDragon", lord) { Children = ["cutsceneGhostToDragonCompleteTrigger"] },
                new MapMarker("CutsceneDragonKilled", lord) { Children = ["cutsceneDragonKilledCompleteTrigger"] },
            ],
            Props =
            [
                new MapProp(MapPropKind.Pillar, keep.At(-4f, 9f)), new MapProp(MapPropKind.Pillar, keep.At(-4f, -9f)),
                new MapProp(MapPropKind.Pillar, keep.At(6f, 9f)), new MapProp(MapPropKind.Pillar, keep.At(6f, -9f)),
                new MapProp(MapPropKind.Banner, keep.At(12f, -6f, 270f)), new MapProp(MapPropKind.Banner, keep.At(12f, 2f, 270f)),
                new MapProp(MapPropKind.Bones, keep.At(0f, 6f)), new MapProp(MapPropKind.Rubble, keep.At(2f, -7f)),
                new MapProp(MapPropKind.Table, barracks.At(-3f, 3f)), new MapProp(MapPropKind.WeaponRack, barracks.At(4f, -4f)),
                new MapProp(MapPropKind.CrateStack, stores.At(3f, 3f)), new MapProp(MapPropKind.BarrelStack, stores.At(-3f, -4f)),
                new MapProp(MapPropKind.Banner, head.At(0f, 1f, 180f)),
                new MapProp(MapPropKind.Brazier, head.At(-2f, 0f)), new MapProp(MapPropKind.Brazier, head.At(2f, 0f)),
                new MapProp(MapPropKind.WeaponRack, bay.At(-0.9f, 1.5f, 90f)), new MapProp(MapPropKind.CrateStack, bay.At(-0.6f, -1.6f)),
                new MapProp(MapPropKind.BarrelStack, stair.At(-4.4f, -5.8f)),
            ],
            Lights =
            [
                new MapLight(keep.At(), new Keldra.Engine.Core.Color(1f, 0.5f, 0.3f), Range: 20f, Intensity: 1.3f, Height: 5f),
                new MapLight(head.At(0f, -1f), new Keldra.Engine.Core.Color(1f, 0.55f, 0.25f), Range: 10f, Intensity: 1.2f, Height: 2.2f),
            ],
        };
    }
}
