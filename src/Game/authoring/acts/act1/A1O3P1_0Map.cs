/*
 * Builds the description of the dungeon between the marsh and the fortress's lower level. Build
 * lays out four main rooms and two bays, puts an exit at each end, and anchors spawners, props,
 * loot and lights to the rooms. The main way runs from gate to yard to keep, with the barracks as
 * a branch off the yard. The only quest task sits on the far exit, so the step is completed by
 * going down.
 */
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;
using E = Vantor.KeldraARPG1.Common.KDConsts.EnemiesTypes;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>"A1O3P1_0", the fortress's upper works: the gate passage, wide and low, a guard bay with a brazier either side and the orcs' barricade of crates and barrels across it, the yard, the barracks and the keep whose stair leads down below.</summary>
public static class A1O3P1_0Map
{
    public static MapDescription Build()
    {
        // Rooms lists these first, as indices 0 gate, 1 yard, 2 barracks and 3 keep, and the
        // corridors refer to those numbers. Two corridors leave index 1, one for the barracks and
        // one for the keep. Keep this order, and add further rooms after the bays.
        MapRoom gate = new(-24f, -16f, 16f, 8f), yard = new(-2f, -14f, 16f, 14f), barracks = new(-6f, 12f, 14f, 12f), keep = new(20f, 10f, 16f, 14f);
        // Indices 4 and 5 have no corridor; each bay opens by overlapping the gate passage. The
        // gate spans z -20 to -12, while the north bay starts at -12.5 and the south bay ends at
        // -19.5, half a unit of overlap on either side. Narrowing the gate or shifting a bay
        // outward by more than that would seal it.
        MapRoom northBay = new(-29f, -10.5f, 5f, 4f), southBay = new(-29f, -21.5f, 5f, 4f);
        // Pairs with the fortress exit of A1O3Map, which leads back to this location. The hero and
        // ally start is taken from here, not from the keep's end.
        MapExit marsh = new(Loc.A1O3, gate.Edge(MapEdge.West));
        // Pairs with the exit of A1O3P1Map that names this location. ExploreFortress, step 3 of
        // Q1_05P, uses the same spot and location id, and step 4 waits in the hall of the map
        // below.
        MapExit below = new(Loc.A1O3P1, keep.Edge(MapEdge.North));
        return new MapDescription
        {
            LocationId = Loc.A1O3P1_0,
            Kind = MapKind.Dungeon,
            Size = new MapSize(70f, 56f),
            Palette = MapPalette.Fortress,
            Seed = 132,
            Density = 0.65f,
            HasFog = true,
            Rooms = [gate, yard, barracks, keep, northBay, southBay],
            Corridors = [new MapCorridor(0, 1, 4f), new MapCorridor(1, 2), new MapCorridor(1, 3, 4f)],
            Hero = ExitBuilder.Arrival(marsh),
            Ally = ExitBuilder.Arrival(marsh).Offset(-1f, 1.4f),
            Exits = [marsh, below],
            Quests = [new MapQuest("Q1_05P", [new MapTask("ExploreFortress", 3, below.At, MapTaskGoal.EnterLocation) { LocationId = Loc.A1O3P1 }])],
            Spawners =
            [
                new MapSpawner("YARD", yard.At(0f, 0f, 270f), E.orc, 1, 2) { Radius = 4.5f, Leader = E.orc },
                new MapSpawner("BARRACKS", barracks.At(0f, 0f, 180f), E.orc, 2, 3) { Radius = 3.5f, Behavior = MapSpawnerBehavior.StandBy },
                new MapSpawner("KEEP", keep.At(0f, -1f, 270f), E.skeleton, 1, 2) { Radius = 4f, MiniBoss = E.troll_giant },
            ],
            Checkpoints = [yard.At(-5f, -4f)],
            Chests = [barracks.At(-5f, 4f, 135f), keep.At(6f, -5f, 300f)],
            Breakables =
            [
                new MapBreakable(MapBreakableKind.Barrel, gate.At(4.5f, 2.6f)),
                new MapBreakable(MapBreakableKind.Crate, yard.At(6f, 5f)),
                new MapBreakable(MapBreakableKind.Barrel, barracks.At(5f, 4f)),
            ],
            Props =
            [
                new MapProp(MapPropKind.Banner, gate.At(2f, -3.5f)),
                new MapProp(MapPropKind.Banner, gate.At(2f, 3.5f, 180f)),
                new MapProp(MapPropKind.Brazier, northBay.At(0f, 0.6f)),
                new MapProp(MapPropKind.Brazier, southBay.At(0f, -0.6f)),
                new MapProp(MapPropKind.WeaponRack, northBay.At(1.8f, 1f, 180f)),
                new MapProp(MapPropKind.CrateStack, gate.At(5.5f, -2.4f)),
                new MapProp(MapPropKind.BarrelStack, gate.At(6.6f, 2.4f)),
                new MapProp(MapPropKind.Rubble, gate.At(-2f, -2.8f)),
                new MapProp(MapPropKind.Brazier, yard.At(-5f, 4f)),
                new MapProp(MapPropKind.Brazier, yard.At(5f, -4f)),
                new MapProp(MapPropKind.WeaponRack, barracks.At(0f, 5f, 180f)),
                new MapProp(MapPropKind.Table, barracks.At(-3f, -1f)),
                new MapProp(MapPropKind.Banner, keep.At(-6f, 5.5f)),
                new MapProp(MapPropKind.Banner, keep.At(6f, 5.5f)),
            ],
            Lights =
            [
                new MapLight(keep.At(), new Keldra.Engine.Core.Color(1f, 0.5f, 0.25f), Range: 14f, Intensity: 1.2f, Height: 3f),
                new MapLight(gate.At(-3f, 0f), new Keldra.Engine.Core.Color(1f, 0.55f, 0.2f), Range: 11f, Intensity: 1.3f, Height: 2.2f),
            ],
        };
    }
}
