using Object = Keldra.Engine.Core.Object;

namespace Keldra.Engine.Rendering;

/// <summary>
/// How a material is drawn, known by name: <see cref="Find"/> gives the same object for the same name every time,
/// so materials compare and swap shaders by identity. Every shader is a way of driving the one lit shader of the
/// window: lit or unlit, whether the material's colour counts, cut out, dissolving, blended or added.
/// </summary>
public sealed class Shader : Object
{
    public const string StandardName = "Standard";
    public const string BlobShadowName = "Engine/Blob Shadow";

    private static readonly Dictionary<string, Shader> Known = Table();

    private Shader(string name, bool lit = true, bool readsColor = true, bool cutout = false, bool dissolves = false,
        ShaderBlend blend = ShaderBlend.ByAlpha, bool isShadow = false)
    {
        this.name = name;
        this.lit = lit;
        this.readsColor = readsColor;
        this.cutout = cutout;
        this.dissolves = dissolves;
        this.blend = blend;
        this.isShadow = isShadow;
    }

    /// <summary>The shader every new material starts with.</summary>
    public static Shader standard => Known[StandardName];

    /// <summary>Lit by the scene's lights; an unlit shader shows the colour as it is.</summary>
    internal bool lit { get; }

    /// <summary>False for the shaders that show only the texture and vertex colours, whatever the material's colour.</summary>
    internal bool readsColor { get; }

    /// <summary>Pixels whose opacity is below "_Cutoff" (0.5 unless set) are not drawn; the rest is opaque.</summary>
    internal bool cutout { get; }

    /// <summary>"_DissolvePower" below 1 eats the surface away.</summary>
    internal bool dissolves { get; }

    internal ShaderBlend blend { get; }

    /// <summary>A ground shadow under a character: drawn only while the quality level draws shadows.</summary>
    internal bool isShadow { get; }

    /// <summary>The shader of that name, or null for a name the engine does not know.</summary>
    public static Shader? Find(string name) => name is not null && Known.TryGetValue(name, out var shader) ? shader : null;

    private static Dictionary<string, Shader> Table()
    {
        var shaders = new Shader[]
        {
            new(StandardName),
            new("Legacy Shaders/Diffuse"),
            new("Legacy Shaders/Bumped Diffuse"),
            new("Legacy Shaders/Specular"),
            new("Mobile/Diffuse", readsColor: false),
            new("Mobile/Bumped Diffuse", readsColor: false),
            new("Mobile/Bumped Specular", readsColor: false),
            new("Mobile/DiffuseColor"),
            new("Mobile/BumpedDiffuseColor"),
            new("Mobile/BumpedSpecularColor"),
            new("Mobile/Dissolve", dissolves: true),
            new("Legacy Shaders/Transparent/Diffuse"),
            new("Legacy Shaders/Transparent/Cutout/Diffuse", cutout: true),
            new("Legacy Shaders/Transparent/Cutout/Bumped Diffuse", cutout: true),
            new("Unlit/Color", lit: false),
            new("Unlit/Texture", lit: false),
            new("Unlit/Transparent", lit: false),
            new("Unlit/Transparent Cutout", lit: false, cutout: true),
            new("Mobile/Particles/Alpha Blended", lit: false),
            new("Mobile/Particles/Additive", lit: false, blend: ShaderBlend.Additive),
            new(BlobShadowName, lit: false, isShadow: true),
        };
        return shaders.ToDictionary(s => s.name, StringComparer.Ordinal);
    }
}
