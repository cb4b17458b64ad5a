/*
 * Presses and releases named buttons on the static VirtualInput, so a test that holds one must
 * release it before other tests read input.
 */
using Keldra.Engine.Input;

namespace KeldraSaga.Game.Tests.modes.arena;

/// <summary>Named controls held down as a player's keys would hold them.</summary>
internal static class VirtualInputScope
{
    private static readonly string[] ArenaControls = ["Right", "Left", "FBlock1", "FAttack1", "FAttack2", "FAttack3", "PauseGame"];

    public static void Hold(params string[] controls)
    {
        foreach (string control in controls)
            VirtualInput.SetButton(control, true);
    }

    public static void Release(params string[] controls)
    {
        foreach (string control in controls)
            VirtualInput.SetButton(control, false);
    }

    /// <summary>
    /// Covers the listed controls; one held under another name needs its own Release.
    /// </summary>
    public static void ReleaseAll() => Release(ArenaControls);
}
