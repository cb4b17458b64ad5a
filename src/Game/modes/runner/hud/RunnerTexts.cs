using System.Globalization;
using Vantor.KeldraARPG1.Engine.Language;

namespace Vantor.KeldraARPG1.Modes.Runner;

/// <summary>How the runner writes its numbers: grouped thousands in the game's language.</summary>
public static class RunnerTexts
{
    public static CultureInfo Numbers => GameText.Culture;

    public static string Grouped(long value) => value.ToString("#,##0", Numbers);
}
