namespace Keldra.Engine.Rendering;

/// <summary>A mesh on the graphics card: its vertex array, the buffers in it, and where each sub-mesh's indices start.</summary>
internal sealed class GpuMesh
{
    public uint vertexArray;
    public uint[] buffers = [];
    public int[] subMeshStarts = [];
    public int[] subMeshCounts = [];
    public int indexCount;
    public int version;
    public int lastUsedFrame;
}
