namespace Vantor.KeldraARPG1.Common;

/// <summary>Scaled game time in seconds since start; stands still while the game is paused.</summary>
public interface IGameClock
{
    float Now { get; }
}
