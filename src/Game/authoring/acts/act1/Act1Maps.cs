namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>The maps of act 1: the hub town, its four forests and their dungeons.</summary>
public sealed class Act1Maps : IMapDescriptions
{
    public IEnumerable<MapDescription> Maps =>
    [
        A1BaseMap.Build(),
        A1O1Map.Build(), A1O1S1Map.Build(), A1O1S2Map.Build(), A1O1X1Map.Build(), A1O1P1Map.Build(),
        A1O2Map.Build(), A1O2P1_0Map.Build(), A1O2P1Map.Build(), A1O2S1Map.Build(), A1O2X1Map.Build(),
        A1O3Map.Build(), A1O3P1_0Map.Build(), A1O3P1Map.Build(),
        A1O4Map.Build(),
    ];
}
