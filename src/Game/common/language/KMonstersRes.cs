namespace Vantor.KeldraARPG1.Engine.Language;

/// <summary>Monster names.</summary>
public static class KMonstersRes
{
    private static readonly TextTable Table = new("zmonstersres", true);

    public static BaseResourceManager ResourceManager => Table.ResourceManager;

    public static string GetString(string key) => Table.GetString(key);

    public static void Reset() => Table.Reset();
}
