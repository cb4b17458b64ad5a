using Vantor.KeldraARPG1.Engine.Language;

namespace Vantor.KeldraARPG1.Engine;

/// <summary>A price as one phrase of the game's language ("1,200 gold and 3 Ithrals"), naming only what it costs.</summary>
public static class CostTexts
{
    public static string Cost(int gold, int ithrals) => (gold > 0, ithrals > 0) switch
    {
        (true, true) => GameText.Format(KRes.GetString("costGoldAndIthrals"), gold, ithrals),
        (false, true) => GameText.Format(KRes.GetString("costIthrals"), ithrals),
        _ => GameText.Format(KRes.GetString("costGold"), gold),
    };

    /// <summary>Both amounts, a zero one too.</summary>
    public static string BothCosts(int gold, int ithrals) => GameText.Format(KRes.GetString("costGoldAndIthrals"), gold, ithrals);
}
