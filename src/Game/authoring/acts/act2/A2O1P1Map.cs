/*
 * Describes the castle's underground as plain data: Build returns a fresh MapDescription on each
 * call and keeps no state between calls. Rooms are declared first, and exits, spots, enemies,
 * props and lights are measured from them, so moving a room carries its contents along. Corridors
 * name rooms by their index in Rooms, which makes the order of that list part of the layout. The
 * quest data holds steps 4 to 7 of Q2_01P, between steps 3 and 8 in A2O1Map, and Prisoner builds
 * the captives for step 4.
 */
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;
using E = Vantor.KeldraARPG1.Common.KDConsts.EnemiesTypes;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// "A2O1P1", the castle's underground: the stair down into the castle's wine cellar, barrels racked along its
/// walls and in a bay at its end, shelves and a tasting table under an amber lamp, a row of prison cells where the baron's men are held,
/// a crypt corridor, and the guardian's vault, where the last guardian rises after his cut-scene and the
/// teleport back up to the castle opens once he falls.
/// </summary>
public static class A2O1P1Map
{
    public static MapDescription Build()
    {
        // The first two numbers are a room's centre and the last two its size, so the cellar spans
        // x -35 to -25 and z -7 to 7. Corridors 1-2, 2-3 and 1-3 form a loop: the vault can be
        // reached straight from the cells or round through the crypt.
        MapRoom cellar = new(-30f, 0f, 10f, 14f), cells = new(-10f, 0f, 20f, 14f), crypt = new(10f, -14f, 14f, 12f),
            vault = new(26f, 6f, 20f, 18f);
        // No corridor names the bay (index 4), because it overlaps the cellar: it spans z -9.7 to
        // -6.7 and the cellar ends at z -7, leaving 0.3 shared. Move or shrink either room and
        // that overlap must be kept.
        MapRoom bay = new(-30f, -8.2f, 6f, 3f);
        // Hero and Ally both start from this exit's arrival spot; the ally is shifted by (-1, 1.4)
        // so that the two don't stand on one point.
        MapExit castle = new(Loc.A2O1, cellar.Edge(MapEdge.North));
        // Shared by the MapTeleport and by step 7, whose hero and ally spots are offsets from it,
        // so they move together. It works out at (33, 12), 3 units in from the vault's east and
        // north sides.
        MapSpot teleport = vault.At(7f, 6f);
        // Ends step 5 within 3 units and is also where the hero is put for step 6, 8 units from
        // the guardian's spot at vault.At(2, 0).
        MapSpot entrance = vault.At(-6f, 0f, 90f);
        // The guardian is tied together by repeated values: step 6, the VAULT spawner and the
        // CutsceneBoss marker all use vault.At(2, 0), and step 6 and the spawner both name
        // boss_gloryarmor. Change them together. IsSpawnedByCode marks VAULT as the one spawner
        // here that is left to code to set off.
        return new MapDescription
        {
            LocationId = Loc.A2O1P1,
            Kind = MapKind.Dungeon,
            Size = new MapSize(84f, 56f),
            Palette = MapPalette.Crypt,
            Seed = 212,
            Density = 0.7f,
            HasFog = true,
            Rooms = [cellar, cells, crypt, vault, bay],
            Corridors = [new MapCorridor(0, 1), new MapCorridor(1, 2), new MapCorridor(2, 3, 4f), new MapCorridor(1, 3, 3.5f)],
            Hero = ExitBuilder.Arrival(castle),
            Ally = ExitBuilder.Arrival(castle).Offset(-1f, 1.4f),
            Exits = [castle],
            Quests =
            [
                new MapQuest("Q2_01P",
                [
                    new MapTask("FreeMembers", 4, cells.At(), MapTaskGoal.Rescue),
                    new MapTask("FindFinalGuardian", 5, entrance) { TriggerRadius = 3f },
                    new MapTask("KillFinalGuardian", 6, vault.At(2f, 0f), MapTaskGoal.KillBoss) { Boss = E.boss_gloryarmor, HeroAt = entrance, AllyAt = entrance.Offset(-1f, 1.4f) },
                    new MapTask("ExitLowerLevel", 7, teleport, MapTaskGoal.Scripted) { HeroAt = teleport.Offset(-2.5f).Turned(180f), AllyAt = teleport.Offset(-3.5f, 1.4f) },
                ]),
            ],
            Npcs =
            [
                Prisoner(1, cells.At(-7f, 5f, 180f), cellar.At(2f, 3f)),
                Prisoner(2, cells.At(-2f, 5f, 180f), cellar.At(2f, 1f)),
                Prisoner(3, cells.At(3f, 5f, 180f), cellar.At(2f, -1f)),
                Prisoner(4, cells.At(-5f, -5f, 0f), cellar.At(-2.5f, 1f)),
                Prisoner(5, cells.At(5f, -5f, 0f), cellar.At(-2.5f, -1f)),
            ],
            Spawners =
            [
                new MapSpawner("CELLS", cells.At(0f, 0f, 270f), E.skeleton, 2, 3) { Radius = 3.5f },
                new MapSpawner("CRYPT", crypt.At(0f, 0f, 0f), E.zombie, 1, 2) { Radius = 4f, Leader = E.zombie_leader },
                new MapSpawner("VAULT", vault.At(2f, 0f, 270f), E.skeleton, 1, 2) { Radius = 5f, Boss = E.boss_gloryarmor, IsSpawnedByCode = true },
            ],
            Teleport = new MapTeleport(teleport),
            Checkpoints = [crypt.At(-4f, 3f)],
            Chests = [crypt.At(5f, -4f, 300f)],
            Breakables = [new MapBreakable(MapBreakableKind.Urn, cellar.At(3f, -4f)), new MapBreakable(MapBreakableKind.Barrel, cells.At(8f, 5f))],
            Markers = [new MapMarker(ScriptMarkers.CutsceneBoss, vault.At(2f, 0f)) { Children = [ScriptMarkers.BossDone] }],
            Props =
            [
                new MapProp(MapPropKind.Sarcophagus, vault.At(-2f, 6f)),
                new MapProp(MapPropKind.Sarcophagus, vault.At(-2f, -6f)),
                new MapProp(MapPropKind.Pillar, vault.At(4f, 5f)),
                new MapProp(MapPropKind.Pillar, vault.At(4f, -5f)),
                new MapProp(MapPropKind.Bones, cells.At(-8f, -4f)),
                new MapProp(MapPropKind.Bones, crypt.At(2f, 4f)),
                new MapProp(MapPropKind.Torch, cellar.At(-3.5f, 5f)),
                new MapProp(MapPropKind.BarrelStack, bay.At(-1.5f, -0.3f)),
                new MapProp(MapPropKind.BarrelStack, bay.At(1.5f, -0.3f)),
                new MapProp(MapPropKind.BarrelStack, cellar.At(-4f, 3f, 90f)),
                new MapProp(MapPropKind.Shelf, cellar.At(-4.3f, -3f, 90f)),
                new MapProp(MapPropKind.CrateStack, cellar.At(3.8f, -5.2f)),
                new MapProp(MapPropKind.Table, cellar.At(3.4f, 4.2f)),
                new MapProp(MapPropKind.Rubble, crypt.At(-5f, -3f)),
            ],
            Lights =
            [
                new MapLight(vault.At(), new Keldra.Engine.Core.Color(0.55f, 0.6f, 1f), Range: 16f, Intensity: 1.2f, Height: 3.5f),
                new MapLight(cellar.At(0f, -3f), new Keldra.Engine.Core.Color(1f, 0.72f, 0.35f), Range: 10f, Intensity: 1.3f, Height: 2.4f),
            ],
        };
    }

    /// <summary>
    /// The number only makes the name, so it must differ for each captive: 3 gives "Prisoner3", who
    /// stands at (-7, 5) and runs to (-28, -1). The shared group string ties the captives together,
    /// and each gets an escape spot of its own in the cellar so that they don't end up on one
    /// point.
    /// </summary>
    private static MapNpc Prisoner(int n, MapSpot at, MapSpot escape)
        => new("Prisoner" + n, MapNpcKind.Rescuable, at) { EscapeTo = escape, Group = "Task_4_NPCS" };
}
