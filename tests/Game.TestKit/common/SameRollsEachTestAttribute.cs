using System.Reflection;
using Vantor.KeldraARPG1.Common;
using Xunit.Sdk;

namespace KeldraSaga.Game.Tests.common;

/// <summary>
/// Restarts the game's shared generator from one seed as a test assembly loads (`GameTestAssembly`) and after
/// every test, so a test that does not pick its own rolls still sees the same ones each run, whichever tests ran
/// before it.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class SameRollsEachTestAttribute : BeforeAfterTestAttribute
{
    public const int Seed = 20_261;

    public static void Restart() => KDGameContext.Seed(Seed);

    public override void After(MethodInfo methodUnderTest) => Restart();
}
