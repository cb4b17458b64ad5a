using RL = Raylib_cs;

namespace Keldra.Engine.Rendering;

/// <summary>One build of the lit shader, where its settings live, and which camera's settings it holds.</summary>
internal sealed class LitProgram
{
    public LitProgram(RL.Shader shader)
    {
        this.shader = shader;
        viewProjection = Location("viewProjection");
        bones = Location("bones");
        directionalDirection = Location("directionalDirection");
        directionalColor = Location("directionalColor");
        pointPosition = Location("pointPosition");
        pointColor = Location("pointColor");
        pointRange = Location("pointRange");
        directionalOn = Location("directionalOn");
        pointOn = Location("pointOn");
        ambient = Location("ambientColor");
        viewPosition = Location("viewPosition");
        fogColor = Location("fogColor");
        fogParams = Location("fogParams");
        texture = Location("texture0");
        colDiffuse = Location("colDiffuse");
        tintColor = Location("tintColor");
        lightFactor = Location("lightFactor");
        dissolvePower = Location("dissolvePower");
        cutoff = Location("cutoff");
    }

    public RL.Shader shader { get; }

    /// <summary>The camera pass whose settings were last set in this build.</summary>
    public int scene { get; set; }

    /// <summary>Which of the camera's lights this build was last told to use (see <see cref="LitShader.SetLayer"/>); -1 when unknown.</summary>
    public int litBits { get; set; } = -1;

    public int viewProjection { get; }
    public int bones { get; }
    public int directionalDirection { get; }
    public int directionalColor { get; }
    public int pointPosition { get; }
    public int pointColor { get; }
    public int pointRange { get; }
    public int directionalOn { get; }
    public int pointOn { get; }
    public int ambient { get; }
    public int viewPosition { get; }
    public int fogColor { get; }
    public int fogParams { get; }
    public int texture { get; }
    public int colDiffuse { get; }
    public int tintColor { get; }
    public int lightFactor { get; }
    public int dissolvePower { get; }
    public int cutoff { get; }

    private int Location(string uniform) => RL.Raylib.GetShaderLocation(shader, uniform);
}
