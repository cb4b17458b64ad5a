using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Engine;

/// <summary>The story, side and arena quests of act 3.</summary>
internal static class StoryQuestsAct3
{
    public static bool TryBuild(QuestTableBuilder b)
    {
        switch (b.Id)
        {
            case "Q3_01P":
                b.Quest(29, "A3O1P1", "Q3_02P")
                    .Start("A3BASE", "S0 S0")
                    .Task("FindSurvivors", "A3BASE", "19 S0 19 19 19 S0 19 19 S0")
                    .Task("EnterDesert1", "A3BASE")
                    .Task("EnterTemple1a", "A3O1", "S0")
                    .Task("EnterTemple1b", "A3O1")
                    .Task("ExploreTemple1", "A3O1P1")
                    .Task("KillBoss1", "A3O1P1", "S0").NoTeleport()
                    .Task("InvestigateArea", "A3O1P1", "S0 S0")
                    .Task("ReturnCity1", "A3O1P1");
                return true;
            case "Q3_02P":
                b.Quest(30, "A3O2P1", "Q3_03P")
                    .Task("TalkToVillagers", "A3BASE", "19 S0 19 19 S0 19 19 S0")
                    .Task("EnterDesert2", "A3BASE")
                    .Task("EnterFort1", "A3O2")
                    .Task("KillMiniBoss", "A3O2").NoTeleport()
                    .Task("EnterFort2", "A3O2")
                    .Task("FindWayStone", "A3O2P1", "S0 S0")
                    .Task("FindPieces", "A3O2P1").Counter(4, KDConsts.ItemCardTypes.QuestWayStonePiece)
                    .Task("FindLastPiece", "A3O2P1")
                    .Task("KillBoss2", "A3O2P1").NoTeleport()
                    .Task("PickFinalPiece", "A3O2P1", "S0")
                    .Task("ReturnCity2", "A3O2P1");
                return true;
            case "Q3_03P":
                b.Quest(31, "A3O3P1", "Q3_09H")
                    .Task("TalkToVillagers3", "A3BASE", "19 S0 19 S0 19 19")
                    .Task("EnterDesert3", "A3BASE")
                    .Task("EnterTemple3A", "A3O3")
                    .Task("KillMiniBoss", "A3O3").NoTeleport()
                    .Task("EnterTemple3B", "A3O3")
                    .Task("ExploreTemple3", "A3O3P1")
                    .Task("KillBoss3", "A3O3P1", "11 11 S0 11 21 21 11 11 21 21 21 11 S0 20 S0 20 S0").NoTeleport()
                    .Task("EscapeTemple3", "A3O3P1", "20 21 11 20 S0").NoTeleport().Timer(150)
                    .Task("SpeakToTemplar", "A3BASE", "23 S0 23 S0 23 S0 23 23 S0 23 23 S0 23 23 S0")
                    .Task("ReachAquinas", "A3BASE", "17 S0 17");
                return true;
            case "Q3_04F":
                b.Quest(32, "A3F1")
                    .Start("A3BASE", "14 S0 14 14 S0 14")
                    .Task("Fight1", "A3F1")
                    .Task("Finish", "A3BASE", "14");
                return true;
            case "Q3_05S":
                b.Quest(33, "A3O2S1")
                    .Start("A3O2", "22 S0 22 22 22 S0 22")
                    .Task("ClearArea", "A3O2S1")
                    .Task("ExitArea", "A3O2S1")
                    .Task("Finish5", "A3O2", "S0 22");
                return true;
            default:
                return false;
        }
    }
}
