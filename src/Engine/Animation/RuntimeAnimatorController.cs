using Object = Keldra.Engine.Core.Object;

namespace Keldra.Engine.Animation;

/// <summary>What an animator plays: a state machine, or an override controller laid over one.</summary>
public abstract class RuntimeAnimatorController : Object
{
    /// <summary>The clips that play, after any overrides, in the order of the state machine's clips.</summary>
    public abstract AnimationClip[] animationClips { get; }

    /// <summary>The state machine at the bottom of any stack of overrides, or null when there is none.</summary>
    internal abstract AnimatorController? stateMachine { get; }

    /// <summary>The clip that plays where the state machine names <paramref name="original"/>.</summary>
    internal abstract AnimationClip? Resolve(AnimationClip? original);
}
