namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>A map's colours, light and choice of plants: see <see cref="MapPalettes"/>.</summary>
public enum MapPalette
{
    Meadow,
    Autumn,
    Swamp,
    Snow,
    Desert,
    Village,
    StoneTown,
    Crypt,
    Cave,
    Hall,
    Homestead,
    DeepForest,
    Graveyard,
    Lair,
    Grotto,
    Fortress,

    /// <summary>The trodden earth of a fighting yard in the desert, under a softer sun than the open sand's.</summary>
    Yard,

    /// <summary>A walled fort on the cold frontier: frost-bitten turf, dark slate paving, a low violet dusk and cold light.</summary>
    Frontier,
}
