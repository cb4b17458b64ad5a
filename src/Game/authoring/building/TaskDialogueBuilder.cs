using System.Numerics;
using Vantor.KeldraARPG1.Engine;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// Stages the spoken tasks: every task whose quest-table entry has dialogue lines, unless a cut-scene tells them,
/// gets a "DialogueCamera" that the dialogue places on each speaker in turn. A task spoken by a friendly
/// character also faces that character: the camera frames it for its lines, and the hero and the ally stand in
/// front of it while the lines play.
/// </summary>
internal static class TaskDialogueBuilder
{
    public const string CameraName = "DialogueCamera";
    public const string HeroPlaceName = "DialogueHero";
    public const string AllyPlaceName = "DialogueAlly";

    /// <summary>How far in front of the speaker the hero stands, and where the ally stands beside the hero.</summary>
    public const float HeroDistance = 2.1f;
    public const float AllyDistance = 2.6f;
    public const float AllyAside = 1.5f;

    public static void Build(MapBuildContext c)
    {
        LayoutObject quests = c.Group(MapBuildContext.QuestsGroup);
        foreach (MapQuest quest in c.Description.Quests)
        {
            var info = QuestsHelper.GetQuestInfo(quest.QuestId);
            foreach (MapTask task in quest.Tasks.Where(t => !t.IsToldByCutscene && HasLines(info, t.TaskId)))
            {
                LayoutObject node = quests.Find(quest.QuestId + "/" + task.ObjectName)!;
                LayoutComponent controller = node.Component(LevelClasses.QuestTaskController)!;
                LayoutObject camera = node.Child(CameraName);
                camera.Active = false;
                camera.AddComponent(LevelClasses.Camera);
                controller.SetRef("DialogueCamera", camera).Set("IsAutoDialogue", true);
                if (Speaker(c.Description, task) is { } speaker)
                    FaceSpeaker(c, node, controller, task, speaker);
            }
        }
    }

    public static bool HasLines(Domain.Quests.QuestInfo quest, int taskId) => quest.Tasks.FirstOrDefault(t => t.Id == taskId) is { Lines.Count: > 0 };

    private static void FaceSpeaker(MapBuildContext c, LayoutObject node, LayoutComponent controller, MapTask task, MapNpc speaker)
    {
        controller.SetRef("DialogueChar", c.Group(MapBuildContext.NpcsGroup).Find(task.Speaker!)!);
        MapSpot hero = speaker.At.Offset(HeroDistance), ally = speaker.At.Offset(AllyDistance, AllyAside);
        Place(node, HeroPlaceName, hero, task.At, hero.FacingTowards(speaker.At), isAlly: false);
        Place(node, AllyPlaceName, ally, task.At, ally.FacingTowards(speaker.At), isAlly: true);
    }

    private static void Place(LayoutObject node, string name, MapSpot spot, MapSpot origin, float facing, bool isAlly)
    {
        LayoutObject place = node.Child(name);
        place.Position = CharacterMarkers.Local(spot, origin);
        place.Rotation = new Vector3(0f, MapBuildContext.Yaw(facing), 0f);
        place.AddComponent(LevelClasses.DialogueCharPlaceholder).Set("IsAlly", isAlly);
    }

    /// <summary>The task's speaker among the map's characters: named alone, or as "group/name".</summary>
    private static MapNpc? Speaker(MapDescription map, MapTask task)
    {
        if (task.Speaker is not { } path)
            return null;
        int slash = path.LastIndexOf('/');
        string name = slash < 0 ? path : path[(slash + 1)..];
        string? group = slash < 0 ? null : path[..slash];
        return map.Npcs.FirstOrDefault(n => n.Name == name && (group is null || n.Group == group));
    }
}
