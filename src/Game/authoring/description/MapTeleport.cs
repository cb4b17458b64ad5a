namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>The map's teleport. An empty <see cref="LocationId"/> makes it the hub's way back to the place the slot remembers.</summary>
public sealed record MapTeleport(MapSpot At, string LocationId = "");
