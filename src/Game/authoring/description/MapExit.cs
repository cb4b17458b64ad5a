namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// A way to a neighbouring map. <see cref="At"/> is the mouth of the exit, facing out of the map: the exit's
/// trigger fills it, the approach trigger lies before it, and the hero and ally arriving from that map stand
/// further in, facing back into this one. An exit-only way is never an arrival point.
/// </summary>
public sealed record MapExit(string LocationId, MapSpot At, bool IsExitOnly = false);
