using Newtonsoft.Json.Linq;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Online;

/// <summary>
/// What the game takes from the remote configuration's "JSON_DATA" object: the latest published version
/// number. Member names match without regard to case; a member of the wrong type or out of range is logged
/// and read as missing; every other member is ignored. Nothing read here is an address or a text to show.
/// </summary>
public sealed class RemoteJsonData
{
    public const string VersionNumberMember = "KSG_VERSION_NUMBER_ANDROID";

    /// <summary>Version numbers are small whole numbers (the game is at 192); anything larger is a broken value.</summary>
    public const int MaxVersionNumber = 1_000_000;

    public int KSG_VERSION_NUMBER_ANDROID { get; init; }

    /// <summary>None for a JSON null; fails for a text that is not JSON or not an object.</summary>
    public static RemoteJsonData? Parse(string json)
    {
        var token = JToken.Parse(json);
        if (token.Type == JTokenType.Null)
            return null;
        if (token is not JObject data)
            throw new InvalidDataException("expected a JSON object, found " + token.Type);
        return new RemoteJsonData { KSG_VERSION_NUMBER_ANDROID = WholeNumber(data, VersionNumberMember, 0, MaxVersionNumber) };
    }

    /// <summary>The member as a whole number within the range; 0 when it is missing, of another type or outside the range.</summary>
    private static int WholeNumber(JObject data, string name, int min, int max)
    {
        var member = data.Properties().FirstOrDefault(p => string.Equals(p.Name, name, StringComparison.OrdinalIgnoreCase));
        if (member == null)
            return 0;
        var value = member.Value;
        if (value.Type == JTokenType.Integer && value.Value<long>() is var number && number >= min && number <= max)
            return (int)number;
        LogHelper.LogDebugError($"Remote configuration: {name} ignored: expected a whole number from {min} to {max}, found {Shown(value)}");
        return 0;
    }

    private static string Shown(JToken value)
    {
        var text = value.ToString(Newtonsoft.Json.Formatting.None);
        return (text.Length > 40 ? text[..40] + "..." : text) + " (" + value.Type + ")";
    }
}
