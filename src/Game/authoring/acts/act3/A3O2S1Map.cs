/*
 * Builds the small dungeon that holds the middle of quest Q3_05S: step 1 clears the cistern and
 * step 2 leaves for the steppe, while A3O2Map holds steps 0 and 3. The three rooms form a single
 * chain without branches, so the hero passes the insects in the vaults on the way to the cistern
 * and again on the way out. Neither spawner is marked IsSpawnedByCode, unlike the boss spawners of
 * the neighbouring maps.
 */
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;
using E = Vantor.KeldraARPG1.Common.KDConsts.EnemiesTypes;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>"A3O2S1", the fort's flooded cellar: a stair down from the south into the well room, day falling down the well's
/// shaft onto its stones, two vaults of crates and a cistern full of insects, cleared for the nomad.</summary>
public static class A3O2S1Map
{
    public static MapDescription Build()
    {
        // The corridors use these rooms by their order in Rooms, 0 to 1 and 1 to 2. Given as
        // centre and size, the stair ends at x -15 and the vaults begin at -8, which leaves 7
        // units between them; the vaults end at y -4 and the cistern begins at 5, which leaves 9.
        MapRoom stair = new(-20f, -10f, 10f, 12f), vaults = new(0f, -10f, 16f, 12f), cistern = new(4f, 12f, 18f, 14f);
        // Serves as both arrival and goal: the hero and ally start from it, and step 2 is placed
        // on it with the same LocationId, so the two must be changed together.
        MapExit steppe = new(Loc.A3O2, stair.Edge(MapEdge.South));
        return new MapDescription
        {
            LocationId = Loc.A3O2S1,
            Kind = MapKind.Dungeon,
            Size = new MapSize(60f, 50f),
            Palette = MapPalette.Cave,
            Seed = 322,
            Density = 0.7f,
            Rooms = [stair, vaults, cistern],
            Corridors = [new MapCorridor(0, 1), new MapCorridor(1, 2)],
            Hero = ExitBuilder.Arrival(steppe),
            Ally = ExitBuilder.Arrival(steppe).Offset(-1f, 1.4f),
            Exits = [steppe],
            Quests =
            [
                new MapQuest("Q3_05S",
                [
                    new MapTask("ClearArea", 1, cistern.At(), MapTaskGoal.ClearArea),
                    new MapTask("ExitArea", 2, steppe.At, MapTaskGoal.EnterLocation) { LocationId = Loc.A3O2 },
                ]),
            ],
            Spawners =
            [
                new MapSpawner("VAULTS", vaults.At(0f, 0f, 270f), E.insect, 3, 4) { Radius = 3.5f },
                new MapSpawner("CISTERN", cistern.At(0f, 1f, 180f), E.insect, 3, 5) { Radius = 4f, Leader = E.poison_claw },
            ],
            Chests = [cistern.At(6f, 5f, 200f)],
            Breakables = [new MapBreakable(MapBreakableKind.Crate, vaults.At(5f, 4f)), new MapBreakable(MapBreakableKind.Barrel, vaults.At(-5f, -4f))],
            Props =
            [
                new MapProp(MapPropKind.CrateStack, vaults.At(-5f, 4f)),
                new MapProp(MapPropKind.BarrelStack, vaults.At(5f, -4f)),
                new MapProp(MapPropKind.Torch, stair.At(3.5f, -3f)),
                new MapProp(MapPropKind.Well, stair.At(0f, 4.2f)),
                new MapProp(MapPropKind.Rubble, stair.At(-3f, -3.5f)), new MapProp(MapPropKind.CrateStack, stair.At(-3.6f, 3.8f)),
                new MapProp(MapPropKind.Rubble, cistern.At(-6f, -4f)),
                new MapProp(MapPropKind.Bones, cistern.At(3f, -3f)),
            ],
            Lights =
            [
                new MapLight(cistern.At(), new Keldra.Engine.Core.Color(0.5f, 0.8f, 0.9f), Range: 12f, Intensity: 1f, Height: 3f),
                new MapLight(stair.At(0f, 4.2f), new Keldra.Engine.Core.Color(1f, 0.95f, 0.75f), Range: 8f, Intensity: 1.4f, Height: 6f),
            ],
        };
    }
}
