using System.Numerics;
using Keldra.Engine.Core;
using RL = Raylib_cs;
using Rlgl = Raylib_cs.Rlgl;

namespace Keldra.Engine.Rendering;

/// <summary>
/// The meshes and textures uploaded to the graphics card, uploaded on first use and again after a change. Only
/// used while the window is open; closing it releases everything. A mesh not drawn for a while is let go; after a
/// scene unloads, every mesh and texture not drawn in the next frame is let go, so what the unloaded scene
/// showed is held neither on the card nor in memory (anything still shown later uploads again).
/// </summary>
internal static class GpuResources
{
    private const int ForgetEveryFrames = 300;
    private const int ForgetAfterFrames = 600;
    private const int FloatType = 0x1406;
    private const int UnsignedByteType = 0x1401;

    private static readonly Dictionary<Mesh, GpuMesh> Meshes = new(ReferenceEqualityComparer.Instance);
    private static readonly List<Mesh> Stale = [];
    private static int _frame;
    private static readonly Dictionary<Texture2D, (RL.Texture2D Gpu, int Version, int LastUsedFrame)> Textures = new(ReferenceEqualityComparer.Instance);
    private static readonly List<Texture2D> StaleTextures = [];
    private static int _unloadsSeen;
    private static readonly HashSet<string> Reported = [];
    private static readonly Dictionary<RenderTexture, RL.RenderTexture2D> RenderTextures = new(ReferenceEqualityComparer.Instance);

    public static bool IsOpen { get; private set; }

    public static void Open() => IsOpen = true;

    /// <summary>The mesh on the card, uploaded first when new or changed; false for an empty or broken mesh or without a window.</summary>
    public static bool TryGetMesh(Mesh mesh, out GpuMesh gpu)
    {
        gpu = null!;
        if (!IsOpen || mesh.vertexCount == 0)
            return false;
        if (Meshes.TryGetValue(mesh, out var entry) && entry.version == mesh.version)
        {
            entry.lastUsedFrame = _frame;
            gpu = entry;
            return true;
        }
        if (mesh.Problem() is { } problem)
        {
            if (Reported.Add(problem))
                Debug.LogError("Cannot draw " + problem);
            return false;
        }
        Release(mesh);
        gpu = Upload(mesh);
        gpu.lastUsedFrame = _frame;
        Meshes[mesh] = gpu;
        return true;
    }

    /// <summary>Counts frames, and now and then frees the meshes that were not drawn for a long while (they upload again if drawn).</summary>
    public static void EndFrame()
    {
        if (SceneManager.unloadCount != _unloadsSeen)
        {
            _unloadsSeen = SceneManager.unloadCount;
            ForgetNotDrawnSince(_frame);
        }
        _frame++;
        if (_frame % ForgetEveryFrames == 0)
            ForgetMeshesNotDrawnSince(_frame - ForgetAfterFrames);
    }

    private static void ForgetNotDrawnSince(int frame)
    {
        ForgetMeshesNotDrawnSince(frame);
        StaleTextures.Clear();
        foreach (var (texture, entry) in Textures)
        {
            if (entry.LastUsedFrame < frame)
                StaleTextures.Add(texture);
        }
        foreach (var texture in StaleTextures)
            Release(texture);
        StaleTextures.Clear();
    }

    private static void ForgetMeshesNotDrawnSince(int frame)
    {
        Stale.Clear();
        foreach (var (mesh, gpu) in Meshes)
        {
            if (gpu.lastUsedFrame < frame)
                Stale.Add(mesh);
        }
        foreach (var mesh in Stale)
            Release(mesh);
        Stale.Clear();
    }

    public static bool TryGetTexture(Texture2D texture, out RL.Texture2D gpu)
    {
        gpu = default;
        if (!IsOpen)
            return false;
        if (Textures.TryGetValue(texture, out var entry))
        {
            if (entry.Version != texture.version)
                UpdatePixels(entry.Gpu, texture);
            gpu = entry.Gpu;
        }
        else
        {
            gpu = Upload(texture);
        }
        Textures[texture] = (gpu, texture.version, _frame);
        RL.Raylib.SetTextureFilter(gpu, texture.filterMode == FilterMode.Point ? RL.TextureFilter.Point : RL.TextureFilter.Bilinear);
        return true;
    }

    public static void Release(Mesh mesh)
    {
        if (Meshes.Remove(mesh, out var entry))
            Unload(entry);
    }

    public static void Release(Texture2D texture)
    {
        if (Textures.Remove(texture, out var entry))
            RL.Raylib.UnloadTexture(entry.Gpu);
    }

    public static bool TryGetRenderTexture(RenderTexture texture, out RL.RenderTexture2D gpu)
    {
        gpu = default;
        if (!IsOpen || !texture)
            return false;
        if (!RenderTextures.TryGetValue(texture, out gpu))
        {
            gpu = RL.Raylib.LoadRenderTexture(texture.width, texture.height);
            RL.Raylib.SetTextureFilter(gpu.Texture, RL.TextureFilter.Bilinear);
            RenderTextures[texture] = gpu;
        }
        return true;
    }

    public static void Release(RenderTexture texture)
    {
        if (RenderTextures.Remove(texture, out var gpu))
            RL.Raylib.UnloadRenderTexture(gpu);
    }

    public static void Close()
    {
        foreach (var gpu in RenderTextures.Values)
            RL.Raylib.UnloadRenderTexture(gpu);
        RenderTextures.Clear();
        foreach (var entry in Meshes.Values)
            Unload(entry);
        foreach (var entry in Textures.Values)
            RL.Raylib.UnloadTexture(entry.Gpu);
        Meshes.Clear();
        Textures.Clear();
        IsOpen = false;
    }

    /// <summary>
    /// One vertex array: positions (attribute 0), texture coordinates (1), normals (2), colours (3, white when the mesh
    /// has none) and the bone of each vertex (5, when it has them; else the shader reads bone 0), beside it whether the
    /// vertex leaves the texture out (when the mesh marks any), with 16-bit indices.
    /// </summary>
    private static unsafe GpuMesh Upload(Mesh mesh)
    {
        var positions = mesh.VertexSpan;
        int count = positions.Length;
        var buffers = new List<uint>();
        uint vertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vertexArray);
        fixed (Vector3* p = positions)
            buffers.Add(Attribute(0, p, count * sizeof(Vector3), 3, FloatType, false));
        ReadOnlySpan<Vector2> uvs = mesh.UvSpan.Length == count ? mesh.UvSpan : new Vector2[count];
        fixed (Vector2* p = uvs)
            buffers.Add(Attribute(1, p, count * sizeof(Vector2), 2, FloatType, false));
        ReadOnlySpan<Vector3> normals = mesh.NormalSpan.Length == count ? mesh.NormalSpan : Enumerable.Repeat(Vector3.UnitY, count).ToArray();
        fixed (Vector3* p = normals)
            buffers.Add(Attribute(2, p, count * sizeof(Vector3), 3, FloatType, false));
        var colors = mesh.ColorSpan;
        var bytes = new byte[count * 4];
        for (int i = 0; i < count; i++)
        {
            var c = colors.Length == count ? colors[i] : Color.white;
            bytes[i * 4] = Color.ToByte(c.r);
            bytes[i * 4 + 1] = Color.ToByte(c.g);
            bytes[i * 4 + 2] = Color.ToByte(c.b);
            bytes[i * 4 + 3] = Color.ToByte(c.a);
        }
        fixed (byte* p = bytes)
            buffers.Add(Attribute(3, p, bytes.Length, 4, UnsignedByteType, true));
        var bones = mesh.VertexBoneSpan;
        var untextured = mesh.VertexUntexturedSpan;
        if (bones.Length == count && untextured.Length == count)
        {
            var pairs = new Vector2[count];
            for (int i = 0; i < count; i++)
                pairs[i] = new Vector2(bones[i], untextured[i]);
            fixed (Vector2* p = pairs)
                buffers.Add(Attribute(5, p, count * sizeof(Vector2), 2, FloatType, false));
        }
        else if (bones.Length == count)
        {
            fixed (float* p = bones)
                buffers.Add(Attribute(5, p, count * sizeof(float), 1, FloatType, false));
        }
        var triangles = mesh.TriangleSpan;
        var indices = new ushort[triangles.Length];
        for (int i = 0; i < triangles.Length; i++)
            indices[i] = (ushort)triangles[i];
        fixed (ushort* p = indices)
            buffers.Add(Rlgl.LoadVertexBufferElement(p, Math.Max(indices.Length, 1) * sizeof(ushort), false));
        Rlgl.DisableVertexArray();

        var gpu = new GpuMesh
        {
            vertexArray = vertexArray,
            buffers = [.. buffers],
            indexCount = indices.Length,
            version = mesh.version,
            subMeshStarts = new int[mesh.subMeshCount],
            subMeshCounts = new int[mesh.subMeshCount],
        };
        for (int i = 0; i < mesh.subMeshCount; i++)
            (gpu.subMeshStarts[i], gpu.subMeshCounts[i]) = mesh.SubMeshRange(i);
        return gpu;
    }

    private static unsafe uint Attribute(uint location, void* data, int bytes, int components, int type, bool normalized)
    {
        uint buffer = Rlgl.LoadVertexBuffer(data, bytes, false);
        Rlgl.SetVertexAttribute(location, components, type, normalized, 0, 0);
        Rlgl.EnableVertexAttribute(location);
        return buffer;
    }

    private static void Unload(GpuMesh gpu)
    {
        Rlgl.UnloadVertexArray(gpu.vertexArray);
        foreach (uint buffer in gpu.buffers)
            Rlgl.UnloadVertexBuffer(buffer);
    }

    private static unsafe RL.Texture2D Upload(Texture2D texture)
    {
        byte[] bytes = ToBytes(texture);
        fixed (byte* data = bytes)
        {
            var image = new RL.Image
            {
                Data = data,
                Width = texture.width,
                Height = texture.height,
                Mipmaps = 1,
                Format = RL.PixelFormat.UncompressedR8G8B8A8,
            };
            return RL.Raylib.LoadTextureFromImage(image);
        }
    }

    private static void UpdatePixels(RL.Texture2D gpu, Texture2D texture) => RL.Raylib.UpdateTexture(gpu, ToBytes(texture));

    /// <summary>The pixels as bytes in their stored order, bottom row first, which is where texture coordinate v = 0 samples.</summary>
    private static byte[] ToBytes(Texture2D texture)
    {
        var pixels = texture.PixelSpan;
        var bytes = new byte[pixels.Length * 4];
        for (int i = 0; i < pixels.Length; i++)
        {
            var c = pixels[i];
            bytes[i * 4] = Color.ToByte(c.r);
            bytes[i * 4 + 1] = Color.ToByte(c.g);
            bytes[i * 4 + 2] = Color.ToByte(c.b);
            bytes[i * 4 + 3] = Color.ToByte(c.a);
        }
        return bytes;
    }
}
