using System.Numerics;
using Keldra.Engine.Core;
using RL = Raylib_cs;

namespace Keldra.Engine.Rendering;

/// <summary>
/// The meshes and textures uploaded to the graphics card, uploaded on first use and again after a change. Only
/// used while the window is open; closing it releases everything.
/// </summary>
internal static class GpuResources
{
    private static readonly Dictionary<Mesh, (RL.Mesh Gpu, int Version)> Meshes = new(ReferenceEqualityComparer.Instance);
    private static readonly Dictionary<Texture2D, (RL.Texture2D Gpu, int Version)> Textures = new(ReferenceEqualityComparer.Instance);
    private static readonly HashSet<string> Reported = [];
    private static readonly Dictionary<RenderTexture, RL.RenderTexture2D> RenderTextures = new(ReferenceEqualityComparer.Instance);

    public static bool IsOpen { get; private set; }

    public static void Open() => IsOpen = true;

    public static bool TryGetMesh(Mesh mesh, out RL.Mesh gpu)
    {
        gpu = default;
        if (!IsOpen || mesh.vertexCount == 0)
            return false;
        if (Meshes.TryGetValue(mesh, out var entry) && entry.Version == mesh.version)
        {
            gpu = entry.Gpu;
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
        Meshes[mesh] = (gpu, mesh.version);
        return true;
    }

    public static bool TryGetTexture(Texture2D texture, out RL.Texture2D gpu)
    {
        gpu = default;
        if (!IsOpen)
            return false;
        if (Textures.TryGetValue(texture, out var entry))
        {
            if (entry.Version != texture.version)
            {
                UpdatePixels(entry.Gpu, texture);
                Textures[texture] = (entry.Gpu, texture.version);
            }
            gpu = entry.Gpu;
        }
        else
        {
            gpu = Upload(texture);
            Textures[texture] = (gpu, texture.version);
        }
        RL.Raylib.SetTextureFilter(gpu, texture.filterMode == FilterMode.Point ? RL.TextureFilter.Point : RL.TextureFilter.Bilinear);
        return true;
    }

    public static void Release(Mesh mesh)
    {
        if (Meshes.Remove(mesh, out var entry))
            RL.Raylib.UnloadMesh(entry.Gpu);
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
            RL.Raylib.UnloadMesh(entry.Gpu);
        foreach (var entry in Textures.Values)
            RL.Raylib.UnloadTexture(entry.Gpu);
        Meshes.Clear();
        Textures.Clear();
        IsOpen = false;
    }

    private static unsafe RL.Mesh Upload(Mesh mesh)
    {
        var positions = mesh.VertexSpan;
        var triangles = mesh.TriangleSpan;
        var gpu = new RL.Mesh(positions.Length, triangles.Length / 3);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocIndices();
        positions.CopyTo(gpu.VerticesAs<Vector3>());
        var normals = mesh.NormalSpan;
        if (normals.Length == positions.Length)
            normals.CopyTo(gpu.NormalsAs<Vector3>());
        else
            gpu.NormalsAs<Vector3>().Fill(Vector3.UnitY);
        var uvs = mesh.UvSpan;
        if (uvs.Length == positions.Length)
            uvs.CopyTo(gpu.TexCoordsAs<Vector2>());
        var colors = mesh.ColorSpan;
        if (colors.Length == positions.Length)
        {
            gpu.AllocColors();
            var bytes = gpu.ColorsAs<byte>();
            for (int i = 0; i < colors.Length; i++)
            {
                bytes[i * 4] = Color.ToByte(colors[i].r);
                bytes[i * 4 + 1] = Color.ToByte(colors[i].g);
                bytes[i * 4 + 2] = Color.ToByte(colors[i].b);
                bytes[i * 4 + 3] = Color.ToByte(colors[i].a);
            }
        }
        var indices = gpu.IndicesAs<ushort>();
        for (int i = 0; i < triangles.Length; i++)
            indices[i] = (ushort)triangles[i];
        RL.Raylib.UploadMesh(ref gpu, false);
        return gpu;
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
