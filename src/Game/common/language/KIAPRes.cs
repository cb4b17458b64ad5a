namespace Vantor.KeldraARPG1.Engine.Language;

/// <summary>Store texts.</summary>
public static class KIAPRes
{
    private static readonly TextTable Table = new("kiapres", false);

    public static BaseResourceManager ResourceManager => Table.ResourceManager;

    public static string GetString(string key) => Table.GetString(key);

    public static void Reset() => Table.Reset();
}
