using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Controls;

/// <summary>Which ways on the game-over window offers; the exit is always there.</summary>
public readonly record struct GameOverButtons(bool Revive, bool Reload, bool Restart, bool Abandon)
{
    /// <summary>
    /// A side quest offers reviving (not in an arena fight), reloading and abandoning; the main story offers
    /// reviving when the death allows it outside the prologue, reloading, and restarting outside the prologue.
    /// On the nightmare difficulty there is never a revival.
    /// </summary>
    public static GameOverButtons For(bool isSideQuest, bool isFightQuest, bool isTutorial, bool allowReviveHero, int difficulty)
    {
        var buttons = isSideQuest
            ? new GameOverButtons(!isFightQuest, true, false, true)
            : new GameOverButtons(allowReviveHero && !isTutorial, true, !isTutorial, false);
        return difficulty == KDConsts.GameDifficulties.NIGHTMARE ? buttons with { Revive = false } : buttons;
    }
}
