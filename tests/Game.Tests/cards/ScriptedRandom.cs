using Vantor.KeldraARPG1.Common;

namespace KeldraSaga.Game.Tests.cards;

/// <summary>
/// A generator that answers each draw with the next scripted number and records what was asked, installed
/// as the game's generator of the test's own flow for the life of the object (tests running beside it keep theirs).
/// </summary>
internal sealed class ScriptedRandom : Random, IDisposable
{
    private readonly Queue<int> _answers;
    private readonly IDisposable _installed;

    public ScriptedRandom(params int[] answers)
    {
        _answers = new Queue<int>(answers);
        _installed = KDGameContext.UseGeneratorInThisFlow(this);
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

    public void Dispose() => _installed.Dispose();
}
