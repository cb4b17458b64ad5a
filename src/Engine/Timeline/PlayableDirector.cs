using Keldra.Engine.Core;
using Object = Keldra.Engine.Core.Object;

namespace Keldra.Engine.Timeline;

/// <summary>
/// Plays a timeline on the scene: advances its clock each frame (game time by default, so time scale 15 skips a
/// cut-scene), shows each track through the object bound to it, and fires the events passed on the way. Bindings
/// may change while it plays.
/// </summary>
public sealed class PlayableDirector : Behaviour
{
    [SerializeField]
    private TimelineAsset? _asset;

    [SerializeField]
    private Dictionary<TrackAsset, Object?> _bindings = new();

    public bool playOnAwake;
    public DirectorWrapMode extrapolationMode = DirectorWrapMode.None;
    public DirectorUpdateMode timeUpdateMode = DirectorUpdateMode.GameTime;

    private float _time;
    private float _shown = -1f;
    private bool _begun;

    public event Action<PlayableDirector>? played;
    public event Action<PlayableDirector>? paused;
    public event Action<PlayableDirector>? stopped;

    public TimelineAsset? playableAsset
    {
        get => _asset;
        set
        {
            if (ReferenceEquals(_asset, value))
                return;
            if (_begun)
                Stop();
            _asset = value;
        }
    }

    public PlayState state { get; private set; } = PlayState.Paused;

    /// <summary>Seconds into the timeline; setting it jumps there (events between are not fired).</summary>
    public float time
    {
        get => _time;
        set
        {
            _time = Math.Max(0f, value);
            _shown = _time;
            if (_begun)
                Show(_time, _time);
        }
    }

    public float duration => _asset?.duration ?? 0f;

    /// <summary>Between the start of a play and its end or stop.</summary>
    internal bool running => _begun;

    public void Play()
    {
        if (_asset is null)
        {
            Debug.LogWarning($"Director on '{gameObject.name}' has no timeline to play");
            return;
        }
        if (state == PlayState.Playing)
            return;
        if (!_begun)
            Begin();
        state = PlayState.Playing;
        played?.Invoke(this);
    }

    public void Play(TimelineAsset asset)
    {
        playableAsset = asset;
        Play();
    }

    public void Pause()
    {
        if (state != PlayState.Playing)
            return;
        state = PlayState.Paused;
        paused?.Invoke(this);
    }

    public void Resume() => Play();

    /// <summary>Ends the play: tracks leave their objects as their post-playback rules say, and the clock goes back to 0.</summary>
    public void Stop()
    {
        if (!_begun)
            return;
        _begun = false;
        state = PlayState.Paused;
        if (_asset is not null)
        {
            foreach (var track in _asset.tracks)
            {
                if (!track.muted)
                    track.End(GetGenericBinding(track));
            }
        }
        _time = 0f;
        _shown = -1f;
        stopped?.Invoke(this);
    }

    /// <summary>Shows the current moment again without advancing or firing events.</summary>
    public void Evaluate()
    {
        if (_begun)
            Show(_time, _time);
    }

    public void SetGenericBinding(TrackAsset track, Object? value)
    {
        ArgumentNullException.ThrowIfNull(track);
        _bindings[track] = value;
    }

    public Object? GetGenericBinding(TrackAsset track)
        => _bindings.TryGetValue(track, out var value) && value ? value : null;

    public void ClearGenericBinding(TrackAsset track) => _bindings.Remove(track);

    /// <summary>Binds the timeline's track of that name; false when there is none.</summary>
    public bool SetBinding(string trackName, Object? value)
    {
        if (_asset?.FindTrack(trackName) is not { } track)
            return false;
        SetGenericBinding(track, value);
        return true;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        TimelineSystem.Add(this);
        if (playOnAwake && state != PlayState.Playing)
            Play();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        TimelineSystem.Remove(this);
    }

    protected override void OnDestroy()
    {
        Stop();
        base.OnDestroy();
    }

    internal void Tick()
    {
        if (state != PlayState.Playing || _asset is null)
            return;
        float delta = timeUpdateMode == DirectorUpdateMode.GameTime ? Time.deltaTime : Time.unscaledDeltaTime;
        Advance(delta);
    }

    /// <summary>Moves the clock on by <paramref name="deltaTime"/> seconds, showing and firing everything on the way.</summary>
    internal void Advance(float deltaTime)
    {
        float end = duration;
        float target = _time + deltaTime;
        if (target < end || (extrapolationMode == DirectorWrapMode.Hold && _time >= end))
        {
            _time = extrapolationMode == DirectorWrapMode.Hold ? Math.Min(target, end) : target;
            Show(_shown, _time);
            return;
        }
        Show(_shown, end);
        switch (extrapolationMode)
        {
            case DirectorWrapMode.Loop when end > 0f:
                _time = (target - end) % end;
                _shown = -1f;
                Show(_shown, _time);
                break;
            case DirectorWrapMode.Hold:
                _time = end;
                break;
            default:
                _time = end;
                Stop();
                break;
        }
    }

    private void Begin()
    {
        _begun = true;
        _shown = _time > 0f ? _time : -1f;
        foreach (var track in _asset!.tracks)
        {
            if (!track.muted)
                track.Begin(GetGenericBinding(track));
        }
    }

    private void Show(float previous, float now)
    {
        if (_asset is null)
            return;
        var tracks = _asset.tracks;
        for (int i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            if (!track.muted)
                track.Evaluate(this, GetGenericBinding(track), previous, now);
            if (!_begun)
                return;
        }
        _shown = now;
    }
}
