using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Engine;

/// <summary>The story, side and arena quests of act 2.</summary>
internal static class StoryQuestsAct2
{
    public static bool TryBuild(QuestTableBuilder b)
    {
        switch (b.Id)
        {
            case "Q2_01P":
                b.Quest(17, "A2O1P1", "Q2_02P")
                    .Start("A2BASE", "S0 08 08")
                    .Task("EnterCastle", "A2BASE")
                    .Task("SpeakBaron", "A2O1", "09 S0 S0 09 09 S0 09 09 S0 09 09")
                    .Task("EnterUnderground", "A2O1")
                    .Task("FreeMembers", "A2O1P1", "10 S0 10 10 S0").Counter(5, KDConsts.ItemCardTypes.None)
                    .Task("FindFinalGuardian", "A2O1P1")
                    .Task("KillFinalGuardian", "A2O1P1").NoTeleport()
                    .Task("ExitLowerLevel", "A2O1P1")
                    .Task("ReportBaron", "A2O1", "09 S0 09 S0 09")
                    .Task("ExitCastle", "A2BASE");
                return true;
            case "Q2_02P":
                b.Quest(18, "A2O2P1", "Q2_08P")
                    .Start("A2BASE", "S0")
                    .Task("EnterGrave", "A2BASE")
                    .Task("EnterChurch", "A2O2")
                    .Task("SpeakFatTom", "A2O2P1_0", "11 11 S0 11 11 S0")
                    .Task("EnterChurchDung", "A2O2P1_0")
                    .Task("ClearChurchDung1", "A2O2P1_1")
                    .Task("KillMiniboss1", "A2O2P1_1").NoTeleport()
                    .Task("EnterChurchDungLevel2", "A2O2P1_1")
                    .Task("ClearChurchDung2", "A2O2P1")
                    .Task("KillMiniboss2", "A2O2P1").NoTeleport()
                    .Task("ClearChurchDung3", "A2O2P1")
                    .Task("KillMiniboss3", "A2O2P1").NoTeleport()
                    .Task("ClearChurchDung4", "A2O2P1")
                    .Task("KillChurchBoss", "A2O2P1", "S0 S0").NoTeleport()
                    .Task("LeaveChurchDung", "A2O2P1")
                    .Task("ReportFatherTom", "A2O2P1_0", "11 S0 11 11 11 S0")
                    .Task("ReturnTown", "A2O2P1_0");
                return true;
            case "Q2_03S":
                b.Quest(19, "A2O1S1")
                    .Start("A2BASE", "12 S0 12 12 12 S0")
                    .Task("Findparents", "A2O1S1", "13 S0 13 S0").Counter(2, KDConsts.ItemCardTypes.None)
                    .Task("FindBoss", "A2O1S1")
                    .Task("KillBoss", "A2O1S1")
                    .Task("Exit", "A2O1S1")
                    .Task("Finish", "A2BASE", "12 S0 12");
                return true;
            case "Q2_04F":
                b.Quest(20, "A2O1F1")
                    .Start("A2BASE", "14 S0 14 14 S0 14 S0")
                    .Task("Fight1", "A2O1F1")
                    .Task("Finish", "A2BASE", "14 14");
                return true;
            case "Q2_05F":
                b.Quest(21, "A2O1F1")
                    .Start("A2BASE", "14 S0 14 S0 14")
                    .Task("Fight2", "A2O1F1")
                    .Task("Finish", "A2BASE", "14 14");
                return true;
            case "Q2_06F":
                b.Quest(22, "A2O1F1")
                    .Start("A2BASE", "14 S0 14 14 S0 14 S0")
                    .Task("Fight3", "A2O1F1")
                    .Task("Finish", "A2BASE", "14 14");
                return true;
            case "Q2_07S":
                b.Quest(23, "A2O2S1")
                    .Start("A2O2", "15 S0 15 15 15 S0 15 15")
                    .Task("ExploreGrave", "A2O2S1")
                    .Task("KillBoss", "A2O2S1")
                    .Task("Exit", "A2O2S1")
                    .Task("Finish", "A2O2", "S0 15 S0");
                return true;
            case "Q2_08P":
                b.Quest(24, "A2O3P1", "Q2_09H")
                    .Start("A2BASE", "09 S0 09 09 09 S0")
                    .Task("GoToFort", "A2BASE")
                    .Task("EnterFort", "A2O3")
                    .Task("UnlockGate", "A2O3P1_0").Counter(4, KDConsts.ItemCardTypes.QuestLever)
                    .Task("DescendFort", "A2O3P1_0")
                    .Task("SearchFort", "A2O3P1", "16 16 16 S0")
                    .Task("KillGhost", "A2O3P1").NoTeleport()
                    .Task("KillDragon", "A2O3P1", "16 S0").NoTeleport()
                    .Task("LeaveFort", "A2O3P1", "S0 S0 S0 S0 S0 S0")
                    .Task("EnterGrave2", "A2BASE")
                    .Task("EnterChurch2", "A2O2")
                    .Task("SpeakFatTom2", "A2O2P1_0", "18 S0 18 S0 18 S0 18")
                    .Task("ReturnTown2", "A2O2P1_0")
                    .Task("SpeakBaron2", "A2BASE", "S0 S0 S0 S0 09 09 S0 09 S0 S0 S0 09 09 S0")
                    .Task("ReachKedho", "A2BASE", "17 S0 17");
                return true;
            default:
                return false;
        }
    }
}
