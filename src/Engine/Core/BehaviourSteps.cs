namespace Keldra.Engine.Core;

/// <summary>The per-frame steps a behaviour type overrides, found once per type; the frame loop calls only those.</summary>
[Flags]
internal enum BehaviourSteps
{
    None = 0,
    FixedUpdate = 1,
    Update = 2,
    LateUpdate = 4,
}
