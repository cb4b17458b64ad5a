namespace Keldra.Engine.Timeline;

/// <summary>What a director does at the end of its timeline: hold the last moment, start over, or stop.</summary>
public enum DirectorWrapMode
{
    Hold,
    Loop,
    None,
}
