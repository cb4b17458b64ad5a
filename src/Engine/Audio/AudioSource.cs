using System.Numerics;
using Keldra.Engine.Core;

namespace Keldra.Engine.Audio;

/// <summary>
/// Plays clips from an object: volume, pitch, looping, and a blend from flat 2D (0) to positional 3D (1)
/// that fades with the distance to the listener between the minimum and maximum distance. Sounds run in
/// real time, untouched by the time scale; without a sound device they still run their course, silently.
/// </summary>
public sealed class AudioSource : Behaviour
{
    [SerializeField] private AudioClip? _clip;
    [SerializeField] private float _volume = 1f;
    [SerializeField] private float _pitch = 1f;
    [SerializeField] private bool _loop;
    [SerializeField] private float _spatialBlend;
    [SerializeField] private float _minDistance = 1f;
    [SerializeField] private float _maxDistance = 500f;
    [SerializeField] private bool _playOnAwake = true;
    [SerializeField] private bool _mute;

    private readonly List<AudioVoice> _oneShots = [];
    private AudioVoice? _main;
    private bool _paused;

    public AudioClip? clip { get => _clip; set => _clip = value; }
    public float volume { get => _volume; set => _volume = Mathf.Clamp01(value); }
    public float pitch { get => _pitch; set => _pitch = value; }

    public bool loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (_main is not null)
                _main.Loop = value;
        }
    }

    /// <summary>0 is flat 2D, 1 fully positional.</summary>
    public float spatialBlend { get => _spatialBlend; set => _spatialBlend = Mathf.Clamp01(value); }
    public float minDistance { get => _minDistance; set => _minDistance = MathF.Max(0f, value); }
    public float maxDistance { get => _maxDistance; set => _maxDistance = MathF.Max(0f, value); }
    public bool playOnAwake { get => _playOnAwake; set => _playOnAwake = value; }
    public bool mute { get => _mute; set => _mute = value; }

    public bool isPlaying => isActiveAndEnabled && ((_main is { Finished: false } && !_paused) || _oneShots.Count > 0);

    /// <summary>Seconds into the clip.</summary>
    public float time
    {
        get => _main?.Position ?? 0f;
        set
        {
            if (_main is not null)
                _main.Position = Mathf.Clamp(value, 0f, _main.Clip.length);
        }
    }

    internal AudioVoice? CurrentVoice => _main;
    internal bool Paused => _paused;
    internal IReadOnlyList<AudioVoice> OneShots => _oneShots;

    /// <summary>Starts the clip from the beginning; nothing on a disabled source or without a clip.</summary>
    public void Play()
    {
        if (!isActiveAndEnabled || _clip is null || !_clip)
            return;
        _main = new AudioVoice(_clip, 1f, _loop);
        _paused = false;
        AudioSystem.Announce();
    }

    public void Stop()
    {
        _main = null;
        _paused = false;
        _oneShots.Clear();
    }

    public void Pause()
    {
        if (_main is { Finished: false })
            _paused = true;
    }

    public void UnPause() => _paused = false;

    /// <summary>Plays a clip over whatever plays, without changing <see cref="clip"/>.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (!isActiveAndEnabled || oneShot is null || !oneShot)
            return;
        _oneShots.Add(new AudioVoice(oneShot, volumeScale, loop: false));
        AudioSystem.Announce();
    }

    /// <summary>The volume heard from a listener at the given place: own volume faded by distance as blended in.</summary>
    public float HeardVolume(Vector3? listener)
    {
        if (_mute)
            return 0f;
        float distanceGain = listener is { } ears ? AudioMath.DistanceGain(Vector3.Distance(ears, transform.position), _minDistance, _maxDistance) : 1f;
        return _volume * Mathf.Lerp(1f, distanceGain, _spatialBlend) * AudioListener.volume;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        AudioSystem.Add(this);
        if (_playOnAwake && _clip is not null)
            Play();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Stop();
        AudioSystem.Remove(this);
    }

    internal void Advance(float seconds)
    {
        if (_main is not null && !_paused)
        {
            _main.Advance(seconds, _pitch);
            if (_main.Finished)
                _main = null;
        }
        for (int i = _oneShots.Count - 1; i >= 0; i--)
        {
            _oneShots[i].Advance(seconds, _pitch);
            if (_oneShots[i].Finished)
                _oneShots.RemoveAt(i);
        }
    }
}
