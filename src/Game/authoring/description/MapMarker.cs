namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// A named empty object the map's script finds and switches: a cut-scene's anchor, a camera's place, an effect
/// group, a text card, a marker a cut-scene switches on. <see cref="Children"/> are named objects below it in
/// the same spot; a marker that starts off is switched on by the script or by a cut-scene.
/// </summary>
public sealed record MapMarker(string Name, MapSpot At, bool StartsActive = false)
{
    public float Height { get; init; }

    public IReadOnlyList<string> Children { get; init; } = [];

    public IReadOnlyList<MapMarkerPiece> Pieces { get; init; } = [];

    /// <summary>A glow the marker carries: a point light of this colour, shown and hidden with the marker.</summary>
    public Keldra.Engine.Core.Color? Glow { get; init; }

    public float GlowRange { get; init; } = 8f;
}
