using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Engine.Language;

/// <summary>The lazily loaded manager behind one of the static text-table classes.</summary>
public sealed class TextTable(string fileName, bool isAutoGen)
{
    private BaseResourceManager? resManager;

    public BaseResourceManager ResourceManager => resManager ??= new BaseResourceManager(fileName, isAutoGen);

    /// <summary>The text of a key, or an empty text when anything fails.</summary>
    public string GetString(string key)
    {
        try
        {
            return ResourceManager.GetString(key);
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "Error getting string");
            return "";
        }
    }

    /// <summary>Drops the loaded texts; the next look-up loads the files of the then current language.</summary>
    public void Reset() => resManager = null;
}
