using Vantor.KeldraARPG1.Common;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;
using E = Vantor.KeldraARPG1.Common.KDConsts.EnemiesTypes;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// "A1O1", the first forest north of the town: a meadow wood with a goblin camp, the hunter who sends the hero
/// into the burrow of creatures and the farmer whose house was overrun, the spiders' cave in the north and a
/// small extra cave in the north-west corner.
/// </summary>
public static class A1O1Map
{
    public static MapDescription Build()
    {
        var size = new MapSize(110f, 100f);
        MapExit town = new(Loc.A1BASE, size.Edge(MapEdge.South, 0f));
        MapExit cave = new(Loc.A1O1P1, size.Edge(MapEdge.North, 26f));
        MapExit burrow = new(Loc.A1O1S1, size.Edge(MapEdge.West, 18f));
        MapExit house = new(Loc.A1O1S2, size.Edge(MapEdge.East, 12f));
        MapExit extra = new(Loc.A1O1X1, size.Edge(MapEdge.North, -34f));
        MapSpot hunter = new(-30f, 6f, 120f);
        MapSpot farmer = new(30f, -6f, 250f);
        return new MapDescription
        {
            LocationId = Loc.A1O1,
            Kind = MapKind.Outdoor,
            Size = size,
            Palette = MapPalette.Meadow,
            Seed = 31,
            Density = 0.78f,
            Hero = ExitBuilder.Arrival(town),
            Ally = ExitBuilder.Arrival(town).Offset(-1f, 1.4f),
            Exits = [town, cave, burrow, house, extra],
            Quests =
            [
                new MapQuest("Q1_01P", [new MapTask("FindCave", 2, cave.At, MapTaskGoal.EnterLocation) { LocationId = Loc.A1O1P1 }]),
                new MapQuest("Q1_02S",
                [
                    new MapTask("Start", 0, hunter.Offset(2.2f)) { TriggerRadius = 2f, Speaker = "Hunter" },
                    new MapTask("Finish", 3, ExitBuilder.Arrival(burrow), MapTaskGoal.Scripted) { UseExitMarkers = Loc.A1O1S1 },
                ]),
                new MapQuest("Q1_03S",
                [
                    new MapTask("Start", 0, farmer.Offset(2.2f)) { TriggerRadius = 2f, Speaker = "Farmer" },
                    new MapTask("Finish", 3, ExitBuilder.Arrival(house), MapTaskGoal.Scripted) { UseExitMarkers = Loc.A1O1S2 },
                ]),
            ],
            Npcs =
            [
                new MapNpc("Hunter", MapNpcKind.Talker, hunter),
                new MapNpc("Farmer", MapNpcKind.Talker, farmer),
            ],
            Spawners =
            [
                new MapSpawner("CAMP", new MapSpot(4f, 8f, 200f), E.goblin, 1, 2) { Radius = 5f, Leader = E.goblin },
                new MapSpawner("ROAD", new MapSpot(-12f, -22f, 160f), E.goblin, 2, 3),
                new MapSpawner("MEADOW", new MapSpot(22f, -28f, 300f), E.goblin, 2, 3),
                new MapSpawner("WEBS", new MapSpot(22f, 32f, 200f), E.spider, 3, 5) { Radius = 4.5f },
                new MapSpawner("RUINS", new MapSpot(-26f, 30f, 120f), E.skeleton, 2, 3) { Behavior = MapSpawnerBehavior.StandBy },
                new MapSpawner("FARM", new MapSpot(38f, 8f, 270f), E.goblin, 2, 3),
            ],
            Mercenary = new MapMercenaryArea(
                [new MapMercenaryRegion(new MapSpot(-34f, -14f), "1"), new MapMercenaryRegion(new MapSpot(34f, 26f), "2"),
                 new MapMercenaryRegion(new MapSpot(-6f, 28f)), new MapMercenaryRegion(new MapSpot(12f, -14f))],
                [new(-40f, -30f), new(-22f, -8f), new(-36f, 24f), new(-14f, 36f), new(2f, 20f), new(16f, 22f), new(40f, 34f), new(42f, -20f), new(26f, -38f), new(6f, -34f), new(-4f, -6f), new(18f, 4f)]),
            Checkpoints = [new MapSpot(-6f, -12f), new MapSpot(10f, 26f)],
            Chests = [new MapSpot(8f, 13f, 200f), new MapSpot(-30f, 34f, 150f)],
            Breakables =
            [
                new MapBreakable(MapBreakableKind.Barrel, new MapSpot(-1f, 12f)),
                new MapBreakable(MapBreakableKind.Crate, new MapSpot(10.5f, 5f, 25f)),
                new MapBreakable(MapBreakableKind.Barrel, new MapSpot(27f, -9.5f)),
                new MapBreakable(MapBreakableKind.Urn, new MapSpot(-23f, 34f)),
            ],
            Props =
            [
                new MapProp(MapPropKind.Tent, new MapSpot(-2f, 14f, 160f)),
                new MapProp(MapPropKind.Tent, new MapSpot(10f, 15f, 220f)),
                new MapProp(MapPropKind.Brazier, new MapSpot(4f, 8f)),
                new MapProp(MapPropKind.Palisade, new MapSpot(-6f, 4f, 70f)),
                new MapProp(MapPropKind.CrateStack, new MapSpot(12.5f, 9f, 15f)),
                new MapProp(MapPropKind.Tent, hunter.Offset(-3f, 2.5f).Turned(180f), 0.8f),
                new MapProp(MapPropKind.WoodPile, hunter.Offset(-2.5f, -3f)),
                new MapProp(MapPropKind.Cottage, farmer.Offset(-4f, 3f).Turned(180f)),
                new MapProp(MapPropKind.Fence, farmer.Offset(-1f, -4f)),
                new MapProp(MapPropKind.HayBale, farmer.Offset(1f, 5f)),
                new MapProp(MapPropKind.RuinWall, new MapSpot(-30f, 26f, 20f)),
                new MapProp(MapPropKind.RuinPillar, new MapSpot(-21f, 27f)),
                new MapProp(MapPropKind.Archway, new MapSpot(-26f, 36f, 120f)),
                new MapProp(MapPropKind.TreeOak, new MapSpot(-8f, -36f, 40f)),
                new MapProp(MapPropKind.TreeOak, new MapSpot(8f, -35f, 160f)),
                new MapProp(MapPropKind.TreePine, new MapSpot(-3f, -31f)),
                new MapProp(MapPropKind.TreeOak, new MapSpot(4f, -29f, 250f)),
                new MapProp(MapPropKind.Bush, new MapSpot(-5f, -40f)),
                new MapProp(MapPropKind.Bush, new MapSpot(6f, -41f)),
            ],
            Lights = [new MapLight(new MapSpot(4f, 8f), new Keldra.Engine.Core.Color(1f, 0.58f, 0.28f), Range: 10f, Intensity: 1.3f, Height: 1.6f)],
        };
    }
}
