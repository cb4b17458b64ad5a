using System.Globalization;

namespace Keldra.Engine.Core;

/// <summary>The engine log. Lines go to <see cref="Sink"/>, which tests may replace to capture them.</summary>
public static class Debug
{
    /// <summary>Where log lines go; the default writes to the console, errors to standard error.</summary>
    public static Action<LogType, string> Sink { get; set; } = WriteToConsole;

    public static void SetSink(ILogSink sink) => Sink = sink.Write;

    public static void ResetSink() => Sink = WriteToConsole;

    private static readonly AsyncLocal<Action<LogType, string>?> FlowSink = new();

    /// <summary>
    /// Sends the lines logged by the calling flow alone (its thread and the tasks it starts) to
    /// <paramref name="sink"/> until the result is disposed; lines of other threads still go to <see cref="Sink"/>.
    /// A test captures its own lines this way, whatever work of earlier tests is still finishing.
    /// </summary>
    public static IDisposable SinkInThisFlow(Action<LogType, string> sink)
    {
        var outer = FlowSink.Value;
        FlowSink.Value = sink;
        return new FlowSinkScope(outer);
    }

    private sealed class FlowSinkScope(Action<LogType, string>? outer) : IDisposable
    {
        public void Dispose() => FlowSink.Value = outer;
    }

    public static void Log(object? message) => Write(LogType.Log, message);
    public static void Log(object? message, Object? context) => Write(LogType.Log, message, context);
    public static void LogWarning(object? message) => Write(LogType.Warning, message);
    public static void LogWarning(object? message, Object? context) => Write(LogType.Warning, message, context);
    public static void LogError(object? message) => Write(LogType.Error, message);
    public static void LogError(object? message, Object? context) => Write(LogType.Error, message, context);
    public static void LogException(Exception exception) => Write(LogType.Exception, exception.ToString());
    public static void LogException(Exception exception, Object? context) => Write(LogType.Exception, exception.ToString(), context);
    public static void LogFormat(string format, params object?[] args) => Write(LogType.Log, string.Format(CultureInfo.InvariantCulture, format, args));
    public static void LogWarningFormat(string format, params object?[] args) => Write(LogType.Warning, string.Format(CultureInfo.InvariantCulture, format, args));
    public static void LogErrorFormat(string format, params object?[] args) => Write(LogType.Error, string.Format(CultureInfo.InvariantCulture, format, args));

    public static void Assert(bool condition, object? message = null)
    {
        if (!condition)
            Write(LogType.Assert, message ?? "Assertion failed");
    }

    private static void Write(LogType type, object? message, Object? context = null)
    {
        string text = Convert.ToString(message, CultureInfo.InvariantCulture) ?? "Null";
        if (context is not null)
            text = $"{text} ({context.name})";
        try
        {
            (FlowSink.Value ?? Sink)(type, text);
        }
        catch (Exception sinkFailure)
        {
            // A broken sink must not take the frame loop down with it.
            WriteToConsole(LogType.Error, $"Log sink failed: {sinkFailure.Message}; line was: {text}");
        }
    }

    private static void WriteToConsole(LogType type, string message)
    {
        if (type == LogType.Log)
            Console.Out.WriteLine(message);
        else
            Console.Error.WriteLine($"[{type}] {message}");
    }
}
