namespace Keldra.Engine.Timeline;

/// <summary>What an activation track leaves its object as when the timeline stops.</summary>
public enum PostPlaybackState
{
    Active,
    Inactive,
    Revert,
    LeaveAsIs,
}
