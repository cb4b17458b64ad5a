namespace Vantor.KeldraARPG1.Engine.Handlers;

/// <summary>
/// Names each attack and volley with a number of its own, so a later attack can tell an earlier one's delayed
/// steps apart; 0 stands for no attack.
/// </summary>
public static class AttackIds
{
    public const int None = 0;

    private static int _last;

    public static int Next()
    {
        int id = Interlocked.Increment(ref _last);
        return id == None ? Interlocked.Increment(ref _last) : id;
    }
}
