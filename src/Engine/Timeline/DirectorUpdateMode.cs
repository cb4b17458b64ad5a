namespace Keldra.Engine.Timeline;

public enum DirectorUpdateMode
{
    /// <summary>Scaled game time: a paused game holds the timeline, time scale 15 skips through it.</summary>
    GameTime,
    UnscaledGameTime,
}
