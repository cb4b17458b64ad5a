using System.Numerics;
using Keldra.Engine.Core;

namespace Keldra.Engine.Timeline;

/// <summary>
/// Flies its object (a camera, usually) along a <see cref="FlythroughPath"/>: from the first frame when
/// <see cref="playOnStart"/>, on game time by default, placed after every Update so it has the last word on the
/// camera. At the end it holds the last point and stops, or with <see cref="loop"/> starts over; each time the
/// end is reached <see cref="finished"/> is raised.
/// </summary>
public sealed class CameraFlythrough : Behaviour
{
    public FlythroughPath path = new();
    public bool playOnStart = true;
    public bool loop;

    /// <summary>Path seconds per second.</summary>
    public float speed = 1f;

    public DirectorUpdateMode timeUpdateMode = DirectorUpdateMode.GameTime;

    /// <summary>How far ahead on the path, in seconds, a point without a target looks.</summary>
    public float lookAhead = 1f;

    /// <summary>When set, the camera looks at this object all the way instead of where the points say.</summary>
    public Transform? lookTarget;

    private float _time;

    /// <summary>Raised when the end of the path is reached (once per lap when looping).</summary>
    public event Action<CameraFlythrough>? finished;

    public bool isPlaying { get; private set; }

    public float duration => path.duration;

    /// <summary>Seconds into the path; setting it puts the object there at once.</summary>
    public float time
    {
        get => _time;
        set
        {
            _time = Math.Clamp(value, 0f, duration);
            Show();
        }
    }

    public void Play() => isPlaying = true;

    public void Pause() => isPlaying = false;

    /// <summary>Stops and goes back to the first point.</summary>
    public void Stop()
    {
        isPlaying = false;
        time = 0f;
    }

    protected override void Start()
    {
        base.Start();
        if (playOnStart)
        {
            Show();
            Play();
        }
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (!isPlaying || path.points.Count == 0)
            return;
        float delta = timeUpdateMode == DirectorUpdateMode.GameTime ? Time.deltaTime : Time.unscaledDeltaTime;
        _time += delta * speed;
        float end = duration;
        bool reachedEnd = _time >= end;
        if (reachedEnd)
        {
            if (loop && end > 0f)
            {
                _time %= end;
            }
            else
            {
                _time = end;
                isPlaying = false;
            }
        }
        Show();
        if (reachedEnd)
            finished?.Invoke(this);
    }

    private void Show()
    {
        if (path.points.Count == 0)
            return;
        path.Evaluate(_time, lookAhead, out var position, out var lookPoint);
        if (lookTarget != null)
            lookPoint = lookTarget.position;
        var direction = lookPoint - position;
        var t = transform;
        if (direction.LengthSquared() > 1e-10f)
            t.SetPositionAndRotation(position, QuaternionEx.LookRotation(direction, Vector3.UnitY));
        else
            t.position = position;
    }
}
