using Vantor.KeldraARPG1.Engine;

namespace Vantor.KeldraARPG1.Modes.Runner;

/// <summary>How far through its possible points a run came, and the gold that share is worth.</summary>
public static class HorseRunReward
{
    public const int CoinPoints = HorsePlayerController.CoinPoints;
    public const float CoinShare = 0.95f;
    public const int ObstaclePoints = HorsePlayerController.BonusPoints;
    public const float ObstacleShare = 0.2f;

    /// <summary>The distance points of a complete run.</summary>
    public const float RunDistance = 2130f;

    public const float SuccessBonus = 10f;

    /// <summary>The score as a percentage of the coins', the bonuses' and the distance's points; a finished run gets 10 more.</summary>
    public static float Percentage(int score, int coinsPlaced, int obstaclesPlaced, bool success)
    {
        float coinMax = MathF.Round(coinsPlaced * CoinPoints * CoinShare, MidpointRounding.ToEven);
        float obstacleMax = MathF.Round(obstaclesPlaced * ObstaclePoints * ObstacleShare, MidpointRounding.ToEven);
        float p = score * 100f / (coinMax + obstacleMax + RunDistance);
        return success ? p + SuccessBonus : p;
    }

    /// <summary>The gold for a ride at the quest's reward level.</summary>
    public static int Gold(int rewardLevel, float percentage) => QuestRewards.ForHorseRide(rewardLevel, percentage);
}
