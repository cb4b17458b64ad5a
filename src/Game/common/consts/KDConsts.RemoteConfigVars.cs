namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    /// <summary>Key of the one remote configuration text.</summary>
    public static class RemoteConfigVars
    {
        public const string JSON_DATA = "JSON_DATA";
    }
}
