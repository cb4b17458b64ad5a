namespace Vantor.KeldraARPG1.Domain.Cards;

/// <summary>The slot that the cards read; the game context plugs the current slot in.</summary>
public static class CardServices
{
    public static ICardsSlotView Slot { get; set; } = new NoCardsSlotView();

    public static void Reset() => Slot = new NoCardsSlotView();
}
