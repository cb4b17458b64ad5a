namespace Keldra.Engine.Rendering;

/// <summary>
/// Which of a view's lights reach a layer, as bits: directional light i is bit i, point light i bit 16 + i (the
/// order the lit shader holds them in). A light reaches the layers of its culling mask.
/// </summary>
internal static class LightReach
{
    public const int PointShift = 16;

    public static int Bits(ReadOnlySpan<int> directionalMasks, ReadOnlySpan<int> pointMasks, int layer)
    {
        int bits = 0;
        for (int i = 0; i < directionalMasks.Length; i++)
        {
            if ((directionalMasks[i] & (1 << layer)) != 0)
                bits |= 1 << i;
        }
        for (int i = 0; i < pointMasks.Length; i++)
        {
            if ((pointMasks[i] & (1 << layer)) != 0)
                bits |= 1 << (PointShift + i);
        }
        return bits;
    }
}
