/*
 * Recolours, places and replays a burst made of particle systems. Awake collects the systems, and
 * the inherited Initialize calls Apply when there is a character.
 */
using System.Numerics;
using Keldra.Engine.Rendering;

namespace Vantor.KeldraARPG1.Controllers;

/// <summary>A blood burst of particles, started in the character's blood colour.</summary>
public class BloodEffectParticle : BloodEffectBase
{
    public ParticleSystem[] particles = [];

    protected override void Awake()
    {
        base.Awake();
        particles = GetComponentsInChildren<ParticleSystem>(true);
    }

    protected override void Apply(CharBaseController targetController)
    {
        var color = targetController.BloodColor;
        foreach (var system in particles)
            system.startColor = color;
        if (!IsExplosion)
        {
            var local = transform.localPosition;
            transform.localPosition = new Vector3(local.X, local.Y, SurfaceDistance(targetController));
        }
        // Restarted last, since colour and position count at emission; Clear first removes
        // droplets already out with the earlier ones.
        foreach (var system in particles)
        {
            system.Clear();
            system.Play();
        }
    }
}
