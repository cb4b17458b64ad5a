using Vantor.KeldraARPG1.Maps.Authoring;

namespace KeldraSaga.Game.Tests.Authoring;

/// <summary>
/// Every described map ships its layout under assets/Scenes, exactly as the builder makes it today. With
/// KELDRA_UPDATE_MAP_LAYOUTS=1 (tools/update-map-layouts) the files are rewritten instead of compared.
/// </summary>
public class CommittedLayoutTests
{
    private static bool Updating => Environment.GetEnvironmentVariable("KELDRA_UPDATE_MAP_LAYOUTS") == "1";

    public static TheoryData<string> DescribedMaps()
    {
        var data = new TheoryData<string>();
        foreach (MapDescription map in MapCatalog.All)
            data.Add(map.LocationId);
        return data;
    }

    [Theory]
    [MemberData(nameof(DescribedMaps))]
    public void The_committed_layout_is_what_the_description_builds(string locationId)
    {
        string expected = MapLayoutFiles.Render(MapCatalog.Get(locationId)!);
        string path = Path.Combine(RepositoryFolders.Scenes, MapLayoutFiles.FileName(locationId));
        if (Updating)
        {
            Directory.CreateDirectory(RepositoryFolders.Scenes);
            File.WriteAllText(path, expected);
            return;
        }
        Assert.True(File.Exists(path), $"{path} is missing; run tools/update-map-layouts");
        Assert.True(File.ReadAllText(path) == expected, $"{path} is out of date with its description; run tools/update-map-layouts");
    }

    [Fact]
    public void Every_generated_layout_still_has_its_description()
    {
        if (!Directory.Exists(RepositoryFolders.Scenes))
            return;
        var orphans = Directory.GetFiles(RepositoryFolders.Scenes, "*.json")
            .Where(file => MapLayoutFiles.IsGenerated(File.ReadAllText(file)))
            .Select(Path.GetFileNameWithoutExtension)
            .Where(name => MapCatalog.Get(name!) is null)
            .ToList();
        Assert.True(orphans.Count == 0, "Generated layouts without a description (delete them): " + string.Join(", ", orphans));
    }
}
