namespace Vantor.KeldraARPG1.Engine.Language;

/// <summary>Spell texts.</summary>
public static class KSpellsRes
{
    private static readonly TextTable Table = new("zspellsres", true);

    public static BaseResourceManager ResourceManager => Table.ResourceManager;

    public static string GetString(string key) => Table.GetString(key);

    public static void Reset() => Table.Reset();
}
