namespace Keldra.Engine.Timeline;

/// <summary>A span of a track, from <see cref="start"/> for <see cref="duration"/> seconds.</summary>
public struct TimelineClip
{
    public float start;
    public float duration;

    public TimelineClip(float start, float duration)
    {
        this.start = start;
        this.duration = duration;
    }

    public readonly float end => start + duration;

    public readonly bool Contains(float time) => time >= start && time < end;
}
