using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Engine;

/// <summary>The story quests and the arena fight of act 4.</summary>
internal static class StoryQuestsAct4
{
    public static bool TryBuild(QuestTableBuilder b)
    {
        switch (b.Id)
        {
            case "Q4_05F":
                b.Quest(41, "A4F1")
                    .Start("A4BASE", "S0 14 S0 14 S0 14")
                    .Task("Fight1", "A4F1")
                    .Task("Finish", "A4BASE", "14");
                return true;
            case "Q4_01P":
                b.Quest(42, "A4O1P1", "Q4_02P")
                    .Start("A4BASE", "S0 23 23")
                    .Task("SpeakCustodian1", "A4BASE", "S0 24 S0 24 24 S0 24")
                    .Task("SpeakPazora1", "A4BASE", "25 S0 25 S0 25 25 S0")
                    .Task("EnterPortal1", "A4O1", "S0 S0")
                    .Task("GoThalas", "A4O1")
                    .Task("FindAmulet1", "A4O1P1")
                    .Task("KillBoss1", "A4O1P1").NoTeleport()
                    .Task("InvestigateArea", "A4O1P1", "S0").NoTeleport()
                    .Task("ReturnFort1", "A4O1P1");
                return true;
            case "Q4_02P":
                b.Quest(43, "A4O2P1", "Q4_03P")
                    .Task("SpeakCustodian2", "A4BASE", "S0 24 S0 24 24 S0 24 24 24 S0")
                    .Task("SpeakPazora2", "A4BASE", "25 S0 25 25 S0")
                    .Task("EnterPortal2", "A4O2", "S0")
                    .Task("FreeSoldiers", "A4O2").Counter(4, KDConsts.ItemCardTypes.None)
                    .Task("MeetRovas1", "A4O2", "26 S0 26 S0 26 26 26 S0")
                    .Task("EnterGravePortal", "A4O2")
                    .Task("CrossGraveyard1", "A4O2P1")
                    .Task("ClearArea1", "A4O2P1").NoTeleport().Timer(30)
                    .Task("KillMiniBoss2", "A4O2P1").NoTeleport()
                    .Task("CrossGraveyard2", "A4O2P1")
                    .Task("KillBoss2", "A4O2P1").NoTeleport()
                    .Task("InvestigateArea2", "A4O2P1", "S0").NoTeleport()
                    .Task("ReturnFort2", "A4O2P1");
                return true;
            case "Q4_03P":
                b.Quest(44, "A4O3P1", "Q4_04P")
                    .Task("SpeakPazora3", "A4BASE", "25 S0 25 S0 25 S0 25 S0")
                    .Task("EnterPortal3", "A4O3")
                    .Task("Findway3", "A4O3", "S0")
                    .Task("Findkey3", "A4O3")
                    .Task("EnterNextLevel3", "A4O3")
                    .Task("FindAmulet31", "A4O3P1")
                    .Task("KillBoss31", "A4O3P1", "03").NoTeleport()
                    .Task("FindAmulet32", "A4O3P1")
                    .Task("KillBoss32", "A4O3P1").NoTeleport()
                    .Task("FindAmulet33", "A4O3P1")
                    .Task("KillBoss33", "A4O3P1", "S0 27 03 03").NoTeleport()
                    .Task("InvestigateArea3", "A4O3P1", "S0").NoTeleport()
                    .Task("FaceDeath3", "A4O3P1_DEATH", "28 28 S0 28 28 S0 28 S0").NoTeleport()
                    .Task("ReturnFort3", "A4O3P1");
                return true;
            case "Q4_04P":
                b.Quest(45, "A4O4P1")
                    .Task("SpeakSorceress4", "A4BASE", "25 S0 25 S0 25")
                    .Task("TalkLeader4", "A4BASE", "24 S0 24 24 S0 24")
                    .Task("EnterCity4", "A4O4")
                    .Task("PassCity4", "A4O4")
                    .Task("ReachBoss41", "A4O4", "11 S0 24 S0 24 24 11 29")
                    .Task("KillBoss41", "A4O4").NoTeleport()
                    .Task("EnterCitadel4", "A4O4")
                    .Task("GoNextLevel1A", "A4O4P1_0")
                    .Task("KillBoss42", "A4O4P1_0").NoTeleport()
                    .Task("GoNextLevel1B", "A4O4P1_0")
                    .Task("GoNextLevel2A", "A4O4P1_1")
                    .Task("KillBoss43A", "A4O4P1_1", "03 S0 03 03 S0 03").NoTeleport().Timer(90)
                    .Task("KillBoss43B", "A4O4P1_1", "S0 03 30 S0 S0 S1 03 S0").NoTeleport()
                    .Task("KillBoss43C", "A4O4P1_1", "S0").NoTeleport()
                    .Task("GoNextLevel2B", "A4O4P1_1")
                    .Task("GoNextLevel3A", "A4O4P1_2")
                    .Task("GoNextLevel4A", "A4O4P1_3")
                    .Task("KillBoss44", "A4O4P1_3", "S0 11 S0 11 S0 11 S0").NoTeleport()
                    .Task("DestroyShield", "A4O4P1_3").NoTeleport()
                    .Task("ReturnHomeA", "A4O4P1_3", "24 24 09 08 25 S0").NoTeleport()
                    .Task("ReturnHomeB", "A4O4P1_HOME", "S0 S0 S0").NoTeleport()
                    .Task("ReturnHomeC", "A4O4P1_HOME").NoTeleport()
                    .Task("ReturnHomeCutscene", "A4O4P1_HOME", "01 S0 02 S0 01 S0 24 31").NoTeleport()
                    .Task("KillGoddessA", "A4O4P1").NoTeleport()
                    .Task("KillGoddessB", "A4O4P1", "31 S0 31 31 S0").NoTeleport()
                    .Task("KillGoddessFinal", "A4O4P1", "S0 S0 31 S0").NoTeleport()
                    .Task("DialogueFinal", "A4O4P1_FINAL", "24 S0 24").NoTeleport();
                return true;
            default:
                return false;
        }
    }
}
