namespace Vantor.KeldraARPG1.Engine.Stats;

/// <summary>
/// The tables the enemy and ally records are built from and named by: the built-in ones, or, inside a scope a
/// test opens, a stand-in of its own for that test's flow alone (work other tests left running keeps the built-in ones).
/// </summary>
public static class CharacterTables
{
    private static readonly ICharacterTables BuiltIn = new StatTables();
    private static readonly AsyncLocal<ICharacterTables?> StandIn = new();

    public static ICharacterTables Current => StandIn.Value ?? BuiltIn;

    /// <summary>Serves <paramref name="tables"/> until the returned scope is disposed, then what was served before.</summary>
    internal static IDisposable Use(ICharacterTables tables)
    {
        var scope = new Scope(StandIn.Value);
        StandIn.Value = tables;
        return scope;
    }

    private sealed class Scope(ICharacterTables? previous) : IDisposable
    {
        public void Dispose() => StandIn.Value = previous;
    }
}
