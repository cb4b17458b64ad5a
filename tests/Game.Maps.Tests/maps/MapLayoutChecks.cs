using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Maps.Authoring;

namespace KeldraSaga.Game.Tests.maps;

/// <summary>
/// What an act's described maps must hold for its quests and scripts, checked the same way for every act: the
/// task objects under their quests, exits both ways between linked maps, no exit to a place off the act's ways,
/// and the objects a script finds by name.
/// </summary>
internal static class MapLayoutChecks
{
    /// <summary>Every task of the quests played on a described map that <paramref name="counts"/> (all by default): place, quest and task id.</summary>
    public static TheoryData<string, string, int> TasksOnDescribedMaps(IEnumerable<string> questIds, Func<string, bool>? counts = null)
    {
        var data = new TheoryData<string, string, int>();
        foreach (string questId in questIds)
        {
            foreach (var task in QuestsHelper.GetQuestInfo(questId).Tasks.Where(t => (counts?.Invoke(t.TaskLocationId) ?? true) && MapCatalog.Get(t.TaskLocationId) is not null))
                data.Add(task.TaskLocationId, questId, task.Id);
        }
        return data;
    }

    /// <summary>The map holds the quest's object, and under it a task object named after the task's code and id.</summary>
    public static void HasTaskObject(string locationId, string questId, int taskId)
    {
        string code = QuestsHelper.GetQuestInfo(questId).Tasks[taskId].TaskCode;
        LayoutObject root = MapBuilder.Build(MapCatalog.Get(locationId)!).Root!;
        LayoutObject? quest = root.Find("Quests/" + questId);
        Assert.True(quest is not null, $"{locationId} has no object for {questId}");
        LayoutObject? task = quest.Find($"{code}_{taskId}");
        Assert.True(task?.Has(LevelClasses.QuestTaskController) == true, $"{locationId}/{questId} has no task object {code}_{taskId}");
    }

    /// <summary>Each of the two maps has an exit to the other that the hero also arrives through.</summary>
    public static void AreLinked(string from, string to)
    {
        Assert.Contains(MapCatalog.Get(from)!.Exits, e => e.LocationId == to && !e.IsExitOnly);
        Assert.Contains(MapCatalog.Get(to)!.Exits, e => e.LocationId == from && !e.IsExitOnly);
    }

    /// <summary>Every exit of the maps <paramref name="checks"/> picks leads along one of the ways (either direction) or one of the one-way extras.</summary>
    public static void HaveNoStrayExits(TheoryData<string, string> ways, IEnumerable<(string From, string To)> extras, Func<string, bool> checks)
    {
        var known = ways.Select(w => ((string)w[0], (string)w[1])).SelectMany(w => new[] { w, (w.Item2, w.Item1) }).ToHashSet();
        known.UnionWith(extras);
        var stray = MapCatalog.All.Where(m => checks(m.LocationId))
            .SelectMany(m => m.Exits.Select(e => (m.LocationId, e.LocationId)))
            .Where(w => !known.Contains(w))
            .ToList();
        Assert.True(stray.Count == 0, "Exits to no neighbour: " + string.Join(", ", stray));
    }

    /// <summary>The map's layout holds an object at the end of each of the paths.</summary>
    public static void HoldsObjects(string locationId, string[] names)
    {
        LayoutObject root = MapBuilder.Build(MapCatalog.Get(locationId)!).Root!;
        var missing = names.Where(n => !root.SelfAndDescendants().Any(o => o.Path.EndsWith("/" + n, StringComparison.Ordinal))).ToList();
        Assert.True(missing.Count == 0, $"{locationId} lacks: " + string.Join(", ", missing));
    }
}
