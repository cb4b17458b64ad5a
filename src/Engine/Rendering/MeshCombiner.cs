using Keldra.Engine.Core;

namespace Keldra.Engine.Rendering;

/// <summary>
/// Merges the scenery below an object (a generated dungeon, say) into few meshes when asked, through static
/// batching: <see cref="Initialize"/> once, then <see cref="CombineAll"/> after the scenery is built. The merged
/// objects must not move afterwards.
/// </summary>
public sealed class MeshCombiner : Behaviour
{
    static MeshCombiner() => Platform.EngineLoop.AddHook(Platform.EngineStage.Reset, 0, () => isInitialized = false);

    /// <summary>What to merge; this object when none is set.</summary>
    public GameObject? target;

    /// <summary>True once any combiner was made ready.</summary>
    public static bool isInitialized { get; private set; }

    public void Initialize() => isInitialized = true;

    /// <summary>Merges every active mesh renderer below the target that can be merged; running it again merges what came since.</summary>
    public void CombineAll()
    {
        Initialize();
        StaticBatchingUtility.Combine(target ? target! : gameObject);
    }
}
