using Keldra.Engine.Core;
using Object = Keldra.Engine.Core.Object;

namespace Keldra.Engine.Rendering;

/// <summary>
/// How a surface looks under the lit shader: a colour (its alpha below 1 makes the surface see-through), an
/// optional texture, and named float and colour parameters that effects read and set.
/// </summary>
public sealed class Material : Object
{
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);

    public Material()
    {
        name = "Material";
    }

    public Material(Color color) : this()
    {
        this.color = color;
    }

    /// <summary>A copy with the same colour, texture and parameters.</summary>
    public Material(Material source)
    {
        name = source.name;
        color = source.color;
        mainTexture = source.mainTexture;
        foreach (var pair in source._floats)
            _floats[pair.Key] = pair.Value;
        foreach (var pair in source._colors)
            _colors[pair.Key] = pair.Value;
    }

    public Color color { get; set; } = Color.white;

    public Texture2D? mainTexture { get; set; }

    /// <summary>The renderer this copy was made for by <see cref="Renderer.material"/>, if any.</summary>
    internal Renderer? instanceOwner { get; set; }

    internal bool isTransparent => color.a < 0.999f || (_colors.TryGetValue("_TintColor", out var tint) && tint.a < 0.999f);

    public bool HasProperty(string propertyName) => _floats.ContainsKey(propertyName) || _colors.ContainsKey(propertyName);

    public void SetFloat(string propertyName, float value) => _floats[propertyName] = value;

    /// <summary>The named float, 0 when it was never set.</summary>
    public float GetFloat(string propertyName) => _floats.GetValueOrDefault(propertyName);

    public void SetColor(string propertyName, Color value) => _colors[propertyName] = value;

    internal bool TryGetFloat(string propertyName, out float value) => _floats.TryGetValue(propertyName, out value);

    internal bool TryGetColor(string propertyName, out Color value) => _colors.TryGetValue(propertyName, out value);

    /// <summary>The named colour, clear when it was never set.</summary>
    public Color GetColor(string propertyName) => _colors.GetValueOrDefault(propertyName, Color.clear);
}
