namespace Keldra.Engine.Rendering;

/// <summary>
/// The bones that move one vertex of a skinned mesh, by index into the renderer's bones, with their weights.
/// Drawing follows the heaviest bone only (the procedural figures are rigid pieces on bones).
/// </summary>
public struct BoneWeight
{
    public int boneIndex0;
    public int boneIndex1;
    public int boneIndex2;
    public int boneIndex3;
    public float weight0;
    public float weight1;
    public float weight2;
    public float weight3;

    /// <summary>A vertex moved by one bone alone.</summary>
    public static BoneWeight Rigid(int bone) => new() { boneIndex0 = bone, weight0 = 1f };

    internal readonly int heaviest
    {
        get
        {
            int best = boneIndex0;
            float weight = weight0;
            if (weight1 > weight) (best, weight) = (boneIndex1, weight1);
            if (weight2 > weight) (best, weight) = (boneIndex2, weight2);
            if (weight3 > weight) best = boneIndex3;
            return best;
        }
    }
}
