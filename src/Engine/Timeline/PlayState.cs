namespace Keldra.Engine.Timeline;

public enum PlayState
{
    Paused,
    Playing,
}
