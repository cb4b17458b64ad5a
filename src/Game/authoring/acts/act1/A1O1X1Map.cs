/*
 * Describes an optional grotto with no quest of its own: three rooms in a row, mouth to pool to
 * hoard, and a small spring off the first. Build takes the single exit from the mouth, sets
 * enemies, loot, props and lights by room, and returns a new MapDescription. The reward sits at
 * the far end, where two chests share the hoard room with a goblin band and its mini-boss.
 */
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;
using E = Vantor.KeldraARPG1.Common.KDConsts.EnemiesTypes;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>"A1O1X1", a damp grotto off the first forest, cleared once for its goblin hoard: the goblins' camp in its mouth, a tent
/// and a cook fire, firewood and crates, and a spring glowing blue in a cleft beyond.</summary>
public static class A1O1X1Map
{
    public static MapDescription Build()
    {
        // Centre x, centre z, width, depth, all within the 56 by 44 Size around the origin: the
        // hoard spans x 4 to 20 and z 4 to 16.
        MapRoom mouth = new(-16f, -8f, 14f, 12f), pool = new(6f, -10f, 12f, 10f), hoard = new(12f, 10f, 16f, 12f);
        // Joined to the mouth by overlap, not by a corridor: it starts at z -2.5 and the mouth
        // ends at -2, leaving half a unit shared.
        MapRoom spring = new(-20f, -1f, 6f, 3f);
        MapExit forest = new(Loc.A1O1, mouth.Edge(MapEdge.South));
        // Corridors use positions in Rooms, and spring stands last because none of them refers to
        // it. The brazier and the warm light are both at mouth.At(2.5f, 3.5f); move them as a pair
        // or the fire will glow in the wrong place.
        return new MapDescription
        {
            LocationId = Loc.A1O1X1,
            Kind = MapKind.Dungeon,
            Size = new MapSize(56f, 44f),
            Palette = MapPalette.Grotto,
            Seed = 113,
            Density = 0.7f,
            HasFog = true,
            Rooms = [mouth, pool, hoard, spring],
            Corridors = [new MapCorridor(0, 1), new MapCorridor(1, 2)],
            Hero = ExitBuilder.Arrival(forest),
            Ally = ExitBuilder.Arrival(forest).Offset(-1f, 1.4f),
            Exits = [forest],
            Spawners =
            [
                new MapSpawner("POOL", pool.At(0f, 0f, 270f), E.goblin, 2, 3) { Radius = 3.5f },
                new MapSpawner("HOARD", hoard.At(0f, 1f, 180f), E.goblin, 1, 2) { Radius = 4f, Leader = E.goblin, MiniBoss = E.orc },
            ],
            Chests = [hoard.At(6f, 4f, 225f), hoard.At(-6f, 4f, 135f)],
            Breakables = [new MapBreakable(MapBreakableKind.Barrel, pool.At(4.5f, 3.5f)), new MapBreakable(MapBreakableKind.Crate, hoard.At(0f, 4.5f))],
            Props =
            [
                new MapProp(MapPropKind.Stalagmite, mouth.At(5.5f, 4.5f)),
                new MapProp(MapPropKind.Tent, mouth.At(-4f, 3.2f, 150f)), new MapProp(MapPropKind.Brazier, mouth.At(2.5f, 3.5f)),
                new MapProp(MapPropKind.WoodPile, mouth.At(5f, -4f)), new MapProp(MapPropKind.CrateStack, mouth.At(-5f, -3.5f)),
                new MapProp(MapPropKind.Rock, spring.At(-2f, 0.5f)),
                new MapProp(MapPropKind.Stalagmite, pool.At(-3f, -2f)), new MapProp(MapPropKind.CrateStack, hoard.At(-3f, 4.5f)),
            ],
            Lights =
            [
                new MapLight(pool.At(), new Keldra.Engine.Core.Color(0.4f, 0.75f, 1f), Range: 10f, Intensity: 1.3f, Height: 1f),
                new MapLight(mouth.At(2.5f, 3.5f), new Keldra.Engine.Core.Color(1f, 0.55f, 0.25f), Range: 9f, Intensity: 1.3f, Height: 1.2f),
                new MapLight(spring.At(), new Keldra.Engine.Core.Color(0.35f, 0.75f, 1f), Range: 7f, Intensity: 1.3f, Height: 0.5f),
            ],
        };
    }
}
