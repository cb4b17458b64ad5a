namespace Keldra.Engine.Rendering;

/// <summary>What happens to the object once a system that stopped has no particles left.</summary>
public enum ParticleSystemStopAction
{
    None,
    Disable,
    Destroy,
}
