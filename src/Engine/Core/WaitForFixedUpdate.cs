namespace Keldra.Engine.Core;

/// <summary>Resumes after the next fixed step (after physics).</summary>
public sealed class WaitForFixedUpdate : YieldInstruction
{
}
