using System.Numerics;
using Keldra.Engine.Core;
using RL = Raylib_cs;

namespace Keldra.Engine.Rendering;

/// <summary>
/// The one shader every mesh is drawn with: diffuse light from up to <see cref="MaxLights"/> directional and point
/// lights plus the ambient light, a soft highlight, the material's colour and texture, and distance fog.
/// Material parameters: "_LightFactor" scales the light (1 normal, above 1 a hit flash), "_TintColor" multiplies
/// the colour and opacity, "_DissolvePower" below 1 eats the surface away from a glowing edge (-0.1 all gone).
/// </summary>
internal sealed class LitShader
{
    public const int MaxLights = 8;

    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        #define MAX_LIGHTS 8
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform int lightCount;
        uniform int lightType[MAX_LIGHTS];
        uniform vec3 lightPosition[MAX_LIGHTS];
        uniform vec3 lightDirection[MAX_LIGHTS];
        uniform vec3 lightColor[MAX_LIGHTS];
        uniform float lightRange[MAX_LIGHTS];
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        uniform int fogMode;
        uniform vec3 fogColor;
        uniform vec3 fogParams;
        uniform float lightFactor;
        uniform float dissolvePower;
        uniform vec4 tintColor;
        out vec4 finalColor;
        float hash(vec3 p)
        {
            p = fract(p * 0.3183099 + 0.1);
            p *= 17.0;
            return fract(p.x * p.y * p.z * (p.x + p.y + p.z));
        }
        float noise(vec3 x)
        {
            vec3 i = floor(x);
            vec3 f = fract(x);
            f = f * f * (3.0 - 2.0 * f);
            return mix(mix(mix(hash(i), hash(i + vec3(1, 0, 0)), f.x), mix(hash(i + vec3(0, 1, 0)), hash(i + vec3(1, 1, 0)), f.x), f.y),
                       mix(mix(hash(i + vec3(0, 0, 1)), hash(i + vec3(1, 0, 1)), f.x), mix(hash(i + vec3(0, 1, 1)), hash(i + vec3(1, 1, 1)), f.x), f.y), f.z);
        }
        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse * fragColor * tintColor;
            float edge = 0.0;
            if (dissolvePower < 1.0)
            {
                float n = noise(fragPosition * 3.0) * 0.7 + noise(fragPosition * 11.0) * 0.3;
                if (n > dissolvePower)
                    discard;
                edge = 1.0 - smoothstep(0.0, 0.06, dissolvePower - n);
            }
            vec3 normal = normalize(fragNormal);
            vec3 toView = normalize(viewPosition - fragPosition);
            vec3 light = ambientColor;
            vec3 highlight = vec3(0.0);
            for (int i = 0; i < lightCount; i++)
            {
                vec3 toLight;
                float strength = 1.0;
                if (lightType[i] == 0)
                {
                    toLight = -lightDirection[i];
                }
                else
                {
                    vec3 offset = lightPosition[i] - fragPosition;
                    float d = length(offset);
                    toLight = offset / max(d, 0.0001);
                    float x = clamp(d / max(lightRange[i], 0.0001), 0.0, 1.0);
                    strength = (1.0 - x * x) * (1.0 - x * x);
                }
                float diffuse = max(dot(normal, toLight), 0.0);
                light += lightColor[i] * diffuse * strength;
                if (diffuse > 0.0)
                    highlight += lightColor[i] * strength * 0.15 * pow(max(dot(normal, normalize(toLight + toView)), 0.0), 24.0);
            }
            vec3 color = albedo.rgb * light * lightFactor + highlight;
            color = mix(color, vec3(1.0, 0.5, 0.15), edge);
            if (fogMode != 0)
            {
                float distance = length(viewPosition - fragPosition);
                float clear;
                if (fogMode == 1)
                    clear = (fogParams.z - distance) / max(fogParams.z - fogParams.y, 0.0001);
                else if (fogMode == 2)
                    clear = exp(-fogParams.x * distance);
                else
                    clear = exp(-(fogParams.x * distance) * (fogParams.x * distance));
                color = mix(fogColor, color, clamp(clear, 0.0, 1.0));
            }
            finalColor = vec4(color, albedo.a);
        }
        """;

    private readonly int[] _types = new int[MaxLights];
    private readonly Vector3[] _positions = new Vector3[MaxLights];
    private readonly Vector3[] _directions = new Vector3[MaxLights];
    private readonly Vector3[] _colors = new Vector3[MaxLights];
    private readonly float[] _ranges = new float[MaxLights];
    private readonly int _lightCount, _lightType, _lightPosition, _lightDirection, _lightColor, _lightRange;
    private readonly int _ambient, _viewPosition, _fogMode, _fogColor, _fogParams;
    private readonly int _lightFactor, _dissolvePower, _tintColor;

    public LitShader()
    {
        shader = RL.Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        _lightCount = Location("lightCount");
        _lightType = Location("lightType");
        _lightPosition = Location("lightPosition");
        _lightDirection = Location("lightDirection");
        _lightColor = Location("lightColor");
        _lightRange = Location("lightRange");
        _ambient = Location("ambientColor");
        _viewPosition = Location("viewPosition");
        _fogMode = Location("fogMode");
        _fogColor = Location("fogColor");
        _fogParams = Location("fogParams");
        _lightFactor = Location("lightFactor");
        _dissolvePower = Location("dissolvePower");
        _tintColor = Location("tintColor");
    }

    public RL.Shader shader { get; }

    /// <summary>Lights, ambient light and fog for one camera's view.</summary>
    public void SetScene(IReadOnlyList<Light> lights, Vector3 viewPosition)
    {
        int count = Math.Min(lights.Count, MaxLights);
        for (int i = 0; i < count; i++)
        {
            var light = lights[i];
            _types[i] = light.type == LightType.Directional ? 0 : 1;
            _positions[i] = light.transform.position;
            _directions[i] = light.transform.forward;
            _colors[i] = new Vector3(light.color.r, light.color.g, light.color.b) * light.intensity;
            _ranges[i] = light.range;
        }
        RL.Raylib.SetShaderValue(shader, _lightCount, count, RL.ShaderUniformDataType.Int);
        if (count > 0)
        {
            RL.Raylib.SetShaderValueV(shader, _lightType, _types, RL.ShaderUniformDataType.Int, count);
            RL.Raylib.SetShaderValueV(shader, _lightPosition, _positions, RL.ShaderUniformDataType.Vec3, count);
            RL.Raylib.SetShaderValueV(shader, _lightDirection, _directions, RL.ShaderUniformDataType.Vec3, count);
            RL.Raylib.SetShaderValueV(shader, _lightColor, _colors, RL.ShaderUniformDataType.Vec3, count);
            RL.Raylib.SetShaderValueV(shader, _lightRange, _ranges, RL.ShaderUniformDataType.Float, count);
        }
        var ambient = RenderSettings.ambientLight;
        RL.Raylib.SetShaderValue(shader, _ambient, new Vector3(ambient.r, ambient.g, ambient.b), RL.ShaderUniformDataType.Vec3);
        RL.Raylib.SetShaderValue(shader, _viewPosition, viewPosition, RL.ShaderUniformDataType.Vec3);
        RL.Raylib.SetShaderValue(shader, _fogMode, RenderSettings.fog ? (int)RenderSettings.fogMode : 0, RL.ShaderUniformDataType.Int);
        var fog = RenderSettings.fogColor;
        RL.Raylib.SetShaderValue(shader, _fogColor, new Vector3(fog.r, fog.g, fog.b), RL.ShaderUniformDataType.Vec3);
        RL.Raylib.SetShaderValue(shader, _fogParams,
            new Vector3(RenderSettings.fogDensity, RenderSettings.fogStartDistance, RenderSettings.fogEndDistance), RL.ShaderUniformDataType.Vec3);
    }

    /// <summary>The effect parameters of the material about to be drawn; a parameter it never had leaves the look plain.</summary>
    public void SetMaterial(Material? material)
    {
        float lightFactor = 1f, dissolve = 1f;
        var tint = Color.white;
        if (material is not null)
        {
            if (material.TryGetFloat("_LightFactor", out float f))
                lightFactor = f;
            if (material.TryGetFloat("_DissolvePower", out float d))
                dissolve = d;
            if (material.TryGetColor("_TintColor", out var c))
                tint = c;
        }
        RL.Raylib.SetShaderValue(shader, _lightFactor, lightFactor, RL.ShaderUniformDataType.Float);
        RL.Raylib.SetShaderValue(shader, _dissolvePower, dissolve, RL.ShaderUniformDataType.Float);
        RL.Raylib.SetShaderValue(shader, _tintColor, new Vector4(tint.r, tint.g, tint.b, tint.a), RL.ShaderUniformDataType.Vec4);
    }

    private int Location(string uniform) => RL.Raylib.GetShaderLocation(shader, uniform);
}
