namespace Vantor.KeldraARPG1.Scenes;

/// <summary>What the act-complete video adds: a tenth of the act's gold, halves rounded to the even neighbour, and 3 Ithrals.</summary>
public static class ActVideoBonus
{
    public const int Ithrals = 3;

    public static int Gold(int actRewardGold) => (int)Math.Round(actRewardGold * 0.1m, MidpointRounding.ToEven);
}
