using System.Globalization;
using System.Text;
using Keldra.Engine.Core;
using EngineObject = Keldra.Engine.Core.Object;

namespace Vantor.KeldraARPG1.Utilities;

/// <summary>The game's logging front over the engine's logs. Debug lines are dropped in this build.</summary>
public static class LogHelper
{
    /// <summary>The start of the error line <see cref="LogCaught"/> writes while <see cref="ShowCaughtFailures"/> is on.</summary>
    public const string CaughtFailurePrefix = "CAUGHT FAILURE: ";

    /// <summary>
    /// Off for the player: a failure a frame catches and survives leaves no trace. The test beds and the play-test
    /// bot turn it on, so that every such failure becomes an error line they fail on.
    /// </summary>
    public static bool ShowCaughtFailures { get; set; }

    public static void LogDebug(string? message, EngineObject? ctx = null)
    {
    }

    /// <summary>A failure caught and survived: nothing in release, an error line with <see cref="CaughtFailurePrefix"/> while <see cref="ShowCaughtFailures"/> is on.</summary>
    public static void LogCaught(Exception ex, string? where = null)
    {
        if (ShowCaughtFailures)
            Debug.LogError(CaughtFailurePrefix + (string.IsNullOrEmpty(where) ? "" : where + ": ") + ex);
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

    /// <summary>
    /// A name read from a file or a service, fit for one log line: in double quotes, with quotes, backslashes,
    /// control and format characters, line separators and unpaired surrogates escaped, so that it can neither
    /// break the line nor pass for another line; "null" when there is none.
    /// </summary>
    public static string Quote(string? name)
    {
        if (name == null)
            return "null";
        var text = new StringBuilder(name.Length + 2).Append('"');
        for (int i = 0; i < name.Length; i++)
        {
            char c = name[i];
            if (c == '"' || c == '\\')
                text.Append('\\').Append(c);
            else if (c == '\n')
                text.Append("\\n");
            else if (c == '\r')
                text.Append("\\r");
            else if (c == '\t')
                text.Append("\\t");
            else if (char.IsHighSurrogate(c) && i + 1 < name.Length && char.IsLowSurrogate(name[i + 1]))
                text.Append(c).Append(name[++i]);
            else if (char.IsSurrogate(c) || char.IsControl(c) || IsInvisible(c))
                text.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
            else
                text.Append(c);
        }
        return text.Append('"').ToString();
    }

    private static bool IsInvisible(char c) => CharUnicodeInfo.GetUnicodeCategory(c) is UnicodeCategory.Format
        or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;
}
