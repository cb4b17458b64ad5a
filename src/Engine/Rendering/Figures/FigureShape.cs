namespace Keldra.Engine.Rendering.Figures;

/// <summary>The unit shapes figures are built from (sizes as <see cref="PrimitiveMeshes"/> makes them).</summary>
public enum FigureShape
{
    /// <summary>Side 1.</summary>
    Box,

    /// <summary>Diameter 1.</summary>
    Sphere,

    /// <summary>Height 2, diameter 1, along +Y.</summary>
    Capsule,

    /// <summary>Height 2, diameter 1, along +Y.</summary>
    Cylinder,

    /// <summary>Height 1, base diameter 1, pointing +Y.</summary>
    Cone,
}
