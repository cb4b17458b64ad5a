namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// The hero the checker walks a map with: the radius of his capsule and the step offset and slope limit the
/// map's script gives him, so a step or a slope he cannot take on that map is a wall on the checker's mesh too.
/// </summary>
public sealed record MapWalker(float Radius, float StepOffset, float SlopeLimit)
{
    /// <summary>The hero's capsule with the map scene's own step and slope, for a map whose script sets none.</summary>
    public static MapWalker Plain { get; } = new(0.4f, 0.3f, 30f);
}
