namespace Vantor.KeldraARPG1.Engine.Language;

/// <summary>Interface texts.</summary>
public static class KUIRes
{
    private static readonly TextTable Table = new("kuires", false);

    public static BaseResourceManager ResourceManager => Table.ResourceManager;

    public static string GetString(string key) => Table.GetString(key);

    public static void Reset() => Table.Reset();
}
