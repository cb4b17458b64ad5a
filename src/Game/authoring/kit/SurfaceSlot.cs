namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>The flat surfaces a map lays out (ground, paths, paving, floors, walls), each coloured by the map's palette.</summary>
public enum SurfaceSlot
{
    Ground0,
    Ground1,
    Ground2,
    Ground3,
    Path,
    PathEdge,
    Paving0,
    Paving1,
    Floor0,
    Floor1,
    Floor2,
    Wall,
    WallTop,
    WallBase,
    Patch0,
    Patch1,
    Water,
}
