namespace Vantor.KeldraARPG1.Engine.Handlers;

/// <summary>The arrow or bolt that carried a hit.</summary>
public interface IProjectileHit
{
    /// <summary>1 for a plain shot; a multi-shot arrow carries its share.</summary>
    float DamageFactor { get; }

    /// <summary>Shared by every projectile of one shot.</summary>
    int ProjectileAttackId { get; }
}
