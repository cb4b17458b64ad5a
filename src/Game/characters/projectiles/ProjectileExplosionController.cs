using System.Collections;
using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Controllers.Weapon;

/// <summary>A projectile's explosion, which removes itself after <see cref="DestroyTime"/> seconds of game time.</summary>
public class ProjectileExplosionController : Behaviour
{
    public float DestroyTime = 3f;

    protected override void Start()
    {
        base.Start();
        StartCoroutine(DestroyLater());
    }

    private IEnumerator DestroyLater()
    {
        yield return new WaitForSeconds(DestroyTime);
        Destroy(gameObject);
    }
}
