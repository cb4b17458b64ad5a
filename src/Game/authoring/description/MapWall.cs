namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// A wall that the map's script raises or lowers by switching the object named <see cref="Name"/> on or off.
/// It blocks from <see cref="From"/> to <see cref="To"/> while active and carves itself out of the navigation
/// mesh instead of being baked into it, so the map stays walkable once it is lowered.
/// </summary>
public sealed record MapWall(string Name, MapSpot From, MapSpot To, MapWallLook Look = MapWallLook.Portcullis, bool StartsRaised = true);
