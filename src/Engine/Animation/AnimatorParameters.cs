namespace Keldra.Engine.Animation;

/// <summary>The parameter values of one animator, laid out from its state machine's parameter list.</summary>
internal sealed class AnimatorParameters
{
    private readonly Dictionary<string, int> _index = new(StringComparer.Ordinal);
    private AnimatorControllerParameter[] _definitions = [];
    private float[] _floats = [];
    private int[] _ints = [];

    public int count => _definitions.Length;

    public AnimatorControllerParameter[] definitions => (AnimatorControllerParameter[])_definitions.Clone();

    /// <summary>Lays the values out for <paramref name="controller"/>; a parameter of the same name and kind keeps its value.</summary>
    public void Build(AnimatorController? controller)
    {
        var oldIndex = new Dictionary<string, int>(_index, StringComparer.Ordinal);
        var oldDefinitions = _definitions;
        var oldFloats = _floats;
        var oldInts = _ints;
        _definitions = controller is null ? [] : [.. controller.parameters];
        _floats = new float[_definitions.Length];
        _ints = new int[_definitions.Length];
        _index.Clear();
        for (int i = 0; i < _definitions.Length; i++)
        {
            var definition = _definitions[i];
            _index[definition.name] = i;
            if (oldIndex.TryGetValue(definition.name, out int old) && oldDefinitions[old].type == definition.type)
            {
                _floats[i] = oldFloats[old];
                _ints[i] = oldInts[old];
                continue;
            }
            _floats[i] = definition.defaultFloat;
            _ints[i] = definition.type switch
            {
                AnimatorControllerParameterType.Int => definition.defaultInt,
                AnimatorControllerParameterType.Bool => definition.defaultBool ? 1 : 0,
                _ => 0,
            };
        }
    }

    /// <summary>The index of the parameter, or -1 when it is missing; <paramref name="kindMatches"/> tells whether it has the asked kind.</summary>
    public int Find(string name, AnimatorControllerParameterType type, out bool kindMatches)
    {
        if (!_index.TryGetValue(name, out int i))
        {
            kindMatches = false;
            return -1;
        }
        kindMatches = _definitions[i].type == type;
        return i;
    }

    public float GetFloat(int i) => _floats[i];
    public void SetFloat(int i, float value) => _floats[i] = value;
    public int GetInt(int i) => _ints[i];
    public void SetInt(int i, int value) => _ints[i] = value;

    /// <summary>
    /// The value of the float parameter at <paramref name="index"/> of the state machine's list, or
    /// <paramref name="fallback"/> when there is none there (this animator was laid out before it was added) or it is no float.
    /// </summary>
    public float FloatAt(int index, float fallback)
        => (uint)index < (uint)_definitions.Length && _definitions[index].type == AnimatorControllerParameterType.Float ? _floats[index] : fallback;

    /// <summary>Whether <paramref name="condition"/> holds, its parameter being at <paramref name="i"/> of the state machine's list.</summary>
    public bool Holds(in AnimatorCondition condition, int i)
    {
        if ((uint)i >= (uint)_definitions.Length)
            return false;
        switch (condition.mode)
        {
            case AnimatorConditionMode.If:
                return _ints[i] != 0;
            case AnimatorConditionMode.IfNot:
                return _ints[i] == 0;
        }
        bool isFloat = _definitions[i].type == AnimatorControllerParameterType.Float;
        float value = isFloat ? _floats[i] : _ints[i];
        return condition.mode switch
        {
            AnimatorConditionMode.Greater => value > condition.threshold,
            AnimatorConditionMode.Less => value < condition.threshold,
            AnimatorConditionMode.Equals => isFloat ? value == condition.threshold : _ints[i] == (int)MathF.Round(condition.threshold),
            AnimatorConditionMode.NotEqual => isFloat ? value != condition.threshold : _ints[i] != (int)MathF.Round(condition.threshold),
            _ => false,
        };
    }

    /// <summary>Clears the triggers a taken transition tested.</summary>
    public void ConsumeTriggers(int[] parameterIndices)
    {
        foreach (int i in parameterIndices)
        {
            if ((uint)i < (uint)_definitions.Length && _definitions[i].type == AnimatorControllerParameterType.Trigger)
                _ints[i] = 0;
        }
    }
}
