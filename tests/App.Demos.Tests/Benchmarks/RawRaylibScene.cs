using System.Diagnostics;
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Keldra.Engine.Rendering;
using KeldraSaga.App.Benchmarks;
using RL = Raylib_cs;

namespace KeldraSaga.App.Tests.Benchmarks;

/// <summary>
/// The map benchmark's geometry drawn the way a hand-written raylib program would: the scene is built headless,
/// each figure (with its weapon and shadow) baked into one world-space mesh and every prop kept as its own, then
/// every object drawn with one DrawMesh call a frame under a lit, fogged shader with the same lights.
/// </summary>
internal sealed class RawRaylibScene
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        uniform vec3 sunDirection;
        uniform vec3 lampPosition[3];
        uniform vec3 lampColor[3];
        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(fragNormal);
            vec3 light = vec3(0.25, 0.27, 0.32) + max(dot(n, -sunDirection), 0.0) * vec3(1.0, 0.95, 0.85);
            for (int i = 0; i < 3; i++)
            {
                vec3 offset = lampPosition[i] - fragPosition;
                float x = clamp(length(offset) / 9.0, 0.0, 1.0);
                light += lampColor[i] * max(dot(n, normalize(offset)), 0.0) * (1.0 - x * x) * (1.0 - x * x);
            }
            vec4 albedo = colDiffuse * fragColor;
            float clear = clamp((fogRange.y - length(viewPosition - fragPosition)) / (fogRange.y - fogRange.x), 0.0, 1.0);
            finalColor = vec4(mix(fogColor, albedo.rgb * light, clear), albedo.a);
        }
        """;

    private readonly List<(Vector3[] Positions, Vector3[] Normals, Color[] Colors, int[] Triangles)> _objects = [];
    private Matrix4x4 _view, _projection;
    private Vector3 _sun;
    private readonly List<(Vector3 Position, Vector3 Color)> _lamps = [];

    /// <summary>The objects besides the ground.</summary>
    public int objectCount => _objects.Count - 1;

    public int triangleCount => _objects.Sum(o => o.Triangles.Length / 3);

    /// <summary>Builds the benchmark scene without a window and keeps its geometry in world space.</summary>
    public static RawRaylibScene FromMapBench()
    {
        var scene = new RawRaylibScene();
        using var host = new TestHost();
        Screen.SetResolution(1280, 720);
        var bench = new MapBenchNoMinimap();
        SceneManager.RegisterScene(bench.Name, bench.Build);
        SceneManager.LoadScene(bench.Name);
        host.Step(2);
        var camera = Camera.main!;
        scene._view = camera.worldToCameraMatrix;
        scene._projection = camera.projectionMatrix;
        foreach (var light in Keldra.Engine.Core.Object.FindObjectsOfType<Light>())
        {
            if (light.type == LightType.Directional)
                scene._sun = light.transform.forward;
            else
                scene._lamps.Add((light.transform.position, new Vector3(light.color.r, light.color.g, light.color.b) * light.intensity));
        }
        // The ground first, so that a bare run draws only it.
        foreach (var root in SceneManager.GetActiveScene().GetRootGameObjects().OrderBy(r => r.name != "Ground"))
        {
            if (root.name == MapBenchScene.SceneryName)
            {
                foreach (Transform prop in root.transform)
                    scene.Add(prop.gameObject);
            }
            else if (root.GetComponentInChildren<Renderer>() is not null)
            {
                scene.Add(root);
            }
        }
        return scene;
    }

    /// <summary>
    /// Draws every object (or, with <paramref name="bare"/>, only the ground) once a frame for <paramref name="frames"/>
    /// frames after a warm-up; the frame times in ms.
    /// </summary>
    public unsafe List<double> Run(int warmUp, int frames, bool bare = false)
    {
        RL.Raylib.SetTraceLogLevel(RL.TraceLogLevel.Warning);
        RL.Raylib.InitWindow(1280, 720, "raw raylib");
        var times = new List<double>(frames);
        try
        {
            var shader = RL.Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
            var material = RL.Raylib.LoadMaterialDefault();
            material.Shader = shader;
            var meshes = (bare ? _objects.Take(1) : _objects).Select(Upload).ToList();
            var transform = Matrix4x4.Transpose(Matrix4x4.Identity);
            Vector3 eye = Matrix4x4.Invert(_view, out var cameraToWorld) ? cameraToWorld.Translation : Vector3.Zero;
            RL.Raylib.SetShaderValue(shader, RL.Raylib.GetShaderLocation(shader, "sunDirection"), _sun, RL.ShaderUniformDataType.Vec3);
            RL.Raylib.SetShaderValueV(shader, RL.Raylib.GetShaderLocation(shader, "lampPosition"), _lamps.Select(l => l.Position).ToArray(), RL.ShaderUniformDataType.Vec3, _lamps.Count);
            RL.Raylib.SetShaderValueV(shader, RL.Raylib.GetShaderLocation(shader, "lampColor"), _lamps.Select(l => l.Color).ToArray(), RL.ShaderUniformDataType.Vec3, _lamps.Count);
            RL.Raylib.SetShaderValue(shader, RL.Raylib.GetShaderLocation(shader, "viewPosition"), eye, RL.ShaderUniformDataType.Vec3);
            RL.Raylib.SetShaderValue(shader, RL.Raylib.GetShaderLocation(shader, "fogColor"), new Vector3(0.45f, 0.55f, 0.65f), RL.ShaderUniformDataType.Vec3);
            RL.Raylib.SetShaderValue(shader, RL.Raylib.GetShaderLocation(shader, "fogRange"), new Vector2(20f, 70f), RL.ShaderUniformDataType.Vec2);
            var clock = new Stopwatch();
            for (int frame = 0; frame < warmUp + frames; frame++)
            {
                clock.Restart();
                RL.Raylib.BeginDrawing();
                RL.Raylib.ClearBackground(new RL.Color(115, 140, 166, 255));
                RL.Rlgl.DrawRenderBatchActive();
                RL.Rlgl.SetMatrixProjection(Matrix4x4.Transpose(_projection));
                RL.Rlgl.SetMatrixModelView(Matrix4x4.Transpose(_view));
                RL.Rlgl.EnableDepthTest();
                RL.Rlgl.SetCullFace(0);
                foreach (var mesh in meshes)
                    RL.Raylib.DrawMesh(mesh, material, transform);
                RL.Rlgl.SetCullFace(1);
                RL.Rlgl.DisableDepthTest();
                RL.Raylib.EndDrawing();
                if (frame >= warmUp)
                    times.Add(clock.Elapsed.TotalMilliseconds);
            }
            foreach (var mesh in meshes)
                RL.Raylib.UnloadMesh(mesh);
            material.Maps[(int)RL.MaterialMapIndex.Albedo].Texture = default;
            RL.Raylib.UnloadShader(shader);
        }
        finally
        {
            RL.Raylib.CloseWindow();
        }
        return times;
    }

    /// <summary>Every renderer below <paramref name="root"/> in world space, posed by its bones, as one mesh.</summary>
    private void Add(GameObject root)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var colors = new List<Color>();
        var triangles = new List<int>();
        foreach (var renderer in root.GetComponentsInChildren<Renderer>())
        {
            (Mesh? mesh, Transform?[] bones) = renderer switch
            {
                MeshRenderer m => (m.mesh, Array.Empty<Transform?>()),
                SkinnedMeshRenderer s => (s.sharedMesh, s.bones),
                _ => (null, Array.Empty<Transform?>()),
            };
            if (mesh is null)
                continue;
            var vertices = mesh.vertices;
            var meshNormals = mesh.normals;
            var meshColors = mesh.colors;
            var weights = mesh.boneWeights;
            var bindposes = mesh.bindposes;
            var tint = renderer.sharedMaterial?.color ?? Color.white;
            int first = positions.Count;
            for (int v = 0; v < vertices.Length; v++)
            {
                var toWorld = renderer.transform.localToWorldMatrix;
                if (bones.Length > 0 && weights.Length == vertices.Length && bones[weights[v].boneIndex0] is { } bone)
                    toWorld = bindposes[weights[v].boneIndex0] * bone.localToWorldMatrix;
                positions.Add(Vector3.Transform(vertices[v], toWorld));
                normals.Add(Vector3.Normalize(Vector3.TransformNormal(meshNormals.Length == vertices.Length ? meshNormals[v] : Vector3.UnitY, toWorld)));
                colors.Add((meshColors.Length == vertices.Length ? meshColors[v] : Color.white) * tint);
            }
            foreach (int index in mesh.triangles)
                triangles.Add(first + index);
        }
        _objects.Add(([.. positions], [.. normals], [.. colors], [.. triangles]));
    }

    private static byte Channel(float value) => (byte)Math.Clamp((int)MathF.Round(value * 255f), 0, 255);

    private static RL.Mesh Upload((Vector3[] Positions, Vector3[] Normals, Color[] Colors, int[] Triangles) o)
    {
        var mesh = new RL.Mesh(o.Positions.Length, o.Triangles.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocColors();
        mesh.AllocIndices();
        o.Positions.CopyTo(mesh.VerticesAs<Vector3>());
        o.Normals.CopyTo(mesh.NormalsAs<Vector3>());
        var colors = mesh.ColorsAs<byte>();
        for (int i = 0; i < o.Colors.Length; i++)
        {
            colors[i * 4] = Channel(o.Colors[i].r);
            colors[i * 4 + 1] = Channel(o.Colors[i].g);
            colors[i * 4 + 2] = Channel(o.Colors[i].b);
            colors[i * 4 + 3] = Channel(o.Colors[i].a);
        }
        var indices = mesh.IndicesAs<ushort>();
        for (int i = 0; i < o.Triangles.Length; i++)
            indices[i] = (ushort)o.Triangles[i];
        RL.Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
