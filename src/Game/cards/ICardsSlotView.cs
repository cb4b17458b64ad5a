namespace Vantor.KeldraARPG1.Domain.Cards;

/// <summary>
/// What the card lists, the merchants and the affix rolls read of the slot being played. The game context
/// answers it from its current slot; until one is loaded <see cref="NoCardsSlotView"/> stands in.
/// </summary>
public interface ICardsSlotView
{
    /// <summary>The slot's hero; none without a slot.</summary>
    ICardWearer? Hero { get; }

    List<GameCardEquipment>? Equipments { get; }

    List<GameCardItem>? Items { get; }

    /// <summary>The loose affixes, the gems that go into sockets.</summary>
    List<EquipmentAffix>? Affixes { get; }

    /// <summary>The slot's kept merchants, an empty list made when it has none; fails without a slot.</summary>
    List<MerchantStatus> Merchants { get; }
}
