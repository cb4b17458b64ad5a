namespace Keldra.Engine.Animation;

/// <summary>A state of a state machine: the clip it plays, how fast, and the ways out of it.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorStateTransition> _transitions = [];
    private string? _indexedSpeedParameter;
    private AnimatorController? _indexedBy;
    private int _indexedParameterCount = -1;
    private int _speedParameterIndex = -1;

    internal AnimatorState(string name, AnimationClip? motion, int index)
    {
        this.name = name;
        this.motion = motion;
        this.index = index;
        firstConditions = new TransitionFirstConditions(_transitions);
    }

    public string name { get; }

    /// <summary>The clip as the controller names it; override controllers may play another in its place.</summary>
    public AnimationClip? motion { get; set; }

    public float speed { get; set; } = 1f;

    /// <summary>A float parameter that multiplies <see cref="speed"/> when <see cref="speedParameterActive"/>.</summary>
    public string? speedParameter { get; set; }

    public bool speedParameterActive { get; set; }

    public string tag { get; set; } = "";

    public IReadOnlyList<AnimatorStateTransition> transitions => _transitions;

    internal int index { get; }

    internal TransitionFirstConditions firstConditions { get; }

    /// <summary>Where <see cref="speedParameter"/> sits in <paramref name="controller"/>'s parameter list, or -1.</summary>
    internal int SpeedParameterIndex(AnimatorController controller)
    {
        int parameterCount = controller.parameters.Count;
        if (!ReferenceEquals(_indexedBy, controller) || _indexedParameterCount != parameterCount
            || !ReferenceEquals(_indexedSpeedParameter, speedParameter))
        {
            _speedParameterIndex = controller.IndexOfParameter(speedParameter);
            _indexedSpeedParameter = speedParameter;
            _indexedBy = controller;
            _indexedParameterCount = parameterCount;
        }
        return _speedParameterIndex;
    }

    public AnimatorStateTransition AddTransition(AnimatorState destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        var transition = new AnimatorStateTransition(destination);
        _transitions.Add(transition);
        return transition;
    }

    /// <summary>A transition taken when this state has played once through, fading over <paramref name="duration"/> seconds.</summary>
    public AnimatorStateTransition AddExitTransition(AnimatorState destination, float exitTime = 1f, float duration = 0.1f)
    {
        var transition = AddTransition(destination);
        transition.hasExitTime = true;
        transition.exitTime = exitTime;
        transition.duration = duration;
        return transition;
    }
}
