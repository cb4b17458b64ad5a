namespace Vantor.KeldraARPG1.Engine.Language;

/// <summary>Achievement texts.</summary>
public static class KAchievRes
{
    private static readonly TextTable Table = new("kachievres", false);

    public static BaseResourceManager ResourceManager => Table.ResourceManager;

    public static string GetString(string key) => Table.GetString(key);

    public static void Reset() => Table.Reset();
}
