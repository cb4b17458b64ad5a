namespace Vantor.KeldraARPG1.Engine.Stats;

/// <summary>
/// The tables the enemy and ally records are built from and named by: the built-in ones, or, inside a scope a
/// test opens, a stand-in of its own.
/// </summary>
public static class CharacterTables
{
    private static readonly ICharacterTables BuiltIn = new StatTables();
    private static ICharacterTables? standIn;

    public static ICharacterTables Current => standIn ?? BuiltIn;

    /// <summary>Serves <paramref name="tables"/> until the returned scope is disposed, then what was served before.</summary>
    internal static IDisposable Use(ICharacterTables tables)
    {
        var scope = new Scope(standIn);
        standIn = tables;
        return scope;
    }

    private sealed class Scope(ICharacterTables? previous) : IDisposable
    {
        public void Dispose() => standIn = previous;
    }
}
