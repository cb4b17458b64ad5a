using System.Numerics;
using Keldra.Engine.Core;
using RL = Raylib_cs;
using Rlgl = Raylib_cs.Rlgl;

namespace Keldra.Engine.Rendering;

/// <summary>
/// The shader every mesh is drawn with: diffuse light from directional and point lights plus the ambient light, a
/// soft highlight, the material's colour and texture, distance fog. Vertices are placed by a bone matrix each (a
/// plain mesh has one matrix for all), so a whole figure is one draw; a figure's parts that wear no texture may join
/// its textured ones in that draw, their vertices marked to leave the texture out. A software renderer runs both sides of every
/// branch and pays dearly for loops of unknown length, so each combination of what a draw needs is a build of its
/// own, made when first used: the numbers of directional and point lights (none of the point lights for a draw that
/// none of them reaches), fog mode, highlights (off at the low
/// quality level), lit or unlit, textured or not, and whether pixels may be dropped (cut-out and dissolving
/// materials; a shader that may drop pixels cannot have hidden pixels thrown out first).
/// </summary>
internal sealed class LitShader
{
    private const int Highlights = 1, Discards = 2, Unlit = 4, Textured = 8, FogShift = 4, DirectionalShift = 6, PointShift = 10;

    private static readonly string Header = $"""
        #version 330
        #define MAX_LIGHTS {ViewSettings.MaxLights}
        #define MAX_BONES {DrawList.MaxBones}

        """;

    private const string Lighting = """
        uniform vec3 directionalDirection[MAX_LIGHTS];
        uniform vec3 directionalColor[MAX_LIGHTS];
        uniform vec3 pointPosition[MAX_LIGHTS];
        uniform vec3 pointColor[MAX_LIGHTS];
        uniform float pointRange[MAX_LIGHTS];
        uniform float directionalOn[MAX_LIGHTS];
        uniform float pointOn[MAX_LIGHTS];
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        vec3 highlightFrom(vec3 normal, vec3 toLight, vec3 toView, float diffuse)
        {
            // The 24th power, by squaring; none on the side turned away from the light.
            float h = max(dot(normal, normalize(toLight + toView)), 0.0);
            float h2 = h * h, h4 = h2 * h2, h8 = h4 * h4;
            return vec3(0.15 * h8 * h8 * h8 * step(0.000001, diffuse));
        }
        vec3 lighting(vec3 position, vec3 normal, vec3 toView, out vec3 highlight)
        {
            vec3 light = ambientColor;
            highlight = vec3(0.0);
            for (int i = 0; i < DIRECTIONAL_LIGHTS; i++)
            {
                vec3 toLight = -directionalDirection[i];
                float diffuse = max(dot(normal, toLight), 0.0) * directionalOn[i];
                light += directionalColor[i] * diffuse;
        #ifdef HIGHLIGHTS
                highlight += directionalColor[i] * highlightFrom(normal, toLight, toView, diffuse);
        #endif
            }
            for (int i = 0; i < POINT_LIGHTS; i++)
            {
                vec3 offset = pointPosition[i] - position;
                float d = length(offset);
                vec3 toLight = offset / max(d, 0.0001);
                float x = clamp(d / max(pointRange[i], 0.0001), 0.0, 1.0);
                float strength = (1.0 - x * x) * (1.0 - x * x) * pointOn[i];
                float diffuse = max(dot(normal, toLight), 0.0);
                light += pointColor[i] * diffuse * strength;
        #ifdef HIGHLIGHTS
                highlight += pointColor[i] * strength * highlightFrom(normal, toLight, toView, diffuse);
        #endif
            }
            return light;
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
        out float fragUntextured;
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
            fragUntextured = vertexTexCoord2.y;
            gl_Position = world * viewProjection;
        }
        """;

    private const string Fragment = """
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        in float fragUntextured;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec4 tintColor;
        uniform float lightFactor;
        uniform float dissolvePower;
        uniform float cutoff;
        uniform vec3 fogColor;
        uniform vec3 fogParams;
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
        #ifdef TEXTURED
            albedo *= mix(texture(texture0, fragTexCoord), vec4(1.0), fragUntextured);
        #endif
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
            vec3 offset = viewPosition - fragPosition;
            float distance = length(offset);
        #ifdef UNLIT
            vec3 color = albedo.rgb * lightFactor;
        #else
            vec3 highlight;
            vec3 light = lighting(fragPosition, normalize(fragNormal), offset / max(distance, 0.0001), highlight);
            vec3 color = albedo.rgb * light * lightFactor + highlight;
        #endif
            color = mix(color, vec3(1.0, 0.5, 0.15), edge);
        #if FOG == 1
            color = mix(fogColor, color, clamp((fogParams.z - distance) / max(fogParams.z - fogParams.y, 0.0001), 0.0, 1.0));
        #elif FOG == 2
            color = mix(fogColor, color, clamp(exp(-fogParams.x * distance), 0.0, 1.0));
        #elif FOG == 3
            color = mix(fogColor, color, clamp(exp(-(fogParams.x * distance) * (fogParams.x * distance)), 0.0, 1.0));
        #endif
            finalColor = vec4(color, albedo.a);
        }
        """;

    private readonly Dictionary<int, LitProgram> _programs = [];
    private readonly Vector3[] _directions = new Vector3[ViewSettings.MaxLights];
    private readonly Vector3[] _directionalColors = new Vector3[ViewSettings.MaxLights];
    private readonly Vector3[] _positions = new Vector3[ViewSettings.MaxLights];
    private readonly Vector3[] _pointColors = new Vector3[ViewSettings.MaxLights];
    private readonly float[] _ranges = new float[ViewSettings.MaxLights];
    private readonly int[] _directionalMasks = new int[ViewSettings.MaxLights];
    private readonly int[] _pointMasks = new int[ViewSettings.MaxLights];

    // Per layer, which of the view's lights reach it (see LightReach).
    private readonly int[] _litByLayer = new int[32];
    private readonly float[] _directionalOn = new float[ViewSettings.MaxLights];
    private readonly float[] _pointOn = new float[ViewSettings.MaxLights];
    private int _directionalCount, _pointCount;
    private Vector3 _ambient, _viewPosition, _fogColor, _fogParams;
    private Matrix4x4 _viewProjection;
    private int _viewKey;
    private int _scene;
    private LitProgram? _active;

    /// <summary>Keeps the view's lights, ambient light, fog and camera for every build used until <see cref="End"/>.</summary>
    public void Begin(in ViewSettings view, IReadOnlyList<Light> lights, Vector3 viewPosition, in Matrix4x4 viewProjection)
    {
        _scene++;
        _active = null;
        _directionalCount = _pointCount = 0;
        int count = Math.Min(lights.Count, view.LightCount);
        for (int i = 0; i < count; i++)
        {
            var light = lights[i];
            var color = new Vector3(light.color.r, light.color.g, light.color.b) * light.intensity;
            if (light.type == LightType.Directional)
            {
                _directions[_directionalCount] = light.transform.forward;
                _directionalMasks[_directionalCount] = light.cullingMask;
                _directionalColors[_directionalCount++] = color;
            }
            else
            {
                _positions[_pointCount] = light.transform.position;
                _ranges[_pointCount] = light.range;
                _pointMasks[_pointCount] = light.cullingMask;
                _pointColors[_pointCount++] = color;
            }
        }
        for (int layer = 0; layer < _litByLayer.Length; layer++)
            _litByLayer[layer] = LightReach.Bits(_directionalMasks.AsSpan(0, _directionalCount), _pointMasks.AsSpan(0, _pointCount), layer);
        var ambient = RenderSettings.ambientLight;
        _ambient = new Vector3(ambient.r, ambient.g, ambient.b);
        _viewPosition = viewPosition;
        var fog = RenderSettings.fogColor;
        _fogColor = new Vector3(fog.r, fog.g, fog.b);
        _fogParams = new Vector3(view.FogDensity, view.FogStart, view.FogEnd);
        _viewProjection = viewProjection;
        int directional = Rounded(_directionalCount), point = Rounded(_pointCount);
        Pad(_directionalColors, _directionalCount, directional);
        Pad(_pointColors, _pointCount, point);
        _viewKey = (view.Highlights ? Highlights : 0) | ((view.Fog ? (int)view.FogMode : 0) << FogShift)
            | (directional << DirectionalShift) | (point << PointShift);
    }

    /// <summary>
    /// Light counts up to four are exact (the low and medium levels' four lights are a sun and three lamps, and a
    /// black fourth lamp would cost every pixel as much as a real one); more are rounded up to eight (the extra
    /// lights black), so few builds serve every scene.
    /// </summary>
    private static int Rounded(int count) => count <= 4 ? count : 8;

    private static void Pad(Vector3[] colors, int from, int to)
    {
        for (int i = from; i < to; i++)
            colors[i] = Vector3.Zero;
    }

    /// <summary>Whether some point light of the view reaches into the box (a light's strength is nothing past its range).</summary>
    public bool PointLightReaches(in Bounds box)
    {
        for (int i = 0; i < _pointCount; i++)
        {
            float range = _ranges[i];
            if (Vector3.DistanceSquared(_positions[i], box.ClosestPoint(_positions[i])) < range * range)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Switches to the build the material state needs, without the point lights when <paramref name="pointLit"/> is
    /// false; true when it changed (material settings must be set again).
    /// </summary>
    public bool Use(in MaterialState state, bool pointLit)
    {
        int view = pointLit ? _viewKey : _viewKey & ~(-1 << PointShift);
        int key = view | (state.discards ? Discards : 0) | (state.Shader.lit ? 0 : Unlit) | (state.Texture is null ? 0 : Textured);
        if (!_programs.TryGetValue(key, out var program))
            _programs[key] = program = Build(key);
        if (ReferenceEquals(program, _active))
            return false;
        _active = program;
        Rlgl.EnableShader(program.shader.Id);
        if (program.scene != _scene)
            SetScene(program);
        return true;
    }

    /// <summary>The settings of the material state about to be drawn.</summary>
    public void SetMaterial(in MaterialState state)
    {
        var p = _active!;
        var c = state.Color;
        Vec4(p.colDiffuse, new Vector4(c.r, c.g, c.b, c.a));
        var t = state.Tint;
        Vec4(p.tintColor, new Vector4(t.r, t.g, t.b, t.a));
        Float(p.lightFactor, state.LightFactor);
        Float(p.dissolvePower, state.DissolvePower);
        Float(p.cutoff, state.Shader.cutout ? state.Cutoff : -1f);
    }

    /// <summary>Switches off, for the next draws, the view's lights whose culling mask leaves out the layer.</summary>
    public unsafe void SetLayer(int layer)
    {
        var p = _active!;
        int bits = _litByLayer[layer & 31];
        if (bits == p.litBits)
            return;
        p.litBits = bits;
        for (int i = 0; i < ViewSettings.MaxLights; i++)
        {
            _directionalOn[i] = (bits & (1 << i)) != 0 ? 1f : 0f;
            _pointOn[i] = (bits & (1 << (LightReach.PointShift + i))) != 0 ? 1f : 0f;
        }
        fixed (float* v = _directionalOn)
            Rlgl.SetUniform(p.directionalOn, v, (int)RL.ShaderUniformDataType.Float, ViewSettings.MaxLights);
        fixed (float* v = _pointOn)
            Rlgl.SetUniform(p.pointOn, v, (int)RL.ShaderUniformDataType.Float, ViewSettings.MaxLights);
    }

    /// <summary>The matrices that place the next draw's vertices (row-vector convention, as the engine keeps them).</summary>
    public unsafe void SetBones(ReadOnlySpan<Matrix4x4> bones)
    {
        fixed (Matrix4x4* m = bones)
            Rlgl.SetUniformMatrices(_active!.bones, m, bones.Length);
    }

    public void End()
    {
        _active = null;
        Rlgl.DisableShader();
    }

    public void Unload()
    {
        foreach (var program in _programs.Values)
            RL.Raylib.UnloadShader(program.shader);
    }

    private static LitProgram Build(int key)
    {
        string defines = ((key & Highlights) != 0 ? "#define HIGHLIGHTS\n" : "") + ((key & Discards) != 0 ? "#define DISCARDS\n" : "")
            + ((key & Unlit) != 0 ? "#define UNLIT\n" : "") + ((key & Textured) != 0 ? "#define TEXTURED\n" : "")
            + $"#define FOG {(key >> FogShift) & 3}\n#define DIRECTIONAL_LIGHTS {(key >> DirectionalShift) & 15}\n#define POINT_LIGHTS {key >> PointShift}\n";
        return new LitProgram(RL.Raylib.LoadShaderFromMemory(Header + Vertex, Header + defines + Lighting + Fragment));
    }

    /// <summary>The view's settings in a build, once per camera.</summary>
    private unsafe void SetScene(LitProgram p)
    {
        p.scene = _scene;
        p.litBits = -1;
        fixed (Vector3* v = _directions)
            Rlgl.SetUniform(p.directionalDirection, v, (int)RL.ShaderUniformDataType.Vec3, ViewSettings.MaxLights);
        fixed (Vector3* v = _directionalColors)
            Rlgl.SetUniform(p.directionalColor, v, (int)RL.ShaderUniformDataType.Vec3, ViewSettings.MaxLights);
        fixed (Vector3* v = _positions)
            Rlgl.SetUniform(p.pointPosition, v, (int)RL.ShaderUniformDataType.Vec3, ViewSettings.MaxLights);
        fixed (Vector3* v = _pointColors)
            Rlgl.SetUniform(p.pointColor, v, (int)RL.ShaderUniformDataType.Vec3, ViewSettings.MaxLights);
        fixed (float* v = _ranges)
            Rlgl.SetUniform(p.pointRange, v, (int)RL.ShaderUniformDataType.Float, ViewSettings.MaxLights);
        Vec3(p.ambient, _ambient);
        Vec3(p.viewPosition, _viewPosition);
        Vec3(p.fogColor, _fogColor);
        Vec3(p.fogParams, _fogParams);
        Int(p.texture, 0);
        var vp = _viewProjection;
        Rlgl.SetUniformMatrices(p.viewProjection, &vp, 1);
    }

    private static unsafe void Int(int location, int value) => Rlgl.SetUniform(location, &value, (int)RL.ShaderUniformDataType.Int, 1);

    private static unsafe void Float(int location, float value) => Rlgl.SetUniform(location, &value, (int)RL.ShaderUniformDataType.Float, 1);

    private static unsafe void Vec3(int location, Vector3 value) => Rlgl.SetUniform(location, &value, (int)RL.ShaderUniformDataType.Vec3, 1);

    private static unsafe void Vec4(int location, Vector4 value) => Rlgl.SetUniform(location, &value, (int)RL.ShaderUniformDataType.Vec4, 1);
}
