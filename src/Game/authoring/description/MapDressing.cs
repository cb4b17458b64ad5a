namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>What an underground place is, told by what stands along its walls and in its rooms.</summary>
public enum MapDressing
{
    /// <summary>Taken from the palette: a cave for the cave palettes, webs in the lair, tombs in a crypt, banners in a fortress, hangings and furniture in a hall.</summary>
    ByPalette,

    /// <summary>Rough walls of heaped rock and stalagmites.</summary>
    Cave,

    /// <summary>A cave hung with webs in its corners and along its walls.</summary>
    Lair,

    /// <summary>Tombs laid along the walls, statues at the ends of the halls.</summary>
    Crypt,

    /// <summary>Stone halls under war banners, weapon racks between them.</summary>
    Fortress,

    /// <summary>Statues and braziers standing in turn along the walls.</summary>
    Temple,

    /// <summary>A castle's halls: hangings on the walls, shelves, rugs, tables and benches.</summary>
    Castle,
}
