namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>The maps of act 2: the walled town, the baron's castle, the graveyard and its church, the fort.</summary>
public sealed class Act2Maps : IMapDescriptions
{
    public IEnumerable<MapDescription> Maps =>
    [
        A2BaseMap.Build(),
        A2O1Map.Build(), A2O1P1Map.Build(), A2O1S1Map.Build(),
        A2O2Map.Build(), A2O2P1_0Map.Build(), A2O2P1_1Map.Build(), A2O2P1Map.Build(), A2O2S1Map.Build(),
        A2O3Map.Build(), A2O3P1_0Map.Build(), A2O3P1Map.Build(),
    ];
}
