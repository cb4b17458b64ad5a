using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// "TestMap", the flat map the map scene is tried on: a small outdoor clearing with trees and rocks and one
/// house corner, the hero's and ally's places, exits to the act-1 town and its first outdoor area, a goblin
/// region, a chest, a barrel and a checkpoint.
/// </summary>
public static class TestMapDescription
{
    public const string SceneName = "TestMap";

    public static MapDescription Build()
    {
        var size = new MapSize(40f, 40f);
        return new MapDescription
        {
            LocationId = SceneName,
            Kind = MapKind.Outdoor,
            Size = size,
            Palette = MapPalette.Meadow,
            Seed = 1,
            Density = 0.35f,
            Hero = new MapSpot(-2f, -10f, 20f),
            Ally = new MapSpot(-0.5f, -11.5f, 20f),
            Exits =
            [
                new MapExit(KDConsts.QuestLocations.A1BASE, size.Edge(MapEdge.West, 4f)),
                new MapExit(KDConsts.QuestLocations.A1O1, size.Edge(MapEdge.North, -6f)),
            ],
            Spawners = [new MapSpawner("GOBLINS", new MapSpot(9f, 8f, 215f), KDConsts.EnemiesTypes.goblin, 2, 4) { Radius = 3.5f }],
            Chests = [new MapSpot(12f, -6f, 270f)],
            Breakables = [new MapBreakable(MapBreakableKind.Barrel, new MapSpot(10.5f, -8.5f))],
            Checkpoints = [new MapSpot(-8f, 4f)],
            Props =
            [
                new MapProp(MapPropKind.House, new MapSpot(-13f, -13f, 45f)),
                new MapProp(MapPropKind.Fence, new MapSpot(-7.6f, -15.8f, 90f)),
                new MapProp(MapPropKind.Fence, new MapSpot(-7.6f, -18.6f, 90f)),
                new MapProp(MapPropKind.Lamp, new MapSpot(-8.5f, -10.5f, 225f)),
                new MapProp(MapPropKind.CrateStack, new MapSpot(-15.5f, -7.5f, 30f)),
                new MapProp(MapPropKind.HayBale, new MapSpot(-17.5f, -10f, 80f)),
            ],
        };
    }
}
