namespace Vantor.KeldraARPG1.Utilities;

/// <summary>The game's logging front. Debug lines are dropped in this build.</summary>
public static class LogHelper
{
    public static void LogDebug(string? message, object? ctx = null)
    {
    }

    public static void LogInfo(string? message, object? ctx = null) => Console.Out.WriteLine(message);

    public static void LogDebugError(string? message, object? ctx = null) => Console.Error.WriteLine(message);

    public static void LogException(Exception ex) => LogException(ex, null, true);

    public static void LogException(Exception ex, string? message) => LogException(ex, message, true);

    public static void LogException(Exception ex, bool isFatal) => LogException(ex, null, isFatal);

    public static void LogException(Exception ex, string? message, bool isFatal)
    {
        if (!string.IsNullOrEmpty(message))
            LogDebugError(message);
        if (isFatal)
            Console.Error.WriteLine(ex);
        else
            LogDebugError("NON FATAL ERROR: " + ex);
    }
}
