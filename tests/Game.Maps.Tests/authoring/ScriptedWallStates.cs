using Keldra.Engine.Core;
using KeldraSaga.Game.Tests.maps.story;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Maps.Authoring;

namespace KeldraSaga.Game.Tests.Authoring;

/// <summary>
/// The scripted walls a map's script raises at each task of its primary quests, read from the running map: it
/// is opened at the task on a fresh slot and the described walls standing then are noted.
/// </summary>
internal static class ScriptedWallStates
{
    public static List<MapTaskState> Of(MapDescription map)
    {
        var states = new List<MapTaskState>();
        foreach (MapQuest quest in map.Quests.Where(q => QuestsHelper.GetQuestInfo(q.QuestId).QuestType == KDConsts.QuestTypes.Primary))
        {
            foreach (MapTask task in quest.Tasks)
                states.Add(new MapTaskState(quest.QuestId, task.TaskId, RaisedAt(map, quest.QuestId, task.TaskId)));
        }
        return states;
    }

    private static HashSet<string> RaisedAt(MapDescription map, string questId, int taskId)
    {
        using var bed = new StoryMapBed();
        GameObject root = bed.At(map.LocationId, questId, taskId).Open().gameObject;
        var standing = root.GetComponentsInChildren<Transform>(true).Where(t => t.gameObject.activeInHierarchy).Select(t => t.name).ToHashSet();
        return map.Walls.Select(w => w.Name).Where(standing.Contains).ToHashSet();
    }
}
