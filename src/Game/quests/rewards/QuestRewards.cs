using Vantor.KeldraARPG1.Common;
using Q = Vantor.KeldraARPG1.Common.KDConsts.Quests;

namespace Vantor.KeldraARPG1.Engine;

/// <summary>
/// The reward formulas by reward level L and level span S. Products are single precision, factor × base
/// first, and are cut towards zero unless a formula rounds (halves to even).
/// </summary>
internal static class QuestRewards
{
    public static QuestReward ForQuest(KDConsts.QuestTypes kind, int level, long span)
    {
        (float xpShare, int goldBase, float goldFactor, int ithrals) = kind switch
        {
            KDConsts.QuestTypes.Primary => (1.0f, Q.GoldPerQuestPrimaryBase, Q.GoldPerQuestPrimaryFactor, Q.IthralsPerQuestPrimary),
            KDConsts.QuestTypes.Fight => (0.3f, Q.GoldPerQuestFightBase, Q.GoldPerQuestFightFactor, Q.IthralsPerQuestFight),
            _ => (0.5f, Q.GoldPerQuestSideBase, Q.GoldPerQuestSideFactor, Q.IthralsPerQuestSide),
        };
        return new QuestReward(Cut(span * xpShare), (int)LevelGold(level, goldBase, goldFactor), ithrals);
    }

    public static QuestReward ForMercenary(int level, long span) =>
        new(Cut(span / 4f), (int)LevelGold(level, Q.GoldPerQuestMercenaryBase, Q.GoldPerQuestMercenaryFactor), Q.IthralsPerQuestMercenary);

    public static QuestReward ForAct5(int heroLevel, long span, float xpFactor, float goldFactor)
    {
        long gold = LevelGold(heroLevel, Q.GoldPerQuestAct5Base, Q.GoldPerQuestAct5Factor);
        return new QuestReward(Cut(xpFactor * span), (int)Cut(gold * goldFactor), Q.IthralsPerQuestAct5);
    }

    public static QuestReward ForAct(int level, long span) =>
        new(Cut(span / 2f), (int)LevelGold(level, Q.GoldPerActBase, Q.GoldPerActFactor), Q.IthralsPerAct);

    /// <summary>The ride's gold for the share completed: nothing below 10 %, all above 90 %, rounded down to tens above 10.</summary>
    public static int ForHorseRide(int level, float pctComplete)
    {
        long rideBase = LevelGold(level, Q.GoldPerQuestHorseBase, Q.GoldPerQuestHorseFactor);
        float share = pctComplete < 10 ? 0f : pctComplete > 90 ? 1f : pctComplete / 100f;
        int gold = (int)MathF.Round(rideBase * share, MidpointRounding.ToEven);
        return gold > 10 ? gold - gold % 10 : gold;
    }

    /// <summary>A tenth of the quest's gold, at least 300, rounded down to fives.</summary>
    public static int ForInGameVideo(long questGold)
    {
        int gold = (int)MathF.Round(questGold * 0.1f, MidpointRounding.ToEven);
        if (gold < 300)
            gold = 300;
        return gold - gold % 5;
    }

    /// <summary>The base below level 2, else factor × base × (L − 1).</summary>
    private static long LevelGold(int level, int goldBase, float factor) =>
        level < 2 ? goldBase : Cut(factor * goldBase * (level - 1));

    private static long Cut(float value) => (long)value;
}
