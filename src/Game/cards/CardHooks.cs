namespace Vantor.KeldraARPG1.Domain.Cards;

/// <summary>
/// Where the cards reach the current slot. The slot's owner plugs the hero in when a slot is loaded;
/// while none is plugged in the cards behave as in the main menu, with no hero.
/// </summary>
public static class CardHooks
{
    /// <summary>The hero of the slot being played, whose level chooses the tier of rolled affixes.</summary>
    public static Func<ICardWearer?>? CurrentHero { get; set; }
}
