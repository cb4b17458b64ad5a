using System.Numerics;
using Keldra.Engine.Animation.Procedural;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;

namespace Keldra.Engine.Animation;

/// <summary>
/// Plays a controller's state machine on the bones below its object. Evaluated every frame after Update and
/// before LateUpdate (a long frame in a few even steps, at most one transition a frame), so LateUpdate code may
/// overwrite bones. After posing, the frame's root motion is handed to the object's <see cref="IAnimatorMoveHandler"/>
/// behaviours, or with <see cref="applyRootMotion"/> moves the object (through its character controller when it has one).
/// </summary>
public sealed class Animator : Behaviour
{
    [SerializeField]
    private RuntimeAnimatorController? _controller;

    [SerializeField]
    private Avatar? _avatar;

    [SerializeField]
    private bool _avatarAssigned;

    private readonly AnimatorParameters _parameters = new();
    private readonly AnimatorPose _pose = new();
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private AnimatorPlayback? _playback;
    private RuntimeAnimatorController? _builtFor;
    private AnimatorController? _builtMachine;
    private readonly List<IAnimatorMoveHandler> _moveHandlers = [];
    private readonly Transform?[] _humanBones = new Transform?[(int)HumanBodyBones.LastBone];
    private Avatar? _figureAvatar;
    private bool _figureLookedUp;

    /// <summary>Playback speed of every state; 0 holds the pose.</summary>
    public float speed = 1f;

    /// <summary>Whether the clips' root curves move the object each frame.</summary>
    public bool applyRootMotion;

    public AnimatorCullingMode cullingMode = AnimatorCullingMode.AlwaysAnimate;
    public AnimatorUpdateMode updateMode = AnimatorUpdateMode.Normal;

    /// <summary>The controller played; setting another one starts over in its default state, keeping parameter values of the same name and kind.</summary>
    public RuntimeAnimatorController? runtimeAnimatorController
    {
        get => _controller;
        set
        {
            _controller = value;
            Build();
        }
    }

    public bool isInitialized => _controller is not null;

    /// <summary>How far the clips' root motion moved the object in the last frame, in world space.</summary>
    public Vector3 deltaPosition { get; private set; }

    /// <summary>How the clips' root motion turned the object in the last frame, in its own frame (rotation * deltaRotation).</summary>
    public Quaternion deltaRotation { get; private set; } = Quaternion.Identity;

    /// <summary>The rig's description: the one assigned, else that of the procedural figure below, else none.</summary>
    public Avatar? avatar
    {
        get
        {
            if (_avatarAssigned)
                return _avatar;
            if (!_figureLookedUp)
            {
                _figureAvatar = FigureAvatars.Find(transform);
                _figureLookedUp = true;
            }
            return _figureAvatar;
        }
        set
        {
            _avatar = value;
            _avatarAssigned = true;
            Array.Clear(_humanBones);
        }
    }

    public bool isHuman => avatar is { isHuman: true };

    /// <summary>The bone below this object that plays <paramref name="humanBoneId"/>; null without a human avatar or when the rig lacks it.</summary>
    public Transform? GetBoneTransform(HumanBodyBones humanBoneId)
    {
        if (humanBoneId is < 0 or >= HumanBodyBones.LastBone || avatar is not { isHuman: true } human)
            return null;
        ref var bone = ref _humanBones[(int)humanBoneId];
        if (bone == null && human.GetBoneName(humanBoneId) is { } boneName)
            bone = AnimatorPose.FindBone(transform, boneName);
        return bone;
    }

    public AnimatorControllerParameter[] parameters
    {
        get
        {
            EnsureBuilt();
            return _parameters.definitions;
        }
    }

    public int parameterCount
    {
        get
        {
            EnsureBuilt();
            return _parameters.count;
        }
    }

    public void SetFloat(string name, float value)
    {
        int i = Parameter(name, AnimatorControllerParameterType.Float);
        if (i >= 0)
            _parameters.SetFloat(i, value);
    }

    public float GetFloat(string name)
    {
        int i = Parameter(name, AnimatorControllerParameterType.Float);
        return i >= 0 ? _parameters.GetFloat(i) : 0f;
    }

    public void SetInteger(string name, int value)
    {
        int i = Parameter(name, AnimatorControllerParameterType.Int);
        if (i >= 0)
            _parameters.SetInt(i, value);
    }

    public int GetInteger(string name)
    {
        int i = Parameter(name, AnimatorControllerParameterType.Int);
        return i >= 0 ? _parameters.GetInt(i) : 0;
    }

    public void SetBool(string name, bool value)
    {
        int i = Parameter(name, AnimatorControllerParameterType.Bool);
        if (i >= 0)
            _parameters.SetInt(i, value ? 1 : 0);
    }

    public bool GetBool(string name)
    {
        int i = Parameter(name, AnimatorControllerParameterType.Bool);
        return i >= 0 && _parameters.GetInt(i) != 0;
    }

    /// <summary>Sets the trigger; it stays set until a transition that tests it is taken, or it is reset.</summary>
    public void SetTrigger(string name)
    {
        int i = Parameter(name, AnimatorControllerParameterType.Trigger);
        if (i >= 0)
            _parameters.SetInt(i, 1);
    }

    public void ResetTrigger(string name)
    {
        int i = Parameter(name, AnimatorControllerParameterType.Trigger);
        if (i >= 0)
            _parameters.SetInt(i, 0);
    }

    /// <summary>Whether the trigger is set and not yet used.</summary>
    public bool IsTriggerSet(string name)
    {
        int i = Parameter(name, AnimatorControllerParameterType.Trigger);
        return i >= 0 && _parameters.GetInt(i) != 0;
    }

    /// <summary>Jumps to the named state at once; an unknown name is logged and changes nothing.</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f)
    {
        if (FindState(stateName) is { } state)
            _playback!.Play(state, normalizedTime);
    }

    /// <summary>Fades into the named state over a fraction of the current state's clip, starting it at a fraction of its own.</summary>
    public void CrossFade(string stateName, float normalizedTransitionDuration, int layer = -1, float normalizedTimeOffset = 0f)
    {
        if (FindState(stateName) is { } state)
            _playback!.CrossFade(state, _playback.SecondsOfCurrent(normalizedTransitionDuration), normalizedTimeOffset);
    }

    /// <summary>Fades into the named state over <paramref name="fixedTransitionDuration"/> seconds, starting it <paramref name="fixedTimeOffset"/> seconds in.</summary>
    public void CrossFadeInFixedTime(string stateName, float fixedTransitionDuration, int layer = -1, float fixedTimeOffset = 0f)
    {
        if (FindState(stateName) is { } state)
            _playback!.CrossFade(state, fixedTransitionDuration, fixedTimeOffset / _playback.LengthOf(state));
    }

    /// <summary>Finds the bones (and the figure's avatar) again and starts over in the default state; parameter values stay.</summary>
    public void Rebind()
    {
        _pose.Clear();
        _figureLookedUp = false;
        Array.Clear(_humanBones);
        EnsureBuilt();
        _playback!.Reset(_controller);
    }

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex)
    {
        EnsureBuilt();
        return Info(_playback!.current, _playback.currentTime);
    }

    /// <summary>The state being faded into while a cross-fade runs (the current one), else an empty state.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layerIndex)
    {
        EnsureBuilt();
        return _playback!.fading is null ? default : Info(_playback.current, _playback.currentTime);
    }

    public bool IsInTransition(int layerIndex)
    {
        EnsureBuilt();
        return _playback!.fading is not null;
    }

    /// <summary>Plays one frame of <paramref name="deltaTime"/> seconds (times <see cref="speed"/>): poses the bones and applies the root motion.</summary>
    public void Update(float deltaTime)
    {
        BeginFrame();
        Advance(deltaTime);
        FinishFrame();
    }

    protected override void Awake()
    {
        base.Awake();
        EnsureBuilt();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        AnimationSystem.Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        AnimationSystem.Remove(this);
    }

    internal void BeginFrame()
    {
        EnsureBuilt();
        _playback!.BeginFrame();
    }

    /// <summary>Plays <paramref name="share"/> of this frame's time.</summary>
    internal void Evaluate(float share)
    {
        float delta = updateMode == AnimatorUpdateMode.UnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime;
        Advance(delta * share);
    }

    /// <summary>Hands the frame's root motion to the move handlers, or applies it.</summary>
    internal void FinishFrame()
    {
        EnsureBuilt();
        _playback!.RootMotion(out var motion, out var turn);
        var t = transform;
        deltaPosition = motion == Vector3.Zero ? Vector3.Zero : Vector3.Transform(motion * t.lossyScale, t.rotation);
        deltaRotation = turn;
        if (CallMoveHandlers() || !applyRootMotion)
            return;
        if (deltaPosition != Vector3.Zero)
        {
            if (TryGetComponent(out CharacterController controller) && controller.isActiveAndEnabled)
                controller.Move(deltaPosition);
            else
                t.position += deltaPosition;
        }
        if (!turn.IsIdentity)
            t.rotation = Quaternion.Normalize(t.rotation * turn);
    }

    private void Advance(float deltaTime)
    {
        EnsureBuilt();
        if (_controller is null)
            return;
        float step = deltaTime * speed;
        if (step > 0f)
            _playback!.Step(step);
        var playback = _playback!;
        _pose.Apply(transform, playback.currentClip, playback.currentTime, playback.fadingClip, playback.fadingTime, playback.weight);
    }

    /// <summary>Calls every enabled move handler on this object; true when there was one.</summary>
    private bool CallMoveHandlers()
    {
        _moveHandlers.Clear();
        GetComponents(_moveHandlers);
        bool handled = false;
        for (int i = 0; i < _moveHandlers.Count; i++)
        {
            var handler = _moveHandlers[i];
            if (handler is Behaviour { isActiveAndEnabled: false })
                continue;
            handled = true;
            try
            {
                handler.OnAnimatorMove();
            }
            catch (Exception e)
            {
                Debug.LogException(e, this);
            }
        }
        _moveHandlers.Clear();
        return handled;
    }

    private void EnsureBuilt()
    {
        if (_playback is null || !ReferenceEquals(_builtFor, _controller) || !ReferenceEquals(_builtMachine, _controller?.stateMachine))
            Build();
    }

    private void Build()
    {
        _playback ??= new AnimatorPlayback(_parameters, Fire);
        _builtFor = _controller;
        _builtMachine = _controller?.stateMachine;
        _parameters.Build(_builtMachine);
        _pose.Clear();
        _playback.Reset(_controller);
    }

    private int Parameter(string name, AnimatorControllerParameterType type)
    {
        EnsureBuilt();
        int i = _parameters.Find(name, type, out bool kindMatches);
        if (i >= 0 && kindMatches)
            return i;
        if (_reported.Add(name))
        {
            Debug.LogWarning(i < 0
                ? $"Animator on '{gameObject.name}' has no parameter '{name}'"
                : $"Animator on '{gameObject.name}': parameter '{name}' is not a {type}");
        }
        return -1;
    }

    private AnimatorState? FindState(string stateName)
    {
        EnsureBuilt();
        var state = _builtMachine?.FindState(stateName);
        if (state is null && _reported.Add("state:" + stateName))
            Debug.LogWarning($"Animator on '{gameObject.name}' has no state '{stateName}'");
        return state;
    }

    private AnimatorStateInfo Info(AnimatorState? state, float time)
    {
        if (state is null)
            return default;
        float length = _playback!.LengthOf(state);
        return new AnimatorStateInfo(state.name, state.tag, time / length, length, _playback.SpeedOf(state) * speed,
            _playback.currentClip?.isLooping ?? false);
    }

    private void Fire(AnimationEvent animationEvent)
    {
        if (!string.IsNullOrEmpty(animationEvent.functionName) && this && gameObject.activeInHierarchy)
            gameObject.SendMessage(animationEvent.functionName, animationEvent.argument);
    }
}
