using Keldra.Engine.Core;
using Object = Keldra.Engine.Core.Object;

namespace Keldra.Engine.Tweening;

/// <summary>
/// One running change of a value over time. It starts after its delay (the start value is read then), eases
/// its progress, repeats or goes back and forth as asked, and runs in game time unless told to use real time.
/// A tween on a destroyed object ends quietly. The factories are in <see cref="Tweens"/>.
/// </summary>
public sealed class Tween
{
    private const float DoneTolerance = 1e-5f;

    private readonly Action _capture;
    private readonly Action<float> _apply;
    private float _delayLeft;
    private float _elapsed;
    private int _cyclesDone;
    private bool _started;
    private Action? _onUpdate;
    private Action? _onComplete;

    internal Tween(object? target, float duration, Action capture, Action<float> apply)
    {
        this.target = target;
        this.duration = MathF.Max(0f, duration);
        _capture = capture;
        _apply = apply;
    }

    /// <summary>What the tween changes (a component, an object or an owner given to a value tween).</summary>
    public object? target { get; }
    public float duration { get; }
    public Ease ease { get; private set; } = Ease.Linear;
    public float delay { get; private set; }
    /// <summary>Cycles to run; -1 repeats for ever.</summary>
    public int loops { get; private set; } = 1;
    public LoopType loopType { get; private set; }
    public bool ignoreTimeScale { get; private set; }
    public bool isActive { get; private set; } = true;
    public bool isComplete { get; private set; }

    public Tween SetEase(Ease value)
    {
        ease = value;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        delay = MathF.Max(0f, seconds);
        _delayLeft = delay;
        return this;
    }

    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        loops = count < 0 ? -1 : Math.Max(1, count);
        loopType = type;
        return this;
    }

    /// <summary>Runs in real time, so it moves while the game is paused.</summary>
    public Tween SetIgnoreTimeScale(bool value = true)
    {
        ignoreTimeScale = value;
        return this;
    }

    /// <summary>Called after every step that changed the value.</summary>
    public Tween OnUpdate(Action action)
    {
        _onUpdate += action;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        _onComplete += action;
        return this;
    }

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end value and runs its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!isActive)
            return;
        if (complete)
            Finish();
        else
            isActive = false;
    }

    /// <summary>Whether the tween works on the object: its target, or a component of that object.</summary>
    internal bool Targets(object candidate)
    {
        if (ReferenceEquals(target, candidate))
            return true;
        return candidate is GameObject go && target is Component c && c && ReferenceEquals(c.gameObject, go);
    }

    /// <summary>One frame: false once the tween is over and can be dropped.</summary>
    internal bool Step(float scaledDelta, float unscaledDelta)
    {
        if (!isActive)
            return false;
        if (target is Object o && !o)
        {
            isActive = false;
            return false;
        }
        float dt = ignoreTimeScale ? unscaledDelta : scaledDelta;
        if (_delayLeft > 0f)
        {
            if (dt < _delayLeft)
            {
                _delayLeft -= dt;
                return true;
            }
            dt -= _delayLeft;
            _delayLeft = 0f;
        }
        if (!_started)
        {
            _started = true;
            _capture();
        }
        _elapsed += dt;
        while (duration > 0f && _elapsed >= duration - DoneTolerance && (loops < 0 || _cyclesDone + 1 < loops))
        {
            _elapsed = MathF.Max(0f, _elapsed - duration);
            _cyclesDone++;
        }
        if (duration <= 0f || (_elapsed >= duration - DoneTolerance && loops >= 0 && _cyclesDone + 1 >= loops))
        {
            Finish();
            return false;
        }
        Apply(_elapsed / duration);
        return isActive;
    }

    private void Finish()
    {
        if (!_started)
        {
            _started = true;
            _capture();
        }
        isActive = false;
        isComplete = true;
        int lastCycle = loops < 0 ? _cyclesDone : loops - 1;
        Apply(loopType == LoopType.Yoyo && lastCycle % 2 == 1 ? 0f : 1f, finalValue: true);
        Invoke(_onComplete);
    }

    private void Apply(float progress, bool finalValue = false)
    {
        bool backwards = loopType == LoopType.Yoyo && _cyclesDone % 2 == 1 && !finalValue;
        float t = backwards ? 1f - progress : progress;
        try
        {
            _apply(Easing.Evaluate(ease, t));
        }
        catch (Exception e)
        {
            Debug.LogException(e);
            isActive = false;
            return;
        }
        Invoke(_onUpdate);
    }

    private static void Invoke(Action? action)
    {
        if (action is null)
            return;
        try
        {
            action();
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }
}
