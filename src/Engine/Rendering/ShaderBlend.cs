namespace Keldra.Engine.Rendering;

/// <summary>How a shader's pixels meet what is behind them.</summary>
internal enum ShaderBlend
{
    /// <summary>Opaque, unless the material's colour or tint is see-through: then blended by its opacity.</summary>
    ByAlpha,

    /// <summary>Always see-through, the colour added to what is behind.</summary>
    Additive,
}
