namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>The maps of the authoring layer itself: the test map and the kit's samples.</summary>
public sealed class AuthoringMaps : IMapDescriptions
{
    public IEnumerable<MapDescription> Maps =>
        [TestMapDescription.Build(), KitSamples.SampleTown(), KitSamples.SampleOutdoor(), KitSamples.SampleDungeon()];
}
