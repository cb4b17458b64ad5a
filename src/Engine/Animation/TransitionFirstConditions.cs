namespace Keldra.Engine.Animation;

/// <summary>
/// The first condition of each transition of a list, with its parameter's place, laid out flat so that a frame can
/// pass over the transitions whose first condition fails without visiting them. Lists only grow and a transition's first
/// condition never changes once it has one, so the table is laid out again only when the list or the parameters grow.
/// </summary>
internal sealed class TransitionFirstConditions
{
    private const int Untested = -2;

    private readonly List<AnimatorStateTransition> _transitions;
    private AnimatorCondition[] _conditions = [];
    private int[] _parameters = [];
    private AnimatorController? _laidOutFor;
    private int _parameterCount = -1;

    public TransitionFirstConditions(List<AnimatorStateTransition> transitions)
    {
        _transitions = transitions;
    }

    /// <summary>Brings the table up to date with <paramref name="controller"/>, the state machine the list belongs to.</summary>
    public TransitionFirstConditions For(AnimatorController controller)
    {
        int parameterCount = controller.parameters.Count;
        if (_parameters.Length == _transitions.Count && _parameterCount == parameterCount && ReferenceEquals(_laidOutFor, controller))
            return this;
        var conditions = new AnimatorCondition[_transitions.Count];
        var parameters = new int[_transitions.Count];
        for (int i = 0; i < parameters.Length; i++)
        {
            var own = _transitions[i].conditions;
            if (own.Count == 0)
            {
                parameters[i] = Untested;
                continue;
            }
            conditions[i] = own[0];
            parameters[i] = controller.IndexOfParameter(own[0].parameter);
        }
        _conditions = conditions;
        _parameters = parameters;
        _laidOutFor = controller;
        _parameterCount = parameterCount;
        return this;
    }

    /// <summary>False when transition <paramref name="i"/> cannot be taken because its first condition fails.</summary>
    public bool MayPass(int i, AnimatorParameters parameters)
    {
        int parameter = _parameters[i];
        return parameter == Untested || parameters.Holds(_conditions[i], parameter);
    }
}
