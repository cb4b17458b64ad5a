using KeldraSaga.Game.Tests.Authoring;
using KeldraSaga.Game.Tests.maps.story;
using Keldra.Engine.Platform;
using Vantor.KeldraARPG1.Engine.UI;
using Object = Keldra.Engine.Core.Object;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Maps.Authoring;

namespace KeldraSaga.Game.Tests.maps;

/// <summary>
/// Every task the quest tables give dialogue lines is told on every map that holds it: its task object in the
/// committed layout carries a dialogue camera, or its map's script plays it as a cut-scene whose subtitles are
/// that task's lines.
/// </summary>
public sealed class SpokenTaskTableTests
{
    public const float CutsceneWait = 12f;

    /// <summary>Every task object of a described map whose task has lines: the place, the quest and the task object's name.</summary>
    public static TheoryData<string, string, string> SpokenTasks()
    {
        var data = new TheoryData<string, string, string>();
        foreach (MapDescription map in MapCatalog.All)
        {
            foreach (MapQuest quest in map.Quests)
            {
                var info = QuestsHelper.GetQuestInfo(quest.QuestId);
                foreach (MapTask task in quest.Tasks.Where(t => info.Tasks.FirstOrDefault(d => d.Id == t.TaskId) is { Lines.Count: > 0 }))
                    data.Add(map.LocationId, quest.QuestId, task.ObjectName);
            }
        }
        return data;
    }

    /// <summary>The tasks the descriptions leave to a cut-scene, each once, with the map the quest table plays it on.</summary>
    public static TheoryData<string, string, int> CutsceneTasks()
    {
        var data = new TheoryData<string, string, int>();
        var seen = new HashSet<(string, int)>();
        foreach (MapQuest quest in MapCatalog.All.SelectMany(m => m.Quests))
        {
            var info = QuestsHelper.GetQuestInfo(quest.QuestId);
            foreach (MapTask task in quest.Tasks.Where(t => t.IsToldByCutscene && seen.Add((quest.QuestId, t.TaskId))))
                data.Add(info.Tasks.First(d => d.Id == task.TaskId).TaskLocationId!, quest.QuestId, task.TaskId);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(SpokenTasks))]
    public void A_spoken_task_object_has_a_dialogue_camera_unless_a_cut_scene_tells_it(string locationId, string questId, string taskObject)
    {
        var layout = LayoutJson.Read(locationId, File.ReadAllText(Path.Combine(RepositoryFolders.Scenes, MapLayoutFiles.FileName(locationId))));
        var node = layout.Find($"{locationId}/Quests/{questId}/{taskObject}");
        Assert.NotNull(node);
        string? cameraPath = node.Component(LevelClasses.QuestTaskController)?.RefPath("DialogueCamera");
        bool hasCamera = cameraPath is not null && layout.Find(cameraPath)?.Has(LevelClasses.Camera) == true;
        bool toldByCutscene = MapCatalog.Get(locationId)!.Quests.First(q => q.QuestId == questId).Tasks.First(t => t.ObjectName == taskObject).IsToldByCutscene;
        Assert.True(hasCamera != toldByCutscene, hasCamera
            ? $"{taskObject} has a dialogue camera although a cut-scene tells it: its lines would play twice"
            : $"{taskObject} has lines but no dialogue camera, and no cut-scene is said to tell it: it completes in silence");
    }

    /// <summary>
    /// Opened at the task, or at the task before it on the same map with that one completed, the map's script
    /// hands the task's lines to a cut-scene, and its subtitles come on screen.
    /// </summary>
    [Theory]
    [MemberData(nameof(CutsceneTasks))]
    public void A_task_left_to_a_cut_scene_is_told_by_its_map_s_script(string locationId, string questId, int taskId)
    {
        bool toldAtOpening = Told(locationId, questId, taskId, openAtPrevious: false);
        Assert.True(toldAtOpening || Told(locationId, questId, taskId, openAtPrevious: true),
            $"{locationId} does not tell task {taskId} of {questId} in a cut-scene, opened at it or at the task before");
    }

    private static bool Told(string locationId, string questId, int taskId, bool openAtPrevious)
    {
        var info = QuestsHelper.GetQuestInfo(questId);
        var previous = info.Tasks.LastOrDefault(t => t.Id < taskId);
        if (openAtPrevious && (previous == null || previous.TaskLocationId != locationId))
            return false;
        using var bed = new StoryMapBed().WithMenuScenes();
        bed.At(locationId, questId, openAtPrevious ? previous!.Id : taskId);
        var map = bed.Open();
        if (openAtPrevious)
        {
            bed.Host.StepSeconds(0.5f);
            map.TaskCompleted(false);
        }
        return bed.Host.RunUntil(() => KDContext.CutsceneDialogueTask is { } told && told.TaskId == taskId && KDContext.ActiveQuest?.QuestId == questId
            && Object.FindObjectsOfType<DialoguesCutscene>().Any(box => box.isOpen), CutsceneWait);
    }
}
