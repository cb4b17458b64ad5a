using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Engine;

/// <summary>The Ithrals that bring the dead hero back on the spot instead of the game over.</summary>
public static class ReviveCost
{
    /// <summary>
    /// By the act: acts 2, 3 and 4 their own price, any other act below 5 (the prologue and act 1) the act-1
    /// price, act 5 and above the highest; the hardcore difficulty adds its increase.
    /// </summary>
    public static int Ithrals(int actNumber, int difficulty)
    {
        int cost = actNumber switch
        {
            2 => KDConsts.Costs.ReviveCostIthralsAct2,
            3 => KDConsts.Costs.ReviveCostIthralsAct3,
            4 => KDConsts.Costs.ReviveCostIthralsAct4,
            < 5 => KDConsts.Costs.ReviveCostIthralsAct1,
            _ => KDConsts.Costs.ReviveCostIthralsActOther,
        };
        if (difficulty == KDConsts.GameDifficulties.HARDCORE)
            cost += KDConsts.GameDifficulties.HARDCORE_REVIVE_COST_INCREASE;
        return cost;
    }
}
