using Vantor.KeldraARPG1.Common;

namespace KeldraSaga.Game.Tests.cards;

/// <summary>
/// A generator whose answer to each integer draw is decided by a rule over the draw's bounds and its
/// place in the sequence, installed as the game's generator of the test's own flow for the life of the object.
/// </summary>
internal sealed class RuledRandom : Random, IDisposable
{
    private readonly Func<int, int, int, int> answer;
    private readonly IDisposable installed;

    /// <param name="answer">Given the draw's number (from 0), its lowest value and its excluded upper bound.</param>
    public RuledRandom(Func<int, int, int, int> answer)
    {
        this.answer = answer;
        installed = KDGameContext.UseGeneratorInThisFlow(this);
    }

    /// <summary>Each draw as (lowest, highest excluded).</summary>
    public List<(int Min, int Max)> Draws { get; } = [];

    public override int Next(int maxValue) => Next(0, maxValue);

    public override int Next(int minValue, int maxValue)
    {
        var value = answer(Draws.Count, minValue, maxValue);
        Draws.Add((minValue, maxValue));
        Assert.InRange(value, minValue, maxValue - 1);
        return value;
    }

    public override int Next() => throw new InvalidOperationException("unscripted draw");

    public override double NextDouble() => throw new InvalidOperationException("unscripted draw");

    public void Dispose() => installed.Dispose();
}
