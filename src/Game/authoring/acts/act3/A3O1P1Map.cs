/*
 * Builds the desert temple, where the quest Q3_01P has its boss. The way leads from the porch
 * through the pillared hall and the eastern shrine into the sanctum, while the other shrine is a
 * dead end with a chest. In the sanctum tasks 5 to 8 follow each other: reach the entrance, kill
 * the boss, search a corner, use the teleport. The boss's spawner waits for code to start it, and
 * the kill task is marked as told by a cut-scene.
 */
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;
using E = Vantor.KeldraARPG1.Common.KDConsts.EnemiesTypes;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// "A3O1P1", the sunken temple of the desert: a sand-choked porch entered from the south under a golden light,
/// between colonnades, with two statues of the sun's guardians by its altar fire, a hall of pillars and braziers with two side
/// shrines, and the lizard king's sanctum where he rises after his cut-scene and where the teleport home opens.
/// </summary>
public static class A3O1P1Map
{
    public static MapDescription Build()
    {
        // The sanctum is joined only to shrineB, so the lizard leader's group there stands on the
        // one way to the boss. A corridor from the hall to the sanctum would let the hero walk
        // past it.
        MapRoom porch = new(-28f, -15f, 14f, 14f), hall = new(-6f, -14f, 18f, 14f), shrineA = new(-8f, 10f, 14f, 12f),
            shrineB = new(14f, -14f, 12f, 10f), sanctum = new(24f, 14f, 20f, 18f);
        // The only exit, and the place where the hero arrives. It leads back to the desert map,
        // whose north exit leads here.
        MapExit desert = new(Loc.A3O1, porch.Edge(MapEdge.South));
        // Lies at (30.5, 19.5), 12.5 units across the sanctum from the corner that task 7 sends
        // the hero to. The last task and the teleport share it, and the hero's and ally's places
        // for that task are offsets from it.
        MapSpot teleport = sanctum.At(6.5f, 5.5f);
        // Lies at (24, 8), 3 units in from the sanctum's south side. The boss's group is centred 9
        // units further north with a radius of 5, so the first task's circle of 3 ends before it.
        // The next two tasks use this same spot to place the hero, with the ally beside him.
        MapSpot entrance = sanctum.At(0f, -6f, 0f);
        // Corridors refer to rooms by position in Rooms, from 0 for the porch to 4 for the
        // sanctum, so a new room belongs at the end. The palette is the one the fort maps use;
        // Dressing is what marks this map as a temple. The boss marker and the kill task both use
        // sanctum.At(0, 2) and should move together.
        return new MapDescription
        {
            LocationId = Loc.A3O1P1,
            Kind = MapKind.Dungeon,
            Size = new MapSize(80f, 60f),
            Palette = MapPalette.Fortress,
            Dressing = MapDressing.Temple,
            Seed = 312,
            Density = 0.7f,
            HasFog = true,
            Rooms = [porch, hall, shrineA, shrineB, sanctum],
            Corridors = [new MapCorridor(0, 1), new MapCorridor(1, 2), new MapCorridor(1, 3), new MapCorridor(3, 4, 4f)],
            Hero = ExitBuilder.Arrival(desert),
            Ally = ExitBuilder.Arrival(desert).Offset(-1f, 1.4f),
            Exits = [desert],
            Quests =
            [
                new MapQuest("Q3_01P",
                [
                    new MapTask("ExploreTemple1", 5, entrance) { TriggerRadius = 3f },
                    new MapTask("KillBoss1", 6, sanctum.At(0f, 2f), MapTaskGoal.KillBoss) { IsToldByCutscene = true, Boss = E.boss_reptil, HeroAt = entrance, AllyAt = entrance.Offset(-1f, 1.4f) },
                    new MapTask("InvestigateArea", 7, sanctum.At(-6f, 6f)) { TriggerRadius = 2.5f, HeroAt = entrance, AllyAt = entrance.Offset(-1f, 1.4f) },
                    new MapTask("ReturnCity1", 8, teleport, MapTaskGoal.Scripted) { HeroAt = teleport.Offset(-2.5f).Turned(180f), AllyAt = teleport.Offset(-3.5f, 1.4f) },
                ]),
            ],
            Spawners =
            [
                new MapSpawner("HALL", hall.At(0f, 0f, 270f), E.lizard, 3, 5) { Radius = 4f },
                new MapSpawner("SHRINE1", shrineA.At(0f, 1f, 180f), E.insect, 3, 4) { Radius = 3.5f, Behavior = MapSpawnerBehavior.StandBy },
                new MapSpawner("SHRINE2", shrineB.At(0f, 0f, 270f), E.lizard, 2, 4) { Radius = 3f, Leader = E.lizard_leader },
                new MapSpawner("BOSS", sanctum.At(0f, 3f, 180f), E.lizard, 2, 3) { Radius = 5f, Boss = E.boss_reptil, IsSpawnedByCode = true },
            ],
            Teleport = new MapTeleport(teleport),
            Checkpoints = [hall.At(-7f, 0f)],
            Chests = [shrineA.At(-4.5f, 4f, 135f), shrineB.At(3.5f, -3f, 300f)],
            Breakables = [new MapBreakable(MapBreakableKind.Urn, porch.At(4.5f, 4f)), new MapBreakable(MapBreakableKind.Urn, hall.At(6f, 5f))],
            Markers = [new MapMarker(ScriptMarkers.CutsceneBoss, sanctum.At(0f, 2f)) { Children = [ScriptMarkers.BossDone] }],
            Props =
            [
                new MapProp(MapPropKind.Pillar, hall.At(-5f, -4f)),
                new MapProp(MapPropKind.Pillar, hall.At(5f, -4f)),
                new MapProp(MapPropKind.Pillar, hall.At(-5f, 4f)),
                new MapProp(MapPropKind.Pillar, hall.At(5f, 4f)),
                new MapProp(MapPropKind.Brazier, hall.At(0f, -5f)),
                new MapProp(MapPropKind.Brazier, hall.At(0f, 5f)),
                new MapProp(MapPropKind.Statue, sanctum.At(-7f, 6f)),
                new MapProp(MapPropKind.Statue, sanctum.At(7f, -6f)),
                new MapProp(MapPropKind.Brazier, sanctum.At(-6f, -5f)),
                new MapProp(MapPropKind.Brazier, sanctum.At(6f, -5f)),
                new MapProp(MapPropKind.Sarcophagus, shrineA.At(3f, 3f, 90f)),
                new MapProp(MapPropKind.Rubble, porch.At(-4.5f, 1f)),
                new MapProp(MapPropKind.Brazier, porch.At(0f, 5.2f), 1.4f),
                new MapProp(MapPropKind.Statue, porch.At(-2.6f, 5.6f, 180f)),
                new MapProp(MapPropKind.Statue, porch.At(2.6f, 5.6f, 180f)),
                new MapProp(MapPropKind.Rock, porch.At(-5.6f, -3.4f), 1.3f),
            ],
            Lights =
            [
                new MapLight(hall.At(), new Keldra.Engine.Core.Color(1f, 0.6f, 0.3f), Range: 12f, Intensity: 1.2f, Height: 3f),
                new MapLight(porch.At(0f, 3f), new Keldra.Engine.Core.Color(1f, 0.85f, 0.45f), Range: 12f, Intensity: 1.4f, Height: 4.5f),
                new MapLight(sanctum.At(), new Keldra.Engine.Core.Color(1f, 0.55f, 0.25f), Range: 16f, Intensity: 1.3f, Height: 3.5f),
            ],
        };
    }
}
