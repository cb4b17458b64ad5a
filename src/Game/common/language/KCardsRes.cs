namespace Vantor.KeldraARPG1.Engine.Language;

/// <summary>Card texts.</summary>
public static class KCardsRes
{
    private static readonly TextTable Table = new("kcardsres", false);

    public static BaseResourceManager ResourceManager => Table.ResourceManager;

    public static string GetString(string key) => Table.GetString(key);

    public static void Reset() => Table.Reset();
}
