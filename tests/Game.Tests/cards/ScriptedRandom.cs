using System.Reflection;
using Vantor.KeldraARPG1.Common;

namespace KeldraSaga.Game.Tests.cards;

/// <summary>
/// A generator that answers each draw with the next scripted number and records what was asked, installed
/// as the game's shared generator for the life of the object.
/// </summary>
internal sealed class ScriptedRandom : Random, IDisposable
{
    private static readonly PropertyInfo RndProperty =
        typeof(KDGameContext).GetProperty(nameof(KDGameContext.Rnd))!;

    private readonly Queue<int> _answers;
    private readonly Random _previous;

    public ScriptedRandom(params int[] answers)
    {
        _answers = new Queue<int>(answers);
        _previous = KDGameContext.Rnd;
        RndProperty.SetValue(null, this);
    }

    /// <summary>Each draw as (lowest, highest excluded).</summary>
    public List<(int Min, int Max)> Draws { get; } = [];

    public int Remaining => _answers.Count;

    public override int Next(int maxValue) => Next(0, maxValue);

    public override int Next(int minValue, int maxValue)
    {
        Draws.Add((minValue, maxValue));
        var answer = _answers.Dequeue();
        Assert.InRange(answer, minValue, maxValue - 1);
        return answer;
    }

    public override int Next() => throw new InvalidOperationException("unscripted draw");

    public override double NextDouble() => throw new InvalidOperationException("unscripted draw");

    public void Dispose() => RndProperty.SetValue(null, _previous);
}
