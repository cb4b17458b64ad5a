namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    /// <summary>Life status of a character record.</summary>
    public enum CharStatuses
    {
        Normal = 0,
        Dead = 1,
    }
}
