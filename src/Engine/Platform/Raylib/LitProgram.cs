using RL = Raylib_cs;

namespace Keldra.Engine.Rendering;

/// <summary>One build of the lit shader and where its settings live.</summary>
internal sealed class LitProgram
{
    public LitProgram(RL.Shader shader)
    {
        this.shader = shader;
        viewProjection = Location("viewProjection");
        bones = Location("bones");
        lightCount = Location("lightCount");
        lightType = Location("lightType");
        lightPosition = Location("lightPosition");
        lightDirection = Location("lightDirection");
        lightColor = Location("lightColor");
        lightRange = Location("lightRange");
        ambient = Location("ambientColor");
        viewPosition = Location("viewPosition");
        fogMode = Location("fogMode");
        fogColor = Location("fogColor");
        fogParams = Location("fogParams");
        texture = Location("texture0");
        textured = Location("textured");
        colDiffuse = Location("colDiffuse");
        tintColor = Location("tintColor");
        lightFactor = Location("lightFactor");
        dissolvePower = Location("dissolvePower");
        cutoff = Location("cutoff");
        unlit = Location("unlit");
    }

    public RL.Shader shader { get; }
    public int viewProjection { get; }
    public int bones { get; }
    public int lightCount { get; }
    public int lightType { get; }
    public int lightPosition { get; }
    public int lightDirection { get; }
    public int lightColor { get; }
    public int lightRange { get; }
    public int ambient { get; }
    public int viewPosition { get; }
    public int fogMode { get; }
    public int fogColor { get; }
    public int fogParams { get; }
    public int texture { get; }
    public int textured { get; }
    public int colDiffuse { get; }
    public int tintColor { get; }
    public int lightFactor { get; }
    public int dissolvePower { get; }
    public int cutoff { get; }
    public int unlit { get; }

    private int Location(string uniform) => RL.Raylib.GetShaderLocation(shader, uniform);
}
