namespace Keldra.Engine.Rendering;

/// <summary>Whose space particles live in once emitted: they follow the system (Local), stay where they were born (World), or follow another transform (Custom).</summary>
public enum ParticleSystemSimulationSpace
{
    Local = 0,
    World = 1,
    Custom = 2,
}
