using System.Numerics;

namespace Vantor.KeldraARPG1.Common;

/// <summary>
/// Calls the context makes into the engine's graphics and the map scene's services. Their owners plug
/// them in at start; while one is missing the context carries on without it.
/// </summary>
public static class ContextHooks
{
    /// <summary>Selects the engine's quality preset (0 low, 1 medium, 2 high), applying the expensive changes at once.</summary>
    public static Action<int>? ApplyQualityLevel { get; set; }

    /// <summary>Makes every live camera bloom follow <see cref="KDContext.IsMobileBloomEnabled"/>.</summary>
    public static Action? RefreshMobileBloom { get; set; }

    /// <summary>Empties the cache of animation overrides kept between scenes.</summary>
    public static Action? ClearAnimationCache { get; set; }

    /// <summary>The nearest point of the navigation mesh within a distance of a point, over all areas; null when none.</summary>
    public static Func<Vector3, float, Vector3?>? SampleNavMesh { get; set; }
}
