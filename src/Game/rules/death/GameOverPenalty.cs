using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Engine;

/// <summary>
/// What a game over takes from the slot: on the hard difficulties a share of the gold and of the
/// experience earned within the hero's current level, each share rounded to the nearest whole number
/// (halves to even); nothing on the others.
/// </summary>
public readonly record struct GameOverPenalty(int Gold, long XP)
{
    /// <summary>The penalty at a <see cref="KDConsts.GameDifficulties"/> level for the slot's gold and the experience earned within the level.</summary>
    public static GameOverPenalty For(int difficulty, int gold, long xpWithinLevel)
    {
        float factor = difficulty switch
        {
            KDConsts.GameDifficulties.HARDCORE => KDConsts.GameDifficulties.HARDCORE_GOLD_XP_LOST,
            KDConsts.GameDifficulties.NIGHTMARE => KDConsts.GameDifficulties.NIGHTMARE_GOLD_XP_LOST,
            _ => 0f,
        };
        if (factor <= 0f)
            return default;
        return new GameOverPenalty(
            (int)MathF.Round(factor * gold, MidpointRounding.ToEven),
            (long)MathF.Round(factor * Math.Max(0, xpWithinLevel), MidpointRounding.ToEven));
    }
}
