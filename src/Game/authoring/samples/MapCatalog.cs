namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>Every map description of the game (all <see cref="IMapDescriptions"/>), by location id.</summary>
public static class MapCatalog
{
    private static readonly Lazy<IReadOnlyList<MapDescription>> Found = new(Find);

    public static IReadOnlyList<MapDescription> All => Found.Value;

    public static MapDescription? Get(string locationId) => All.FirstOrDefault(d => d.LocationId == locationId);

    private static IReadOnlyList<MapDescription> Find()
    {
        var maps = typeof(MapCatalog).Assembly.GetTypes()
            .Where(t => typeof(IMapDescriptions).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false } && t.GetConstructor(Type.EmptyTypes) is not null)
            .OrderBy(t => t.FullName, StringComparer.Ordinal)
            .SelectMany(t => ((IMapDescriptions)Activator.CreateInstance(t)!).Maps)
            .OrderBy(d => d.LocationId, StringComparer.Ordinal)
            .ToList();
        string? twice = maps.GroupBy(d => d.LocationId).FirstOrDefault(g => g.Count() > 1)?.Key;
        if (twice is not null)
            throw new InvalidOperationException($"Map '{twice}' is described more than once");
        return maps;
    }
}
