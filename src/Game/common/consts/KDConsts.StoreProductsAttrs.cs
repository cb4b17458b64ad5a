namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    /// <summary>Gold and Ithrals that each store pack grants.</summary>
    public static class StoreProductsAttrs
    {
        public const int GoldIthralsPackStd1Gold = 20000;
        public const int GoldIthralsPackStd1Ithrals = 5;
        public const int GoldIthralsPackStd2Gold = 50000;
        public const int GoldIthralsPackStd2Ithrals = 15;
        public const int GoldIthralsPackStd3Gold = 100000;
        public const int GoldIthralsPackStd3Ithrals = 20;
        public const int GoldIthralsPackStd4Gold = 175000;
        public const int GoldIthralsPackStd4Ithrals = 35;
        public const int GoldIthralsPackStd5Gold = 350000;
        public const int GoldIthralsPackStd5Ithrals = 65;
        public const int GoldIthralsPackStd6Gold = 700000;
        public const int GoldIthralsPackStd6Ithrals = 100;
    }
}
