using Object = Keldra.Engine.Core.Object;

namespace Keldra.Engine.Timeline;

/// <summary>A cut-scene: tracks of activations, actor movements, camera shots and actor events on one clock.</summary>
public sealed class TimelineAsset : Object
{
    private readonly List<TrackAsset> _tracks = [];

    public TimelineAsset(string name = "Timeline")
    {
        this.name = name;
    }

    public IReadOnlyList<TrackAsset> tracks => _tracks;

    /// <summary>When above 0, the length of the timeline; otherwise where its last content ends.</summary>
    public float fixedDuration { get; set; }

    public float duration
    {
        get
        {
            if (fixedDuration > 0f)
                return fixedDuration;
            float end = 0f;
            foreach (var track in _tracks)
                end = MathF.Max(end, track.end);
            return end;
        }
    }

    public T AddTrack<T>(string name) where T : TrackAsset, new()
    {
        var track = new T { name = name };
        _tracks.Add(track);
        return track;
    }

    public TrackAsset? FindTrack(string name) => _tracks.Find(t => t.name == name);
}
