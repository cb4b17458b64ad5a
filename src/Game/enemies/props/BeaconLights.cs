using Keldra.Engine.Core;
using Keldra.Engine.Rendering;

namespace Vantor.KeldraARPG1.Controllers.Props;

/// <summary>
/// Every light and particle system below a beacon, inactive ones included, gathered once: switched on and off by
/// their objects (a light on the beacon's own object by the light alone), dimmed together, or left to die out.
/// </summary>
public sealed class BeaconLights
{
    private readonly GameObject owner;

    public BeaconLights(GameObject owner)
    {
        this.owner = owner;
        Lights = owner.GetComponentsInChildren<Light>(true);
        Particles = owner.GetComponentsInChildren<ParticleSystem>(true);
    }

    public Light[] Lights { get; }

    public ParticleSystem[] Particles { get; }

    /// <summary>True while some light shines.</summary>
    public bool AnyOn => Lights.Any(l => l != null && l.enabled && l.gameObject.activeInHierarchy);

    public void SetActive(bool active)
    {
        foreach (var light in Lights)
        {
            if (light == null)
                continue;
            light.enabled = active || light.gameObject != owner;
            if (light.gameObject != owner)
                light.gameObject.SetActive(active);
        }
        foreach (var particles in Particles)
        {
            if (particles != null && particles.gameObject != owner)
                particles.gameObject.SetActive(active);
        }
    }

    public void SetIntensity(float intensity)
    {
        foreach (var light in Lights)
        {
            if (light != null)
                light.intensity = intensity;
        }
    }

    /// <summary>The particles stop looping, so those in the air die out.</summary>
    public void StopLooping()
    {
        foreach (var particles in Particles)
        {
            if (particles != null)
                particles.loop = false;
        }
    }
}
