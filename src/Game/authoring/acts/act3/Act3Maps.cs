namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>The maps of act 3: the desert town, its three outlands, the fort's cellar and the three temples.</summary>
public sealed class Act3Maps : IMapDescriptions
{
    public IEnumerable<MapDescription> Maps =>
    [
        A3BaseMap.Build(),
        A3O1Map.Build(), A3O1P1Map.Build(),
        A3O2Map.Build(), A3O2S1Map.Build(), A3O2P1Map.Build(),
        A3O3Map.Build(), A3O3P1Map.Build(),
    ];
}
