/*
 * Describes an open forest map that links the town in the north with the fort in the south. It has
 * no rooms or corridors, so nearly everything is placed by map coordinates counted from the
 * centre, and only the things tied to an exit follow it when it moves. Its one quest task carries
 * the quest Q2_08P up to the fort, where the next two maps take it on.
 */
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;
using E = Vantor.KeldraARPG1.Common.KDConsts.EnemiesTypes;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// "A2O3", the dark pine forest south of town: a road through the woods past a burnt camp and a watch tower,
/// up to the fort's outer gate on the far side.
/// </summary>
public static class A2O3Map
{
    public static MapDescription Build()
    {
        // Kept in a local because both exits are measured from its edges as well as it being
        // stored in the description; a new size shifts the exits but not the literal spots.
        var size = new MapSize(100f, 110f);
        MapExit town = new(Loc.A2BASE, size.Edge(MapEdge.North, 0f));
        // The second argument slides the exit along the edge, here to x 18. The two palisades
        // stand at x 8 and 28, ten to either side of it, and must be moved by hand if this number
        // changes.
        MapExit fort = new(Loc.A2O3P1_0, size.Edge(MapEdge.South, 18f));
        // The camp's brazier, light and spawner all repeat the spot (-24, 4), so they have to be
        // changed together.
        return new MapDescription
        {
            LocationId = Loc.A2O3,
            Kind = MapKind.Outdoor,
            Size = size,
            Palette = MapPalette.DeepForest,
            Seed = 231,
            Density = 0.7f,
            HasFog = true,
            Hero = ExitBuilder.Arrival(town),
            Ally = ExitBuilder.Arrival(town).Offset(-1f, 1.4f),
            Exits = [town, fort],
            Quests = [new MapQuest("Q2_08P", [new MapTask("EnterFort", 2, fort.At, MapTaskGoal.EnterLocation) { LocationId = Loc.A2O3P1_0 }])],
            Spawners =
            [
                new MapSpawner("ROAD", new MapSpot(4f, 26f, 0f), E.orc, 2, 3),
                new MapSpawner("CAMP", new MapSpot(-24f, 4f, 90f), E.orc, 1, 2) { Radius = 5f, Leader = E.ogre },
                new MapSpawner("TOWER", new MapSpot(26f, -8f, 270f), E.lizard, 1, 2) { Leader = E.lizard_leader },
                new MapSpawner("GATE", new MapSpot(14f, -34f, 0f), E.orc, 2, 3) { Behavior = MapSpawnerBehavior.StandBy },
            ],
            Checkpoints = [new MapSpot(0f, 8f), new MapSpot(10f, -22f)],
            Chests = [new MapSpot(-30f, 10f, 120f), new MapSpot(34f, -14f, 240f)],
            Breakables = [new MapBreakable(MapBreakableKind.Barrel, new MapSpot(-20f, 0f)), new MapBreakable(MapBreakableKind.Crate, new MapSpot(-27f, 7f, 20f))],
            Props =
            [
                new MapProp(MapPropKind.Tent, new MapSpot(-26f, 8f, 90f)), new MapProp(MapPropKind.Tent, new MapSpot(-20f, 10f, 120f)),
                new MapProp(MapPropKind.Brazier, new MapSpot(-24f, 4f)),
                new MapProp(MapPropKind.Tower, new MapSpot(30f, -4f)),
                new MapProp(MapPropKind.Palisade, new MapSpot(8f, -44f, 90f)), new MapProp(MapPropKind.Palisade, new MapSpot(28f, -44f, 90f)),
                new MapProp(MapPropKind.TownGate, fort.At.Offset(-3f)),
                new MapProp(MapPropKind.Signpost, new MapSpot(-4f, 40f, 180f)),
            ],
            Lights = [new MapLight(new MapSpot(-24f, 4f), new Keldra.Engine.Core.Color(1f, 0.55f, 0.25f), Range: 10f, Intensity: 1.3f, Height: 1.6f)],
        };
    }
}
