namespace Vantor.KeldraARPG1.Common;

/// <summary>
/// How many member contracts the JSON dialect's resolvers have built in this process. Each record type is
/// described once per resolver; a save that builds one has paid the serialiser's first-use cost on its frame.
/// </summary>
public static class JsonContracts
{
    private static int created;

    public static int Created => Volatile.Read(ref created);

    internal static void Count() => Interlocked.Increment(ref created);
}
