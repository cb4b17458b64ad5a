namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>A template placed below a marker, <see cref="At"/> in the marker's own axes: what a group the script shows or hides is made of.</summary>
public sealed record MapMarkerPiece(string Template, MapSpot At, float Scale = 1f);
