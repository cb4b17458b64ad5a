using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;
using E = Vantor.KeldraARPG1.Common.KDConsts.EnemiesTypes;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// "A1O3P1", the fortress's depths: a narrow stairwell down from above, torches either side of its door, a rack
/// of arms on its wall and a guard's niche of bones at its foot glowing red from the fires below; the cells, the guard hall and the fire pit where the
/// demon rises, alone, after his cut-scene (his own summoning brings his skeletons); the final cut-scene's fire and blood effects wait there, off, and a
/// passage out of the cells' far end is the escape back to town.
/// </summary>
public static class A1O3P1Map
{
    public const string FirePillar = "Particles/Projectiles/AreaFirePillar";
    public const string BloodMist = "Particles/Spells/BuffBerserk";

    /// <summary>The pit left burning where the demon fell: columns of fire out of the floor.</summary>
    private static readonly MapMarkerPiece[] FinalFires =
    [
        new(FirePillar, new MapSpot(0f, 0f), 1.4f),
        new(FirePillar, new MapSpot(-3f, 1.5f), 0.9f),
        new(FirePillar, new MapSpot(3.2f, 0.8f), 1f),
        new(FirePillar, new MapSpot(0.5f, -3f), 0.8f),
    ];

    /// <summary>The fight's blood hanging over the pit's floor as a red haze.</summary>
    private static readonly MapMarkerPiece[] BloodPools =
    [
        new(BloodMist, new MapSpot(0f, 0f), 1.6f),
        new(BloodMist, new MapSpot(1.8f, 1.4f), 1.2f),
        new(BloodMist, new MapSpot(-1.5f, 2.2f), 1.2f),
    ];

    public static MapDescription Build()
    {
        MapRoom stair = new(-26f, -18f, 8f, 12f), cells = new(-6f, -18f, 14f, 10f), hall = new(-8f, 6f, 16f, 14f),
            pit = new(18f, 8f, 22f, 20f), passage = new(28f, -18f, 10f, 10f);
        MapRoom niche = new(-26f, -25f, 4f, 3f);
        MapExit above = new(Loc.A1O3P1_0, stair.Edge(MapEdge.North));
        MapExit escape = new(Loc.A1BASE, passage.Edge(MapEdge.East), IsExitOnly: true);
        MapSpot demon = pit.At(0f, 3f, 180f);
        MapSpot pitEntry = pit.At(-7f, -5f, 45f);
        return new MapDescription
        {
            LocationId = Loc.A1O3P1,
            Kind = MapKind.Dungeon,
            Size = new MapSize(76f, 60f),
            Palette = MapPalette.Fortress,
            Seed = 133,
            Density = 0.6f,
            HasFog = true,
            Rooms = [stair, cells, hall, pit, passage, niche],
            Corridors = [new MapCorridor(0, 1), new MapCorridor(1, 2), new MapCorridor(2, 3, 4f), new MapCorridor(3, 4, 4f)],
            Hero = ExitBuilder.Arrival(above),
            Ally = ExitBuilder.Arrival(above).Offset(-1f, 1.4f),
            Exits = [above, escape],
            Quests =
            [
                new MapQuest("Q1_05P",
                [
                    new MapTask("ExploreLower", 4, hall.At()) { TriggerRadius = 3f },
                    new MapTask("KillFireDemon", 5, demon, MapTaskGoal.KillBoss) { IsToldByCutscene = true, Boss = E.boss_fire_demon, HeroAt = pitEntry, AllyAt = pitEntry.Offset(-1f, 1.4f) },
                    new MapTask("EscapeFortress", 6, escape.At, MapTaskGoal.EnterLocation) { IsToldByCutscene = true, LocationId = Loc.A1BASE, IsCompletedManually = true, HeroAt = pit.At(-4f, -1f, 60f) },
                ]),
            ],
            Spawners =
            [
                new MapSpawner("CELLS", cells.At(0f, 0f, 270f), E.skeleton, 2, 3) { Radius = 3f },
                new MapSpawner("HALL", hall.At(0f, 1f, 180f), E.orc, 1, 2) { Radius = 4.5f, Leader = E.orc, MiniBoss = E.troll },
                new MapSpawner("DEMON", demon, E.none, 0, 0) { Radius = 5f, Boss = E.boss_fire_demon, IsSpawnedByCode = true },
            ],
            Checkpoints = [hall.At(-5f, -4f)],
            Chests = [cells.At(5f, 3f, 270f), hall.At(6f, 5f, 225f)],
            Breakables = [new MapBreakable(MapBreakableKind.Barrel, stair.At(2.6f, -4.6f)), new MapBreakable(MapBreakableKind.Crate, cells.At(-5f, 3f))],
            Markers =
            [
                .. ScriptMarkers.BossAndFinal(demon, passage.At(), ScriptMarkers.FinalMidway),
                new MapMarker("FinalEffects", demon) { Pieces = FinalFires },
                new MapMarker("BloodEffects", pit.At(-3f, 0f)) { Pieces = BloodPools },
            ],
            Props =
            [
                new MapProp(MapPropKind.Brazier, pit.At(-8f, 6f)),
                new MapProp(MapPropKind.Brazier, pit.At(8f, 6f)),
                new MapProp(MapPropKind.Brazier, pit.At(-8f, -6f)),
                new MapProp(MapPropKind.Brazier, pit.At(8f, -6f)),
                new MapProp(MapPropKind.Bones, pit.At(4f, -2f)),
                new MapProp(MapPropKind.Banner, hall.At(-6f, 6f)),
                new MapProp(MapPropKind.Banner, hall.At(6f, 6f)),
                new MapProp(MapPropKind.Table, hall.At(3f, -3f)),
                new MapProp(MapPropKind.Torch, stair.At(-2.8f, 4.8f)),
                new MapProp(MapPropKind.Torch, stair.At(2.8f, 4.8f)),
                new MapProp(MapPropKind.WeaponRack, stair.At(-3.4f, -1.5f, 90f)),
                new MapProp(MapPropKind.Rubble, stair.At(-2.4f, -4.6f)),
                new MapProp(MapPropKind.Bones, niche.At(0f, -0.5f)),
            ],
            Lights =
            [
                new MapLight(demon, new Keldra.Engine.Core.Color(1f, 0.35f, 0.12f), Range: 18f, Intensity: 1.6f, Height: 3f),
                new MapLight(niche.At(), new Keldra.Engine.Core.Color(1f, 0.3f, 0.1f), Range: 9f, Intensity: 1.4f, Height: 0.8f),
                new MapLight(passage.At(), new Keldra.Engine.Core.Color(0.7f, 0.75f, 1f), Range: 8f, Intensity: 1f),
            ],
        };
    }
}
