namespace Vantor.KeldraARPG1.Domain.Cards;

/// <summary>The effect values of an equipment type's definition; a value, so reading it never changes the type.</summary>
public readonly record struct EquipmentEffects
{
    private readonly string? _trailType;

    /// <summary>Durability of the type; 0 or less means the piece never wears out.</summary>
    public int DurabilityMax { get; init; }

    public int DamageMin { get; init; }

    public int DamageMax { get; init; }

    /// <summary>Share of a melee hit, in percent, that the other targets in the cone receive.</summary>
    public int SplashPct { get; init; }

    public int ArmorClass { get; init; }

    /// <summary>Inventory places added while the piece is worn.</summary>
    public int IncreaseInventorySize { get; init; }

    /// <summary>Most sockets the piece can have.</summary>
    public int MaxAffixes { get; init; }

    public int BlockPct { get; init; }

    public int MoveSpeedPct { get; init; }

    public string TrailType
    {
        get => _trailType ?? string.Empty;
        init => _trailType = value;
    }
}
