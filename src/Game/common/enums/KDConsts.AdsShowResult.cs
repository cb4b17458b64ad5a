namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    /// <summary>Outcome of a rewarded video.</summary>
    public enum AdsShowResult
    {
        Finished = 0,
        Skipped = 1,
        Failed = 2,
    }
}
