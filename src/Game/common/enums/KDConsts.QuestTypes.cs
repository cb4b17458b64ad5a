namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    /// <summary>Kind of a quest; the last letter of a quest id (P, S, F, H, M, T) tells it.</summary>
    public enum QuestTypes
    {
        Primary = 0,
        Side = 1,
        Fight = 2,
        HorseRiding = 3,
        Mercenary = 4,
        Act5 = 5,
    }
}
