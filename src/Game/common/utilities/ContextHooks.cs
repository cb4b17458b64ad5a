namespace Vantor.KeldraARPG1.Common;

/// <summary>
/// Calls the start-up and the memory clean-up make into parts that are not built yet. Each waits for its
/// owner to plug it in; while one is missing the caller carries on without it.
/// </summary>
public static class ContextHooks
{
    /// <summary>Makes every live camera bloom when the quality level is above low. Waits for the map scene's cameras.</summary>
    public static Action? RefreshMobileBloom { get; set; }

    /// <summary>Empties the cache of animation overrides kept between scenes. Waits for the characters' animation sets.</summary>
    public static Action? ClearAnimationCache { get; set; }
}
