using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Vantor.KeldraARPG1.Common.Storage;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Online.Desktop;

/// <summary>
/// The desktop's remote configuration: an optional file "remoteconfig"/"config.json" in the data folder,
/// there by default for nobody. It is one JSON object of application keys; the game reads "JSON_DATA", whose
/// value is the data object itself or that object written as a JSON text. Other keys are ignored. A fetch
/// answers at once: from the file as a remote configuration, or, without a readable file, with none.
/// </summary>
public sealed class LocalRemoteConfigService : IRemoteConfigService
{
    public const string FolderName = "remoteconfig";
    public const string FileName = "config.json";

    private JObject? appConfig;

    public event Action<RemoteConfigResponse>? FetchCompleted;

    public bool HasAppConfig => appConfig != null;

    public static string FilePath => StorageEngine.BuildPath(FolderName, FileName);

    public void FetchConfigs()
    {
        appConfig = Read();
        FetchCompleted?.Invoke(new RemoteConfigResponse(appConfig != null ? ConfigOrigin.Remote : ConfigOrigin.Default));
    }

    public string GetJson(string key, string defaultValue)
    {
        var value = appConfig?.Properties().FirstOrDefault(p => p.Name == key)?.Value;
        switch (value?.Type)
        {
            case null:
                return defaultValue;
            case JTokenType.String:
                return value.Value<string>() ?? defaultValue;
            case JTokenType.Object:
                return value.ToString(Formatting.None);
            default:
                LogHelper.LogDebugError($"Remote configuration: {key} ignored: expected an object or a JSON text, found {value.Type}");
                return defaultValue;
        }
    }

    private static JObject? Read()
    {
        try
        {
            if (!StorageEngine.FileExists(FolderName, FileName))
            {
                LogHelper.LogInfo("Remote configuration: no " + FilePath + "; nothing to apply.");
                return null;
            }
            if (JToken.Parse(StorageEngine.ReadFile(FolderName, FileName)) is JObject config)
                return config;
            LogHelper.LogDebugError("Remote configuration: " + FilePath + " is not a JSON object; ignored.");
        }
        catch (Exception ex)
        {
            LogHelper.LogDebugError("Remote configuration: cannot read " + FilePath + ": " + ex.Message);
        }
        return null;
    }
}
