using Vantor.KeldraARPG1.Common;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;
using E = Vantor.KeldraARPG1.Common.KDConsts.EnemiesTypes;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// "A1O4", the dark pine forest of the escort: one long road east from the town's gate, the baron's daughter
/// and her guard beside and behind the hero at its start, the road ahead of him left open, the ambush half-way
/// where they must be protected, and the forest's far edge where the final cut-scene ends the act's story. The
/// two further places of the escort group are where it stands when the map reopens at the later tasks: just
/// behind the hero's place there, so the allies keep their places about him.
/// </summary>
public static class A1O4Map
{
    public static MapDescription Build()
    {
        var size = new MapSize(132f, 60f);
        MapExit town = new(Loc.A1BASE, size.Edge(MapEdge.West, 0f));
        MapSpot start = ExitBuilder.Arrival(town);
        MapSpot crossing = new(-12f, -2f, 90f);
        MapSpot ambush = new(20f, 4f, 270f);
        MapSpot edge = new(54f, 0f, 90f);
        return new MapDescription
        {
            LocationId = Loc.A1O4,
            Kind = MapKind.Outdoor,
            Size = size,
            Palette = MapPalette.DeepForest,
            Seed = 141,
            Density = 0.7f,
            HasFog = true,
            Hero = start,
            Ally = start.Offset(-1f, 1.4f),
            Exits = [town],
            Quests =
            [
                new MapQuest("Q1_07P",
                [
                    new MapTask("CrossWoods", 2, crossing) { TriggerRadius = 4f },
                    new MapTask("ProtectDaughter", 3, ambush, MapTaskGoal.KillBoss) { HeroAt = crossing.Offset(2f), AllyAt = crossing.Offset(1f, 1.4f) },
                    new MapTask("LeaveForest", 4, edge, MapTaskGoal.Scripted) { IsToldByCutscene = true, HeroAt = new MapSpot(38f, 0f, 90f), AllyAt = new MapSpot(37f, 1.4f, 90f) },
                ]),
            ],
            Spawners =
            [
                new MapSpawner("WOLVES", new MapSpot(-34f, 8f, 200f), E.lizard, 2, 3),
                new MapSpawner("THICKET", new MapSpot(-20f, -12f, 20f), E.lizard, 2, 3) { Behavior = MapSpawnerBehavior.StandBy },
                new MapSpawner("AMBUSH", ambush, E.orc, 1, 2) { Radius = 5f, MiniBoss = E.troll_giant },
                new MapSpawner("EDGE", new MapSpot(42f, -12f, 320f), E.orc, 2, 3),
            ],
            AllyGroups =
            [
                new MapAllyGroup("Allies1", start.Offset(-1f))
                {
                    Allies =
                    [
                        new MapQuestAlly(KDConsts.AllyTypes.baron_daughter, start.Offset(-1.5f, -2.4f)),
                        new MapQuestAlly(KDConsts.AllyTypes.baron_soldier, start.Offset(0f, -3.4f)),
                        new MapQuestAlly(KDConsts.AllyTypes.baron_soldier, start.Offset(-2.5f, 2.6f)),
                    ],
                },
                new MapAllyGroup("Allies2", crossing.Offset(1f)),
                new MapAllyGroup("Allies3", new MapSpot(37f, 0f, 90f)),
            ],
            Checkpoints = [new MapSpot(-28f, -2f), new MapSpot(34f, 3f)],
            Chests = [new MapSpot(-6f, 22f, 180f), new MapSpot(46f, -20f, 0f)],
            Breakables = [new MapBreakable(MapBreakableKind.Barrel, new MapSpot(14f, 9f)), new MapBreakable(MapBreakableKind.Crate, new MapSpot(25.5f, 10f))],
            Markers = [new MapMarker(ScriptMarkers.CutsceneFinal, edge) { Children = [ScriptMarkers.FinalDone] }],
            Props =
            [
                new MapProp(MapPropKind.Cart, new MapSpot(17f, -4f, 70f)),
                new MapProp(MapPropKind.Rubble, new MapSpot(22f, -3f)),
                new MapProp(MapPropKind.Boulder, new MapSpot(26f, 9f)),
                new MapProp(MapPropKind.Signpost, new MapSpot(-50f, 4f, 90f)),
                new MapProp(MapPropKind.RuinPillar, new MapSpot(50f, 6f)),
                new MapProp(MapPropKind.RuinPillar, new MapSpot(50f, -6f)),
            ],
        };
    }
}
