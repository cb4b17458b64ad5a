using Keldra.Engine.Core;
using EngineObject = Keldra.Engine.Core.Object;

namespace Vantor.KeldraARPG1.Utilities;

/// <summary>The game's logging front over the engine's logs. Debug lines are dropped in this build.</summary>
public static class LogHelper
{
    public static void LogDebug(string? message, EngineObject? ctx = null)
    {
    }

    public static void LogInfo(string? message, EngineObject? ctx = null) => Debug.Log(message, ctx);

    public static void LogDebugError(string? message, EngineObject? ctx = null) => Debug.LogError(message, ctx);

    public static void LogException(Exception ex) => LogException(ex, null, true);

    public static void LogException(Exception ex, string? message) => LogException(ex, message, true);

    public static void LogException(Exception ex, bool isFatal) => LogException(ex, null, isFatal);

    /// <summary>The message, when given, to the error log; then the failure to the exception log, or as a non-fatal error line.</summary>
    public static void LogException(Exception ex, string? message, bool isFatal)
    {
        if (!string.IsNullOrEmpty(message))
            Debug.LogError(message);
        if (isFatal)
            Debug.LogException(ex);
        else
            Debug.LogError("NON FATAL ERROR: " + ex);
    }
}
