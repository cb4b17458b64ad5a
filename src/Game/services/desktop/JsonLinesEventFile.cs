using System.Globalization;
using System.Text;
using Newtonsoft.Json;
using Vantor.KeldraARPG1.Common.Storage;

namespace Vantor.KeldraARPG1.Online.Desktop;

/// <summary>
/// The desktop record of analytics events: one JSON object a line in "analytics"/"events.jsonl" of the data
/// folder, with the event's time (UTC), name and parameters in their order, and the sink for events that
/// did not go to the analytics service. Each line is appended and flushed at once. Failures go to the caller.
/// </summary>
public sealed class JsonLinesEventFile
{
    public const string FolderName = "analytics";
    public const string FileName = "events.jsonl";

    private static readonly UTF8Encoding Utf8NoBom = new(false);
    private readonly Func<DateTimeOffset> clock;

    public JsonLinesEventFile(Func<DateTimeOffset>? clock = null) => this.clock = clock ?? (() => DateTimeOffset.UtcNow);

    public static string FilePath => StorageEngine.BuildPath(FolderName, FileName);

    /// <summary>Creates the folder and opens the file for appending, so a folder that cannot be written shows at once.</summary>
    public void EnsureWritable()
    {
        StorageEngine.EnsureFolderExists(FolderName);
        using var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read);
    }

    public void Append(string name, IReadOnlyList<AnalyticsParameter> parameters, string? sink = null)
    {
        var line = FormatLine(clock(), name, parameters, sink);
        StorageEngine.EnsureFolderExists(FolderName);
        using var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read);
        var bytes = Utf8NoBom.GetBytes(line + "\n");
        stream.Write(bytes, 0, bytes.Length);
        stream.Flush(true);
    }

    public static string FormatLine(DateTimeOffset time, string name, IReadOnlyList<AnalyticsParameter> parameters, string? sink)
    {
        var text = new StringWriter(CultureInfo.InvariantCulture);
        using (var json = new JsonTextWriter(text) { Formatting = Formatting.None })
        {
            json.WriteStartObject();
            json.WritePropertyName("time");
            json.WriteValue(time.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            json.WritePropertyName("name");
            json.WriteValue(name);
            if (sink != null)
            {
                json.WritePropertyName("sink");
                json.WriteValue(sink);
            }
            json.WritePropertyName("params");
            json.WriteStartObject();
            foreach (var parameter in parameters)
            {
                json.WritePropertyName(parameter.Name);
                switch (parameter.Kind)
                {
                    case AnalyticsParameterKind.Integer:
                        json.WriteValue(parameter.IntegerValue);
                        break;
                    case AnalyticsParameterKind.Floating:
                        json.WriteValue(parameter.FloatingValue);
                        break;
                    default:
                        json.WriteValue(parameter.TextValue);
                        break;
                }
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return text.ToString();
    }
}
