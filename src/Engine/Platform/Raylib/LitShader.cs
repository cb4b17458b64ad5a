using System.Numerics;
using Keldra.Engine.Core;
using RL = Raylib_cs;
using Rlgl = Raylib_cs.Rlgl;

namespace Keldra.Engine.Rendering;

/// <summary>
/// The shader every mesh is drawn with, in four builds: with the soft highlights or without (the low quality
/// level); and with or without dropping pixels (cut-out and dissolving materials), since a shader that may drop
/// pixels cannot have hidden pixels thrown out before it runs. Vertices are placed by a bone matrix each (a plain mesh has one matrix for all), so a whole
/// figure is one draw. Diffuse light from directional and point lights plus the ambient light, a soft highlight,
/// the material's colour and texture, distance fog; material settings from <see cref="MaterialState"/>.
/// </summary>
internal sealed class LitShader
{
    private static readonly string Header = $"""
        #version 330
        #define MAX_LIGHTS {ViewSettings.MaxLights}
        #define MAX_BONES {DrawList.MaxBones}

        """;

    private const string Lighting = """
        uniform int lightCount;
        uniform int lightType[MAX_LIGHTS];
        uniform vec3 lightPosition[MAX_LIGHTS];
        uniform vec3 lightDirection[MAX_LIGHTS];
        uniform vec3 lightColor[MAX_LIGHTS];
        uniform float lightRange[MAX_LIGHTS];
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        uniform int fogMode;
        uniform vec3 fogParams;
        vec3 lighting(vec3 position, vec3 normal, out vec3 highlight)
        {
        #ifdef HIGHLIGHTS
            vec3 toView = normalize(viewPosition - position);
        #endif
            vec3 light = ambientColor;
            highlight = vec3(0.0);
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
                    vec3 offset = lightPosition[i] - position;
                    float d = length(offset);
                    toLight = offset / max(d, 0.0001);
                    float x = clamp(d / max(lightRange[i], 0.0001), 0.0, 1.0);
                    strength = (1.0 - x * x) * (1.0 - x * x);
                }
                float diffuse = max(dot(normal, toLight), 0.0);
                light += lightColor[i] * diffuse * strength;
        #ifdef HIGHLIGHTS
                if (diffuse > 0.0)
                {
                    // The 24th power, by squaring.
                    float h = max(dot(normal, normalize(toLight + toView)), 0.0);
                    float h2 = h * h, h4 = h2 * h2, h8 = h4 * h4;
                    highlight += lightColor[i] * strength * 0.15 * (h8 * h8 * h8);
                }
        #endif
            }
            return light;
        }
        float fogClear(vec3 position)
        {
            if (fogMode == 0)
                return 1.0;
            float distance = length(viewPosition - position);
            float clear;
            if (fogMode == 1)
                clear = (fogParams.z - distance) / max(fogParams.z - fogParams.y, 0.0001);
            else if (fogMode == 2)
                clear = exp(-fogParams.x * distance);
            else
                clear = exp(-(fogParams.x * distance) * (fogParams.x * distance));
            return clamp(clear, 0.0, 1.0);
        }

        """;

    private const string Vertex = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec2 vertexTexCoord2;
        uniform mat4 viewProjection;
        uniform mat4 bones[MAX_BONES];
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            mat4 m = bones[int(vertexTexCoord2.x + 0.5)];
            vec4 world = vec4(vertexPosition, 1.0) * m;
            mat3 rows = transpose(mat3(m));
            vec3 n = vertexNormal.x * cross(rows[1], rows[2]) + vertexNormal.y * cross(rows[2], rows[0]) + vertexNormal.z * cross(rows[0], rows[1]);
            if (dot(rows[0], cross(rows[1], rows[2])) < 0.0)
                n = -n;
            fragPosition = world.xyz;
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(n);
            fragColor = vertexColor;
            gl_Position = world * viewProjection;
        }
        """;

    private const string Fragment = """
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform int textured;
        uniform vec4 colDiffuse;
        uniform vec4 tintColor;
        uniform float lightFactor;
        uniform float dissolvePower;
        uniform float cutoff;
        uniform int unlit;
        uniform vec3 fogColor;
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
            vec4 albedo = colDiffuse * fragColor * tintColor;
            if (textured != 0)
                albedo *= texture(texture0, fragTexCoord);
            float edge = 0.0;
        #ifdef DISCARDS
            if (albedo.a < cutoff)
                discard;
            if (dissolvePower < 1.0)
            {
                float n = noise(fragPosition * 3.0) * 0.7 + noise(fragPosition * 11.0) * 0.3;
                if (n > dissolvePower)
                    discard;
                edge = 1.0 - smoothstep(0.0, 0.06, dissolvePower - n);
            }
        #endif
            vec3 highlight;
            vec3 light = lighting(fragPosition, normalize(fragNormal), highlight);
            float clear = fogClear(fragPosition);
            vec3 color = unlit != 0 ? albedo.rgb * lightFactor : albedo.rgb * light * lightFactor + highlight;
            color = mix(color, vec3(1.0, 0.5, 0.15), edge);
            finalColor = vec4(mix(fogColor, color, clear), albedo.a);
        }
        """;

    private readonly LitProgram[] _programs;
    private readonly int[] _types = new int[ViewSettings.MaxLights];
    private readonly Vector3[] _positions = new Vector3[ViewSettings.MaxLights];
    private readonly Vector3[] _directions = new Vector3[ViewSettings.MaxLights];
    private readonly Vector3[] _colors = new Vector3[ViewSettings.MaxLights];
    private readonly float[] _ranges = new float[ViewSettings.MaxLights];
    private LitProgram _active;
    private bool _highlights;

    public LitShader()
    {
        _programs = new LitProgram[4];
        for (int i = 0; i < 4; i++)
        {
            bool highlights = (i & 1) == 0, discards = (i & 2) != 0;
            string defines = (highlights ? "#define HIGHLIGHTS\n" : "") + (discards ? "#define DISCARDS\n" : "");
            var shader = RL.Raylib.LoadShaderFromMemory(Header + Vertex, Header + defines + Lighting + Fragment);
            _programs[i] = new LitProgram(shader);
        }
        _active = _programs[0];
    }

    /// <summary>
    /// Sets up both builds for the view (with highlights or without) with its lights, ambient light, fog and camera, and
    /// takes the one that drops no pixels; the drawing uses them until <see cref="End"/>.
    /// </summary>
    public void Begin(in ViewSettings view, IReadOnlyList<Light> lights, Vector3 viewPosition, in Matrix4x4 viewProjection)
    {
        _highlights = view.Highlights;
        SetScene(Program(true), view, lights, viewPosition, viewProjection);
        _active = Program(false);
        SetScene(_active, view, lights, viewPosition, viewProjection);
    }

    /// <summary>Switches to the build that drops pixels or the one that does not; true when it changed (material settings must be set again).</summary>
    public bool Use(bool discards)
    {
        var wanted = Program(discards);
        if (ReferenceEquals(wanted, _active))
            return false;
        _active = wanted;
        Rlgl.EnableShader(wanted.shader.Id);
        return true;
    }

    private LitProgram Program(bool discards) => _programs[(_highlights ? 0 : 1) | (discards ? 2 : 0)];

    /// <summary>The scene settings of one build.</summary>
    private unsafe void SetScene(LitProgram p, in ViewSettings view, IReadOnlyList<Light> lights, Vector3 viewPosition, in Matrix4x4 viewProjection)
    {
        Rlgl.EnableShader(p.shader.Id);
        int count = Math.Min(lights.Count, view.LightCount);
        for (int i = 0; i < count; i++)
        {
            var light = lights[i];
            _types[i] = light.type == LightType.Directional ? 0 : 1;
            _positions[i] = light.transform.position;
            _directions[i] = light.transform.forward;
            _colors[i] = new Vector3(light.color.r, light.color.g, light.color.b) * light.intensity;
            _ranges[i] = light.range;
        }
        Int(p.lightCount, count);
        if (count > 0)
        {
            fixed (int* types = _types)
                Rlgl.SetUniform(p.lightType, types, (int)RL.ShaderUniformDataType.Int, count);
            fixed (Vector3* positions = _positions)
                Rlgl.SetUniform(p.lightPosition, positions, (int)RL.ShaderUniformDataType.Vec3, count);
            fixed (Vector3* directions = _directions)
                Rlgl.SetUniform(p.lightDirection, directions, (int)RL.ShaderUniformDataType.Vec3, count);
            fixed (Vector3* colors = _colors)
                Rlgl.SetUniform(p.lightColor, colors, (int)RL.ShaderUniformDataType.Vec3, count);
            fixed (float* ranges = _ranges)
                Rlgl.SetUniform(p.lightRange, ranges, (int)RL.ShaderUniformDataType.Float, count);
        }
        var ambient = RenderSettings.ambientLight;
        Vec3(p.ambient, new Vector3(ambient.r, ambient.g, ambient.b));
        Vec3(p.viewPosition, viewPosition);
        Int(p.fogMode, view.Fog ? (int)view.FogMode : 0);
        var fog = RenderSettings.fogColor;
        Vec3(p.fogColor, new Vector3(fog.r, fog.g, fog.b));
        Vec3(p.fogParams, new Vector3(view.FogDensity, view.FogStart, view.FogEnd));
        Int(p.texture, 0);
        var vp = viewProjection;
        Rlgl.SetUniformMatrices(p.viewProjection, &vp, 1);
    }

    /// <summary>The settings of the material state about to be drawn.</summary>
    public void SetMaterial(in MaterialState state)
    {
        var p = _active;
        var c = state.Color;
        Vec4(p.colDiffuse, new Vector4(c.r, c.g, c.b, c.a));
        var t = state.Tint;
        Vec4(p.tintColor, new Vector4(t.r, t.g, t.b, t.a));
        Float(p.lightFactor, state.LightFactor);
        Float(p.dissolvePower, state.DissolvePower);
        Float(p.cutoff, state.Shader.cutout ? state.Cutoff : -1f);
        Int(p.unlit, state.Shader.lit ? 0 : 1);
        Int(p.textured, state.Texture is null ? 0 : 1);
    }

    /// <summary>The matrices that place the next draw's vertices (row-vector convention, as the engine keeps them).</summary>
    public unsafe void SetBones(ReadOnlySpan<Matrix4x4> bones)
    {
        fixed (Matrix4x4* m = bones)
            Rlgl.SetUniformMatrices(_active.bones, m, bones.Length);
    }

    public static void End() => Rlgl.DisableShader();

    public void Unload()
    {
        foreach (var program in _programs)
            RL.Raylib.UnloadShader(program.shader);
    }

    private static unsafe void Int(int location, int value) => Rlgl.SetUniform(location, &value, (int)RL.ShaderUniformDataType.Int, 1);

    private static unsafe void Float(int location, float value) => Rlgl.SetUniform(location, &value, (int)RL.ShaderUniformDataType.Float, 1);

    private static unsafe void Vec3(int location, Vector3 value) => Rlgl.SetUniform(location, &value, (int)RL.ShaderUniformDataType.Vec3, 1);

    private static unsafe void Vec4(int location, Vector4 value) => Rlgl.SetUniform(location, &value, (int)RL.ShaderUniformDataType.Vec4, 1);
}
