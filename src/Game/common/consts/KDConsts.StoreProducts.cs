namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    /// <summary>Product ids of the six consumable currency packs.</summary>
    public static class StoreProducts
    {
        public const string GoldIthralsPackStd1 = "ksg_gold_ithrals_std1";
        public const string GoldIthralsPackStd2 = "ksg_gold_ithrals_std2";
        public const string GoldIthralsPackStd3 = "ksg_gold_ithrals_std3";
        public const string GoldIthralsPackStd4 = "ksg_gold_ithrals_std4";
        public const string GoldIthralsPackStd5 = "ksg_gold_ithrals_std5";
        public const string GoldIthralsPackStd6 = "ksg_gold_ithrals_std6";
    }
}
