namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    /// <summary>Mode in which the hero-management and shop scenes open.</summary>
    public enum ManagementModes
    {
        Game = 0,
    }
}
