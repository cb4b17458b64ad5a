namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>Smooth 2D value noise in [0, 1] over a seeded lattice: where ground patches and tree clusters gather.</summary>
internal sealed class ValueNoise(ulong seed, float cellSize)
{
    public float At(float x, float z)
    {
        float gx = x / cellSize, gz = z / cellSize;
        int ix = (int)MathF.Floor(gx), iz = (int)MathF.Floor(gz);
        float fx = Smooth(gx - ix), fz = Smooth(gz - iz);
        float a = Lattice(ix, iz), b = Lattice(ix + 1, iz), c = Lattice(ix, iz + 1), d = Lattice(ix + 1, iz + 1);
        return Lerp(Lerp(a, b, fx), Lerp(c, d, fx), fz);
    }

    private float Lattice(int x, int z)
    {
        ulong h = seed ^ ((ulong)(uint)x * 0x9E3779B97F4A7C15UL) ^ ((ulong)(uint)z * 0xC2B2AE3D27D4EB4FUL);
        h = (h ^ (h >> 31)) * 0xBF58476D1CE4E5B9UL;
        h ^= h >> 29;
        return (h >> 40) / (float)(1UL << 24);
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
