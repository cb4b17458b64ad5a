using Keldra.Engine.Core;

namespace Keldra.Engine.Rendering;

/// <summary>
/// Everything about a material that changes a picture, as one value: two materials with equal states draw the
/// same, so their meshes may be drawn together and the shader's material settings need not change between them.
/// </summary>
internal readonly record struct MaterialState(
    Shader Shader,
    Color Color,
    Texture2D? Texture,
    Color Tint,
    float LightFactor,
    float DissolvePower,
    float Cutoff)
{
    public const string LightFactorName = "_LightFactor";
    public const string DissolvePowerName = "_DissolvePower";
    public const string TintColorName = "_TintColor";
    public const string CutoffName = "_Cutoff";

    /// <summary>The neutral state of a renderer without a material.</summary>
    public static MaterialState Default { get; } = new(Shader.standard, Color.white, null, Color.white, 1f, 1f, 0.5f);

    /// <summary>Drawn after the opaque surfaces, far to near, without writing depth.</summary>
    public bool transparent => Shader.blend == ShaderBlend.Additive || (!Shader.cutout && (Color.a < 0.999f || Tint.a < 0.999f));

    /// <summary>Some pixels may be dropped: a cut-out shader, or a dissolving one part-way.</summary>
    public bool discards => Shader.cutout || (Shader.dissolves && DissolvePower < 1f);

    /// <summary>
    /// Groups equal states for ordering draws: first by how the shader must be built for them (dropping pixels, lit,
    /// textured), those that drop no pixels first, then by material.
    /// </summary>
    public int sortKey => ((discards ? 4 : 0) | (Shader.lit ? 0 : 2) | (Texture is null ? 0 : 1)) << 27
        | (HashCode.Combine(Shader.GetInstanceID(), Texture?.GetInstanceID() ?? 0, Color, Tint, LightFactor, DissolvePower) & 0x7FFFFFF);
}
