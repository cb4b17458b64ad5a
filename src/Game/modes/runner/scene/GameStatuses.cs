namespace Vantor.KeldraARPG1.Modes.Runner;

public partial class HorseGameScene
{
    /// <summary>Where a run stands: the countdown, riding, paused, or over.</summary>
    public enum GameStatuses
    {
        Intro = 0,
        Normal = 1,
        Paused = 2,
        GameOver = 3,
    }
}
