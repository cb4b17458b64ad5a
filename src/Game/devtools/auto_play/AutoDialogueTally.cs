using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.UI;
using Vantor.KeldraARPG1.Game.Scenes;

using Object = Keldra.Engine.Core.Object;

namespace Vantor.KeldraARPG1.DevTools;

/// <summary>
/// Counts the dialogues the bot sees (a task's staged dialogue, the subtitles of a cut-scene telling a task, or a
/// mercenary job's description on the board)
/// against the dialogues the quest tables hold for the tasks the slot records as completed while the run played; those
/// a staged slot brought in completed were told before the run. A task whose lines were never shown is a story the
/// player does not get told.
/// </summary>
public sealed class AutoDialogueTally : Behaviour
{
    /// <summary>Frames between two looks for a subtitle box; a box stays for a second or more.</summary>
    public const int SubtitleLookFrames = 5;

    private readonly HashSet<(string Quest, int Task)> seen = [];
    private readonly Dictionary<string, Dictionary<int, string>> spokenTasks = [];
    private HashSet<(string, int)>? completedBeforeRun;
    private int frame;

    /// <summary>The tally of the running bot; none before its first scene.</summary>
    public static AutoDialogueTally? Current { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        Current = this;
    }

    protected override void OnDestroy()
    {
        if (Current == this)
            Current = null;
        base.OnDestroy();
    }

    protected override void Update()
    {
        base.Update();
        if (completedBeforeRun == null && KDContext.Slot != null)
            completedBeforeRun = CompletedTasks().ToHashSet();
        if (GameScene.Instance?.currentDialogue is { Quest.Id: { } questId, Task: { } task })
            See(questId, task.Id, "dialogue");
        if (++frame % SubtitleLookFrames == 0 && KDContext.CutsceneDialogueTask is { } told && KDContext.ActiveQuest?.QuestId is { } active
            && Object.FindObjectOfType<DialoguesCutscene>() is { isOpen: true })
            See(active, told.TaskId, "subtitles");
    }

    /// <summary>A mercenary job's opening lines are its description on the board, read there before the job is taken.</summary>
    public void SeeOnBoard(string questId) => See(questId, QuestsHelper.GetQuestInfo(questId).Tasks[0].Id, "mercenary board");

    private void See(string questId, int taskId, string how)
    {
        if (seen.Add((questId, taskId)))
            AutoPlay.Log.Log("DIALOGUE", questId + "/" + taskId + " " + how);
    }

    /// <summary>The completed tasks that have lines, each as "quest/task code"; those among them never seen.</summary>
    public (List<string> Held, List<string> Missing) Count()
    {
        var held = new List<string>();
        var missing = new List<string>();
        foreach (var (quest, task) in CompletedTasks().Distinct().Where(t => completedBeforeRun?.Contains(t) != true))
        {
            if (!SpokenTasksOf(quest).TryGetValue(task, out var code))
                continue;
            held.Add(quest + "/" + code);
            if (!seen.Contains((quest, task)))
                missing.Add(quest + "/" + code);
        }
        return (held, missing);
    }

    private static IEnumerable<(string, int)> CompletedTasks()
    {
        var quests = (KDContext.Slot?.GetCompletedQuests() ?? []).Select(q => (q.QuestId, q.Tasks));
        foreach (var open in new[] { KDContext.ActiveQuest, KDContext.CurrentPrimaryQuest })
        {
            if (open != null)
                quests = quests.Append((open.QuestId, open.CompletedTasks));
        }
        foreach (var (questId, tasks) in quests)
        {
            if (questId == null)
                continue;
            foreach (var task in tasks)
                yield return (questId, task.TaskId);
        }
    }

    private Dictionary<int, string> SpokenTasksOf(string questId)
    {
        if (!spokenTasks.TryGetValue(questId, out var tasks))
        {
            tasks = QuestsHelper.GetQuestInfo(questId).Tasks.Where(t => t.Lines.Count > 0).ToDictionary(t => t.Id, t => t.TaskCode ?? t.Id.ToString());
            spokenTasks[questId] = tasks;
        }
        return tasks;
    }
}
