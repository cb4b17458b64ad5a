using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Tweening;

namespace Keldra.Engine.UI;

/// <summary>
/// A window of the interface that shows and hides with a fade and scale transition in real time (so it works
/// while the game is paused), or at once when asked to be instant. At the end of every transition it raises
/// <see cref="onTransitionComplete"/> with itself and its new state. A hidden window stays in place,
/// invisible and out of the pointer's way.
/// </summary>
public class UIWindow : Behaviour, ISelectHandler, IPointerDownHandler
{
    [SerializeField] private VisualState _startingState = VisualState.Hidden;
    [SerializeField] private WindowTransition _transition = WindowTransition.FadeAndScale;
    [SerializeField] private float _transitionDuration = 0.2f;
    [SerializeField] private float _hiddenScale = 0.85f;

    private CanvasGroup? _group;
    private VisualState _target;
    private VisualState _reached;
    private bool _transitioning;
    private Tween? _tween;
    private bool _initialised;

    public UIEvent<UIWindow, VisualState> onTransitionComplete { get; } = new();

    /// <summary>The state the window starts in; set before the first show or hide, it puts the window there at once.</summary>
    public VisualState startingState
    {
        get => _startingState;
        set
        {
            _startingState = value;
            if (_transitioning)
                return;
            _initialised = false;
            EnsureInitialised();
        }
    }
    public WindowTransition transition { get => _transition; set => _transition = value; }
    public float transitionDuration { get => _transitionDuration; set => _transitionDuration = MathF.Max(0f, value); }
    /// <summary>The scale a scaling window starts its show from and ends its hide at.</summary>
    public float hiddenScale { get => _hiddenScale; set => _hiddenScale = value; }

    /// <summary>Shown or on the way to being shown.</summary>
    public bool IsOpen
    {
        get
        {
            EnsureInitialised();
            return _target == VisualState.Shown;
        }
    }

    public VisualState visualState
    {
        get
        {
            EnsureInitialised();
            return _reached;
        }
    }

    public RectTransform rectTransform => UIObjects.RectOf(this);

    protected CanvasGroup Group => _group ??= GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();

    protected override void Awake()
    {
        base.Awake();
        EnsureInitialised();
    }

    public virtual bool IsActive() => isActiveAndEnabled && IsOpen;

    public virtual void OnSelect(BaseEventData eventData) => Focus();

    public virtual void OnPointerDown(PointerEventData eventData) => Focus();

    /// <summary>Brings the window in front of its siblings.</summary>
    public virtual void Focus() => transform.SetAsLastSibling();

    public virtual void Toggle()
    {
        if (IsOpen)
            Hide();
        else
            Show();
    }

    public virtual void Show() => Show(false);

    public virtual void Show(bool instant)
    {
        if (!gameObject.activeSelf)
            gameObject.SetActive(true);
        EvaluateAndTransitionToVisualState(VisualState.Shown, instant);
    }

    public virtual void Hide() => Hide(false);

    public virtual void Hide(bool instant) => EvaluateAndTransitionToVisualState(VisualState.Hidden, instant);

    /// <summary>Starts the transition to a state; a window already resting in that state does nothing.</summary>
    public virtual void EvaluateAndTransitionToVisualState(VisualState state, bool instant)
    {
        EnsureInitialised();
        if (state == _reached && state == _target && !_transitioning)
            return;
        _target = state;
        _tween?.Kill();
        SetInteractive(state == VisualState.Shown);
        float end = state == VisualState.Shown ? 1f : 0f;
        if (instant || _transition == WindowTransition.None || _transitionDuration <= 0f)
        {
            _transitioning = false;
            ApplyPose(end);
            OnTransitionTweenFinished(state);
            return;
        }
        float start = CurrentPose();
        _transitioning = true;
        _tween = Tweens.Value(this, start, end, _transitionDuration * MathF.Abs(end - start), ApplyPose)
            .SetIgnoreTimeScale()
            .SetEase(state == VisualState.Shown ? Ease.OutQuad : Ease.InQuad)
            .OnComplete(() => OnTransitionTweenFinished(state));
    }

    /// <summary>The end of a transition: the state is reached and the notification goes out.</summary>
    protected virtual void OnTransitionTweenFinished(VisualState state)
    {
        _transitioning = false;
        _tween = null;
        _reached = state;
        onTransitionComplete.Invoke(this, state);
    }

    /// <summary>Takes the starting state, on creation or at the first call that comes before it (a window built while inactive).</summary>
    private void EnsureInitialised()
    {
        if (_initialised)
            return;
        _initialised = true;
        _target = _reached = _startingState;
        ApplyPose(_startingState == VisualState.Shown ? 1f : 0f);
        SetInteractive(_startingState == VisualState.Shown);
    }

    /// <summary>How far shown the window looks: 0 hidden, 1 shown.</summary>
    private float CurrentPose()
    {
        if (_transition is WindowTransition.Fade or WindowTransition.FadeAndScale)
            return Group.alpha;
        float s = transform.localScale.X;
        return Mathf.Approximately(_hiddenScale, 1f) ? (IsOpen ? 0f : 1f) : Mathf.Clamp01(Mathf.InverseLerp(_hiddenScale, 1f, s));
    }

    private void ApplyPose(float shown)
    {
        bool fades = _transition is WindowTransition.Fade or WindowTransition.FadeAndScale;
        bool scales = _transition is WindowTransition.Scale or WindowTransition.FadeAndScale;
        Group.alpha = fades || shown <= 0f || shown >= 1f ? shown : 1f;
        if (scales)
        {
            float s = Mathf.LerpUnclamped(_hiddenScale, 1f, shown);
            transform.localScale = new Vector3(s, s, 1f);
        }
    }

    private void SetInteractive(bool on)
    {
        Group.blocksRaycasts = on;
        Group.interactable = on;
    }
}
