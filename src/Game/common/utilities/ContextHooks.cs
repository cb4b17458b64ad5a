namespace Vantor.KeldraARPG1.Common;

/// <summary>
/// A call the memory clean-up makes into a part that is not built yet. It waits for its owner to plug it in;
/// while it is missing the caller carries on without it.
/// </summary>
public static class ContextHooks
{
    /// <summary>Empties the cache of animation overrides kept between scenes. Waits for the characters' animation sets.</summary>
    public static Action? ClearAnimationCache { get; set; }
}
