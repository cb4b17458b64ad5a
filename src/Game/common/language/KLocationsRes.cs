namespace Vantor.KeldraARPG1.Engine.Language;

/// <summary>Place and act names.</summary>
public static class KLocationsRes
{
    private static readonly TextTable Table = new("zlocationsres", true);

    public static BaseResourceManager ResourceManager => Table.ResourceManager;

    public static string GetString(string key) => Table.GetString(key);

    public static void Reset() => Table.Reset();
}
