using System.Collections;
using Keldra.Engine.Core;
using Keldra.Engine.Input;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Modes.Arena;

namespace Vantor.KeldraARPG1.DevTools;

/// <summary>
/// The bot in the arena's fist fight, on the fight's own buttons as a player presses them: it waits out the
/// countdown, walks up to the opponent, throws the three punches in turn while he stands within reach, and on a
/// lost fight answers the game-over window with the last save, or gives the fight up once it has cost as many lost
/// fights as a side quest may. The fight ends as the fists decide it.
/// </summary>
public static class AutoArenaFight
{
    public const float Reach = 1.3f;
    public const float PunchEvery = 0.35f;
    private static readonly string[] Punches = [FightingHeroController.Attack1Control, FightingHeroController.Attack2Control, FightingHeroController.Attack3Control];

    public static IEnumerator Run(FightingGameScene arena)
    {
        AutoPlay.Log.Log("SCENE", "Arena");
        int punch = 0;
        float sincePunch = PunchEvery;
        while (arena != null && arena.GameStatus == FightingGameScene.GameStatuses.Normal)
        {
            if (arena.heroController is { IsActivated: true } hero && arena.enemyController is { } foe)
            {
                float gap = foe.transform.position.X - hero.transform.position.X;
                bool near = MathF.Abs(gap) <= Reach;
                VirtualInput.SetButton(FightingHeroController.RightControl, !near && gap > 0f);
                VirtualInput.SetButton(FightingHeroController.LeftControl, !near && gap < 0f);
                sincePunch += Time.deltaTime;
                bool throwing = near && sincePunch >= PunchEvery;
                for (int i = 0; i < Punches.Length; i++)
                    VirtualInput.SetButton(Punches[i], throwing && i == punch);
                if (throwing)
                {
                    sincePunch = 0f;
                    punch = (punch + 1) % Punches.Length;
                }
            }
            yield return null;
        }
        foreach (var button in Punches.Append(FightingHeroController.RightControl).Append(FightingHeroController.LeftControl))
            VirtualInput.SetButton(button, false);
        if (arena == null)
            yield break;
        bool won = arena.heroController is { IsDead: false };
        AutoPlay.Log.Log("ARENA", won ? "Won" : "Lost");
        if (won)
            yield break;
        while (arena != null && arena.gameOverPanel is not { IsOpen: true })
            yield return null;
        // The result window stops the game's clock as it opens.
        yield return new WaitForSecondsRealtime(KDConsts.AUTOMODE_DELAY);
        if (arena == null || !AutoPlay.CountDeath(arena.SceneLocationId, "the fist fight"))
            yield break;
        if (KDContext.ActiveQuest?.QuestId is { } fight && IsGivenUpAfterLosing(fight) && arena.gameOverPanel!.btnAbandonQuest is { } abandon && abandon.gameObject.activeSelf)
        {
            AutoPlay.Log.Log("ARENA", "Give the fight up after " + AutoPlay.SideQuestDeaths[fight] + " lost fights", fight);
            AutoPlay.SideQuestsGivenUp.Add(fight);
            arena.gameOverPanel.ButtonAbandonQuestClicked();
        }
        else
            arena.gameOverPanel!.ButtonReloadLastSaveClicked();
    }

    /// <summary>One more lost fight of the quest; true once it has cost as many as a side quest may before a player leaves it.</summary>
    public static bool IsGivenUpAfterLosing(string fight)
    {
        int lost = AutoPlay.SideQuestDeaths[fight] = AutoPlay.SideQuestDeaths.GetValueOrDefault(fight) + 1;
        return lost >= MapAutoPlay.SideQuestDeathsGivenUp;
    }
}
