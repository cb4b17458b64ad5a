namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>The enemies' shared AI state, readied once by the first map of the process.</summary>
public static class AIContext
{
    public static bool IsInitialized { get; private set; }

    public static void Initialize() => IsInitialized = true;
}
