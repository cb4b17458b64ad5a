namespace Keldra.Engine.Core;

internal enum WaitKind
{
    NextFrame,
    ScaledSeconds,
    RealtimeSeconds,
    Custom,
    Routine,
    Operation,
    FixedUpdate,
    EndOfFrame,
}
