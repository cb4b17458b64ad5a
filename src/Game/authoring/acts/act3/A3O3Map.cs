/*
 * Builds the outdoor map between the town in the east and the jungle temple in the north, with
 * steps 2 to 4 of quest Q3_03P. The steps follow one path: reach the approach, kill the minotaur
 * in the clearing, then enter the temple, where A3O3P1Map takes over at step 5. Build names the
 * approach and the clearing once and reuses them for quest, spawner, marker and props, which keeps
 * the fight in one piece when it is moved.
 */
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;
using E = Vantor.KeldraARPG1.Common.KDConsts.EnemiesTypes;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// "A3O3", the jungle west of the town: a steaming green wood of dead giants and thick bush, the minotaur's
/// clearing before the jungle temple's steps, shut off by a magic wall while the hero fights it.
/// </summary>
public static class A3O3Map
{
    /// <summary>
    /// Names the clearing's spawner, the one on this map marked IsSpawnedByCode. Its MiniBoss must
    /// stay the same enemy type as the Boss of the KillMiniBoss step, here the minotaur.
    /// </summary>
    public const string MiniBossRegion = "MINIBOSS";
    public const string MiniBossEnemy = "MiniBossEnemy";
    /// <summary>
    /// Names the barrier set 8 units inside the temple exit, which starts lowered. Its ends are
    /// offsets from that exit, so it moves along when the exit is shifted.
    /// </summary>
    public const string MagicWall = "MagicWall";

    public static MapDescription Build()
    {
        var size = new MapSize(110f, 100f);
        MapExit town = new(Loc.A3BASE, size.Edge(MapEdge.East, 0f));
        // The KillMiniBoss step comes before the one that enters this exit. That step repeats the
        // exit's LocationId, and the wall, the archway and two statues are placed from it too.
        MapExit temple = new(Loc.A3O3P1, size.Edge(MapEdge.North, 18f));
        // Step 2 fires within 3.5 units of this spot, and step 3 puts the hero back on it facing
        // north, with the ally a little behind and to the side.
        MapSpot approach = new(10f, 14f, 0f);
        // Lies 4 east and 14 north of the approach, about 14.6 units away, and heading 180 turns
        // the minotaur south to face whoever comes from there. The spawner's radius of 4 leaves
        // the approach clear.
        MapSpot clearing = new(14f, 28f, 180f);
        return new MapDescription
        {
            LocationId = Loc.A3O3,
            Kind = MapKind.Outdoor,
            Size = size,
            Palette = MapPalette.Swamp,
            Seed = 331,
            Density = 0.75f,
            HasFog = true,
            Hero = ExitBuilder.Arrival(town),
            Ally = ExitBuilder.Arrival(town).Offset(-1f, 1.4f),
            Exits = [town, temple],
            Quests =
            [
                new MapQuest("Q3_03P",
                [
                    new MapTask("EnterTemple3A", 2, approach) { TriggerRadius = 3.5f },
                    new MapTask("KillMiniBoss", 3, clearing, MapTaskGoal.KillBoss) { Boss = E.minotaur, HeroAt = approach, AllyAt = approach.Offset(-1f, 1.4f) },
                    new MapTask("EnterTemple3B", 4, temple.At, MapTaskGoal.EnterLocation) { LocationId = Loc.A3O3P1 },
                ]),
            ],
            Walls = [new MapWall(MagicWall, temple.At.Offset(-8f, -4f), temple.At.Offset(-8f, 4f), MapWallLook.Barrier, StartsRaised: false)],
            Spawners =
            [
                new MapSpawner("THICKET", new MapSpot(-20f, 10f, 90f), E.poison_claw, 3, 4) { Radius = 4f },
                new MapSpawner("RIVER", new MapSpot(-10f, -24f, 30f), E.lizard, 3, 5),
                new MapSpawner("NEST", new MapSpot(30f, -16f, 250f), E.insect, 3, 4) { Behavior = MapSpawnerBehavior.StandBy },
                new MapSpawner(MiniBossRegion, clearing, E.poison_claw, 2, 3) { Radius = 4f, MiniBoss = E.minotaur, IsSpawnedByCode = true },
            ],
            Checkpoints = [new MapSpot(20f, -4f), new MapSpot(-6f, 8f)],
            Chests = [new MapSpot(-32f, 28f, 150f), new MapSpot(34f, -28f, 200f)],
            Breakables = [new MapBreakable(MapBreakableKind.Urn, clearing.Offset(-4f, 4f)), new MapBreakable(MapBreakableKind.Urn, new MapSpot(-18f, 14f))],
            Markers = [new MapMarker(MiniBossEnemy, clearing) { Height = 1.5f }],
            Props =
            [
                new MapProp(MapPropKind.RuinPillar, clearing.Offset(-4f, -5f)),
                new MapProp(MapPropKind.RuinPillar, clearing.Offset(4f, 5f)),
                new MapProp(MapPropKind.RuinWall, clearing.Offset(5f, -5f).Turned(60f)),
                new MapProp(MapPropKind.Bones, clearing.Offset(1f, 2f)),
                new MapProp(MapPropKind.Statue, temple.At.Offset(-5f, -4f)),
                new MapProp(MapPropKind.Statue, temple.At.Offset(-5f, 4f)),
                new MapProp(MapPropKind.Archway, temple.At.Offset(-3f)),
                new MapProp(MapPropKind.TreeOak, new MapSpot(-30f, -10f), 1.6f),
                new MapProp(MapPropKind.TreeOak, new MapSpot(-36f, 4f), 1.5f),
                new MapProp(MapPropKind.TreeOak, new MapSpot(36f, 10f), 1.7f),
                new MapProp(MapPropKind.Bush, new MapSpot(26f, 4f), 1.4f),
                new MapProp(MapPropKind.Bush, new MapSpot(-12f, 22f), 1.4f),
            ],
        };
    }
}
