namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    /// <summary>Service chosen in the merchant window.</summary>
    public enum GameMerchantResults
    {
        None = 0,
        Shop = 1,
        Identify = 2,
        Sockets = 3,
    }
}
