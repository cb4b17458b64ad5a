namespace Keldra.Engine.Animation.Procedural;

/// <summary>Short ways to wire the usual character transitions into a controller.</summary>
internal sealed class ControllerKit
{
    private readonly AnimatorController _controller;
    private readonly IReadOnlyDictionary<string, AnimationClip> _clips;

    public ControllerKit(AnimatorController controller, IReadOnlyDictionary<string, AnimationClip> clips)
    {
        _controller = controller;
        _clips = clips;
    }

    /// <summary>A state playing the clip of the same name (or the named clip), when the clip set has it.</summary>
    public AnimatorState? State(string name, string? clip = null, string? speedParameter = null)
    {
        if (!_clips.TryGetValue(clip ?? name, out var motion))
            return null;
        var state = _controller.AddState(name, motion);
        if (speedParameter is not null)
        {
            state.speedParameter = speedParameter;
            state.speedParameterActive = true;
        }
        return state;
    }

    /// <summary>From any state on the trigger (and the integer equal to <paramref name="option"/> when given); back to <paramref name="back"/> at the end.</summary>
    public void OnTrigger(AnimatorState? state, string trigger, AnimatorState? back, string? optionParameter = null, int option = 0, float fade = 0.08f)
    {
        if (state is null)
            return;
        var transition = _controller.AddAnyStateTransition(state).AddCondition(AnimatorConditionMode.If, 0f, trigger);
        if (optionParameter is not null)
            transition.AddCondition(AnimatorConditionMode.Equals, option, optionParameter);
        transition.duration = fade;
        transition.canTransitionToSelf = true;
        if (back is not null)
            state.AddExitTransition(back, 1f, 0.15f);
    }

    /// <summary>From <paramref name="from"/> to <paramref name="to"/> while the bool is <paramref name="value"/>.</summary>
    public static void OnBool(AnimatorState? from, AnimatorState? to, string parameter, bool value, float fade = 0.15f)
    {
        if (from is null || to is null)
            return;
        from.AddTransition(to).AddCondition(value ? AnimatorConditionMode.If : AnimatorConditionMode.IfNot, 0f, parameter).duration = fade;
    }
}
