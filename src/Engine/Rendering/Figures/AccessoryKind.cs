namespace Keldra.Engine.Rendering.Figures;

/// <summary>Optional pieces a humanoid may wear; each becomes a part of its own that looks code can show or hide.</summary>
public enum AccessoryKind
{
    Helmet,
    Cap,
    Hood,
    Mohican,
    Mask,
    Horns,
    Crown,
    Beard,
    Cape,
    ShoulderPads,
    ChestPlate,
    Skirt,
    Quiver,
    Backpack,
    Belt,
    Skull,
    PointedHat,
}
