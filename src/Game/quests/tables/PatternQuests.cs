using System.Globalization;
using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Engine;

/// <summary>The quests that share one shape: horse rides, mercenary jobs and the act-5 dungeon levels.</summary>
internal static class PatternQuests
{
    public static bool TryBuild(QuestTableBuilder b)
    {
        switch (b.Id)
        {
            case "Q1_08H": Horse(b, 10, "A1H1"); return true;
            case "Q2_09H": Horse(b, 25, "A2H1"); return true;
            case "Q3_09H": Horse(b, 34, "A3H1"); return true;

            case "Q1_09M": Mercenary(b, 11, "A1O1", "A1BASE", KDConsts.ItemCardTypes.QuestRubyRing); return true;
            case "Q1_10M": Mercenary(b, 12, "A1O1", "A1BASE"); return true;
            case "Q1_11M": Mercenary(b, 13, "A1O1", "A1BASE"); return true;
            case "Q1_12M": Mercenary(b, 14, "A1O2", "A1BASE", KDConsts.ItemCardTypes.QuestEmeraldNecklace); return true;
            case "Q1_13M": Mercenary(b, 15, "A1O2", "A1BASE"); return true;
            case "Q1_14M": Mercenary(b, 16, "A1O2P1", "A1BASE"); return true;
            case "Q2_10M": Mercenary(b, 26, "A2O2", "A2BASE", KDConsts.ItemCardTypes.QuestSpellBook); return true;
            case "Q2_11M": Mercenary(b, 27, "A2O2", "A2BASE"); return true;
            case "Q2_12M": Mercenary(b, 28, "A2O2", "A2BASE"); return true;
            case "Q3_10M": Mercenary(b, 35, "A3O1", "A3BASE", KDConsts.ItemCardTypes.QuestHorn); return true;
            case "Q3_11M": Mercenary(b, 36, "A3O1", "A3BASE"); return true;
            case "Q3_12M": Mercenary(b, 37, "A3O1", "A3BASE"); return true;
            case "Q3_13M": Mercenary(b, 38, "A3O2", "A3BASE", KDConsts.ItemCardTypes.QuestMap); return true;
            case "Q3_14M": Mercenary(b, 39, "A3O2", "A3BASE"); return true;
            case "Q3_15M": Mercenary(b, 40, "A3O2", "A3BASE"); return true;
        }
        if (IsAct5Level(b.Id, out int level))
        {
            b.Quest(45 + level, "A5P1")
                .Task("KillBoss", "A5P1")
                .Task("Exit", "A5P1").End();
            return true;
        }
        return false;
    }

    /// <summary>One task, "Start", on the ride's own track: both start and final, no lines.</summary>
    private static void Horse(QuestTableBuilder b, int sequence, string trackId) =>
        b.Quest(sequence, trackId).Start(trackId);

    /// <summary>Offered in the hub, played in the area, paid back in the hub; a null item makes a boss job.</summary>
    private static void Mercenary(QuestTableBuilder b, int sequence, string areaId, string hubId,
        KDConsts.ItemCardTypes? collectItem = null)
    {
        b.Quest(sequence, areaId).Start(hubId, "NONE");
        if (collectItem is { } item)
            b.Task("Collect", areaId).Counter(10, item);
        else
            b.Task("Kill", areaId);
        b.Task("Return", areaId)
            .Task("Reward", hubId).End();
    }

    /// <summary>"Q5_01T" to "Q5_15T", matched exactly.</summary>
    private static bool IsAct5Level(string id, out int level)
    {
        level = 0;
        return id.Length == 6 && id.StartsWith("Q5_", StringComparison.Ordinal) && id[5] == 'T'
            && char.IsAsciiDigit(id[3]) && char.IsAsciiDigit(id[4])
            && int.TryParse(id.AsSpan(3, 2), NumberStyles.None, CultureInfo.InvariantCulture, out level)
            && level >= 1 && level <= 15;
    }
}
