using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Engine;

/// <summary>The prologue quest and the story, side and arena quests of act 1.</summary>
internal static class StoryQuestsAct0And1
{
    public static bool TryBuild(QuestTableBuilder b)
    {
        switch (b.Id)
        {
            case "Q0_01P":
                b.Quest(1, "A0BASE")
                    .Start("A0BASE", "01 S0 01 S0")
                    .Task("TalkWithDad", "A0BASE", "02 02 02 S0")
                    .Task("PickupWeapon", "A0BASE")
                    .Task("FindWood", "A0BASE").Counter(5, KDConsts.ItemCardTypes.QuestWoodLog)
                    .Task("ReturnHome", "A0BASE", "02 03 02 S0 03 S0 02");
                return true;
            case "Q1_01P":
                b.Quest(2, "A1O1P1", "Q1_03P")
                    .Start("A1BASE", "32 S0 32 S0 32")
                    .Task("EnterTheForest", "A1BASE")
                    .Task("FindCave", "A1O1")
                    .Task("ExploreCave", "A1O1P1")
                    .Task("KillSpider", "A1O1P1", "S1 S0 S1").NoTeleport()
                    .Task("ExitCave", "A1O1P1", "S1 S0 S1");
                return true;
            case "Q1_02S":
                b.Quest(3, "A1O1S1")
                    .Start("A1O1", "05 S0 S1 05")
                    .Task("KillCreatures", "A1O1S1")
                    .Task("Exit", "A1O1S1")
                    .Task("Finish", "A1O1", "05");
                return true;
            case "Q1_03S":
                b.Quest(4, "A1O1S2")
                    .Start("A1O1", "06 S1 S0 06")
                    .Task("ClearHouse", "A1O1S2")
                    .Task("Exit", "A1O1S2")
                    .Task("Finish", "A1O1", "06");
                return true;
            case "Q1_03P":
                b.Quest(5, "A1O2P1", "Q1_05P")
                    .Start("A1BASE", "32 S0 32 S0 32 S0 32 32 S0")
                    .Task("EnterForest2", "A1BASE")
                    .Task("FindDungeon", "A1O2")
                    .Task("ExploreDungeon", "A1O2P1_0")
                    .Task("KIllGhost", "A1O2P1_0")
                    .Task("PickupBomb", "A1O2P1_0")
                    .Task("ExitDungeon", "A1O2P1_0")
                    .Task("FindGraveyard", "A1O2")
                    .Task("FindPlaceBomb", "A1O2P1")
                    .Task("KillGuardian", "A1O2P1", "S0 S1 S1 S0").NoTeleport()
                    .Task("PlaceBomb", "A1O2P1")
                    .Task("ExitGrave", "A1O2P1", "S0 S1 S1 S0");
                return true;
            case "Q1_04S":
                b.Quest(6, "A1O2S1")
                    .Start("A1O2P1", "07 S0 S1 S0 S1 07 S1 07 S1 S0 S1")
                    .Task("FindZombie", "A1O2S1", "S0 S1 S0")
                    .Task("ExitTomb", "A1O2S1")
                    .Task("Finish", "A1O2P1", "S1 07 S1 07 S1 S0");
                return true;
            case "Q1_05P":
                b.Quest(7, "A1O3P1", "Q1_07P")
                    .Start("A1BASE", "32 S0 S0 32 S0 32 32 S0")
                    .Task("EnterForest3", "A1BASE")
                    .Task("FindFortress", "A1O3")
                    .Task("ExploreFortress", "A1O3P1_0")
                    .Task("ExploreLower", "A1O3P1")
                    .Task("KillFireDemon", "A1O3P1", "S1 S0 03 S1 S0 S0").NoTeleport()
                    .Task("EscapeFortress", "A1O3P1", "S1 S0 S1 S0 S1 S1 S1 S0");
                return true;
            case "Q1_06F":
                b.Quest(8, "A1O3F1")
                    .Start("A1O3", "A1 S0 A1 S1 A1 S0 A1 A1 S1")
                    .Task("Fight", "A1O3F1")
                    .Task("Finish", "A1O3", "A1 S0 A1");
                return true;
            case "Q1_07P":
                b.Quest(9, "A1O4", "Q1_08H")
                    .Start("A1BASE", "S0 08 08 S0 08 S0 08 S0")
                    .Task("EnterForest4", "A1BASE")
                    .Task("CrossWoods", "A1O4")
                    .Task("ProtectDaughter", "A1O4")
                    .Task("LeaveForest", "A1O4", "S0 08 S0 08 S0");
                return true;
            default:
                return false;
        }
    }
}
