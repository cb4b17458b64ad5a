namespace Keldra.Engine.Rendering;

/// <summary>How a renderer takes reflections from reflection probes. The engine has no probes, so every choice draws alike.</summary>
public enum ReflectionProbeUsage
{
    Off = 0,
    BlendProbes = 1,
    BlendProbesAndSkybox = 2,
    Simple = 3,
}
