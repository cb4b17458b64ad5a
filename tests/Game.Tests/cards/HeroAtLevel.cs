using Vantor.KeldraARPG1.Common;

namespace KeldraSaga.Game.Tests.cards;

/// <summary>Puts a hero of a given level into the game context for the life of the object.</summary>
internal sealed class HeroAtLevel : IDisposable
{
    public HeroAtLevel(int level)
    {
        KDContext.Hero = new StubHero { CharLevel = level };
    }

    public void Dispose() => KDContext.Hero = null;
}
