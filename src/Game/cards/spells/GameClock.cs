namespace Vantor.KeldraARPG1.Common;

/// <summary>
/// The clock the game's own bookkeeping reads (spell hit times). Tests swap in a clock they drive.
/// </summary>
public static class GameClock
{
    private static IGameClock current = new EngineGameClock();

    public static IGameClock Current
    {
        get => current;
        set => current = value ?? new EngineGameClock();
    }

    public static float Now => current.Now;
}
