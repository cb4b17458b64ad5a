namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>A scenery piece placed by hand; the builder keeps its generated scenery clear of it.</summary>
public sealed record MapProp(MapPropKind Kind, MapSpot At, float Scale = 1f);
