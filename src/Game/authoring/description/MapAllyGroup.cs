namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// A group of scripted allies that the map's script turns into the hero's escort, one marker per ally, each
/// with a stand-in figure until the ally is made. A group without allies only marks a place the escort is
/// moved to. The group object stands at <see cref="At"/>; its allies keep their own places.
/// </summary>
public sealed record MapAllyGroup(string Name, MapSpot At)
{
    public IReadOnlyList<MapQuestAlly> Allies { get; init; } = [];
}
