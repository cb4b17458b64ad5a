/*
 * Describes the burrow of side quest Q1_02S as a chain of rooms, entry to den to nest, with one
 * exit back to A1O1. Build takes the exit from the entry room and places everything else by room,
 * then returns it all in a new MapDescription. The quest has two steps here: clear the nest, then
 * walk back out through the same exit the hero came in by.
 */
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;
using E = Vantor.KeldraARPG1.Common.KDConsts.EnemiesTypes;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>"A1O1S1", the creatures' burrow the hunter sends the hero into: a low, narrow run dug north through the earth, a boulder
/// in one dug pocket and gnawed bones in another under a dull amber glow, then three caverns, the last a nest to be cleared.</summary>
public static class A1O1S1Map
{
    public static MapDescription Build()
    {
        // Each room is centre x, centre z, width, depth. The entry is 6 wide and 12 deep, x -23 to
        // -17 and z -16 to -4, which makes it a passage more than a room.
        MapRoom entry = new(-20f, -10f, 6f, 12f), den = new(2f, -8f, 14f, 12f), nest = new(18f, 10f, 16f, 14f);
        // The pockets have no corridor and open only where they overlap the entry: the west one
        // reaches x -22.5 against the wall at -23, the north one begins at z -4.2 against -4.
        // Moving either outward by half a unit would close it off.
        MapRoom westPocket = new(-24f, -7f, 3f, 4f), northPocket = new(-20f, -2.7f, 4f, 3f);
        // One exit serves as arrival point, way out and the place of the Exit task, so these can't
        // drift apart.
        MapExit forest = new(Loc.A1O1, entry.Edge(MapEdge.South));
        // Corridors count rooms by their place in Rooms, so (1, 2) is den to nest; a room added
        // before them would renumber the links.
        return new MapDescription
        {
            LocationId = Loc.A1O1S1,
            Kind = MapKind.Dungeon,
            Size = new MapSize(60f, 44f),
            Palette = MapPalette.Cave,
            Seed = 111,
            Density = 0.7f,
            HasFog = true,
            Rooms = [entry, den, nest, westPocket, northPocket],
            Corridors = [new MapCorridor(0, 1), new MapCorridor(1, 2)],
            Hero = ExitBuilder.Arrival(forest),
            Ally = ExitBuilder.Arrival(forest).Offset(-1f, 1.4f),
            Exits = [forest],
            Quests =
            [
                new MapQuest("Q1_02S",
                [
                    new MapTask("KillCreatures", 1, nest.At(), MapTaskGoal.ClearArea),
                    new MapTask("Exit", 2, forest.At, MapTaskGoal.EnterLocation) { LocationId = Loc.A1O1, HeroAt = nest.At(-4f, -4f, 240f) },
                ]),
            ],
            Spawners =
            [
                new MapSpawner("DEN", den.At(0f, 0f, 270f), E.spider, 3, 4) { Radius = 3.5f },
                new MapSpawner("NEST", nest.At(1f, 2f, 200f), E.spider, 4, 5) { Radius = 4f, Leader = E.spider1_giant, Behavior = MapSpawnerBehavior.StandBy },
            ],
            Chests = [nest.At(5.5f, 4.5f, 225f)],
            Breakables = [new MapBreakable(MapBreakableKind.Urn, entry.At(1.6f, 4.4f)), new MapBreakable(MapBreakableKind.Crate, den.At(-5f, -4f, 20f))],
            Props =
            [
                new MapProp(MapPropKind.Stalagmite, den.At(4.5f, 4f)), new MapProp(MapPropKind.Stalagmite, nest.At(-5f, 4f)), new MapProp(MapPropKind.Bones, nest.At(-2f, -3f)),
                new MapProp(MapPropKind.Boulder, westPocket.At(-0.3f, 0f)), new MapProp(MapPropKind.Bones, northPocket.At(0f, 0.3f)),
                new MapProp(MapPropKind.Rock, entry.At(2f, -3f), 0.8f), new MapProp(MapPropKind.GrassTuft, entry.At(-2f, 3.5f)),
            ],
            Lights =
            [
                new MapLight(nest.At(), new Keldra.Engine.Core.Color(0.6f, 0.9f, 0.5f), Range: 12f, Intensity: 1f),
                new MapLight(entry.At(0f, 3f), new Keldra.Engine.Core.Color(0.9f, 0.6f, 0.3f), Range: 8f, Intensity: 1.2f, Height: 1.5f),
            ],
        };
    }
}
