namespace Vantor.KeldraARPG1.Engine.Language;

/// <summary>General game texts.</summary>
public static class KRes
{
    private static readonly TextTable Table = new("kres", false);

    public static BaseResourceManager ResourceManager => Table.ResourceManager;

    public static string GetString(string key) => Table.GetString(key);

    public static void Reset() => Table.Reset();
}
