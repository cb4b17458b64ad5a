using Keldra.Engine.Rendering;
using Object = Keldra.Engine.Core.Object;

namespace Keldra.Engine.Timeline;

/// <summary>
/// Cuts between cameras: during a shot only its camera of the track's cameras is enabled; between shots the cameras
/// are as they were before the play, and so they are again when it ends.
/// </summary>
public sealed class CameraSwitchTrack : TrackAsset
{
    private readonly List<CameraShot> _shots = [];
    private readonly Dictionary<Camera, bool> _before = new(ReferenceEqualityComparer.Instance);

    public IReadOnlyList<CameraShot> shots => _shots;

    public override float end
    {
        get
        {
            float last = 0f;
            foreach (var shot in _shots)
                last = MathF.Max(last, shot.start + shot.duration);
            return last;
        }
    }

    public CameraSwitchTrack AddShot(float start, float duration, Camera camera)
    {
        _shots.Add(new CameraShot(start, duration, camera));
        return this;
    }

    internal override void Begin(Object? binding)
    {
        _before.Clear();
        foreach (var shot in _shots)
        {
            if (shot.camera)
                _before[shot.camera] = shot.camera.enabled;
        }
    }

    internal override void Evaluate(PlayableDirector director, Object? binding, float previous, float time)
    {
        CameraShot? live = null;
        foreach (var shot in _shots)
        {
            if (time >= shot.start && time < shot.start + shot.duration)
                live = shot;
        }
        foreach (var shot in _shots)
        {
            if (!shot.camera)
                continue;
            bool enabled = live is null ? _before.GetValueOrDefault(shot.camera, shot.camera.enabled) : ReferenceEquals(shot.camera, live.camera);
            if (shot.camera.enabled != enabled)
                shot.camera.enabled = enabled;
        }
    }

    internal override void End(Object? binding)
    {
        foreach (var (camera, enabled) in _before)
        {
            if (camera)
                camera.enabled = enabled;
        }
        _before.Clear();
    }
}
