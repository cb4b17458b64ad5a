namespace Keldra.Engine.Core;

/// <summary>A wait of one's own: the routine resumes in the first frame in which <see cref="keepWaiting"/> is false.</summary>
public abstract class CustomYieldInstruction : YieldInstruction
{
    public abstract bool keepWaiting { get; }
}
