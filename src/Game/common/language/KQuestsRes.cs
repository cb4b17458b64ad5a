namespace Vantor.KeldraARPG1.Engine.Language;

/// <summary>Quest, task and dialogue texts.</summary>
public static class KQuestsRes
{
    private static readonly TextTable Table = new("zquestsres", true);

    public static BaseResourceManager ResourceManager => Table.ResourceManager;

    public static string GetString(string key) => Table.GetString(key);

    public static void Reset() => Table.Reset();
}
