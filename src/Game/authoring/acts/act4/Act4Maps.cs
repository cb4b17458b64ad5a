namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>The maps of act 4: the fort, the three portal worlds and their dungeons, the death scene, the city, the citadel, the home and the last battle.</summary>
public sealed class Act4Maps : IMapDescriptions
{
    public IEnumerable<MapDescription> Maps =>
    [
        A4BaseMap.Build(),
        A4O1Map.Build(), A4O1P1Map.Build(),
        A4O2Map.Build(), A4O2P1Map.Build(),
        A4O3Map.Build(), A4O3P1Map.Build(), A4O3P1DeathMap.Build(),
        A4O4Map.Build(), A4O4P1_0Map.Build(), A4O4P1_1Map.Build(), A4O4P1_2Map.Build(), A4O4P1_3Map.Build(),
        A4O4P1HomeMap.Build(), A4O4P1Map.Build(), A4O4P1FinalMap.Build(),
    ];
}
