namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>A corridor between two rooms (indices into the map's rooms): along X from the first, then along Z to the second.</summary>
public sealed record MapCorridor(int From, int To, float Width = 3f);
