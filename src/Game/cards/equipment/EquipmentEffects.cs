namespace Vantor.KeldraARPG1.Domain.Cards;

/// <summary>The effect values an equipment type's definition gives a card; rebuilt, never saved.</summary>
public class EquipmentEffects
{
    /// <summary>Durability of the type; 0 or less means the piece never wears out.</summary>
    public int DurabilityMax { get; set; }

    public int DamageMin { get; set; }

    public int DamageMax { get; set; }

    /// <summary>Share of a melee hit, in percent, that the other targets in the cone receive.</summary>
    public int SplashPct { get; set; }

    public int ArmorClass { get; set; }

    /// <summary>Inventory places added while the piece is worn.</summary>
    public int IncreaseInventorySize { get; set; }

    /// <summary>Most sockets the piece can have.</summary>
    public int MaxAffixes { get; set; }

    public int BlockPct { get; set; }

    public int MoveSpeedPct { get; set; }

    public string TrailType { get; set; } = string.Empty;
}
