namespace Keldra.Engine.Rendering;

/// <summary>How a renderer takes light from light probes. The engine bakes no probes, so every choice draws alike.</summary>
public enum LightProbeUsage
{
    Off = 0,
    BlendProbes = 1,
    UseProxyVolume = 2,
    CustomProvided = 4,
}
