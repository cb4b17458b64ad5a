using System.Collections;
using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.DevTools;

/// <summary>
/// Pictures of the bot's act 5 in the window: with <see cref="Variable"/> set to a moment ("list", "fight", "score"
/// or "board") the bot stops there and the game quits a moment later, so the window run's last frame, which
/// --screenshot saves, shows that moment whatever the speed of the run.
/// </summary>
public static class Act5Shot
{
    public const string Variable = "KELDRA_ACT5_SHOT";
    public const string List = "list";
    public const string Fight = "fight";
    public const string Score = "score";
    public const string Board = "board";

    /// <summary>Not a stop: the act selection plays the closing again in place of act 5, its skip button showing; the run's --frames ends it.</summary>
    public const string Closing = "closing";
    public const float HoldSeconds = 1.5f;

    public static bool Is(string moment) => string.Equals(Environment.GetEnvironmentVariable(Variable)?.Trim(), moment, StringComparison.OrdinalIgnoreCase);

    /// <summary>The moment stays on screen for <paramref name="seconds"/> of real time (windows finish opening, lists fill), then the game quits.</summary>
    public static IEnumerator HoldAndQuit(float seconds = HoldSeconds)
    {
        AutoPlay.Log.Log("SHOT", Environment.GetEnvironmentVariable(Variable)?.Trim() ?? "");
        yield return new WaitForSecondsRealtime(seconds);
        Application.Quit();
    }
}
