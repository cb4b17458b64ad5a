namespace Keldra.Engine.Animation;

public enum AnimatorUpdateMode
{
    /// <summary>Game time: pausing the game (time scale 0) stops the animator.</summary>
    Normal = 0,

    /// <summary>Real time, for menus that animate while the game is paused.</summary>
    UnscaledTime = 2,
}
