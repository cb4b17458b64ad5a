using System.Collections;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Scenes;

namespace Vantor.KeldraARPG1.DevTools;

/// <summary>
/// The bot on the act-5 level list: each time the list opens again after a level of this run was played, that
/// level counts as a completed act for the run's end; then the selected level (the last one open) is accepted, or,
/// short of potions, the list is left for a restock trip (<see cref="Act5Restock"/>).
/// An <see cref="Act5Shot"/> of the list or of the leaderboard stops the run here.
/// </summary>
public static class Act5AutoList
{
    private static int levelsDone = -1;

    /// <summary>A new run: the next list opened is its first.</summary>
    public static void Reset() => levelsDone = -1;

    public static IEnumerator Run(Act5SelectionScene list)
    {
        int done = KDContext.Slot?.CompletedQuests?.Count(q => QuestsHelper.GetAct5QuestById(q.QuestId ?? "") != null) ?? 0;
        AutoPlay.Log.Log("SCENE", "Act-5 levels", list.selectedQuest?.QuestId, "completed", done);
        bool first = levelsDone < 0;
        if ((first && Act5Shot.Is(Act5Shot.List)) || (!first && Act5Shot.Is(Act5Shot.Board) && ShowFirstLevelsScores(list)))
        {
            yield return Act5Shot.HoldAndQuit();
            yield break;
        }
        if (levelsDone >= 0 && done > levelsDone)
            AutoPlay.ActCompleted();
        levelsDone = done;
        if (Application.isQuitRequested)
            yield break;
        yield return null;
        if (KDContext.Slot is { Hero: { } hero } slot && Act5Restock.IsDue(slot, hero))
        {
            Act5Restock.Begin(slot);
            list.ButtonBackClicked();
            yield break;
        }
        Act5Restock.LevelBegun();
        list.DetailsPanel_ButtonAcceptClicked(list.selectedQuest);
    }

    /// <summary>As a player looking up his first score: the list scrolled back to its top, level 1 selected and its scores opened.</summary>
    private static bool ShowFirstLevelsScores(Act5SelectionScene list)
    {
        if (list.listPanel is not { } rows || list.quests.Count == 0)
            return false;
        if (rows.GridItems is RectTransform grid)
            grid.anchoredPosition = new System.Numerics.Vector2(grid.anchoredPosition.X, 0f);
        rows.ItemIcon_OnItemButtonClicked(list.quests[0], 0);
        list.DetailsPanel_ButtonHighScoresClicked(list.quests[0]);
        return true;
    }
}
