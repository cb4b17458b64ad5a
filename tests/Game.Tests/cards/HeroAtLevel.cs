using Vantor.KeldraARPG1.Domain.Cards;

namespace KeldraSaga.Game.Tests.cards;

/// <summary>Plugs a hero of a given level into the cards for the life of the object.</summary>
internal sealed class HeroAtLevel : IDisposable, ICardWearer
{
    public HeroAtLevel(int level)
    {
        CharLevel = level;
        CardHooks.CurrentHero = () => this;
    }

    public int CharLevel { get; }

    public List<GameCardSpell>? Spells => null;

    public void Dispose() => CardHooks.CurrentHero = null;
}
