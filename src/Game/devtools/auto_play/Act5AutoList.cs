using System.Collections;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Scenes;

namespace Vantor.KeldraARPG1.DevTools;

/// <summary>
/// The bot on the act-5 level list: each time the list opens again after a level of this run was played, that
/// level counts as a completed act for the run's end; then the selected level (the last one open) is accepted.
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
        if (levelsDone >= 0 && done > levelsDone)
            AutoPlay.ActCompleted();
        levelsDone = done;
        if (Application.isQuitRequested)
            yield break;
        yield return null;
        list.DetailsPanel_ButtonAcceptClicked(list.selectedQuest);
    }
}
