namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// A place where a mercenary job's enemies gather; the map scene fills its group from the job. A region with a
/// <see cref="BossRegionCode"/> ("1" or "2") holds the job's boss when the job names that code.
/// </summary>
public sealed record MapMercenaryRegion(MapSpot At, string BossRegionCode = "")
{
    public float Radius { get; init; } = 4f;
}
