using System.Runtime.CompilerServices;
using KeldraSaga.Game.Tests.common;
using Keldra.Engine.Platform;

// The engine and the game context are process-wide, so the tests of one assembly run one at a time; the game
// test projects run side by side, each in its own process.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
// Every test starts from the same rolls of the game's shared generator.
[assembly: SameRollsEachTest]

namespace KeldraSaga.Game.Tests;

/// <summary>What every game test assembly does as it loads, before any test is found or run.</summary>
internal static class GameTestAssembly
{
    [ModuleInitializer]
    internal static void Load()
    {
        SameRollsEachTestAttribute.Restart();
        // What a test saves outside a bed's own folder stays in this process's folder, apart from the player's and
        // from the other game test processes running at the same time.
        string folder = Path.Combine(Path.GetTempPath(), "keldra-tests-" + Environment.ProcessId);
        Environment.SetEnvironmentVariable(DataFolder.EnvironmentOverride, folder);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Forget(folder);
    }

    private static void Forget(string folder)
    {
        try
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, true);
        }
        catch (IOException)
        {
        }
    }
}
