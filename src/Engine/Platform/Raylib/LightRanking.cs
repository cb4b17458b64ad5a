using System.Numerics;

namespace Keldra.Engine.Rendering;

/// <summary>
/// Orders lights for a camera: first the directional lights that reach every layer, brightest first (the sun and
/// the fill that light the whole place), then the directional lights of some layers only, the widest reaching first
/// and then the brightest, then point lights by how near their reach comes. With few lights a surface, the place
/// keeps its daylight, underground its own key light.
/// </summary>
internal sealed class LightRanking : IComparer<Light>
{
    private const int EveryLayer = ~0;

    public Vector3 eye;

    public int Compare(Light? a, Light? b)
    {
        int group = Group(a!).CompareTo(Group(b!));
        if (group != 0)
            return group;
        int order = Order(a!).CompareTo(Order(b!));
        // A fixed order among equals, so that the lights a surface takes do not swap from frame to frame.
        return order != 0 ? order : a!.GetInstanceID().CompareTo(b!.GetInstanceID());
    }

    private static int Group(Light light) => light.type != LightType.Directional ? 2 : light.cullingMask == EveryLayer ? 0 : 1;

    /// <summary>
    /// Among the directional lights of some layers, those reaching more layers first (a place's key light, which
    /// leaves only a few kinds of object to their own lights, before the lights of one kind), then the brightest.
    /// </summary>
    private float Order(Light light)
        => light.type == LightType.Directional
            ? -BitOperations.PopCount((uint)light.cullingMask) * 16f - light.intensity
            : Vector3.Distance(eye, light.transform.position) - light.range;
}
