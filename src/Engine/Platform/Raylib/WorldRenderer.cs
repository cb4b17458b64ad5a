using System.Numerics;
using Keldra.Engine.Core;
using RL = Raylib_cs;
using Rlgl = Raylib_cs.Rlgl;

namespace Keldra.Engine.Rendering;

/// <summary>
/// The 3D pass of a window frame: every enabled camera in depth order clears as it says and draws the enabled
/// renderers of its layers, opaque ones first, then see-through ones from far to near; then the screen labels.
/// </summary>
internal sealed class WorldRenderer
{
    /// <summary>Order of the 3D pass among the render hooks (the interface draws at 100, overlays later).</summary>
    public const int RenderOrder = 0;

    private const int CullFront = 0;
    private const int CullBack = 1;

    private readonly LitShader _shader = new();
    private readonly RL.Material _material;
    private readonly RL.Texture2D _white;
    private readonly DrawList _drawList = new();
    private readonly List<Light> _lights = [];
    private readonly EffectRenderer _effects = new();
    private BloomPass? _bloom;

    public unsafe WorldRenderer()
    {
        _material = RL.Raylib.LoadMaterialDefault();
        _material.Shader = _shader.shader;
        _white = _material.Maps[(int)RL.MaterialMapIndex.Albedo].Texture;
    }

    public void Draw()
    {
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
            if (BloomEffect.On(camera) is { } bloom)
            {
                _bloom ??= new BloomPass();
                _bloom.Begin(Screen.width, Screen.height);
                DrawCamera(camera);
                _bloom.End(bloom);
            }
            else
            {
                DrawCamera(camera);
            }
        }
        ScreenLabel.DrawAll();
    }

    /// <summary>Frees the shader and the material (the material owns the shader; the white texture is the layer's own).</summary>
    public unsafe void Unload()
    {
        _material.Maps[(int)RL.MaterialMapIndex.Albedo].Texture = _white;
        RL.Raylib.UnloadMaterial(_material);
        _bloom?.Unload();
    }

    private void DrawCamera(Camera camera)
    {
        Rlgl.DrawRenderBatchActive();
        Clear(camera);
        var savedProjection = Rlgl.GetMatrixProjection();
        var savedView = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(camera.projectionMatrix));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(camera.worldToCameraMatrix));
        Rlgl.EnableDepthTest();
        // Our triangles wind clockwise seen from the front, the opposite of the drawing layer's default.
        Rlgl.SetCullFace(CullFront);

        var eye = camera.transform.position;
        PickLights(eye);
        _shader.SetScene(_lights, eye);

        _drawList.CollectRenderers(camera);
        foreach (var renderer in _drawList.opaque)
            DrawRenderer(renderer);
        if (_drawList.transparent.Count > 0)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableDepthMask();
            foreach (var renderer in _drawList.transparent)
                DrawRenderer(renderer);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthMask();
        }
        _effects.Draw(camera);

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedView);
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

    /// <summary>Directional lights first, then the point lights nearest to the camera, up to the shader's limit.</summary>
    private void PickLights(Vector3 eye)
    {
        _lights.Clear();
        _lights.AddRange(Light.Enabled);
        if (_lights.Count <= LitShader.MaxLights)
            return;
        _lights.Sort((a, b) => Rank(a, eye).CompareTo(Rank(b, eye)));
    }

    private static float Rank(Light light, Vector3 eye)
        => light.type == LightType.Directional ? float.MinValue : Vector3.Distance(eye, light.transform.position) - light.range;

    private void DrawRenderer(Renderer renderer)
    {
        if (renderer is SkinnedMeshRenderer skinned)
        {
            DrawSkinned(skinned);
            return;
        }
        if (renderer is MeshRenderer { mesh: { } mesh } && mesh)
        {
            UseMaterial(renderer.sharedMaterial);
            DrawMesh(mesh, renderer.transform.localToWorldMatrix);
        }
    }

    /// <summary>Each bone's piece with that bone's matrix; a mesh without bones or bind poses at the renderer's own transform.</summary>
    private void DrawSkinned(SkinnedMeshRenderer renderer)
    {
        var mesh = renderer.sharedMesh;
        if (mesh == null)
            return;
        UseMaterial(renderer.sharedMaterial);
        var bones = renderer.BoneSpan;
        var pieces = bones.Length == 0 ? [] : SkinnedMeshPieces.Of(mesh);
        if (pieces.Length == 0)
        {
            DrawMesh(mesh, renderer.transform.localToWorldMatrix);
            return;
        }
        foreach (var piece in pieces)
        {
            if (piece.Bone < bones.Length && bones[piece.Bone] is { } bone && bone)
                DrawMesh(piece.Mesh, bone.localToWorldMatrix);
        }
    }

    private unsafe void UseMaterial(Material? material)
    {
        var map = &_material.Maps[(int)RL.MaterialMapIndex.Albedo];
        map->Color = (material?.color ?? Color.white).ToRaylib();
        map->Texture = material?.mainTexture is { } texture && GpuResources.TryGetTexture(texture, out var gpuTexture) ? gpuTexture : _white;
        _shader.SetMaterial(material);
    }

    private void DrawMesh(Mesh mesh, Matrix4x4 localToWorld)
    {
        if (GpuResources.TryGetMesh(mesh, out var gpuMesh))
            RL.Raylib.DrawMesh(gpuMesh, _material, Matrix4x4.Transpose(localToWorld));
    }
}
