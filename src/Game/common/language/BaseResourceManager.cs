using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Engine.Language;

/// <summary>
/// One text table: the English base file and the file of the current language, looked up with a fallback
/// from the language to English and from English to the key itself.
/// </summary>
public class BaseResourceManager
{
    public string BaseFileName { get; }
    public bool IsAutoGen { get; }
    public string? Culture { get; private set; }
    public Dictionary<string, string> BaseEntries { get; private set; } = [];
    public Dictionary<string, string>? LocalizedEntries { get; private set; }

    public BaseResourceManager(string fileName) : this(fileName, false)
    {
    }

    public BaseResourceManager(string fileName, bool isAutoGen)
    {
        BaseFileName = TextTableFiles.BaseFile(fileName, isAutoGen);
        IsAutoGen = isAutoGen;
        Load();
    }

    /// <summary>The text of a key; an empty language entry falls back to English, a missing key gives the key itself.</summary>
    public string GetString(string key)
    {
        var lookup = key.Trim().ToLowerInvariant();
        var value = LocalizedEntries != null && LocalizedEntries.TryGetValue(lookup, out var localized) ? localized : "";
        if (string.IsNullOrEmpty(value) && BaseEntries.TryGetValue(lookup, out var english))
            value = english;
        if (!string.IsNullOrEmpty(value))
            return value;
        Debug.LogError("Cannot find resource key: '" + key + "' ");
        return key;
    }

    private void Load()
    {
        try
        {
            var culture = TextCulture.Current;
            Culture = culture is { Length: > 2 } ? culture[..2] : culture;
            LogHelper.LogDebug("Resource manager loading with culture: " + Culture);
            ReadInto(BaseFileName, BaseEntries);
            if (string.IsNullOrEmpty(Culture) || Culture == KDConsts.GameLanguages.EN)
                return;
            var languageFile = (IsAutoGen ? "" : Culture + "/") + BaseFileName + "-" + Culture;
            LocalizedEntries = [];
            if (!TryReadInto(languageFile, LocalizedEntries))
                Debug.LogWarning("No " + Culture + " texts in " + languageFile + ": the English ones are shown");
        }
        catch (Exception ex)
        {
            Debug.LogError("Error initializing resources: " + ex.Message);
        }
    }

    private static void ReadInto(string name, Dictionary<string, string> entries)
    {
        if (!TryReadInto(name, entries))
            Debug.LogError("Resource file not found: " + name);
    }

    private static bool TryReadInto(string name, Dictionary<string, string> entries)
    {
        var asset = Resources.Load<TextAsset>(TextTableFiles.LangFolder + name);
        if (asset == null)
            return false;
        TextTableParser.ParseInto(asset.text, entries);
        return true;
    }
}
