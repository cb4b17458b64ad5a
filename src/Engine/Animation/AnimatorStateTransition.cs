namespace Keldra.Engine.Animation;

/// <summary>
/// A way from one state (or from any state) to <see cref="destinationState"/>: taken when all conditions hold and,
/// with <see cref="hasExitTime"/>, once the source has played to <see cref="exitTime"/> (in loops of its clip).
/// The poses cross-fade over <see cref="duration"/>: seconds, or with <see cref="hasFixedDuration"/> off plays of
/// the state being left.
/// </summary>
public sealed class AnimatorStateTransition
{
    private readonly List<AnimatorCondition> _conditions = [];
    private int[] _parameterIndices = [];
    private AnimatorController? _indexedBy;
    private int _indexedParameterCount = -1;

    internal AnimatorStateTransition(AnimatorState destination)
    {
        destinationState = destination;
    }

    public AnimatorState destinationState { get; }
    public bool hasExitTime { get; set; }
    public float exitTime { get; set; } = 1f;

    /// <summary>Cross-fade time: seconds while <see cref="hasFixedDuration"/>, else a fraction of the source state's clip.</summary>
    public float duration { get; set; } = 0.1f;

    /// <summary>Whether <see cref="duration"/> is in seconds (the default) or in plays of the source state.</summary>
    public bool hasFixedDuration { get; set; } = true;

    /// <summary>Where the destination starts, as a fraction of its clip.</summary>
    public float offset { get; set; }

    /// <summary>For transitions from any state: whether it may restart the state it leads to.</summary>
    public bool canTransitionToSelf { get; set; }

    public IReadOnlyList<AnimatorCondition> conditions => _conditions;

    public AnimatorStateTransition AddCondition(AnimatorConditionMode mode, float threshold, string parameter)
    {
        _conditions.Add(new AnimatorCondition(mode, parameter, threshold));
        _indexedBy = null;
        return this;
    }

    /// <summary>Where each condition's parameter sits in <paramref name="controller"/>'s list (-1: it has none of that name), looked up again once the controller gains parameters.</summary>
    internal int[] ParameterIndices(AnimatorController controller)
    {
        int parameterCount = controller.parameters.Count;
        if (ReferenceEquals(_indexedBy, controller) && _indexedParameterCount == parameterCount)
            return _parameterIndices;
        var indices = new int[_conditions.Count];
        for (int i = 0; i < indices.Length; i++)
            indices[i] = controller.IndexOfParameter(_conditions[i].parameter);
        _parameterIndices = indices;
        _indexedBy = controller;
        _indexedParameterCount = parameterCount;
        return indices;
    }
}
