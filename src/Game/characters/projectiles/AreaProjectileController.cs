namespace Vantor.KeldraARPG1.Controllers.Weapon;

/// <summary>The projectile of an area, cone or line spell, so that a caster's attached areas can be found.</summary>
public class AreaProjectileController : ProjectileController
{
}
