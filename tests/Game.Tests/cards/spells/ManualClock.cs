using Vantor.KeldraARPG1.Common;

namespace KeldraSaga.Game.Tests.cards.spells;

/// <summary>A game clock the test moves by hand; installed for the test's lifetime.</summary>
public sealed class ManualClock : IGameClock, IDisposable
{
    private readonly IGameClock previous;

    public ManualClock(float start = 0f)
    {
        Now = start;
        previous = GameClock.Current;
        GameClock.Current = this;
    }

    public float Now { get; set; }

    public void Dispose() => GameClock.Current = previous;
}
