namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>A barrel, crate or urn the hero can smash. Its saved id is its place among the map's breakables and chests.</summary>
public sealed record MapBreakable(MapBreakableKind Kind, MapSpot At);
