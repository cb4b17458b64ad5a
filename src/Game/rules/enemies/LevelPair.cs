namespace Vantor.KeldraARPG1.Engine.Stats;

/// <summary>
/// A stat that grows with the level: <see cref="Base"/> at level 1, plus <see cref="PerLevel"/> for each
/// level above. Worked out in single precision and rounded to the nearest integer, ties to even, so the
/// tables give the same numbers on every machine.
/// </summary>
public readonly record struct LevelPair(float PerLevel, float Base)
{
    public int ValueAt(int level)
    {
        float steps = level - 1;
        float grown = (float)(steps * PerLevel);
        float value = (float)(grown + Base);
        return RoundHalfEven(value);
    }

    /// <summary>Nearest integer, ties to the even one, of a single-precision value.</summary>
    public static int RoundHalfEven(float value) => (int)Math.Round((double)value, MidpointRounding.ToEven);

    public static implicit operator LevelPair((float PerLevel, float Base) pair) => new(pair.PerLevel, pair.Base);
}
