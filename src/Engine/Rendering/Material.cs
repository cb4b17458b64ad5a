using Keldra.Engine.Core;
using Object = Keldra.Engine.Core.Object;

namespace Keldra.Engine.Rendering;

/// <summary>
/// How a surface looks: a <see cref="shader"/>, a colour (its alpha below 1 makes the surface see-through), an
/// optional texture, and named float and colour parameters that effects read and set. "_Color" is the colour
/// itself; "_LightFactor" scales the light (1 normal, above 1 a hit flash), "_TintColor" multiplies colour and
/// opacity, "_DissolvePower" below 1 eats the surface away under a dissolving shader (-0.1 all gone) and
/// "_Cutoff" is the opacity below which a cut-out shader drops pixels.
/// </summary>
public sealed class Material : Object
{
    private const string ColorName = "_Color";

    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);
    private Shader _shader = Shader.standard;
    private Color _color = Color.white;
    private Texture2D? _mainTexture;
    private int _version;
    private int _stateVersion = -1;
    private MaterialState _state;

    public Material()
    {
        name = "Material";
    }

    public Material(Color color) : this()
    {
        _color = color;
    }

    public Material(Shader shader) : this()
    {
        this.shader = shader;
    }

    /// <summary>A copy with the same shader, colour, texture and parameters.</summary>
    public Material(Material source)
    {
        name = source.name;
        _shader = source._shader;
        _color = source._color;
        _mainTexture = source._mainTexture;
        foreach (var pair in source._floats)
            _floats[pair.Key] = pair.Value;
        foreach (var pair in source._colors)
            _colors[pair.Key] = pair.Value;
    }

    /// <summary>Setting null keeps the shader it has.</summary>
    public Shader shader
    {
        get => _shader;
        set
        {
            if (value is null)
                return;
            _shader = value;
            _version++;
        }
    }

    public Color color
    {
        get => _color;
        set
        {
            _color = value;
            _version++;
        }
    }

    public Texture2D? mainTexture
    {
        get => _mainTexture;
        set
        {
            _mainTexture = value;
            _version++;
        }
    }

    /// <summary>The renderer this copy was made for by <see cref="Renderer.material"/>, if any.</summary>
    internal Renderer? instanceOwner { get; set; }

    internal bool isTransparent => state.transparent;

    /// <summary>What the material draws like now, worked out again only after a change.</summary>
    internal MaterialState state
    {
        get
        {
            if (_stateVersion != _version)
            {
                _state = new MaterialState(
                    _shader,
                    _shader.readsColor ? _color : Color.white,
                    _mainTexture,
                    _colors.GetValueOrDefault(MaterialState.TintColorName, Color.white),
                    _floats.GetValueOrDefault(MaterialState.LightFactorName, 1f),
                    _shader.dissolves ? _floats.GetValueOrDefault(MaterialState.DissolvePowerName, 1f) : 1f,
                    _floats.GetValueOrDefault(MaterialState.CutoffName, 0.5f));
                _stateVersion = _version;
            }
            return _state;
        }
    }

    public bool HasProperty(string propertyName) => propertyName == ColorName || _floats.ContainsKey(propertyName) || _colors.ContainsKey(propertyName);

    public void SetFloat(string propertyName, float value)
    {
        _floats[propertyName] = value;
        _version++;
    }

    /// <summary>The named float, 0 when it was never set.</summary>
    public float GetFloat(string propertyName) => _floats.GetValueOrDefault(propertyName);

    public void SetColor(string propertyName, Color value)
    {
        if (propertyName == ColorName)
        {
            color = value;
            return;
        }
        _colors[propertyName] = value;
        _version++;
    }

    /// <summary>The named colour, clear when it was never set.</summary>
    public Color GetColor(string propertyName) => propertyName == ColorName ? _color : _colors.GetValueOrDefault(propertyName, Color.clear);
}
