using Vantor.KeldraARPG1.Domain;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Chars;

namespace KeldraSaga.Game.Tests.cards;

/// <summary>Plugs a slot with a hero of a given level into the cards for the life of the object.</summary>
internal sealed class HeroAtLevel : IDisposable, ICardsSlotView
{
    private readonly Hero hero;

    public HeroAtLevel(int level)
    {
        hero = new Hero { CharLevel = level };
        CardServices.Slot = this;
    }

    public ICardWearer? Hero => hero;

    public List<GameCardEquipment>? Equipments => [];

    public List<GameCardItem>? Items => [];

    public List<EquipmentAffix>? Affixes => [];

    public List<MerchantStatus> Merchants { get; } = [];

    public void Dispose() => CardServices.Reset();
}
