namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>The prologue's one map.</summary>
public sealed class PrologueMaps : IMapDescriptions
{
    public IEnumerable<MapDescription> Maps => [A0BaseMap.Build()];
}
