namespace Vantor.KeldraARPG1.Domain.Cards;

/// <summary>
/// The shot of one weapon card: the reach of its type, and the projectile it fires, which starts as its
/// type's and which the hero's active arrow spell swaps on a bow. A rebuild of the card starts it afresh.
/// </summary>
public class RangedStats
{
    private readonly RangedDefinition _definition;

    internal RangedStats(RangedDefinition definition)
    {
        _definition = definition;
        ProjectileStats = definition.NewProjectileStats();
    }

    /// <summary>Ranged reach; 0 or less means the default reach.</summary>
    public float RangeSize => _definition.RangeSize;

    public ProjectileStats ProjectileStats { get; }
}
