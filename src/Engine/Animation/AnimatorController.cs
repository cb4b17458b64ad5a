namespace Keldra.Engine.Animation;

/// <summary>
/// A state machine defined in code: parameters, states with clips, transitions on parameter conditions and exit
/// times, transitions from any state, and the state it starts in.
/// </summary>
public sealed class AnimatorController : RuntimeAnimatorController
{
    private readonly List<AnimatorControllerParameter> _parameters = [];
    private readonly Dictionary<string, int> _parameterIndex = new(StringComparer.Ordinal);
    private readonly List<AnimatorState> _states = [];
    private readonly List<AnimatorStateTransition> _anyStateTransitions = [];
    private AnimatorState? _defaultState;

    public AnimatorController(string name = "AnimatorController")
    {
        this.name = name;
        anyStateFirstConditions = new TransitionFirstConditions(_anyStateTransitions);
    }

    public IReadOnlyList<AnimatorControllerParameter> parameters => _parameters;
    public IReadOnlyList<AnimatorState> states => _states;
    public IReadOnlyList<AnimatorStateTransition> anyStateTransitions => _anyStateTransitions;

    /// <summary>The state an animator starts in; the first state added unless set.</summary>
    public AnimatorState? defaultState
    {
        get => _defaultState ?? (_states.Count > 0 ? _states[0] : null);
        set => _defaultState = value;
    }

    /// <summary>The distinct clips of the states, in the order the states were added.</summary>
    public override AnimationClip[] animationClips
    {
        get
        {
            var clips = new List<AnimationClip>();
            foreach (var state in _states)
            {
                if (state.motion is { } clip && !clips.Contains(clip))
                    clips.Add(clip);
            }
            return [.. clips];
        }
    }

    internal override AnimatorController stateMachine => this;

    internal TransitionFirstConditions anyStateFirstConditions { get; }

    public AnimatorControllerParameter AddParameter(string name, AnimatorControllerParameterType type)
    {
        if (_parameterIndex.ContainsKey(name))
            throw new ArgumentException($"The controller '{this.name}' already has a parameter '{name}'", nameof(name));
        var parameter = new AnimatorControllerParameter(name, type);
        _parameterIndex[name] = _parameters.Count;
        _parameters.Add(parameter);
        return parameter;
    }

    /// <summary>
    /// The place of the named parameter in <see cref="parameters"/>, or -1. Parameters are only ever added, so a place
    /// once found stays that parameter's, and an animator laid out earlier holds the same parameters up to its count.
    /// </summary>
    internal int IndexOfParameter(string? name) => name is not null && _parameterIndex.TryGetValue(name, out int i) ? i : -1;

    public AnimatorState AddState(string name, AnimationClip? motion = null)
    {
        if (FindState(name) is not null)
            throw new ArgumentException($"The controller '{this.name}' already has a state '{name}'", nameof(name));
        var state = new AnimatorState(name, motion, _states.Count);
        _states.Add(state);
        return state;
    }

    public AnimatorStateTransition AddAnyStateTransition(AnimatorState destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        var transition = new AnimatorStateTransition(destination);
        _anyStateTransitions.Add(transition);
        return transition;
    }

    public AnimatorState? FindState(string name)
    {
        foreach (var state in _states)
        {
            if (state.name == name)
                return state;
        }
        return null;
    }

    internal override AnimationClip? Resolve(AnimationClip? original) => original;
}
