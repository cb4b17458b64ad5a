/*
 * Builds the dungeon that carries quest Q3_02P from step 5, finding the way stone, to step 10, the
 * return by teleport. The rooms are laid out first and everything else is placed relative to them,
 * so a room can be moved with its contents. Corridors name rooms by their index in Rooms: the
 * antechamber leads to the stone's hall, which branches to the north and east chapels, and only
 * the east chapel leads on to the pool. Reordering Rooms without renumbering the corridors would
 * join the wrong rooms.
 */
using Vantor.KeldraARPG1.Common;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;
using E = Vantor.KeldraARPG1.Common.KDConsts.EnemiesTypes;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// "A3O2P1", the way-stone temple under the fort: an antechamber entered from the south, facing an apse where the
/// temple's god stands between two fires, the broken way stone's hall whose four pieces
/// lie in the side chapels, a magic wall before the deep sanctum where the last piece lies, and the leviathan's
/// pool where the teleport home opens once it is dead.
/// </summary>
public static class A3O2P1Map
{
    /// <summary>
    /// Names the barrier in the east chapel, the room before the pool. It stands 1 unit inside the
    /// chapel's east side and spans 8 of its 12 units. It leaves StartsRaised at its default, where
    /// the barrier in A3O2Map passes false.
    /// </summary>
    public const string MagicWallFinal = "MagicWallFinal";

    public static MapDescription Build()
    {
        // Each room is given as centre and then size, so the antechamber runs from -36 to -24 in x
        // and the hall from -19 to -1, leaving 5 units for the corridor between them. Two of the
        // four pickable pieces lie in chapelN and the other two in stoneHall itself.
        MapRoom ante = new(-30f, -14f, 12f, 12f), stoneHall = new(-10f, -14f, 18f, 16f), chapelN = new(-10f, 12f, 14f, 12f),
            chapelE = new(12f, -14f, 12f, 12f), pool = new(26f, 12f, 20f, 18f);
        // No corridor leads here, because the apse touches the antechamber: it runs from -8 to -4
        // in y, and the antechamber ends at -14 + 6 = -8. Moving either room alone would open a
        // gap or an overlap. It comes last in Rooms, so it does not shift the indexes the
        // corridors use.
        MapRoom apse = new(-30f, -6f, 6f, 4f);
        // The hero and ally arrive by this exit, and it is the only one; the way home at the end
        // of the quest is the teleport in the pool room.
        MapExit steppe = new(Loc.A3O2, ante.Edge(MapEdge.South));
        // Lies 3.5 units in from the pool room's east and north sides and about 7 from the boss
        // spot at At(0f, 3f), so it is outside the boss spawner's radius of 5. Step 10 places the
        // hero and ally from it as well.
        MapSpot teleport = pool.At(6.5f, 5.5f);
        // The middle of the hall, shared by the search step, the pick-up step and the statue. With
        // heading 0, which looks north, the search trigger lies 2 units south of it and the statue
        // 1.5 north.
        MapSpot wayStone = stoneHall.At(0f, 0f, 0f);
        // Triggers step 7, then serves as the hero's place for steps 8 and 9. It is 9 units south
        // of the boss spot, so the spawner's radius of 5 ends 4 units short of it.
        MapSpot poolEntrance = pool.At(0f, -6f, 0f);
        return new MapDescription
        {
            LocationId = Loc.A3O2P1,
            Kind = MapKind.Dungeon,
            Size = new MapSize(84f, 60f),
            Palette = MapPalette.Crypt,
            Dressing = MapDressing.Temple,
            Seed = 323,
            Density = 0.7f,
            HasFog = true,
            Rooms = [ante, stoneHall, chapelN, chapelE, pool, apse],
            Corridors = [new MapCorridor(0, 1), new MapCorridor(1, 2), new MapCorridor(1, 3), new MapCorridor(3, 4, 4f)],
            Hero = ExitBuilder.Arrival(steppe),
            Ally = ExitBuilder.Arrival(steppe).Offset(-1f, 1.4f),
            Exits = [steppe],
            Quests =
            [
                new MapQuest("Q3_02P",
                [
                    new MapTask("FindWayStone", 5, wayStone.Offset(-2f)) { TriggerRadius = 3f },
                    new MapTask("FindPieces", 6, wayStone, MapTaskGoal.PickUp)
                    {
                        Pickables = [chapelN.At(-4f, 3f), chapelN.At(4f, 3f), stoneHall.At(-6f, 5f), stoneHall.At(6f, -5f)],
                        PickableItem = KDConsts.ItemCardTypes.QuestWayStonePiece,
                    },
                    new MapTask("FindLastPiece", 7, poolEntrance) { TriggerRadius = 3f },
                    new MapTask("KillBoss2", 8, pool.At(0f, 3f), MapTaskGoal.KillBoss) { Boss = E.boss_leviathan, HeroAt = poolEntrance, AllyAt = poolEntrance.Offset(-1f, 1.4f) },
                    new MapTask("PickFinalPiece", 9, pool.At(0f, 4f)) { TriggerRadius = 2f, HeroAt = poolEntrance, AllyAt = poolEntrance.Offset(-1f, 1.4f) },
                    new MapTask("ReturnCity2", 10, teleport, MapTaskGoal.Scripted) { HeroAt = teleport.Offset(-2.5f).Turned(180f), AllyAt = teleport.Offset(-3.5f, 1.4f) },
                ]),
            ],
            Walls = [new MapWall(MagicWallFinal, chapelE.At(5f, -4f), chapelE.At(5f, 4f), MapWallLook.Barrier)],
            Spawners =
            [
                new MapSpawner("HALL", stoneHall.At(4f, 4f, 270f), E.undead_guard, 3, 4) { Radius = 4f },
                new MapSpawner("CHAPEL", chapelN.At(0f, 1f, 180f), E.skeleton, 3, 5) { Radius = 3.5f, Behavior = MapSpawnerBehavior.StandBy },
                new MapSpawner("DEEP", chapelE.At(-2f, 0f, 270f), E.undead_guard, 2, 4) { Radius = 3f, Leader = E.undead_mage },
                new MapSpawner("BOSS", pool.At(0f, 3f, 180f), E.skeleton, 2, 3) { Radius = 5f, Boss = E.boss_leviathan, IsSpawnedByCode = true },
            ],
            Teleport = new MapTeleport(teleport),
            Checkpoints = [stoneHall.At(-6f, -5f), chapelE.At(-4f, 4f)],
            Chests = [chapelN.At(-5f, -3f, 135f), chapelE.At(-3f, -4f, 300f)],
            Breakables = [new MapBreakable(MapBreakableKind.Urn, ante.At(4f, 4f)), new MapBreakable(MapBreakableKind.Urn, chapelN.At(5f, -4f))],
            Markers = [new MapMarker(ScriptMarkers.CutsceneBoss, pool.At(0f, 3f)) { Children = [ScriptMarkers.BossDone] }],
            Props =
            [
                new MapProp(MapPropKind.Statue, wayStone.Offset(1.5f), 1.2f),
                new MapProp(MapPropKind.Pillar, stoneHall.At(-8f, -7f)),
                new MapProp(MapPropKind.Pillar, stoneHall.At(8f, 7f)),
                new MapProp(MapPropKind.Pillar, stoneHall.At(-8f, 7f)),
                new MapProp(MapPropKind.Pillar, stoneHall.At(8f, -7f)),
                new MapProp(MapPropKind.Brazier, chapelN.At(0f, 4.5f)),
                new MapProp(MapPropKind.Brazier, pool.At(-7f, -5f)),
                new MapProp(MapPropKind.Brazier, pool.At(7f, -5f)),
                new MapProp(MapPropKind.Statue, pool.At(-7f, 6f)),
                new MapProp(MapPropKind.Rubble, ante.At(-4.2f, 3.6f)),
                new MapProp(MapPropKind.Statue, apse.At(0f, 0.6f, 180f), 1.4f),
                new MapProp(MapPropKind.Brazier, apse.At(-2f, -2.8f)),
                new MapProp(MapPropKind.Brazier, apse.At(2f, -2.8f)),
            ],
            Lights =
            [
                new MapLight(stoneHall.At(), new Keldra.Engine.Core.Color(0.55f, 0.7f, 1f), Range: 14f, Intensity: 1.1f, Height: 3f),
                new MapLight(apse.At(0f, -1f), new Keldra.Engine.Core.Color(1f, 0.75f, 0.45f), Range: 10f, Intensity: 1.2f, Height: 2.5f),
                new MapLight(pool.At(), new Keldra.Engine.Core.Color(0.35f, 0.8f, 0.85f), Range: 16f, Intensity: 1.3f, Height: 3.5f),
            ],
        };
    }
}
