using System.Globalization;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Engine;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// A task whose quest-table entry has dialogue lines must tell them: its task object carries a dialogue camera,
/// or (by the map's description) a cut-scene tells them. Otherwise the task completes in silence.
/// </summary>
internal static class SpokenTaskCheck
{
    public static void Check(ShadowWorld world, MapCheckReport report, MapDescription? description)
    {
        foreach (var (go, task) in world.AllWith(LevelClasses.QuestTaskController))
        {
            if (go.transform.parent is not { } holder || world.Component(holder.gameObject, LevelClasses.QuestController)?.Fields.Value<string>("QuestId") is not { Length: > 0 } questId)
                continue;
            int underscore = go.name.LastIndexOf('_');
            if (underscore < 0 || !int.TryParse(go.name[(underscore + 1)..], NumberStyles.Integer, CultureInfo.InvariantCulture, out int taskId))
                continue;
            int lines = QuestsHelper.GetQuestInfo(questId).Tasks.FirstOrDefault(t => t.Id == taskId)?.Lines.Count ?? 0;
            if (lines == 0 || HasCamera(world, task) || IsToldByCutscene(description, questId, go.name))
                continue;
            report.Add(MapProblemKind.Missing, ShadowWorld.PathOf(go),
                $"the task has {lines} dialogue lines, but no DialogueCamera and no cut-scene tells them, so it completes in silence");
        }
    }

    private static bool HasCamera(ShadowWorld world, LayoutComponent task)
        => task.RefPath("DialogueCamera") is { } path && world.Resolve(path) is { } camera && world.Component(camera, LevelClasses.Camera) is not null;

    private static bool IsToldByCutscene(MapDescription? description, string questId, string objectName)
        => description?.Quests.Where(q => q.QuestId == questId).SelectMany(q => q.Tasks).Any(t => t.ObjectName == objectName && t.IsToldByCutscene) == true;
}
