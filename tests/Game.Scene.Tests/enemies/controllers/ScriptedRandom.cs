namespace KeldraSaga.Game.Tests.enemies.controllers;

/// <summary>Draws at a fixed place of every range: 0 is the lowest value, 1 the highest.</summary>
internal sealed class ScriptedRandom(double at) : Random
{
    public override int Next(int maxValue) => Next(0, maxValue);

    public override int Next(int minValue, int maxValue) => maxValue <= minValue ? minValue : minValue + (int)(at * (maxValue - 1 - minValue));

    public override double NextDouble() => at;
}
