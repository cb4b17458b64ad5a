namespace KeldraSaga.Game.Tests.common;

/// <summary>A generator that hands out a fixed list of integer draws and records the bounds it was asked for.</summary>
internal sealed class ScriptedRandom(params int[] draws) : Random
{
    private int next;

    public List<int> AskedBounds { get; } = [];

    public int DrawsTaken => next;

    public override int Next(int maxValue)
    {
        AskedBounds.Add(maxValue);
        if (next >= draws.Length)
            throw new InvalidOperationException("The script has no draw left");
        var draw = draws[next++];
        if (draw < 0 || draw >= maxValue)
            throw new InvalidOperationException("Scripted draw " + draw + " is outside 0.." + (maxValue - 1));
        return draw;
    }
}
