using Keldra.Engine.Core;
using Object = Keldra.Engine.Core.Object;

namespace Keldra.Engine.Timeline;

/// <summary>Its object is active inside the track's clips and inactive outside them while the timeline plays.</summary>
public sealed class ActivationTrack : TrackAsset
{
    private readonly List<TimelineClip> _clips = [];
    private readonly Dictionary<GameObject, bool> _before = new(ReferenceEqualityComparer.Instance);

    public PostPlaybackState postPlaybackState { get; set; } = PostPlaybackState.LeaveAsIs;

    public IReadOnlyList<TimelineClip> clips => _clips;

    public override float end
    {
        get
        {
            float last = 0f;
            foreach (var clip in _clips)
                last = MathF.Max(last, clip.end);
            return last;
        }
    }

    public ActivationTrack AddClip(float start, float duration)
    {
        _clips.Add(new TimelineClip(start, duration));
        return this;
    }

    internal override void Begin(Object? binding)
    {
        if (Target(binding) is { } go)
            _before[go] = go.activeSelf;
    }

    internal override void Evaluate(PlayableDirector director, Object? binding, float previous, float time)
    {
        if (Target(binding) is not { } go)
            return;
        bool active = false;
        foreach (var clip in _clips)
        {
            if (clip.Contains(time))
                active = true;
        }
        if (go.activeSelf != active)
            go.SetActive(active);
    }

    internal override void End(Object? binding)
    {
        if (Target(binding) is not { } go)
            return;
        switch (postPlaybackState)
        {
            case PostPlaybackState.Active:
                go.SetActive(true);
                break;
            case PostPlaybackState.Inactive:
                go.SetActive(false);
                break;
            case PostPlaybackState.Revert when _before.TryGetValue(go, out bool wasActive):
                go.SetActive(wasActive);
                break;
        }
        _before.Remove(go);
    }

    private static GameObject? Target(Object? binding) => binding switch
    {
        GameObject go when go => go,
        Component c when c => c.gameObject,
        _ => null,
    };
}
