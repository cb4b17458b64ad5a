namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// What a mercenary job played on this map is built from: the enemy regions the job fills, and the points where
/// its quest items are scattered, each within <see cref="PickupRadius"/> of its point.
/// </summary>
public sealed record MapMercenaryArea(IReadOnlyList<MapMercenaryRegion> Regions, IReadOnlyList<MapSpot> Pickups)
{
    public float PickupRadius { get; init; } = 2f;
}
