namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    /// <summary>Kind of a character record.</summary>
    public enum CharTypes
    {
        Hero = 0,
        Ally = 1,
        Enemy = 2,
    }
}
