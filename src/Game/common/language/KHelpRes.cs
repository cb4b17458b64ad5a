namespace Vantor.KeldraARPG1.Engine.Language;

/// <summary>Help notes.</summary>
public static class KHelpRes
{
    private static readonly TextTable Table = new("khelpres", false);

    public static BaseResourceManager ResourceManager => Table.ResourceManager;

    public static string GetString(string key) => Table.GetString(key);

    public static void Reset() => Table.Reset();
}
