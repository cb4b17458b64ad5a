using System.Numerics;
using Keldra.Engine.Core;
using RL = Raylib_cs;
using Rlgl = Raylib_cs.Rlgl;

namespace Keldra.Engine.Rendering;

/// <summary>
/// The 3D pass of a window frame: every camera to draw, in depth order, clears as it says and draws its draw list
/// (opaque items nearest first, then see-through ones far to near, then particles and trails);
/// then the screen labels. The shader's scene settings are set once per camera, its material settings only when
/// the material changes, and each draw sets only its matrices and vertex array; a draw that no point light reaches
/// is shaded without them.
/// </summary>
internal sealed class WorldRenderer
{
    /// <summary>Order of the 3D pass among the render hooks (the interface draws at 100, overlays later).</summary>
    public const int RenderOrder = 0;

    private const int CullFront = 0;
    private const int CullBack = 1;

    private readonly LitShader _shader = new();
    private readonly RL.Texture2D _white;
    private readonly DrawList _drawList = new();
    private readonly List<Light> _lights = [];
    private readonly LightRanking _ranking = new();
    private readonly EffectRenderer _effects = new();
    private PostProcessPass? _post;
    private uint _texture;
    private MaterialState _material;
    private bool _hasMaterial;
    private bool _mirrored;

    public WorldRenderer()
    {
        _white = new RL.Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = RL.PixelFormat.UncompressedR8G8B8A8 };
    }

    private int _drawCalls;

    /// <summary>Draw calls of the last frame, all cameras together.</summary>
    public static int lastFrameDrawCalls { get; private set; }

    public void Draw()
    {
        _drawCalls = 0;
        _drawList.CollectCameras();
        if (_drawList.cameras.Count == 0)
            RL.Raylib.ClearBackground(RL.Color.Black);
        // Cameras that draw into textures go first, so screen cameras and overlays can show this frame's pictures.
        foreach (var camera in _drawList.cameras)
        {
            if (camera.targetTexture && GpuResources.TryGetRenderTexture(camera.targetTexture!, out var target))
            {
                RL.Raylib.BeginTextureMode(target);
                DrawCamera(camera);
                RL.Raylib.EndTextureMode();
            }
        }
        foreach (var camera in _drawList.cameras)
        {
            if (camera.targetTexture)
                continue;
            var look = PostProcessLook.For(camera, QualitySettings.current.Glow, QualitySettings.antiAliasing);
            if (look.any)
            {
                _post ??= new PostProcessPass();
                _post.Begin(Screen.width, Screen.height, look);
                DrawCamera(camera);
                _post.End(look);
            }
            else
            {
                DrawCamera(camera);
            }
        }
        ScreenLabel.DrawAll();
        GpuResources.EndFrame();
        lastFrameDrawCalls = _drawCalls;
    }

    public void Unload()
    {
        _shader.Unload();
        _post?.Unload();
    }

    private void DrawCamera(Camera camera)
    {
        Rlgl.DrawRenderBatchActive();
        Clear(camera);
        _drawList.CollectRenderers(camera);
        var view = _drawList.settings;
        var eye = camera.transform.position;
        var worldToCamera = camera.worldToCameraMatrix;
        var projection = camera.projectionMatrix;
        PickLights(eye, view.LightCount);

        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        // Our triangles wind clockwise seen from the front, the opposite of the drawing layer's default.
        Rlgl.SetCullFace(CullFront);
        _shader.Begin(view, _lights, eye, worldToCamera * projection);
        _mirrored = false;
        _hasMaterial = false;
        _texture = uint.MaxValue;
        Rlgl.DisableColorBlend();
        foreach (var item in _drawList.opaqueItems)
            DrawItem(item);
        if (_drawList.transparentItems.Count > 0)
        {
            Rlgl.EnableColorBlend();
            Rlgl.DisableDepthMask();
            var blend = ShaderBlend.ByAlpha;
            Rlgl.SetBlendMode(RL.BlendMode.Alpha);
            foreach (var item in _drawList.transparentItems)
            {
                if (item.State.Shader.blend != blend)
                {
                    blend = item.State.Shader.blend;
                    Rlgl.SetBlendMode(blend == ShaderBlend.Additive ? RL.BlendMode.Additive : RL.BlendMode.Alpha);
                }
                DrawItem(item);
            }
            Rlgl.SetBlendMode(RL.BlendMode.Alpha);
            Rlgl.EnableDepthMask();
        }
        Rlgl.DisableVertexArray();
        _shader.End();
        Rlgl.EnableColorBlend();

        var savedProjection = Rlgl.GetMatrixProjection();
        var savedView = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(worldToCamera));
        _effects.Draw(camera);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedView);
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableDepthTest();
    }

    private static void Clear(Camera camera)
    {
        switch (camera.clearFlags)
        {
            case CameraClearFlags.Skybox:
            case CameraClearFlags.SolidColor:
                RL.Raylib.ClearBackground(camera.backgroundColor.ToRaylib());
                break;
            case CameraClearFlags.Depth:
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.ClearScreenBuffers();
                Rlgl.ColorMask(true, true, true, true);
                break;
        }
    }

    /// <summary>Directional lights first, then the point lights nearest to the camera, up to the view's number.</summary>
    private void PickLights(Vector3 eye, int count)
    {
        _lights.Clear();
        _lights.AddRange(Light.Enabled);
        if (_lights.Count <= count)
            return;
        _ranking.eye = eye;
        _lights.Sort(_ranking);
    }

    private void DrawItem(in DrawItem item)
    {
        if (!GpuResources.TryGetMesh(item.Mesh, out var gpu))
            return;
        bool switched = _shader.Use(item.State, _shader.PointLightReaches(item.Box));
        if (switched || !_hasMaterial || !_material.Equals(item.State))
            UseMaterial(item.State);
        _shader.SetLayer(item.Layer);
        _shader.SetBones(_drawList.matrices.Slice(item.FirstMatrix, item.MatrixCount));
        if (item.Mirrored != _mirrored)
        {
            _mirrored = item.Mirrored;
            Rlgl.SetCullFace(_mirrored ? CullBack : CullFront);
        }
        Rlgl.EnableVertexArray(gpu.vertexArray);
        int start = 0, count = gpu.indexCount;
        if (item.SubMesh >= 0 && item.SubMesh < gpu.subMeshStarts.Length)
            (start, count) = (gpu.subMeshStarts[item.SubMesh], gpu.subMeshCounts[item.SubMesh]);
        if (count > 0)
        {
            unsafe
            {
                Rlgl.DrawVertexArrayElements(start, count, null);
            }
            _drawCalls++;
        }
    }

    private void UseMaterial(in MaterialState state)
    {
        _material = state;
        _hasMaterial = true;
        _shader.SetMaterial(state);
        uint texture = state.Texture is { } t && GpuResources.TryGetTexture(t, out var gpuTexture) ? gpuTexture.Id : _white.Id;
        if (texture != _texture)
        {
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(texture);
            _texture = texture;
        }
    }
}
