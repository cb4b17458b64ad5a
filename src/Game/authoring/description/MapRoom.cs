namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>A rectangular room of a dungeon or interior: centre (<see cref="X"/>, <see cref="Z"/>) and size.</summary>
public sealed record MapRoom(float X, float Z, float Width, float Depth);
