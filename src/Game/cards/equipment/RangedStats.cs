namespace Vantor.KeldraARPG1.Domain.Cards;

/// <summary>Reach and projectile of a ranged weapon; rebuilt, never saved.</summary>
public class RangedStats
{
    /// <summary>Ranged reach; 0 or less means the default reach.</summary>
    public float RangeSize { get; set; }

    public ProjectileStats ProjectileStats { get; set; } = new();
}
