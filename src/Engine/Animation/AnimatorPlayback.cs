using System.Numerics;
using Keldra.Engine.Core;

namespace Keldra.Engine.Animation;

/// <summary>
/// Runs one animator's state machine: advances the current state (and the one fading out), fires the current
/// clip's events, adds up the root motion of the states it plays, and takes at most one transition per frame, from
/// any state first, then from the current state.
/// </summary>
internal sealed class AnimatorPlayback
{
    private const int MaxLoopsPerStep = 8;

    private readonly AnimatorParameters _parameters;
    private readonly Action<AnimationEvent> _fire;
    private RuntimeAnimatorController? _controller;
    private AnimatorController? _machine;
    private bool _justEntered;
    private bool _transitionTaken;
    private Vector3 _rootPosition;
    private Quaternion _rootRotation = Quaternion.Identity;

    public AnimatorPlayback(AnimatorParameters parameters, Action<AnimationEvent> fire)
    {
        _parameters = parameters;
        _fire = fire;
    }

    public AnimatorState? current { get; private set; }

    /// <summary>Seconds of the current clip played since the state was entered (not wrapped).</summary>
    public float currentTime { get; private set; }

    public AnimatorState? fading { get; private set; }
    public float fadingTime { get; private set; }
    public float fadeElapsed { get; private set; }
    public float fadeDuration { get; private set; }

    /// <summary>How much of the pose is the current state's: below 1 while a cross-fade runs.</summary>
    public float weight => fading is null || fadeDuration <= 0f ? 1f : Mathf.Clamp01(fadeElapsed / fadeDuration);

    public AnimationClip? currentClip => _controller?.Resolve(current?.motion);
    public AnimationClip? fadingClip => _controller?.Resolve(fading?.motion);

    /// <summary>Starts over in the state machine's default state.</summary>
    public void Reset(RuntimeAnimatorController? controller)
    {
        _controller = controller;
        _machine = controller?.stateMachine;
        fading = null;
        Prepare();
        Enter(_machine?.defaultState, 0f, 0f);
    }

    /// <summary>Lays out the state machine's tables and the clips' keys now, not in the frame a state is first played.</summary>
    private void Prepare()
    {
        if (_machine is null)
            return;
        PrepareTransitions(_machine.anyStateTransitions, _machine.anyStateFirstConditions);
        foreach (var state in _machine.states)
        {
            PrepareTransitions(state.transitions, state.firstConditions);
            state.SpeedParameterIndex(_machine);
            _controller?.Resolve(state.motion)?.FlatKeys(out _, out _);
        }
    }

    private void PrepareTransitions(IReadOnlyList<AnimatorStateTransition> transitions, TransitionFirstConditions firstConditions)
    {
        firstConditions.For(_machine!);
        foreach (var transition in transitions)
            transition.ParameterIndices(_machine!);
    }

    public void Play(AnimatorState state, float normalizedTime)
    {
        fading = null;
        Enter(state, 0f, normalizedTime);
    }

    /// <summary>Fades into <paramref name="state"/> over <paramref name="seconds"/>, starting it at <paramref name="normalizedOffset"/>.</summary>
    public void CrossFade(AnimatorState state, float seconds, float normalizedOffset) => Enter(state, seconds, normalizedOffset);

    /// <summary>Seconds of <paramref name="plays"/> plays of the current state at its present speed.</summary>
    public float SecondsOfCurrent(float plays)
    {
        float speed = MathF.Abs(SpeedOf(current));
        return plays * LengthOf(current) / (speed > 1e-4f ? speed : 1f);
    }

    /// <summary>Starts a frame: no transition taken yet, no root motion yet.</summary>
    public void BeginFrame()
    {
        _transitionTaken = false;
        _rootPosition = Vector3.Zero;
        _rootRotation = Quaternion.Identity;
    }

    /// <summary>The root motion of the frame so far, in the frame the object faced when it began.</summary>
    public void RootMotion(out Vector3 position, out Quaternion rotation)
    {
        position = _rootPosition;
        rotation = _rootRotation;
    }

    public float SpeedOf(AnimatorState? state)
    {
        if (state is null)
            return 0f;
        float speed = state.speed;
        if (state.speedParameterActive && _machine is not null && !string.IsNullOrEmpty(state.speedParameter))
            speed *= _parameters.FloatAt(state.SpeedParameterIndex(_machine), 1f);
        return speed;
    }

    public float LengthOf(AnimatorState? state)
    {
        var clip = _controller?.Resolve(state?.motion);
        return clip is { length: > 0f } ? clip.length : 1f;
    }

    public void Step(float deltaTime)
    {
        if (current is null)
            return;
        float before = currentTime;
        currentTime += deltaTime * SpeedOf(current);
        if (fading is not null)
        {
            float fadingBefore = fadingTime;
            fadingTime += deltaTime * SpeedOf(fading);
            fadeElapsed += deltaTime;
            AddRootMotion(before, fadingBefore, weight);
            if (fadeElapsed >= fadeDuration)
                fading = null;
        }
        else
        {
            AddRootMotion(before, 0f, 1f);
        }
        bool entered = _justEntered;
        _justEntered = false;
        var state = current;
        if (currentClip is { } clip)
            FireEvents(clip, before, currentTime, entered);
        if (!ReferenceEquals(state, current) || _transitionTaken)
            return;

        float length = LengthOf(current);
        float normalizedBefore = entered ? before / length - 1e-4f : before / length;
        float normalizedAfter = currentTime / length;
        bool looping = currentClip?.isLooping ?? false;
        var chosen = Choose(normalizedBefore, normalizedAfter, looping);
        if (chosen is null)
            return;
        _parameters.ConsumeTriggers(chosen.ParameterIndices(_machine!));
        _transitionTaken = true;
        Enter(chosen.destinationState, chosen.hasFixedDuration ? chosen.duration : SecondsOfCurrent(chosen.duration), chosen.offset);
    }

    /// <summary>Adds this step's root motion: the current state's, blended by <paramref name="weight"/> with the fading state's.</summary>
    private void AddRootMotion(float currentBefore, float fadingBefore, float weight)
    {
        var clip = currentClip;
        var fadingClip = weight < 1f ? this.fadingClip : null;
        if (clip?.rootCurve is null && fadingClip?.rootCurve is null)
            return;
        Motion(clip, currentBefore, currentTime, out var position, out var rotation);
        if (fadingClip is not null)
        {
            Motion(fadingClip, fadingBefore, fadingTime, out var fadingPosition, out var fadingRotation);
            position = Vector3.Lerp(fadingPosition, position, weight);
            rotation = Quaternion.Slerp(fadingRotation, rotation, weight);
        }
        _rootPosition += Vector3.Transform(position, _rootRotation);
        _rootRotation = Quaternion.Normalize(_rootRotation * rotation);
    }

    private static void Motion(AnimationClip? clip, float from, float to, out Vector3 position, out Quaternion rotation)
    {
        position = Vector3.Zero;
        rotation = Quaternion.Identity;
        clip?.rootCurve?.Accumulate(from, to, clip.length, clip.isLooping, ref position, ref rotation);
    }

    private AnimatorStateTransition? Choose(float normalizedBefore, float normalizedAfter, bool looping)
    {
        var machine = _machine;
        if (machine is null || current is null)
            return null;
        var any = machine.anyStateTransitions;
        var anyFirst = machine.anyStateFirstConditions.For(machine);
        for (int i = 0; i < any.Count; i++)
        {
            if (!anyFirst.MayPass(i, _parameters))
                continue;
            var transition = any[i];
            if (ReferenceEquals(transition.destinationState, current) && !transition.canTransitionToSelf)
                continue;
            if (Passes(machine, transition, normalizedBefore, normalizedAfter, looping))
                return transition;
        }
        var own = current.transitions;
        var ownFirst = current.firstConditions.For(machine);
        for (int i = 0; i < own.Count; i++)
        {
            if (ownFirst.MayPass(i, _parameters) && Passes(machine, own[i], normalizedBefore, normalizedAfter, looping))
                return own[i];
        }
        return null;
    }

    private bool Passes(AnimatorController machine, AnimatorStateTransition transition, float before, float after, bool looping)
    {
        if (transition.hasExitTime && !ExitReached(transition.exitTime, before, after, looping))
            return false;
        if (!transition.hasExitTime && transition.conditions.Count == 0)
            return false;
        var conditions = transition.conditions;
        var indices = transition.ParameterIndices(machine);
        for (int i = 0; i < indices.Length; i++)
        {
            if (!_parameters.Holds(conditions[i], indices[i]))
                return false;
        }
        return true;
    }

    /// <summary>
    /// A looping state reaches an exit time below 1 once per loop, when playback passes it; any other exit time is
    /// reached once playback is at or past it.
    /// </summary>
    internal static bool ExitReached(float exitTime, float before, float after, bool looping)
    {
        if (looping && exitTime < 1f)
            return MathF.Floor(after - exitTime) > MathF.Floor(before - exitTime);
        return after >= exitTime;
    }

    private void FireEvents(AnimationClip clip, float from, float to, bool entered)
    {
        var events = clip.EventArray;
        float length = clip.length;
        if (events.Length == 0 || length <= 0f || (to <= from && !entered))
            return;
        if (!clip.isLooping)
        {
            FireBetween(events, 0f, from, Math.Min(to, length), entered);
            return;
        }
        int firstLoop = (int)MathF.Floor(from / length);
        int lastLoop = Math.Min((int)MathF.Floor(to / length), firstLoop + MaxLoopsPerStep);
        for (int loop = firstLoop; loop <= lastLoop; loop++)
            FireBetween(events, loop * length, from, to, entered);
    }

    /// <summary>Fires the events whose time after <paramref name="start"/> lies in (from, to], or at from itself on entry.</summary>
    private void FireBetween(AnimationEvent[] events, float start, float from, float to, bool entered)
    {
        foreach (var e in events)
        {
            float at = start + e.time;
            if ((at > from || (entered && at >= from)) && at <= to)
                _fire(e);
        }
    }

    private void Enter(AnimatorState? state, float duration, float normalizedOffset)
    {
        if (duration > 0f && current is not null && state is not null)
        {
            fading = current;
            fadingTime = currentTime;
            fadeElapsed = 0f;
            fadeDuration = duration;
        }
        else
        {
            fading = null;
        }
        current = state;
        currentTime = state is null ? 0f : normalizedOffset * LengthOf(state);
        _justEntered = true;
    }
}
