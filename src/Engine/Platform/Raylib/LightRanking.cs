using System.Numerics;

namespace Keldra.Engine.Rendering;

/// <summary>Orders lights for a camera: directional lights first, then point lights by how near their reach comes.</summary>
internal sealed class LightRanking : IComparer<Light>
{
    public Vector3 eye;

    public int Compare(Light? a, Light? b) => Rank(a!).CompareTo(Rank(b!));

    private float Rank(Light light)
        => light.type == LightType.Directional ? float.MinValue : Vector3.Distance(eye, light.transform.position) - light.range;
}
