namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    /// <summary>Kind of a mercenary quest.</summary>
    public enum QuestMercenaryTypes
    {
        CollectItems = 0,
        DefeatBoss = 1,
    }
}
