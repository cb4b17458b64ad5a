namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>A side of a map's rectangle: north is +Z, east is +X.</summary>
public enum MapEdge
{
    North,
    East,
    South,
    West,
}
