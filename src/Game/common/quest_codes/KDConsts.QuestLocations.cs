namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    /// <summary>Location ids; each is also the scene name of its map.</summary>
    public static class QuestLocations
    {
        public const string A0BASE = "A0BASE";
        public const string A1BASE = "A1BASE";
        public const string A1O1 = "A1O1";
        public const string A1O1S1 = "A1O1S1";
        public const string A1O1X1 = "A1O1X1";
        public const string A1O1S2 = "A1O1S2";
        public const string A1O1P1 = "A1O1P1";
        public const string A1O2 = "A1O2";
        public const string A1O2X1 = "A1O2X1";
        public const string A1O2S1 = "A1O2S1";
        public const string A1O2P1_0 = "A1O2P1_0";
        public const string A1O2P1 = "A1O2P1";
        public const string A1O3 = "A1O3";
        public const string A1O3P1_0 = "A1O3P1_0";
        public const string A1O3P1 = "A1O3P1";
        public const string A1O4 = "A1O4";
        public const string A1O3F1 = "A1O3F1";
        public const string A1H1 = "A1H1";
        public const string A2BASE = "A2BASE";
        public const string A2O1 = "A2O1";
        public const string A2O1P1 = "A2O1P1";
        public const string A2O1S1 = "A2O1S1";
        public const string A2O1F1 = "A2O1F1";
        public const string A2O2 = "A2O2";
        public const string A2O2S1 = "A2O2S1";
        public const string A2O2P1_0 = "A2O2P1_0";
        public const string A2O2P1_1 = "A2O2P1_1";
        public const string A2O2P1 = "A2O2P1";
        public const string A2O3 = "A2O3";
        public const string A2O3P1_0 = "A2O3P1_0";
        public const string A2O3P1 = "A2O3P1";
        public const string A2H1 = "A2H1";
        public const string A3BASE = "A3BASE";
        public const string A3O1 = "A3O1";
        public const string A3F1 = "A3F1";
        public const string A3O1P1 = "A3O1P1";
        public const string A3O2 = "A3O2";
        public const string A3O2S1 = "A3O2S1";
        public const string A3O2P1 = "A3O2P1";
        public const string A3O3 = "A3O3";
        public const string A3O3P1 = "A3O3P1";
        public const string A3H1 = "A3H1";
        public const string A4BASE = "A4BASE";
        public const string A4O1 = "A4O1";
        public const string A4O1P1 = "A4O1P1";
        public const string A4F1 = "A4F1";
        public const string A4O2 = "A4O2";
        public const string A4O2P1 = "A4O2P1";
        public const string A4O3 = "A4O3";
        public const string A4O3P1 = "A4O3P1";
        public const string A4O3P1_DEATH = "A4O3P1_DEATH";
        public const string A4O4 = "A4O4";
        public const string A4O4P1_0 = "A4O4P1_0";
        public const string A4O4P1_1 = "A4O4P1_1";
        public const string A4O4P1_2 = "A4O4P1_2";
        public const string A4O4P1_3 = "A4O4P1_3";
        public const string A4O4P1_HOME = "A4O4P1_HOME";
        public const string A4O4P1 = "A4O4P1";
        public const string A4O4P1_FINAL = "A4O4P1_FINAL";
        public const string A5P1 = "A5P1";
    }
}
