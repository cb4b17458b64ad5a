using System.Globalization;
using Vantor.KeldraARPG1.Domain.Quests;
using Vantor.KeldraARPG1.Engine.Language;

namespace Vantor.KeldraARPG1.Engine;

/// <summary>Which quests make up each act, by kind, in table order.</summary>
internal static class GameActsTable
{
    /// <summary>Acts 0 to 6 have a description; 6 has no quests.</summary>
    public const int LastDescribedAct = 6;

    /// <summary>Sets the description and the quest lists of acts 0 to 6; any other number is left empty.</summary>
    public static void Fill(GameActInfo act)
    {
        if (act.Number < 0 || act.Number > LastDescribedAct)
            return;
        act.Description = KLocationsRes.GetString("act_" + act.Number.ToString(CultureInfo.InvariantCulture));
        switch (act.Number)
        {
            case 0:
                act.PrimaryQuestIds.Add("Q0_01P");
                break;
            case 1:
                act.PrimaryQuestIds.AddRange(["Q1_01P", "Q1_03P", "Q1_05P", "Q1_07P"]);
                act.SideQuestIds.AddRange(["Q1_02S", "Q1_03S", "Q1_04S"]);
                act.FightQuestIds.Add("Q1_06F");
                act.HorseQuestIds.Add("Q1_08H");
                act.MercenaryQuestIds.AddRange(["Q1_09M", "Q1_10M", "Q1_11M", "Q1_12M", "Q1_13M", "Q1_14M"]);
                break;
            case 2:
                act.PrimaryQuestIds.AddRange(["Q2_01P", "Q2_02P", "Q2_08P"]);
                act.SideQuestIds.AddRange(["Q2_03S", "Q2_07S"]);
                act.FightQuestIds.AddRange(["Q2_04F", "Q2_05F", "Q2_06F"]);
                act.HorseQuestIds.Add("Q2_09H");
                act.MercenaryQuestIds.AddRange(["Q2_10M", "Q2_11M", "Q2_12M"]);
                break;
            case 3:
                act.PrimaryQuestIds.AddRange(["Q3_01P", "Q3_02P", "Q3_03P"]);
                act.SideQuestIds.Add("Q3_05S");
                act.FightQuestIds.Add("Q3_04F");
                act.HorseQuestIds.Add("Q3_09H");
                act.MercenaryQuestIds.AddRange(["Q3_10M", "Q3_11M", "Q3_12M", "Q3_13M", "Q3_14M", "Q3_15M"]);
                break;
            case 4:
                act.PrimaryQuestIds.AddRange(["Q4_01P", "Q4_02P", "Q4_03P", "Q4_04P"]);
                act.FightQuestIds.Add("Q4_05F");
                break;
            case 5:
                for (int level = 1; level <= 15; level++)
                    act.PrimaryQuestIds.Add("Q5_" + level.ToString("00", CultureInfo.InvariantCulture) + "T");
                break;
        }
    }

    /// <summary>The first quest of the act's story chain (act 4's chain starts at "Q4_01P": its arena fight is not part of it).</summary>
    public static string? GetFirstQuestIdByAct(int actNumber) => actNumber switch
    {
        0 => "Q0_01P",
        1 => "Q1_01P",
        2 => "Q2_01P",
        3 => "Q3_01P",
        4 => "Q4_01P",
        5 => "Q5_01T",
        _ => null,
    };
}
