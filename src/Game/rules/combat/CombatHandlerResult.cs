namespace Vantor.KeldraARPG1.Engine.Handlers;

/// <summary>The outcome of one hit, handed back to the attacker.</summary>
public class CombatHandlerResult
{
    /// <summary>The rolled damage after the critical multiplier, before block, elements, absorption and armour: the damage of the swing's splash hits.</summary>
    public int DamageForSplash { get; set; }

    public bool IsDamaged { get; set; }

    public bool IsMissed { get; set; }

    public bool IsDodged { get; set; }

    public bool IsCrit { get; set; }

    public bool IsBlocked { get; set; }

    public bool IsAbsorbed { get; set; }

    /// <summary>The target already took an arrow of the same multi-shot.</summary>
    public bool IsMultiArrowIgnored { get; set; }
}
