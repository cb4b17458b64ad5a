namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    /// <summary>Speaker ids of dialogue lines.</summary>
    public static class QuestCharsIds
    {
        public const string Hero = "CHS0";
        public const string Ally = "CHS1";
    }
}
