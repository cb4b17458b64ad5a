namespace Vantor.KeldraARPG1.Domain.Cards;

/// <summary>What the cards ask of the character who finds or wears them.</summary>
public interface ICardWearer
{
    int CharLevel { get; }

    /// <summary>The spells the character has learned; none for a character without a spell list.</summary>
    List<GameCardSpell>? Spells { get; }
}
