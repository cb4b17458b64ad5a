namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>How a wall that scripts raise and lower looks.</summary>
public enum MapWallLook
{
    /// <summary>Iron bars between stone posts.</summary>
    Portcullis,

    /// <summary>A heap of fallen stones.</summary>
    Rubble,

    /// <summary>A wooden barricade of stakes.</summary>
    Barricade,

    /// <summary>A shimmering magic barrier.</summary>
    Barrier,
}
