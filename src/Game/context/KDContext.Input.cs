namespace Vantor.KeldraARPG1.Common;

public static partial class KDContext
{
    /// <summary>Set by a handler that acted on the back key in this frame; the scene base clears it every frame.</summary>
    public static bool IsEscKeyConsumed;
}
