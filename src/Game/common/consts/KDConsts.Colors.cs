namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    /// <summary>Text colours of stat lines.</summary>
    public static class Colors
    {
        public const string Stats1 = "#8b846b";
        public const string Stats2 = "#f0c064";
        public const string Stats2_NotSatisfied = "#fa2727";
    }
}
