namespace Vantor.KeldraARPG1.Domain.Cards;

/// <summary>The slot view while no slot is loaded, as in the main menu: no hero and no cards.</summary>
public sealed class NoCardsSlotView : ICardsSlotView
{
    public ICardWearer? Hero => null;
    public List<GameCardEquipment>? Equipments => null;
    public List<GameCardItem>? Items => null;
    public List<EquipmentAffix>? Affixes => null;
    public List<MerchantStatus> Merchants => throw new InvalidOperationException("No save slot is loaded.");
}
