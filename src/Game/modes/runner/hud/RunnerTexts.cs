using System.Globalization;

namespace Vantor.KeldraARPG1.Modes.Runner;

/// <summary>How the runner writes its numbers: grouped thousands, whatever the player's language.</summary>
public static class RunnerTexts
{
    public static readonly CultureInfo Numbers = CultureInfo.InvariantCulture;

    public static string Grouped(long value) => value.ToString("#,##0", Numbers);
}
