using System.Numerics;
using Keldra.Engine.Navigation;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Maps;
using Vantor.KeldraARPG1.Maps.Authoring;
using Xunit.Abstractions;

namespace KeldraSaga.Game.Tests.maps.story;

/// <summary>
/// No story map holds a pocket: every spot of its navigation mesh is reached from where the hero arrives (with the
/// walls the script raises lowered), so a hero pushed or rolled behind a pillar or a prop still finds his way out,
/// and no foe he must kill stands out of his reach. A spot cut off from the rest (between a pillar and the corner
/// of a room, say, or behind a banner and a rack) is where the play-test bot once stood without a way to plan.
/// </summary>
public sealed class MapPocketTests(ITestOutputHelper output) : IDisposable
{
    public const float Spacing = 0.5f;
    public const float OnTheMesh = 0.2f;

    private readonly StoryMapBed bed = new();

    public void Dispose() => bed.Dispose();

    /// <summary>Every place of the place table with a map description and a map script, so a map added to the story is checked too.</summary>
    public static TheoryData<string> StoryMaps() =>
    [
        .. QuestsHelper.GetLocations().Keys
            .Where(id => MapCatalog.Get(id) is not null && MapScriptTable.ForLocation(id) is not null)
            .Order(StringComparer.Ordinal),
    ];

    [Theory]
    [MemberData(nameof(StoryMaps))]
    public void Every_spot_of_the_mesh_is_reached_from_the_heros_arrival(string place)
    {
        bed.WithoutQuest(place);
        GameScene map = bed.Open();
        LowerScriptedWalls(map);
        bed.Host.Step(3);
        MapSize size = MapCatalog.Get(place)!.Size;
        Vector3 from = map.heroController!.transform.position;
        var cutOff = new List<string>();
        for (float x = -size.Width / 2f; x <= size.Width / 2f; x += Spacing)
        {
            for (float z = -size.Depth / 2f; z <= size.Depth / 2f; z += Spacing)
            {
                if (!NavMesh.SamplePosition(new Vector3(x, 0f, z), out var hit, OnTheMesh, NavMesh.AllAreas))
                    continue;
                var path = new NavMeshPath();
                if (!NavMesh.CalculatePath(from, hit.position, NavMesh.AllAreas, path) || path.status != NavMeshPathStatus.PathComplete)
                    cutOff.Add($"({x:0.0}, {z:0.0})");
            }
        }

        output.WriteLine(string.Join(" ", cutOff));
        Assert.Empty(cutOff);
    }

    /// <summary>What a wall the script raises closes off is opened when the story lowers it; the map checker walks each task's walls.</summary>
    private static void LowerScriptedWalls(GameScene map)
    {
        if (map.transform.Find(MapBuildContext.WallsGroup) is not { } walls)
            return;
        for (int i = 0; i < walls.childCount; i++)
            walls.GetChild(i).gameObject.SetActive(false);
    }
}
