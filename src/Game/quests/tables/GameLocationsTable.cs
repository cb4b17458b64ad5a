using Vantor.KeldraARPG1.Domain.Quests;
using Vantor.KeldraARPG1.Engine.Language;

namespace Vantor.KeldraARPG1.Engine;

/// <summary>The 60 places of the world with their level ranges, in table order (the hub look-up relies on it).</summary>
internal static class GameLocationsTable
{
    public static Dictionary<string, GameLocationInfo> Build()
    {
        var places = new Dictionary<string, GameLocationInfo>(60, StringComparer.Ordinal);
        void Row(string id, int act, bool hub, int monsterMin, int monsterMax, int ally, int rewardMin, int rewardMax) =>
            places.Add(id, new GameLocationInfo(act, id, KLocationsRes.GetString("loc_" + id), hub,
                monsterMin, monsterMax, ally, rewardMin, rewardMax));

        Row("A0BASE", 0, true, 1, 1, 1, 1, 1);
        Row("A1BASE", 1, true, 1, 4, 1, 1, 1);
        Row("A1O1", 1, false, 1, 4, 2, 1, 1);
        Row("A1O1S1", 1, false, 1, 4, 2, 1, 1);
        Row("A1O1X1", 1, false, 2, 5, 3, 1, 2);
        Row("A1O1S2", 1, false, 2, 5, 3, 1, 2);
        Row("A1O1P1", 1, false, 4, 7, 5, 2, 4);
        Row("A1O2", 1, false, 5, 8, 6, 3, 5);
        Row("A1O2X1", 1, false, 5, 8, 6, 3, 5);
        Row("A1O2S1", 1, false, 6, 9, 7, 4, 6);
        Row("A1O2P1_0", 1, false, 6, 9, 7, 4, 6);
        Row("A1O2P1", 1, false, 7, 10, 8, 5, 7);
        Row("A1O3", 1, false, 10, 13, 11, 8, 10);
        Row("A1O3P1_0", 1, false, 11, 14, 12, 9, 11);
        Row("A1O3P1", 1, false, 11, 14, 12, 9, 11);
        Row("A1O4", 1, false, 13, 16, 14, 11, 13);
        Row("A1O3F1", 1, false, 11, 14, 12, 9, 11);
        Row("A1H1", 1, false, 11, 14, 12, 9, 11);
        Row("A2BASE", 2, true, 15, 18, 16, 13, 15);
        Row("A2O1", 2, false, 15, 18, 16, 13, 15);
        Row("A2O1P1", 2, false, 15, 18, 16, 13, 15);
        Row("A2O1S1", 2, false, 17, 20, 18, 15, 17);
        Row("A2O1F1", 2, false, 18, 21, 19, 16, 18);
        Row("A2O2", 2, false, 18, 21, 19, 16, 18);
        Row("A2O2S1", 2, false, 19, 22, 20, 17, 19);
        Row("A2O2P1_0", 2, false, 20, 23, 21, 18, 20);
        Row("A2O2P1_1", 2, false, 22, 25, 23, 20, 22);
        Row("A2O2P1", 2, false, 23, 26, 24, 21, 23);
        Row("A2O3", 2, false, 26, 29, 27, 24, 26);
        Row("A2O3P1_0", 2, false, 27, 30, 28, 25, 27);
        Row("A2O3P1", 2, false, 27, 30, 28, 25, 27);
        Row("A2H1", 2, false, 26, 29, 27, 24, 26);
        Row("A3BASE", 3, true, 29, 32, 30, 26, 29);
        Row("A3O1", 3, false, 29, 32, 30, 26, 29);
        Row("A3F1", 3, false, 30, 33, 31, 27, 30);
        Row("A3O1P1", 3, false, 30, 33, 31, 27, 30);
        Row("A3O2", 3, false, 33, 36, 34, 30, 33);
        Row("A3O2S1", 3, false, 34, 37, 35, 31, 34);
        Row("A3O2P1", 3, false, 34, 37, 35, 31, 34);
        Row("A3O3", 3, false, 39, 42, 40, 36, 39);
        Row("A3O3P1", 3, false, 39, 42, 40, 36, 39);
        Row("A3H1", 3, false, 35, 38, 36, 32, 35);
        Row("A4BASE", 4, true, 36, 44, 40, 33, 36);
        Row("A4O1", 4, false, 36, 44, 40, 33, 36);
        Row("A4O1P1", 4, false, 37, 45, 41, 34, 37);
        Row("A4F1", 4, false, 37, 45, 41, 34, 37);
        Row("A4O2", 4, false, 38, 46, 42, 35, 38);
        Row("A4O2P1", 4, false, 39, 47, 43, 36, 39);
        Row("A4O3", 4, false, 40, 48, 44, 37, 40);
        Row("A4O3P1", 4, false, 41, 49, 45, 38, 41);
        Row("A4O3P1_DEATH", 4, false, 42, 50, 46, 39, 42);
        Row("A4O4", 4, false, 43, 51, 47, 40, 43);
        Row("A4O4P1_0", 4, false, 45, 53, 49, 42, 45);
        Row("A4O4P1_1", 4, false, 47, 55, 51, 44, 47);
        Row("A4O4P1_2", 4, false, 49, 57, 53, 46, 49);
        Row("A4O4P1_3", 4, false, 51, 59, 55, 48, 51);
        Row("A4O4P1_HOME", 4, false, 51, 59, 55, 48, 51);
        Row("A4O4P1", 4, false, 54, 62, 58, 51, 54);
        Row("A4O4P1_FINAL", 4, false, 54, 62, 58, 51, 54);
        Row("A5P1", 5, false, 54, 80, 58, 51, 54);
        return places;
    }
}
