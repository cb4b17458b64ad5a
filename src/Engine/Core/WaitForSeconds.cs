namespace Keldra.Engine.Core;

/// <summary>Waits the given seconds of game time: slower or faster with the time scale, forever at scale 0.</summary>
public sealed class WaitForSeconds : YieldInstruction
{
    public WaitForSeconds(float seconds) => this.seconds = seconds;

    public float seconds { get; }
}
