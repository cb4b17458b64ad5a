using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Domain.Quests;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Game.Scenes;

public abstract partial class GameScene
{
    /// <summary>
    /// Numbers the chests and breakables in scene order, inactive ones included, and removes those the active quest
    /// has opened: chests count from 1 among chests; breakables count from 1 among all breakables, chests included.
    /// The random dungeon of act 5 is made anew for every run, so a number there names another object each time:
    /// its records of earlier runs are dropped, and those of this run apply to this run alone.
    /// </summary>
    public void InitBreakables()
    {
        try
        {
            var opened = KDContext.ActiveQuest?.ObjectsOpened ?? [];
            if (IsGeneratedMap)
            {
                opened.RemoveAll(o => o != null && o.LocationId == SceneLocationId);
                opened = [];
            }
            int chestId = 0;
            foreach (var chest in GetComponentsInChildren<OpenableObject>(true))
            {
                chest.ObjectId = ++chestId;
                if (opened.Contains(new QuestOpenable(SceneLocationId, chest.ObjectId, true)))
                    Remove(chest);
            }
            int count = 0;
            foreach (var breakable in GetComponentsInChildren<BreakableObject>(true))
            {
                count++;
                if (breakable.IsOpenableItem)
                    continue;
                breakable.ObjectId = count;
                if (opened.Contains(new QuestOpenable(SceneLocationId, breakable.ObjectId, false)))
                    Remove(breakable);
            }
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    /// <summary>A map laid out anew at every load: the act-5 dungeon.</summary>
    protected virtual bool IsGeneratedMap => KDContext.IsPlayingAct5Quest();

    private static void Remove(BreakableObject breakable)
    {
        breakable.gameObject.SetActive(false);
        Destroy(breakable.gameObject);
    }
}
