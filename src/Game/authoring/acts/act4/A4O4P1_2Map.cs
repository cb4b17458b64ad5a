/*
 * Describes the undercroft, a passage level with a single quest step, 15 of Q4_04P, which is met
 * by reaching the exit to the throne room. Build chains four rooms (landing, warren, nest and
 * stair) with three corridors and adds two small holes beside the landing. None of the spawners is
 * marked IsSpawnedByCode and there are no boss or cutscene markers, so the class needs no public
 * codes for scripts.
 */
using static Vantor.KeldraARPG1.Maps.Authoring.Act4Layout;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;
using E = Vantor.KeldraARPG1.Common.KDConsts.EnemiesTypes;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>"A4O4P1_2", the citadel's undercroft, entered from the south into a webbed den of rough rock with a bone-strewn hole at each side: a warren of blood-lit chambers full of the evil that nests below the throne, and the last stair.</summary>
public static class A4O4P1_2Map
{
    public static MapDescription Build()
    {
        // The corridors join these rooms as 0-1, 1-2 and 2-3, by their order in the Rooms list,
        // which makes one path without a shortcut: the player crosses warren and nest to reach the
        // stair. Swapping two entries in Rooms would change that path.
        MapRoom landing = new(-28f, -11f, 12f, 14f), warren = new(-6f, -12f, 16f, 12f), nest = new(-6f, 12f, 16f, 14f), stair = new(22f, 12f, 14f, 12f);
        // Both holes depend on contact with the landing, as no corridor names them. Read as centre
        // and size, the west hole overlaps it by half a unit (x -34 to -33.5), while the north
        // hole just meets its wall at z = -4. There is no slack on that side, so a small shift
        // north would part the two.
        MapRoom westHole = new(-35f, -8f, 3f, 5f), northHole = new(-24f, -2.5f, 5f, 3f);
        // The great hall's east exit names this map, and this one leads back there. Its arrival
        // gives the start of both hero and ally, so they follow the landing's south wall.
        MapExit down = new(Loc.A4O4P1_1, landing.Edge(MapEdge.South));
        // Serves twice: as an entry in Exits and as the target of the Enter task. Passing the same
        // variable to both keeps the quest goal on the actual way out if the stair room moves.
        MapExit up = new(Loc.A4O4P1_3, stair.Edge(MapEdge.East));
        // The NEST spawner differs from its neighbours in having a Leader, underworld_assassin,
        // over its demon_dark pack. No Boss is set on any spawner here, and no task waits for a
        // kill, so the fights do not hold back step 15.
        return new MapDescription
        {
            LocationId = Loc.A4O4P1_2,
            Kind = MapKind.Dungeon,
            Size = new MapSize(76f, 56f),
            Palette = MapPalette.Lair,
            Seed = 444,
            Density = 0.75f,
            Rooms = [landing, warren, nest, stair, westHole, northHole],
            Corridors = [new MapCorridor(0, 1), new MapCorridor(1, 2), new MapCorridor(2, 3)],
            Hero = ExitBuilder.Arrival(down),
            Ally = ExitBuilder.Arrival(down).Offset(-1f, 1.4f),
            Exits = [down, up],
            Quests = [new MapQuest("Q4_04P", [Enter("GoNextLevel3A", 15, up)])],
            Spawners =
            [
                new MapSpawner("WARREN", warren.At(0f, 0f, 270f), E.imp, 3, 5),
                new MapSpawner("NEST", nest.At(0f, 2f, 180f), E.demon_dark, 2, 3) { Leader = E.underworld_assassin },
                new MapSpawner("STAIR", stair.At(-2f, 0f, 270f), E.underworld_warrior, 2, 3) { Radius = 3f },
            ],
            Checkpoints = [warren.At(-5f, 3f)],
            Chests = [nest.At(-5f, 5f, 135f)],
            Breakables = [new MapBreakable(MapBreakableKind.Urn, landing.At(3f, 4f)), new MapBreakable(MapBreakableKind.Urn, nest.At(5f, -5f))],
            Props =
            [
                new MapProp(MapPropKind.Bones, warren.At(4f, 4f)),
                new MapProp(MapPropKind.Bones, nest.At(-3f, -4f)),
                new MapProp(MapPropKind.Stalagmite, nest.At(5f, 4f)),
                new MapProp(MapPropKind.Stalagmite, warren.At(-5f, -3f)),
                new MapProp(MapPropKind.Brazier, stair.At(-4f, 4f)),
                new MapProp(MapPropKind.Torch, landing.At(-4.5f, -4f)),
                new MapProp(MapPropKind.Bones, westHole.At(0f, -1f)), new MapProp(MapPropKind.Web, westHole.At(0f, 1.5f, 90f)),
                new MapProp(MapPropKind.Bones, northHole.At(-1f, 0f)), new MapProp(MapPropKind.Stalagmite, northHole.At(1.5f, 0.3f), 1.2f),
            ],
            Lights =
            [
                new MapLight(warren.At(), Rgb(0.9f, 0.2f, 0.15f), Range: 12f, Intensity: 1.2f, Height: 3f),
                new MapLight(landing.At(0f, 2f), Rgb(0.85f, 0.15f, 0.1f), Range: 10f, Intensity: 1.2f, Height: 2.5f),
                new MapLight(nest.At(), Rgb(0.8f, 0.15f, 0.3f), Range: 12f, Intensity: 1.2f, Height: 3f),
            ],
        };
    }
}
