/*
 * Builds the description of a side dungeon that has spawners and loot but no quest tasks. Build
 * sets up five rooms and one exit, then hangs spawners, chests, breakables, props and the light on
 * them by room-relative spots. Corridors join four of the rooms, with the middle one as the hub,
 * and the fifth touches its neighbour directly.
 */
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;
using E = Vantor.KeldraARPG1.Common.KDConsts.EnemiesTypes;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>"A1O2X1", an orc den in the rock south of the second forest, cleared once: its mouth a red-lit war camp, a totem of skulls by a torch, a weapon rack and a
/// sleeping hollow of straw and bones; four caverns round a fire-lit middle.</summary>
public static class A1O2X1Map
{
    public static MapDescription Build()
    {
        // The order in Rooms gives the corridor indices: 0 mouth, 1 middle, 2 larder, 3 den. All
        // three corridors touch index 1, so larder and den are separate branches, each reached
        // through the middle. Inserting a room before these would silently rewire them.
        MapRoom mouth = new(-18f, -12f, 12f, 12f), middle = new(2f, -4f, 14f, 12f), larder = new(-10f, 14f, 14f, 10f), den = new(18f, 14f, 12f, 10f);
        // Index 4 appears in no corridor. The hollow spans x -27.5 to -23.5 and the mouth begins
        // at x -24, so the two overlap by half a unit and that is the way in. Moving either room
        // apart would cut it off, and the map's own half width is 28.
        MapRoom hollow = new(-25.5f, -10f, 4f, 5f);
        MapExit forest = new(Loc.A1O2, mouth.Edge(MapEdge.South));
        return new MapDescription
        {
            LocationId = Loc.A1O2X1,
            Kind = MapKind.Dungeon,
            Size = new MapSize(56f, 48f),
            Palette = MapPalette.Cave,
            Seed = 124,
            Density = 0.7f,
            HasFog = true,
            Rooms = [mouth, middle, larder, den, hollow],
            Corridors = [new MapCorridor(0, 1), new MapCorridor(1, 2), new MapCorridor(1, 3)],
            Hero = ExitBuilder.Arrival(forest),
            Ally = ExitBuilder.Arrival(forest).Offset(-1f, 1.4f),
            Exits = [forest],
            Spawners =
            [
                new MapSpawner("MIDDLE", middle.At(0f, 0f, 200f), E.orc, 2, 3) { Radius = 3.5f },
                new MapSpawner("LARDER", larder.At(0f, 0f, 180f), E.goblin, 2, 3) { Radius = 3.5f },
                new MapSpawner("DEN", den.At(0f, 0f, 180f), E.orc, 1, 2) { Radius = 3f, MiniBoss = E.ogre, Behavior = MapSpawnerBehavior.StandBy },
            ],
            Chests = [den.At(4f, 3f, 225f), larder.At(-5f, 3f, 135f)],
            Breakables = [new MapBreakable(MapBreakableKind.Barrel, middle.At(5f, 4f)), new MapBreakable(MapBreakableKind.Barrel, middle.At(5.8f, 2.8f)), new MapBreakable(MapBreakableKind.Crate, larder.At(4f, 3f))],
            Props =
            [
                new MapProp(MapPropKind.Brazier, middle.At(-3f, 2f)), new MapProp(MapPropKind.Stalagmite, mouth.At(3.5f, 3f)), new MapProp(MapPropKind.Bones, den.At(-3f, 2f)),
                new MapProp(MapPropKind.Torch, mouth.At(-3.5f, 4.6f)), new MapProp(MapPropKind.Bones, mouth.At(-3.5f, 3.7f), 1.3f),
                new MapProp(MapPropKind.WeaponRack, mouth.At(-5.3f, -1f, 90f)),
                new MapProp(MapPropKind.HayBale, hollow.At(-0.5f, 1f)), new MapProp(MapPropKind.Bones, hollow.At(0f, -1.2f)),
            ],
            Lights = [new MapLight(mouth.At(0f, 3f), new Keldra.Engine.Core.Color(1f, 0.35f, 0.15f), Range: 10f, Intensity: 1.3f, Height: 1.5f)],
        };
    }
}
