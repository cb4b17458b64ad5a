using System.Runtime.InteropServices;
using Keldra.Engine.Core;
using RL = Raylib_cs;

namespace Keldra.Engine.UI;

/// <summary>
/// A canvas's triangles on the graphics card: one vertex array with position, texture coordinate and colour per
/// vertex, uploaded again only when the canvas's mesh changed, and drawn a texture run at a time.
/// </summary>
internal sealed unsafe class RaylibUIMeshBuffer : IDisposable
{
    private const int Stride = 20;

    private uint _vao;
    private uint _vbo;
    private int _capacity;
    private byte* _staging;

    public int Version { get; private set; } = -1;

    /// <summary>Whether the buffer was drawn this frame; one left undrawn for a frame is let go.</summary>
    public bool Used { get; set; }

    /// <summary>The mesh version drawn last frame, and for how many frames in a row it has not changed.</summary>
    public int SeenVersion { get; set; } = -1;
    public int SteadyFrames { get; set; }

    /// <summary>The canvas as a picture, while it stays unchanged.</summary>
    public RaylibUICanvasPicture? Picture { get; set; }

    /// <summary>Copies the mesh's vertices to the card, into the same buffer while they fit.</summary>
    public void Upload(UIMesh mesh, int positionLocation, int uvLocation, int colorLocation)
    {
        int count = mesh.Vertices.Count;
        if (count > _capacity || _vao == 0)
            Allocate(Math.Max(count, _capacity * 2), positionLocation, uvLocation, colorLocation);
        Span<UIVertex> vertices = CollectionsMarshal.AsSpan(mesh.Vertices);
        for (int i = 0; i < count; i++)
        {
            ref readonly UIVertex v = ref vertices[i];
            float* f = (float*)(_staging + i * Stride);
            f[0] = v.Position.X;
            f[1] = v.Position.Y;
            f[2] = v.Uv.X;
            f[3] = v.Uv.Y;
            byte* c = (byte*)(f + 4);
            c[0] = Color.ToByte(v.Color.r);
            c[1] = Color.ToByte(v.Color.g);
            c[2] = Color.ToByte(v.Color.b);
            c[3] = Color.ToByte(v.Color.a);
        }
        if (count > 0)
            RL.Rlgl.UpdateVertexBuffer(_vbo, _staging, count * Stride, 0);
        Version = mesh.Version;
    }

    public void Bind() => RL.Rlgl.EnableVertexArray(_vao);

    public void Dispose()
    {
        Picture?.Dispose();
        Picture = null;
        ReleaseBuffers();
    }

    private void ReleaseBuffers()
    {
        if (_vao != 0)
        {
            RL.Rlgl.UnloadVertexArray(_vao);
            RL.Rlgl.UnloadVertexBuffer(_vbo);
        }
        _vao = _vbo = 0;
        _capacity = 0;
        NativeMemory.Free(_staging);
        _staging = null;
    }

    private void Allocate(int capacity, int positionLocation, int uvLocation, int colorLocation)
    {
        ReleaseBuffers();
        _capacity = Math.Max(capacity, 1024);
        _staging = (byte*)NativeMemory.Alloc((nuint)(_capacity * Stride));
        _vao = RL.Rlgl.LoadVertexArray();
        RL.Rlgl.EnableVertexArray(_vao);
        _vbo = RL.Rlgl.LoadVertexBuffer(_staging, _capacity * Stride, true);
        Attribute(positionLocation, 2, RL.Rlgl.FLOAT, false, 0);
        Attribute(uvLocation, 2, RL.Rlgl.FLOAT, false, 8);
        Attribute(colorLocation, 4, RL.Rlgl.UNSIGNED_BYTE, true, 16);
        RL.Rlgl.DisableVertexArray();
    }

    private static void Attribute(int location, int components, int type, bool normalized, int offset)
    {
        if (location < 0)
            return;
        RL.Rlgl.SetVertexAttribute((uint)location, components, type, normalized, Stride, offset);
        RL.Rlgl.EnableVertexAttribute((uint)location);
    }
}
