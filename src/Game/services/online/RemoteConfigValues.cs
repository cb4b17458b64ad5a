using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Online;

/// <summary>The values last read from the remote configuration, for the rest of the process.</summary>
public static class RemoteConfigValues
{
    /// <summary>The latest published version of the game; 0 until a configuration says otherwise.</summary>
    public static int KsgVersionNumberAndroid { get; private set; }

    /// <summary>Reads the "JSON_DATA" text; an empty, null or malformed text leaves the version at 0.</summary>
    public static void ApplyJson(string? json)
    {
        KsgVersionNumberAndroid = 0;
        if (string.IsNullOrWhiteSpace(json))
        {
            LogHelper.LogDebug("Remote configuration: no JSON data");
            return;
        }
        try
        {
            if (RemoteJsonData.Parse(json) is { } data)
                KsgVersionNumberAndroid = data.KSG_VERSION_NUMBER_ANDROID;
        }
        catch (Exception ex)
        {
            LogHelper.LogDebugError("Remote configuration: cannot read the JSON data: " + ex.Message);
        }
    }
}
