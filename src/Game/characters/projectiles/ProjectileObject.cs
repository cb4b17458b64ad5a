using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Object = Keldra.Engine.Core.Object;

namespace Vantor.KeldraARPG1.Controllers.Weapon;

/// <summary>A projectile shown without a controller: its particle under it, a muzzle flash for 1.5 s, its sound placed in the world.</summary>
public class ProjectileObject : Behaviour
{
    public const float MuzzleTime = 1.5f;

    public GameObject? projectileParticle;
    public GameObject? muzzleParticle;

    protected override void Start()
    {
        base.Start();
        if (projectileParticle != null)
        {
            var particle = Object.Instantiate(projectileParticle, transform.position, transform.rotation, transform);
            particle.transform.localPosition = Vector3.Zero;
            if (particle.GetComponentInChildren<Light>(true) is { } light)
                light.enabled = false;
        }
        if (muzzleParticle != null)
            Destroy(Object.Instantiate(muzzleParticle, transform.position, transform.rotation), MuzzleTime);
        ProjectileController.SetupLoopSound(gameObject, 0.8f);
    }
}
