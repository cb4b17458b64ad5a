using System.Collections;

namespace Keldra.Engine.Core;

/// <summary>
/// The base of every scripted component. The engine calls, in this order: Awake when the object is first
/// active, OnEnable whenever it becomes active and enabled, Start once before the first Update, then each
/// frame Update, the routines and LateUpdate; FixedUpdate on the fixed clock; OnDisable and OnDestroy at the end.
/// </summary>
public partial class Behaviour : Component, ISlotted
{
    private bool _enabled = true;
    private bool _destroyCalled;

    internal bool Awoken { get; private set; }
    internal bool Started { get; private set; }
    internal bool StartQueued { get; set; }
    internal int RunningRoutines { get; set; }

    /// <summary>The per-frame steps this behaviour's type overrides; the frame loop skips the others.</summary>
    internal BehaviourSteps Steps { get; }

    public Behaviour()
    {
        Steps = BehaviourStepTable.Of(GetType());
    }

    int ISlotted.Slot { get; set; } = -1;

    private bool IsRegistered => ((ISlotted)this).Slot >= 0;

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value || IsDestroyed)
                return;
            _enabled = value;
            if (!Awoken || !gameObject.activeInHierarchy)
                return;
            if (value)
                Enable();
            else
                Disable();
        }
    }

    /// <summary>True from OnEnable to OnDisable: the object is active in the hierarchy and this behaviour enabled.</summary>
    public bool isActiveAndEnabled => IsRegistered;

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void FixedUpdate()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    // ---- routines ----

    /// <summary>Starts a routine; it runs at once up to its first wait.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => CoroutineScheduler.Start(this, routine, null);

    /// <summary>Starts the routine returned by the named method (no argument or one).</summary>
    public Coroutine StartCoroutine(string methodName, object? value = null)
    {
        if (MethodLookup.TryCall(this, methodName, value, out object? result) && result is IEnumerator routine)
            return CoroutineScheduler.Start(this, routine, methodName);
        Debug.LogError($"StartCoroutine: {GetType().Name} has no routine method '{methodName}'");
        return new Coroutine(this, Array.Empty<object>().GetEnumerator(), methodName) { IsFinished = true };
    }

    public void StopCoroutine(Coroutine? routine) => CoroutineScheduler.Stop(routine);

    /// <summary>Stops the running routine over this iterator; the iterator keeps its place and may be started again.</summary>
    public void StopCoroutine(IEnumerator? routine)
    {
        if (routine is not null)
            CoroutineScheduler.Stop(this, routine);
    }

    public void StopCoroutine(string methodName) => CoroutineScheduler.Stop(this, methodName);

    public void StopAllCoroutines() => CoroutineScheduler.StopAll(this);

    // ---- delayed calls ----

    public void Invoke(string methodName, float time) => InvokeScheduler.Schedule(this, methodName, time, 0f);

    public void InvokeRepeating(string methodName, float time, float repeatRate)
    {
        if (repeatRate <= 0f)
        {
            Debug.LogError($"InvokeRepeating '{methodName}': the repeat rate must be above 0");
            return;
        }
        InvokeScheduler.Schedule(this, methodName, time, repeatRate);
    }

    public void CancelInvoke() => InvokeScheduler.Cancel(this, null);

    public void CancelInvoke(string methodName) => InvokeScheduler.Cancel(this, methodName);

    public bool IsInvoking() => InvokeScheduler.IsPending(this, null);

    public bool IsInvoking(string methodName) => InvokeScheduler.IsPending(this, methodName);

    // ---- life cycle, driven by the engine ----

    /// <summary>The object became active: Awake the first time, then OnEnable if enabled.</summary>
    internal void Activate()
    {
        if (!Awoken)
        {
            Awoken = true;
            try
            {
                Awake();
            }
            catch (Exception e)
            {
                Debug.LogException(e, this);
            }
        }
        if (_enabled && !IsDestroyed && gameObject.activeInHierarchy)
            Enable();
    }

    /// <summary>The object became inactive: OnDisable, and every routine ends for good.</summary>
    internal void Deactivate()
    {
        Disable();
        CoroutineScheduler.StopAll(this);
    }

    private void Enable()
    {
        if (IsRegistered)
            return;
        EngineWorld.EnabledBehaviours.Add(this);
        if (!Started && !StartQueued)
        {
            StartQueued = true;
            EngineWorld.PendingStarts.Add(this);
        }
        try
        {
            OnEnable();
        }
        catch (Exception e)
        {
            Debug.LogException(e, this);
        }
    }

    private void Disable()
    {
        if (!IsRegistered)
            return;
        EngineWorld.EnabledBehaviours.Remove(this);
        try
        {
            OnDisable();
        }
        catch (Exception e)
        {
            Debug.LogException(e, this);
        }
    }

    internal void RunOnDestroy()
    {
        if (!Awoken || _destroyCalled)
            return;
        _destroyCalled = true;
        try
        {
            OnDestroy();
        }
        catch (Exception e)
        {
            Debug.LogException(e, this);
        }
    }

    internal void RunStart()
    {
        Started = true;
        try
        {
            Start();
        }
        catch (Exception e)
        {
            Debug.LogException(e, this);
        }
    }

    // Each step catches its own failure so one faulty behaviour cannot stop the frame.
    internal void RunUpdate()
    {
        try
        {
            Update();
        }
        catch (Exception e)
        {
            Debug.LogException(e, this);
        }
    }

    internal void RunFixedUpdate()
    {
        try
        {
            FixedUpdate();
        }
        catch (Exception e)
        {
            Debug.LogException(e, this);
        }
    }

    internal void RunLateUpdate()
    {
        try
        {
            LateUpdate();
        }
        catch (Exception e)
        {
            Debug.LogException(e, this);
        }
    }

    internal override void MarkDestroyed()
    {
        if (IsRegistered)
            EngineWorld.EnabledBehaviours.Remove(this);
        CoroutineScheduler.StopAll(this);
        InvokeScheduler.Cancel(this, null);
        base.MarkDestroyed();
    }
}
