namespace Keldra.Engine.Audio;

/// <summary>What a footfall lands on; each gives the steps their own sound.</summary>
public enum GroundKind
{
    /// <summary>Grass, turf, trodden paths and the dirt of caves: a dull, low thud.</summary>
    Earth,

    /// <summary>Paving, flagstones and dressed rock: a short, hard click.</summary>
    Stone,

    /// <summary>Floorboards: a hollow knock that rings a little.</summary>
    Wood,

    /// <summary>A crunch of packed grains.</summary>
    Snow,

    /// <summary>A soft, dry shuffle.</summary>
    Sand,
}
