using Vantor.KeldraARPG1.Domain.Character;

namespace Vantor.KeldraARPG1.Domain.Cards;

/// <summary>What the cards ask of the character who finds or wears them.</summary>
public interface ICardWearer
{
    int CharLevel { get; }

    /// <summary>The spells the character has learned; none for a character without a spell list.</summary>
    List<GameCardSpell>? Spells { get; }

    /// <summary>The attributes: the base of the stat tables and the assigned points.</summary>
    CharStats Stats { get; }

    /// <summary>What the character wears, slot by slot.</summary>
    CharEquipmentSlots EquipmentSlots { get; }

    /// <summary>The attributes with the bonuses of what the character wears.</summary>
    StdStats GetCurrentStats();

    /// <summary>The luck bonus of what the character wears, as a fraction (0.1 for 10 %).</summary>
    float GetCurrentLuckFactor();
}
