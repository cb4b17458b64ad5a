namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    /// <summary>Special rule of a task.</summary>
    public enum TaskSpecials
    {
        None = 0,
        TeleportDisabled = 1,
    }
}
